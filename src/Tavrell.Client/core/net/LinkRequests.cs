/*
 * Turns calls on the link into packets and chat messages. Most methods put a command and its
 * parameters into a GamePacket for SendZoneRequest, while the chat methods attach a data object
 * and go through Say or Whisper. They return nothing to the caller: what the server answers
 * arrives later as an event through Dispatch. RequestJoinGameLobbyRoom also changes shared state,
 * since it records the chosen game in GameHelper.
 */
using Microsoft.Extensions.Logging;

namespace Tavrell.Client;

/// <summary>Ready-made requests and chat messages of the link.</summary>
public static class LinkRequests
{
    extension(SFS link)
    {
        /// <summary>Asks for the player's chips; the answer rewrites the <see cref="ChipLabels"/>.</summary>
        public void SendZoneRefreshData() => link.SendZoneRequest(new GamePacket(CommandKey.REFRESH));

        public void UpdateUserName(string uName) =>
            link.SendZoneRequest(new GamePacket(CommandKey.UPDATE_USER_NAME).Put(ParamKey.USER_NAME, uName));

        public void RequestHuyKetBan(string uId) =>
            link.SendZoneRequest(new GamePacket(CommandKey.UNFRIEND_FRIEND_REQUEST).Put(ParamKey.USER_ID, uId));

        public void RequestAddFriend(string userId) =>
            link.SendZoneRequest(new GamePacket(CommandKey.ADD_FRIEND_REQUEST).Put(ParamKey.USER_ID, userId));

        public void GetListFriend() => link.SendZoneRequest(new GamePacket(CommandKey.GET_LIST_FRIEND));

        public void AddFriendConfirm(string uId, int status) => link.SendZoneRequest(
            new GamePacket(CommandKey.ADD_FRIEND_CONFIRM).Put(ParamKey.USER_ID, uId).Put(ParamKey.RESULT_GAME, status));

        public void RequestJoinChatRoom() => link.SendZoneRequest(new GamePacket(CommandKey.JOIN_CHAT_ROOM));

        /// <summary>Heads for a game's room or lobby. A tournament player who asks for a lobby is taken home instead.</summary>
        public void RequestJoinGameLobbyRoom(int gid)
        {
            // Set before the branches, so it holds the requested game even when the player is sent
            // home instead.
            GameHelper.currentGid = gid;
            // Casting an undefined number to the enum does not throw; it reaches the default arm
            // and counts as a game without its own room command.
            var ownRoom = (GAMEID)gid switch
            {
                GAMEID.TaiXiu => CommandKey.JOIN_TAI_XIU_ROOM,
                GAMEID.Lottery => CommandKey.JOIN_LOTTERY_GAME,
                GAMEID.DuaNgua => CommandKey.JOIN_RACING_HORSE_GAME,
                GAMEID.BauCua => CommandKey.JOIN_BAU_CUA_ROOM,
                GAMEID.TaiXiuMini => CommandKey.JOIN_TAI_XIU_MINI,
                _ => null,
            };
            // The room command is tested before the tournament status, so TaiXiu sends
            // JOIN_TAI_XIU_ROOM even during a tournament. A game not listed above goes home unless
            // the status is None, and only then asks for the lobby with its gid.
            if (ownRoom is not null) link.SendZoneRequest(new GamePacket(ownRoom));
            else if (MyInfo.tournamentStatus != TournamentStatus.None) GameHelper.ChangeScene(GameScene.HomeSceneV2);
            else link.SendZoneRequest(new GamePacket(CommandKey.JOIN_GAME_LOBBY_ROOM).Put(ParamKey.GAME_ID, gid));
        }

        /// <summary>Speaks at the table. A line of any type but 0 is shown to VIP players only.</summary>
        public void SendPublicMsg(string msg, int type) => link.Say(msg, type == 0 ? new() : new() { ["vip"] = 1 }, link.LastJoinedRoom);

        public void SendPublicChatRoom(int vip, string msg, int idSFS, string uName, int tab, string idUser)
        {
            Stage.Log.LogDebug("=sendchattoserver========={Line}", msg);
            link.Say(msg, Signature(idSFS, uName, tab, idUser, "vip", vip), MyInfo.ChatRoom);
        }

        // Differs from SendPublicChatRoom in the target room, not in the data sent. Dispatch tells
        // the two apart by room name when a line arrives, so the room passed to Say decides which
        // chat shows it.
        public void SendPublicChatBang(int vip, string msg, int idSFS, string uName, int tab, string idUser)
        {
            Stage.Log.LogDebug("=SendChatBangToServer========={Line}", msg);
            link.Say(msg, Signature(idSFS, uName, tab, idUser, "vip", vip), MyInfo.BangChatRoom);
        }

        // The receiver's id is used twice: Whisper addresses the message with it, and the data
        // carries it as idReceive.
        public void SendPrivateMessageChatRoom(string msg, int idSFS, string uName, int tab, int idReceive, string idUser) =>
            link.Whisper(msg, Signature(idSFS, uName, tab, idUser, "idReceive", idReceive), idReceive);

        /// <summary>Shows a broadcast to this player alone.</summary>
        public void ClientOnAdminMessage(int loopCount, string content) => PopupNotifyManager.Instance.Show(loopCount, content);
    }

    /// <summary>
    /// Builds the sender data common to the chat messages, plus one entry whose key the caller
    /// picks. Signature(7, "player", 1, "42", "vip", 0) gives idSFS 7, tab 1, uName "player",
    /// userId "42" and vip 0. The key names travel with the message, so renaming one here also
    /// affects whoever reads it.
    /// </summary>
    static DataObject Signature(int idSFS, string uName, int tab, string idUser, string lastKey, int lastValue) =>
        new() { ["idSFS"] = idSFS, ["tab"] = tab, ["uName"] = uName, ["userId"] = idUser, [lastKey] = lastValue };
}
