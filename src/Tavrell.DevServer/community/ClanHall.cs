/*
 * Registers the clan commands of every clan's room, checks each request against the sender's role,
 * and changes membership and clan rows accordingly. Handle finds the sender's clan, reads its row
 * afresh and passes that ClanState to a handler, which writes through Table or clans and then
 * answers with Reply or Announce. A ClanState is a snapshot, so after a write the handler's copy
 * still shows the old values, and Announce reads the row again for the new ones. Listing clans and
 * asking to join are registered on the zone instead, because the sender may have no clan and so no
 * room. ClanVault and ClanWars add their own commands through the same Handle, Reply and Announce.
 */
using Tavrell.Domain.Community;

namespace Tavrell.DevServer.Community;

/// <summary>
/// What a clan's members ask in its room: the clan's record and configuration, the members and their roles, joining and leaving.
/// The roles are checked here, whatever the client showed. An event of the clan goes to its whole room, the member concerned
/// included, before a leaver is taken out; a refusal goes to the asker alone.
/// </summary>
public sealed class ClanHall
{
    /// <summary>An account whose name begins with this is made the owner of the third clan, to try the owner's screens.</summary>
    public const string OwnerPrefix = "bangchu";

    readonly GameServer server;
    readonly Clans clans;
    readonly ClanRooms rooms;

    public ClanHall(GameServer server, ClanRooms rooms)
    {
        (this.server, this.rooms, clans) = (server, rooms, server.Feature<Clans>());
        // Building the table also seeds the clans' rows, which its indexer needs: it expects
        // exactly one row for a clan and throws otherwise.
        Table = new ClanTable(server, clans);
        // The two keys set different rules. A player can wait at several clans, with one row for
        // each, but can have only one help request at a time, whatever the clan.
        server.Db.Define("""
            create table if not exists clan_join_requests (account integer references accounts, clan text, primary key (account, clan));
            create table if not exists clan_help_requests (account integer primary key references accounts, clan text)
            """);
        // Each pass captures its own clan, so the member list below sorts the members of the
        // room's clan.
        foreach (var clan in Clans.All)
        {
            var room = rooms.RoomOf(clan);
            Handle(room, CommandKey.GET_CLAN_INFO, (player, state, _) =>
            {
                var answer = new GamePacket(CommandKey.GET_CLAN_INFO);
                answer.param["info"] = Table.Describe(state);
                Reply(player, answer);
            });
            Handle(room, CommandKey.SET_UP_CLAN, Configure);
            // The owner, then the deputy, then the most generous, and among equals the newest.
            Handle(room, CommandKey.GET_LIST_THANH_VIEN, (player, state, _) => Reply(player, Members(state, CommandKey.GET_LIST_THANH_VIEN,
                "members", clans.Members(clan).Index().OrderByDescending(entry => state.RoleOf(entry.Item))
                    .ThenByDescending(entry => clans.Contribution(entry.Item)).ThenByDescending(entry => entry.Index).Select(entry => entry.Item))));
            Handle(room, CommandKey.UPGRADE_DEPUTY, Promote);
            Handle(room, CommandKey.DOWN_GRADE_DEPUTY, Demote);
            Handle(room, CommandKey.KICK_MEMBER_BANG_HOI, Kick);
            Handle(room, CommandKey.REQUEST_LEAVE_CLAN, Leave);
            Handle(room, CommandKey.GET_LIST_CHO_DUYET, ListJoinRequests);
            Handle(room, CommandKey.REQUEST_REQUIRE_JOIN, AnswerJoinRequest);
        }
        // These two answer with player.Send, since Reply needs the room of the sender's clan and
        // sends nothing to a player without one.
        server.Zone.On(CommandKey.GET_CLAN_LIST, (player, request) => player.Send(List(request.GetInt("top_type"))));
        server.Zone.On(CommandKey.REQUEST_JOIN_CLAN, (player, request) => player.Send(Join(player, request.GetString("clanid"))));
        server.Zone.LoggedIn += player =>
        {
            // The prefix is compared without regard to case, so "BangChu7" matches. An account
            // that already has a clan is left where it is, which also keeps a later login from
            // enrolling it again.
            if (player.Name.StartsWith(OwnerPrefix, StringComparison.OrdinalIgnoreCase) && clans.Of(player.AccountId) is null)
            {
                clans.Enrol(player, Clans.Tiger);
                Table.SetOwner(Clans.Tiger, player.AccountId);
            }
        };
    }

    public ClanTable Table { get; }

    /// <summary>A clan command of a member, with the member's clan as it stands.</summary>
    public void Handle(ChatRoom room, string command, Action<Player, ClanState, GamePacket> handle) => room.On(command, (player, request) =>
    {
        // The clan is the sender's own at this moment, not the one whose room was registered. A
        // sender without a clan gets no answer at all, so the handlers can count on a ClanState
        // that matches the player.
        if (clans.Of(player.AccountId) is { } clan) handle(player, Table[clan], request);
    });

    /// <summary>
    /// The way to the player is the room of the clan that the player belongs to now, so an answer
    /// must go out before a membership is ended.
    /// </summary>
    public void Reply(Player player, GamePacket answer) => rooms.RoomOf(player)?.Send(player, answer);

    /// <summary>An event of the clan, with the member concerned and the clan's roles as they stand after it.</summary>
    public void Announce(Clan clan, GamePacket packet, string memberId)
    {
        // Callers change the row first and announce second; reading it here is what puts the new
        // roles into the packet.
        var state = Table[clan];
        packet.Put("status", 1).Put("memberid", memberId).Put("membername", Table.NameOf(memberId)).Put("owner", state.Owner);
        // Without a deputy the key is left out of the packet, not sent as an empty text.
        if (state.Deputy != "") packet.Put("deputy", state.Deputy);
        rooms.RoomOf(clan).Broadcast(packet);
    }

    /// <summary>
    /// Builds every member list in one shape: the key names the array, so the member, join request
    /// and help request lists can share it. An account that cannot be found still gets an entry,
    /// with an empty name and VIP level 0, and no accounts give an empty array.
    /// </summary>
    public GamePacket Members(ClanState state, string command, string key, IEnumerable<string> accounts)
    {
        var answer = new GamePacket(command).Put("owner", state.Owner);
        if (state.Deputy != "") answer.Put("deputy", state.Deputy);
        answer.param[key] = new DataArray(accounts.Select(account => new DataObject
        {
            ["user_id"] = account,
            ["username"] = Table.NameOf(account),
            ["vip"] = server.Accounts.Find(account)?.VipLevel ?? 0,
            ["contribute"] = clans.Contribution(account),
            ["clan_id"] = state.Clan.Id,
        }));
        return answer;
    }

    /// <summary>
    /// Refuses with status -1. Configuring, promoting, demoting and kicking refuse with status 0
    /// and build their own packets, so the two forms are not interchangeable.
    /// </summary>
    public static GamePacket Refusal(string command, string message) => new GamePacket(command).Put("status", -1).Put("msg", message);

    void Configure(Player player, ClanState state, GamePacket request)
    {
        // A missing text counts as an empty one, so a request without a rule or notice clears what
        // was stored.
        var (rule, notice) = (request.GetString("clan_rule") ?? "", request.GetString("clan_notice") ?? "");
        var (allow, most, minVip) = (request.GetInt("is_deputyhelp") == 1 ? 1 : 0, request.GetLong("max_deputyhelp"), request.GetInt("min_vip"));
        // The first arm that fits decides, so a plain member is refused before any value is looked
        // at. With deputy help allowed and a vault of 3,000,000,000, a limit of 999,999 is
        // refused, 1,000,000 passes and 3,000,000,001 is refused. With it off, the limit is not
        // checked.
        var refusal = state.RoleOf(player.AccountId) switch
        {
            ClanRole.Member => "Bạn Không Có Quyền Cấu Hình Bang!",
            _ when rule.Length > ClanState.LongestText || notice.Length > ClanState.LongestText => "Nội Dung Quá Dài!",
            _ when minVip is < 0 or > 10 => "Cấp Vip Không Hợp Lệ!",
            _ when allow == 1 && (most < 1_000_000 || most > state.Vault) => "Chip Cứu Trợ Không Hợp Lệ!",
            _ => null,
        };
        // The deputy may change the rule and the notice, and only the owner the rest.
        if (refusal is null && state.RoleOf(player.AccountId) == ClanRole.Deputy
            && (request.GetInt("is_public") != state.IsPublic || minVip != state.MinVip || allow != state.IsDeputyHelp
                || (allow == 1 && most != state.MaxDeputyHelp)))
            refusal = "Bạn Không Có Quyền Cấu Hình Bang!";
        if (refusal is not null)
        {
            Reply(player, new GamePacket(CommandKey.SET_UP_CLAN).Put("status", 0).Put("msg", refusal));
            return;
        }
        // With deputy help off the limit is stored as 0, whatever number was sent.
        Table.Configure(state.Clan, request.GetInt("is_public") == 1 ? 1 : 0, minVip, allow, allow == 1 ? most : 0, rule, notice);
        Reply(player, new GamePacket(CommandKey.SET_UP_CLAN).Put("status", 1));
    }

    /// <summary>
    /// Only the owner promotes, and only while the post is empty: a sitting deputy must be demoted
    /// first. The owner's own id is refused like that of a stranger, so one account cannot hold
    /// both posts.
    /// </summary>
    void Promote(Player player, ClanState state, GamePacket request)
    {
        var member = request.AccountId("memberid");
        var refusal = state.RoleOf(player.AccountId) != ClanRole.Owner ? "Bạn Không Có Quyền Thăng Chức!"
            : clans.Of(member) != state.Clan || member == state.Owner ? "Thành Viên Không Có Trong Bang!"
            : state.Deputy != "" ? "Bang Đã Có Bang Phó!" : null;
        if (refusal is not null)
        {
            Reply(player, new GamePacket(CommandKey.UPGRADE_DEPUTY).Put("status", 0).Put("msg", refusal));
            return;
        }
        // The post is written before the announcement, which then names the new deputy to the
        // room.
        Table.SetDeputy(state.Clan, member);
        Announce(state.Clan, new GamePacket(CommandKey.UPGRADE_DEPUTY), member);
    }

    void Demote(Player player, ClanState state, GamePacket request)
    {
        if (state.RoleOf(player.AccountId) != ClanRole.Owner || state.Deputy == "")
        {
            Reply(player, new GamePacket(CommandKey.DOWN_GRADE_DEPUTY).Put("status", 0).Put("msg", "Không Thể Giáng Chức!"));
            return;
        }
        Table.SetDeputy(state.Clan, null);
        // The snapshot still holds the former deputy's id after the write, and that is how the
        // packet can name the member concerned. Announce rereads the row, finds the post empty and
        // leaves the deputy key out.
        Announce(state.Clan, new GamePacket(CommandKey.DOWN_GRADE_DEPUTY), state.Deputy);
    }

    void Kick(Player player, ClanState state, GamePacket request)
    {
        var member = request.AccountId("memberid");
        var (mine, theirs) = (state.RoleOf(player.AccountId), state.RoleOf(member));
        // The comparisons rely on the values of ClanRole rising with rank. The owner can remove
        // the deputy and plain members, the deputy only plain members, and nobody can remove an
        // equal, which rules out removing oneself here.
        if (clans.Of(member) != state.Clan || mine < ClanRole.Deputy || theirs >= mine)
        {
            Reply(player, new GamePacket(CommandKey.KICK_MEMBER_BANG_HOI).Put("status", 0).Put("msg", "Kick Thành Viên Thất Bại"));
            return;
        }
        Remove(state, member, CommandKey.KICK_MEMBER_BANG_HOI);
    }

    void Leave(Player player, ClanState state, GamePacket request)
    {
        // The request must name the clan the player is in, so one meant for an earlier clan does
        // not end the present membership. Both cases get the same message.
        if (state.RoleOf(player.AccountId) == ClanRole.Owner || request.GetString("clanid") != state.Clan.Id)
        {
            Reply(player, Refusal(CommandKey.REQUEST_LEAVE_CLAN, "Bang Chủ Không Thể Rời Bang!"));
            return;
        }
        Remove(state, player.AccountId, CommandKey.REQUEST_LEAVE_CLAN);
    }

    // The leaver hears the event in the room, and is then taken out of it.
    void Remove(ClanState state, string member, string command) => server.Db.Transaction(() =>
    {
        // The post is emptied before the announcement, so the room does not hear a leaver named as
        // deputy.
        if (member == state.Deputy) Table.SetDeputy(state.Clan, null);
        // A help request left behind would go on showing in this clan's list, which is selected by
        // clan alone.
        server.Db.Execute($"delete from clan_help_requests where account = {member}");
        Announce(state.Clan, new GamePacket(command), member);
        clans.Enrol(member, null);
    });

    void ListJoinRequests(Player player, ClanState state, GamePacket request)
    {
        // A plain member gets no reply here, neither a refusal nor an empty list.
        if (state.RoleOf(player.AccountId) == ClanRole.Member) return;
        var waiting = server.Db.Query($"select account from clan_join_requests where clan = {state.Clan.Id}", row => row.GetString(0));
        Reply(player, Members(state, CommandKey.GET_LIST_CHO_DUYET, "members", waiting));
    }

    void AnswerJoinRequest(Player player, ClanState state, GamePacket request)
    {
        var (member, accept) = (request.AccountId("memberid"), request.GetInt("response") == 1);
        var asked = server.Db.Number($"select count(*) from clan_join_requests where account = {member} and clan = {state.Clan.Id}") > 0;
        // Membership and free places are checked again because either may have changed since the
        // player asked. They matter only when accepting: a request can be turned down even if the
        // clan is full or the player has joined another.
        var refusal = state.RoleOf(player.AccountId) == ClanRole.Member ? "Bạn Không Có Quyền Duyệt Thành Viên!"
            : !asked ? "Yêu Cầu Không Còn!"
            : accept && clans.Of(member) is not null ? "Người Chơi Đã Vào Bang Khác!"
            : accept && clans.Members(state.Clan).Count >= state.Clan.MaxMember ? "Bang Đã Đủ Thành Viên!" : null;
        server.Db.Execute($"delete from clan_join_requests where account = {member} and clan = {state.Clan.Id}");
        if (refusal is not null)
        {
            Reply(player, Refusal(CommandKey.REQUEST_REQUIRE_JOIN, refusal));
            return;
        }
        if (accept) clans.Enrol(member, state.Clan);
        Reply(player, new GamePacket(CommandKey.REQUEST_REQUIRE_JOIN).Put("status", 1).Put("memberid", member));
    }

    /// <summary>Ranking 1 by the vault, 2 by the number of members.</summary>
    GamePacket List(int ranking)
    {
        var states = Table.All.ToList();
        // Any ranking other than 2 sorts by the vault. The sort is stable, so clans with equal
        // values keep the order of Clans.All.
        var ordered = ranking == 2 ? states.OrderByDescending(state => clans.Members(state.Clan).Count) : states.OrderByDescending(state => state.Vault);
        var answer = new GamePacket(CommandKey.GET_CLAN_LIST);
        answer.param["clans"] = new DataArray(ordered.Select(Table.Describe));
        return answer;
    }

    /// <summary>
    /// Two fields tell the outcome: status says whether the request was taken, member_status
    /// whether the player is now a member. So 1 and 1 means joined, 1 and 0 means waiting for
    /// approval, 0 and 0 means refused.
    /// </summary>
    GamePacket Join(Player player, string? clanId)
    {
        var answer = new GamePacket(CommandKey.REQUEST_JOIN_CLAN);
        if (clans.Find(clanId) is not { } clan) return answer.Put("status", 0).Put("member_status", 0).Put("msg", "Bang Không Tồn Tại!");
        var state = Table[clan];
        // The VIP level asked for is itself enough: with a minimum of 1, level 0 is refused and
        // level 1 passes.
        var refusal = clans.Of(player.AccountId) is not null ? "Bạn Đã Là Thành Viên Của Một Bang!"
            : player.Account.VipLevel < state.MinVip ? $"Bang Yêu Cầu Vip {state.MinVip} Trở Lên!"
            : clans.Members(clan).Count >= clan.MaxMember ? "Bang Đã Đủ Thành Viên!" : null;
        if (refusal is not null) return answer.Put("status", 0).Put("member_status", 0).Put("msg", refusal);
        if (state.IsPublic == 1)
        {
            clans.Enrol(player, clan);
            return answer.Put("status", 1).Put("member_status", 1).Put("msg", $"Bạn Đã Gia Nhập Bang {clan.Name}!");
        }
        // Asking again while a request waits leaves the one row as it is and gets the same answer.
        server.Db.Execute($"insert or ignore into clan_join_requests values ({player.AccountId}, {clan.Id})");
        return answer.Put("status", 1).Put("member_status", 0).Put("msg", "Đã Gửi Yêu Cầu Gia Nhập, Vui Lòng Chờ Bang Chủ Duyệt!");
    }
}
