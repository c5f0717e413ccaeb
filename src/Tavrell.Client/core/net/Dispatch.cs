/*
 * Routes each event of the realtime link to its receivers. Deliver chooses by the kind of event;
 * Answer and PublicMessage then split server answers and public chat further, and Tell passes a
 * message to the live nodes that fill a role. An answer is offered in a fixed order: money taps,
 * requests handed over by closed listeners, chat listeners, then game controllers and lotteries.
 * The class keeps no state, so receivers are looked up afresh for each event.
 */
using Microsoft.Extensions.Logging;
using Tavrell.Client.Community;
using Tavrell.Domain.Tables;

namespace Tavrell.Client;

/// <summary>Hands what the game server sends to the screens that are alive at that moment, by role.</summary>
static class Dispatch
{
    /// <summary>Chat lines and presence go to the social panel, never to another listener of its commands.</summary>
    static ChatController Chat => ChatController.Instance;

    public static void Deliver(RealtimeEvent raised)
    {
        if (raised is RealtimeEvent.UserEntered) Stage.Log.LogDebug("OnEnterRoomResponse");
        if (raised is RealtimeEvent.UserLeft) Stage.Log.LogDebug("OnExitRoomResponse");
        // Only the first matching case runs, and an event that matches none is ignored. A user
        // entering a room other than the chat room, for example, leaves nothing but the debug line
        // above.
        switch (raised)
        {
            case RealtimeEvent.ExtensionAnswer answer:
                Answer(answer.Packet, answer.Room);
                break;
            case RealtimeEvent.PublicMessage { Message: var message }:
                PublicMessage(message);
                break;
            case RealtimeEvent.PrivateMessage { Message: var message }:
                Chat.OnChatFriendResponse(message);
                break;
            case RealtimeEvent.ModeratorMessage { Text: var text }:
                Tell(Stage.All<IGameLevelUp>(), overlay => overlay.OnModeratorMessage(text));
                SceneController.Current?.OnModeratorMessage(text);
                break;
            case RealtimeEvent.AdminMessage { Text: var text }:
                // Needs at least two parts, the first readable as a number; otherwise nothing is
                // shown. Parts "3" and "Hello" give Show(3, "Hello"), and any further parts are
                // ignored.
                if (text.Split(DelimiterKey.hash) is [var passes, var content, ..] && Packed.ToInt(passes) is { } count)
                    PopupNotifyManager.Instance.Show(count, content);
                break;
            case RealtimeEvent.UserEntered { Room.Name: Const.chatRoomName, User: var user }:
                if (ChatEntrant.Of(user) is { } entrant) Chat.OnEnterChatRoom(entrant);
                break;
            case RealtimeEvent.UserLeft { Room.Name: Const.chatRoomName, User: var user }:
                Chat.OnExitChatRoom(user.Name);
                break;
            case RealtimeEvent.UserLeft left when left.Room.Name == MyInfo.BangChatRoomName:
                SFS.Instance.SendZoneRequest(new GamePacket(CommandKey.REQUEST_JOIN_CLAN_ROOM));
                break;
            case RealtimeEvent.PingAnswer ping:
                Tell(Stage.All<IPingDisplay>(), display => display.ShowPing(ping.LagMilliseconds));
                break;
        }
    }

    public static void ConnectionLost()
    {
        // Clearing comes before the controllers are told, so a request that a controller hands
        // over while it reacts is not wiped here. TryLand later discards such an entry if its link
        // number is no longer the current one.
        LateAnswers.Shared.Drop();
        Tell(Stage.All<IGameController>(), controller => controller.OnConnectionLost());
    }

    static void Answer(GamePacket packet, Room? room)
    {
        Stage.Log.LogDebug("cmd_{Command} - {Parameters}", packet.cmd, packet.param.ToString());
        // Must come before the early returns below: an answer taken by a late request or a chat
        // command would otherwise leave the tapped control held until its wait ran out.
        MoneyTaps.Answered(packet.cmd);
        if (LateAnswers.Shared.TryLand(packet)) return;
        if (ChatCommands.Contains(packet.cmd))
        {
            Tell(Stage.All<IChatListener>(), listener => listener.OnChatResponse(packet));
            return;
        }
        var controllers = Stage.All<IGameController>();
        // The room is required for both commands. Users go out before the packet itself, so a
        // controller already has them when OnSFSResponse runs.
        if (packet.cmd is CommandKey.GET_GAME_ROOM_INFO or CommandKey.NOTICE_JOIN_GAME_ROOM && room is not null)
        {
            // OfType drops users for whom UserRecord.Of gives null, and ToList makes one list that
            // all the controllers share.
            var users = room.Users.Select(UserRecord.Of).OfType<UserRecord>().ToList();
            Tell(controllers, controller => controller.OnVariableResponse(users));
        }
        Tell(controllers, controller => controller.OnSFSResponse(packet));
        Tell(Stage.All<ILottery>(), lottery => lottery.OnSFSResponse(packet));
    }

    static void PublicMessage(ChatMessage message)
    {
        // The room decides first; a line from elsewhere is treated as table talk. There, one
        // marked vip 1 is passed on only if MY_ID_VIP reaches VIP_CHAT_ALLOW: with a threshold of
        // 2, a player at 1 does not get it and a player at 2 does.
        if (message.Room?.Name == Const.chatRoomName) Chat.ResponseChatFromServer(message);
        else if (message.Room?.Name == MyInfo.BangChatRoomName) Chat.ResponseChatBangFromServer(message);
        else if (TableLine.IsForged(message.Text, message.Sender.Id)) Stage.Log.LogWarning("Dropped a chat line sent in another's name");
        else if (message.Extra.GetInt("vip") != 1 || MyInfo.MY_ID_VIP >= MyInfo.VIP_CHAT_ALLOW)
            Tell(Stage.All<IGameController>(), controller => controller.OnPublicMsg(message.Text));
    }

    // A receiver may fail, or close a later one; neither costs the others their turn.
    static void Tell<T>(List<T> receivers, Action<T> message)
    {
        // Where is lazy, so IsLive is tested just before each receiver's turn, and one closed by
        // an earlier receiver is skipped. Filtering into a list first would lose that.
        foreach (var receiver in receivers.Where(receiver => receiver is Node { IsLive: true }))
            Stage.Current.Guard(message, receiver);
    }
}
