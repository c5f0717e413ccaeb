/*
 * Keeps friendships and pending requests in two database tables and answers the zone's friend
 * commands from them. Ask stores a request and shows it to the target if online; Answer removes it
 * and, on acceptance, writes the friendship; Unfriend deletes that again. Befriend takes the same
 * path by storing a request and accepting it at once. Nothing is cached, so each check and list
 * reads the tables, while the world room tells List who is present. The constructor also installs
 * the zone's whisper rule, which rests on AreFriends.
 */
namespace Tavrell.DevServer.Community;

/// <summary>
/// Friendships and the requests that wait for an answer. A friend is online while in the world chat room, and only friends can
/// write to each other privately.
/// </summary>
public sealed class Friends
{
    readonly GameServer server;
    /// <summary>
    /// List looks friends up here to sort them into online and offline and to read their room ids.
    /// </summary>
    readonly ChatRoom world;

    public Friends(GameServer server, ChatRoom world)
    {
        (this.server, this.world) = (server, world);
        // The rule queries the table at each call, so a friendship made or ended counts from the
        // next whisper on.
        server.Zone.MayWhisper = (sender, receiver) => AreFriends(sender.AccountId, receiver.AccountId);
        // A friendship is two rows, one in each direction, while a request is one row from sender
        // to target. The primary keys make repeated inserts harmless.
        server.Db.Define("""
            create table if not exists friends (account integer references accounts, friend integer references accounts,
                primary key (account, friend));
            create table if not exists friend_requests (sender integer references accounts, target integer references accounts,
                primary key (sender, target))
            """);
        var zone = server.Zone;
        zone.On(CommandKey.GET_LIST_FRIEND, (player, _) => player.Send(List(player.AccountId)));
        zone.On(CommandKey.ADD_FRIEND_REQUEST, (player, request) => Ask(player, request.AccountId(ParamKey.USER_ID)));
        // The answering player's own account is the target, so a client can answer only requests
        // made to itself. A result other than 1 declines.
        zone.On(CommandKey.ADD_FRIEND_CONFIRM, (player, request) =>
            Answer(player.AccountId, request.AccountId(ParamKey.USER_ID), request.GetInt(ParamKey.RESULT_GAME) == 1));
        zone.On(CommandKey.UNFRIEND_FRIEND_REQUEST, (player, request) => Unfriend(player.AccountId, request.AccountId(ParamKey.USER_ID)));
    }

    /// <summary>Raised when somebody asks a computer player, who may answer.</summary>
    public event Action<Player, Player>? ComputerAsked;

    /// <summary>Makes two players friends at once, as when one accepts the other's request.</summary>
    public void Befriend(string accountId, string otherId)
    {
        // Answer does nothing without a stored request, so one is put in place first; a request
        // already waiting is left as it is.
        server.Db.Execute($"insert or ignore into friend_requests values ({accountId}, {otherId})");
        Answer(otherId, accountId, accepted: true);
    }

    /// <summary>
    /// One direction is enough to look up, because Answer and Unfriend write and delete both rows
    /// together.
    /// </summary>
    public bool AreFriends(string accountId, string otherId) =>
        server.Db.Number($"select count(*) from friends where account = {accountId} and friend = {otherId}") > 0;

    public List<string> Of(string accountId) =>
        server.Db.Query($"select friend from friends where account = {accountId} order by friend", row => row.GetString(0));

    /// <summary>Answers a request that the sender made of the target.</summary>
    public void Answer(string targetId, string senderId, bool accepted)
    {
        // The delete doubles as the check: zero rows means nobody asked or the request was already
        // answered, so a stray or repeated confirmation can't create a friendship. A declined
        // request is gone too, without notice to the sender.
        if (server.Db.Execute($"delete from friend_requests where sender = {senderId} and target = {targetId}") == 0) return;
        if (!accepted) return;
        // For accounts 5 and 9 this stores (5, 9) and (9, 5), so Of finds the friend from either
        // side.
        server.Db.Execute($"insert or ignore into friends values ({senderId}, {targetId}), ({targetId}, {senderId})");
        server.Zone.FindByAccount(senderId)?.Send(new GamePacket(CommandKey.ADD_FRIEND_CONFIRM));
        server.Zone.FindByAccount(targetId)?.Send(new GamePacket(CommandKey.ADD_FRIEND_SUCCESS));
    }

    /// <summary>
    /// The sender gets a result in every case; storing the request and telling the target follow
    /// only for an existing account that isn't yet a friend.
    /// </summary>
    void Ask(Player sender, string targetId)
    {
        // An empty id and the sender's own id are treated like an unknown account, which gives
        // result 0.
        var target = targetId == "" || targetId == sender.AccountId ? null : server.Accounts.Find(targetId);
        sender.Send(new GamePacket(CommandKey.ADD_FRIEND_RESULT).Put(ParamKey.RESULT_GAME, target is null ? 0 : 1).Put("uN", target?.Name));
        if (target is null || AreFriends(sender.AccountId, target.Id)) return;
        // Asking again keeps the first row, and with it its place in the target's list, but an
        // online target is notified again.
        server.Db.Execute($"insert or ignore into friend_requests values ({sender.AccountId}, {target.Id})");
        var account = sender.Account;
        var online = server.Zone.FindByAccount(target.Id);
        online?.Send(new GamePacket(CommandKey.ADD_FRIEND_REQUEST)
            .Put(ParamKey.USER_ID, account.Id).Put("uN", account.Name).Put("avatar", account.Avatar).Put("avatarborder", account.Border));
        // Raised after the request is stored, since a handler that calls Answer needs to find that
        // row.
        if (online is { IsComputer: true }) ComputerAsked?.Invoke(sender, online);
    }

    void Unfriend(string accountId, string friendId)
    {
        // Both directions go in one statement, so no half of a friendship is left behind. If there
        // was none, nobody is notified.
        var removed = server.Db.Execute(
            $"delete from friends where (account = {accountId} and friend = {friendId}) or (account = {friendId} and friend = {accountId})");
        if (removed == 0) return;
        // Both sides get the same packet, with the one who ended the friendship as number 1.
        var notice = new GamePacket(CommandKey.UNFRIEND_FRIEND_REQUEST)
            .Put("user_id_1", accountId).Put("user_name_1", server.Accounts[accountId].Name)
            .Put("user_id_2", friendId).Put("user_name_2", server.Accounts[friendId].Name);
        server.Zone.FindByAccount(accountId)?.Send(notice);
        server.Zone.FindByAccount(friendId)?.Send(notice);
    }

    GamePacket List(string accountId)
    {
        var (online, offline) = (new DataArray(), new DataArray());
        foreach (var account in Of(accountId).Select(id => server.Accounts[id]))
        {
            var entry = new DataObject
            {
                ["user_id"] = account.Id,
                ["user_name"] = account.Name,
                ["avatar"] = account.Avatar,
                ["avatarborder"] = account.Border,
            };
            // Presence in the world room decides, not being logged in; only online entries carry
            // the room user's id as sfsid.
            if (world.Users.FirstOrDefault(user => user.AccountId == account.Id) is { } present)
            {
                entry["sfsid"] = present.Id;
                online.Add(entry);
            }
            else
            {
                offline.Add(entry);
            }
        }
        // Requests come oldest first by rowid. Their border key is avatar_border, unlike
        // avatarborder in the friend entries.
        var requests = new DataArray(server.Db.Query(
            $"select sender from friend_requests where target = {accountId} order by rowid", row => server.Accounts[row.GetString(0)])
            .Select(account => new DataObject
            {
                ["user_id"] = account.Id,
                ["user_name"] = account.Name,
                ["avatar"] = account.Avatar,
                ["avatar_border"] = account.Border,
            }));
        var answer = new GamePacket(CommandKey.GET_LIST_FRIEND);
        answer.param["dt"] = new DataObject { ["list_onl"] = online, ["list_off"] = offline, ["request_add"] = requests };
        return answer;
    }
}
