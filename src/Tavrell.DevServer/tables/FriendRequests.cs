namespace Tavrell.DevServer.Tables;

/// <summary>Tells a player who is online of a friend request. No friend lists are kept.</summary>
public sealed class FriendRequests
{
    public FriendRequests(GameServer server) => server.Zone.On(CommandKey.ADD_FRIEND_REQUEST, (sender, request) =>
    {
        if (server.Zone.FindByAccount(request.GetString(ParamKey.USER_ID) ?? "") is not { } target || target == sender) return;
        var account = sender.Account;
        target.Send(new GamePacket(CommandKey.ADD_FRIEND_REQUEST)
            .Put(ParamKey.USER_ID, account.Id).Put("uN", account.Name).Put("avatar", account.Avatar).Put("avatarborder", account.Border));
    });
}
