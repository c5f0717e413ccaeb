/*
 * Runs a clan duel from challenge to payout, with its row in clan_duels as the lasting record and
 * a Fight in memory for its table and alarms. Status 0 is an open challenge, 1 accepted, 2 being
 * fought, 5 paused, 3 won and -2 refunded. Challenge inserts the row, Respond takes both stakes,
 * and Join seats the representatives and calls Start or Resume. HandEnded or a missed return leads
 * to End, and an expired deadline to NotFought. Both of these go through Settle, which closes a
 * row only once, so the alarms and the table's events can compete without paying twice.
 */
using System.Globalization;
using Tavrell.DevServer.Cards;
using Tavrell.DevServer.Home;
using Tavrell.Domain.Community;

namespace Tavrell.DevServer.Community;

/// <summary>
/// Duels between clans. The owner or deputy of one clan challenges another for a stake from its vault, the other accepts with a
/// representative or refuses, and the two representatives play one hand of the chosen game at a table of their own: whoever wins
/// it wins both stakes for the clan. A clan whose owner is a computer player accepts every challenge a moment later.
/// </summary>
public sealed class ClanWars
{
    public const long LeastStake = 1_000_000_000, TableStake = 10_000;

    /// <summary>
    /// The ledger reason for the vault moves and for the stakes held between them, so the two sides
    /// of a duel are booked under one name.
    /// </summary>
    const string War = "clan war";
    public const int JoinSeconds = 180, FightSeconds = 900, RejoinSeconds = 90;
    /// <summary>
    /// Challenge accepts only these game ids, and Info sends the same list to the client.
    /// </summary>
    static readonly int[] Games = [1, 2, 4, 5, 6, 10, 16];

    readonly GameServer server;
    readonly Clans clans;
    readonly ClanHall hall;
    /// <summary>
    /// Keyed by duel id. An entry exists from acceptance until Close, so a challenge still
    /// unanswered has none.
    /// </summary>
    readonly Dictionary<string, Fight> fights = [];

    public ClanWars(GameServer server, ClanHall hall)
    {
        (this.server, this.hall, clans) = (server, hall, server.Feature<Clans>());
        server.Db.Define("""
            create table if not exists clan_duels (
                id text primary key, status integer, challenger text, challenged text, duel_member integer, fight_member integer,
                gameid integer, betting_money integer, created text, clan_win text)
            """);
        // A duel whose stakes were taken when the server stopped was not fought: the stakes go back.
        foreach (var duel in Duels($"select * from clan_duels where status in (1, 2, 5)")) NotFought(duel, tell: false);
        // Open challenges are simply dropped, since no stake has been taken for them.
        server.Db.Execute($"delete from clan_duels where status = 0");
        foreach (var clan in Clans.All)
        {
            var room = server.Feature<ClanRooms>().RoomOf(clan);
            hall.Handle(room, "getClanWarInfo", (player, state, _) => hall.Reply(player, Info(state)));
            hall.Handle(room, "sendClanDuel", Challenge);
            hall.Handle(room, "responseClanDue", (player, state, request) => Respond(player.AccountId, state, request));
            hall.Handle(room, "cancelClanDue", Cancel);
            hall.Handle(room, "fightClanDue", Join);
            hall.Handle(room, "getClanWarTime", TimeLeft);
            hall.Handle(room, "getClanWarHistory", (player, state, _) => hall.Reply(player, History(state.Clan)));
        }
    }

    /// <summary>
    /// A copy of the row as read. SetStatus does not change it, so the alarms and table events keep
    /// the id and look the duel up again. FightMember is "" until the challenge is accepted.
    /// </summary>
    sealed record Duel(
        string Id, int Status, Clan Challenger, Clan Challenged, string DuelMember, string FightMember, int GameId, long Stake,
        string Created, string Winner)
    {
        /// <summary>Both clans' stakes; null only for a stake that a challenge refuses.</summary>
        public long? Pot => Amount.Product(Stake, 2);

        public bool Involves(Clan clan) => Challenger == clan || Challenged == clan;

        public bool IsRepresentative(string accountId) => accountId == DuelMember || accountId == FightMember;
    }

    /// <summary>What runs while a duel's stakes are taken: its table and the deadline of the step it is in.</summary>
    sealed class Fight
    {
        /// <summary>
        /// Null until the first representative comes to play.
        /// </summary>
        public CardTable? Table;
        public Alarm? Deadline;
        public TimeSpan EndsAt;
        /// <summary>
        /// Set only while a representative is away. SecondsLeft takes a value here as the sign that
        /// the rejoin time is the one to count.
        /// </summary>
        public Alarm? Rejoin;
        public TimeSpan RejoinEndsAt;
    }

    GamePacket Info(ClanState state)
    {
        var answer = new GamePacket("getClanWarInfo").Put("gameids", Games);
        var info = new DataObject { ["owner"] = state.Owner };
        if (state.Deputy != "") info["deputy"] = state.Deputy;
        answer.param["info"] = info;
        if (Current(state.Clan) is { } duel)
        {
            answer.param["clanduel"] = Describe(duel);
            // An unanswered challenge has no Fight yet, so its time is sent as 0.
            answer.Put("timetofight", (long)SecondsLeft(duel.Id));
        }
        return answer;
    }

    void Challenge(Player player, ClanState state, GamePacket request)
    {
        var (target, member, stake, game) = (clans.Find(request.GetString("clan_id")), request.AccountId("dual_user_id"),
            request.GetLong("betmoney"), request.GetInt("gameid"));
        // The order protects the later tests: the target is known to exist before its duel and
        // vault are read. Each clan can be in only one unfinished duel. The vaults are only
        // compared here; the stakes are taken at acceptance, where they are tested again.
        var refusal = state.RoleOf(player.AccountId) == ClanRole.Member ? "Chỉ Bang Chủ Hoặc Bang Phó Mới Được Khiêu Chiến!"
            : target is null || target == state.Clan ? "Bang Không Hợp Lệ!"
            : Current(state.Clan) is not null ? "Bang Của Bạn Đang Có Trận Bang Chiến!"
            : Current(target) is not null ? "Bang Này Đang Có Trận Bang Chiến Khác!"
            : !Games.Contains(game) ? "Trò Chơi Không Hợp Lệ!"
            : stake < LeastStake ? "Chip Khiêu Chiến Tối Thiểu Là 1B"
            : Amount.Product(stake, 2) is null ? "Chip Khiêu Chiến Vượt Quá Mức Cho Phép!"
            : stake > state.Vault ? "Bang Khố Không Đủ Chip Để Khiêu Chiến!"
            : stake > hall.Table[target].Vault ? "Bang Khố Của Bang Kia Không Đủ Chip!"
            : clans.Of(member) != state.Clan ? "Người Đại Diện Không Có Trong Bang!" : null;
        if (refusal is not null)
        {
            hall.Reply(player, new GamePacket("sendClanDuel").Put("status", 0).Put("message", refusal));
            return;
        }
        // The random number becomes the row's primary key, and the client sends this id back in
        // all later commands about the duel.
        var id = "duel-" + Packed.Write(server.Random.NextInt64(1_000_000_000, 9_999_999_999));
        var created = server.Clock.GetUtcNow().ToOffset(Calendar.VietnamTime).ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);
        server.Db.Execute($"insert into clan_duels values ({id}, 0, {state.Clan.Id}, {target!.Id}, {member}, null, {game}, {stake}, {created}, '')");
        var noti = $"Bang {state.Clan.Name} Đã Gửi Lời Khiêu Chiến Tới Bang {target.Name}!";
        hall.Reply(player, new GamePacket("sendClanDuel").Put("status", 1).Put("message", noti));
        Room(target).Broadcast(new GamePacket("receiveClanDue").Put("noti", noti));
        var owner = hall.Table[target].Owner;
        if (server.Zone.FindByAccount(owner) is { IsComputer: true })
        {
            server.Scheduler.After(server.Random.Between(2, 4), () =>
            {
                // The representative is picked when the answer is due, not when the challenge
                // arrives, so a computer that has sat down at a game meanwhile is passed over. The
                // owner does not represent the clan itself.
                var computer = clans.Members(target).Select(server.Zone.FindByAccount)
                    .FirstOrDefault(candidate => candidate is { IsComputer: true, GameRoom: null } && candidate.AccountId != owner);
                if (computer is null) return;
                // The computer's answer goes through the same checks as a player's, so a challenge
                // cancelled during the wait is no longer found and takes no stakes.
                Respond(owner, hall.Table[target], new GamePacket("responseClanDue").Put("response", 1).Put("id", id)
                    .Put("fight_member_id", computer.AccountId));
            });
        }
    }

    void Respond(string accountId, ClanState state, GamePacket request)
    {
        var (response, duel) = (request.GetInt("response"), Find(request.GetString("id")));
        var asker = server.Zone.FindByAccount(accountId);
        void Refuse(string message)
        {
            if (asker is not null) hall.Reply(asker, new GamePacket("responseClanDue").Put("response", 0).Put("message", message));
        }
        // Only an open challenge can be answered, only by the owner or deputy of the challenged
        // clan, and only with 1 or -1. This also stops a second acceptance, since the first sets
        // the status to 1.
        if (duel is not { Status: 0 } || duel.Challenged != state.Clan || state.RoleOf(accountId) == ClanRole.Member || response is not (1 or -1))
        {
            Refuse("Không thành công!");
            return;
        }
        if (response == -1)
        {
            // Nothing has been taken yet, so refusing needs no refund and the row can go.
            server.Db.Execute($"delete from clan_duels where id = {duel.Id}");
            Tell(duel, new GamePacket("responseClanDue").Put("response", -1).Put("message", $"Bang {duel.Challenged.Name} Đã Từ Chối Lời Khiêu Chiến!"));
            return;
        }
        var member = request.AccountId("fight_member_id");
        // Both vaults must pay, the row must change and the pot must be booked, all in one
        // transaction. If the second vault is short, the acceptance fails as a whole and the first
        // clan must not lose its stake.
        var taken = clans.Of(member) == state.Clan && duel.Pot is { } pot && server.Db.TryTransaction(() =>
            hall.Table.TryMoveVault(duel.Challenger, -duel.Stake, War) && hall.Table.TryMoveVault(duel.Challenged, -duel.Stake, War)
            && server.Db.Execute($"update clan_duels set status = 1, fight_member = {member} where id = {duel.Id}") == 1
            && HoldStakes(pot));
        if (!taken)
        {
            Refuse("Không Thể Nhận Lời Khiêu Chiến!");
            return;
        }
        // Created only after the stakes are taken, so a failed acceptance leaves no alarm behind.
        var fight = fights[duel.Id] = new Fight();
        // The duel is looked up again when the time runs out, as this copy still has status 0 and
        // no second representative.
        SetDeadline(fight, JoinSeconds, () => NotFought(Find(duel.Id)!, tell: true));
        Tell(duel, new GamePacket("responseClanDue").Put("response", 1).Put("message",
            $"2 Bang {duel.Challenger.Name} Và {duel.Challenged.Name} Đã Chấp Nhận Bang Chiến!"));
    }

    void Cancel(Player player, ClanState state, GamePacket request)
    {
        // Only the challenging clan can withdraw, and only before the answer: from acceptance on,
        // the stakes are held and the duel has to end through Settle.
        if (Find(request.GetString("id")) is not { Status: 0 } duel || duel.Challenger != state.Clan || state.RoleOf(player.AccountId) == ClanRole.Member)
        {
            hall.Reply(player, new GamePacket("cancelClanDue").Put("status", 0).Put("message", "Không Thể Hủy Lời Khiêu Chiến!"));
            return;
        }
        server.Db.Execute($"delete from clan_duels where id = {duel.Id}");
        hall.Reply(player, new GamePacket("cancelClanDue").Put("status", 1));
    }

    void Join(Player player, ClanState state, GamePacket request)
    {
        var duel = Find(request.GetString("id"));
        // A duel paused or already being fought also passes, so a representative who left can come
        // back to the same table.
        if (duel is not { Status: 1 or 2 or 5 } || !duel.IsRepresentative(player.AccountId) || !fights.TryGetValue(duel.Id, out var fight))
        {
            hall.Reply(player, new GamePacket("fightClanDue").Put("status", 0).Put("message", "Chỉ Người Đại Diện Mới Vào Được Bàn Bang Chiến!"));
            return;
        }
        var lobby = server.Feature<Lobby>()[(GAMEID)duel.GameId];
        // The first representative to arrive opens the table, and the events are attached only
        // then, so a later return does not attach them twice. They capture the id because the
        // status will have changed by the time they fire.
        if (fight.Table is null)
        {
            var table = fight.Table = lobby.Open(TableStake);
            table.HandEnded += winners => HandEnded(duel.Id, winners);
            table.Departed += leaver => Departed(duel.Id, leaver);
        }
        hall.Reply(player, new GamePacket("fightClanDue").Put("status", 1).Put("message", "Vào Bàn Bang Chiến!"));
        if (player.GameRoom != fight.Table) lobby.Seat(player, fight.Table);
        // A computer representative does not send this command itself, so it is funded and seated
        // when the other side comes.
        foreach (var computer in new[] { duel.DuelMember, duel.FightMember }.Select(server.Zone.FindByAccount))
        {
            if (computer is not { IsComputer: true } || computer.GameRoom == fight.Table) continue;
            server.Roster.Fund(computer, fight.Table.Setup.Required * 20);
            fight.Table.Join(computer);
        }
        // Counted after everybody has been seated, since both representatives are needed. With
        // status 1 the fight starts and with 5 it resumes; with 2 it is already on and nothing
        // more happens.
        var seated = fight.Table.Users.Count(user => duel.IsRepresentative(user.AccountId)) == 2;
        if (duel.Status == 1 && seated) Start(duel, fight);
        else if (duel.Status == 5 && seated) Resume(duel, fight, player);
    }

    // The client pauses its count-down on this answer, so a fight that is on is started again after it.
    void TimeLeft(Player player, ClanState state, GamePacket request)
    {
        var id = request.GetString("id") ?? "";
        hall.Reply(player, new GamePacket("getClanWarTime").Put("time", SecondsLeft(id)));
        if (Find(id) is { Status: 2 } duel && duel.IsRepresentative(player.AccountId))
            hall.Reply(player, new GamePacket("startClanWarMatch").Put("time", SecondsLeft(id)));
    }

    void Start(Duel duel, Fight fight)
    {
        SetStatus(duel, 2);
        // Replaces the deadline for joining with the one for fighting. If no representative has
        // won by then, the stakes go back.
        SetDeadline(fight, FightSeconds, () => NotFought(Find(duel.Id)!, tell: true));
        Tell(duel, new GamePacket("noticeClanWarMatch"));
        Tell(duel, new GamePacket("startClanWarMatch").Put("time", FightSeconds));
    }

    void Resume(Duel duel, Fight fight, Player back)
    {
        SetStatus(duel, 2);
        // Only the rejoin alarm stops, for the fight's deadline ran on during the pause. Clearing
        // the field first makes SecondsLeft count to that deadline again: leaving after 300
        // seconds and returning after 340 leaves 900 - 340 = 560.
        fight.Rejoin?.Cancel();
        fight.Rejoin = null;
        Tell(duel, new GamePacket("noticeUserRejoin").Put("rejoinuser", back.Name));
        Tell(duel, new GamePacket("startClanWarMatch").Put("time", SecondsLeft(duel.Id)));
    }

    void Departed(string id, Player leaver)
    {
        // Leaving counts only during the fight. Before the start or in a pause it changes nothing,
        // so a second departure does not restart the rejoin time.
        if (Find(id) is not { Status: 2 } duel || !duel.IsRepresentative(leaver.AccountId) || !fights.TryGetValue(id, out var fight)) return;
        SetStatus(duel, 5);
        Tell(duel, new GamePacket("clanWarMatchPause").Put("exitusername", leaver.Name).Put("time", (long)RejoinSeconds));
        var stayer = leaver.AccountId == duel.DuelMember ? duel.FightMember : duel.DuelMember;
        server.Zone.FindByAccount(stayer)?.Send(new GamePacket("matchPause"));
        fight.RejoinEndsAt = server.Scheduler.Now + TimeSpan.FromSeconds(RejoinSeconds);
        // If the leaver stays away, the one who remained wins the duel. The fight's deadline can
        // still expire first, and then the duel is refunded and Close cancels this alarm.
        fight.Rejoin = server.Scheduler.After(RejoinSeconds, () => End(Find(id)!, stayer));
    }

    void HandEnded(string id, IReadOnlyList<Player> winners)
    {
        // A hand that ends before the start or during a pause does not decide the duel.
        if (Find(id) is not { Status: 2 } duel) return;
        // If no representative is among the winners, the duel stays open and a later hand can
        // decide it.
        if (winners.FirstOrDefault(winner => duel.IsRepresentative(winner.AccountId)) is { } representative) End(duel, representative.AccountId);
    }

    void End(Duel duel, string winnerAccount)
    {
        // DuelMember plays for the challenger and FightMember for the challenged clan, so the
        // winning account tells which clan won.
        var (winner, loser) = winnerAccount == duel.DuelMember ? (duel.Challenger, duel.Challenged) : (duel.Challenged, duel.Challenger);
        // What the winner's vault cannot hold of the stakes stays with the house, so that the duel still ends.
        if (duel.Pot is not { } pot || !server.Db.TryTransaction(() =>
            Settle(duel, 3, winner.Id) && hall.Table.TryMoveVault(winner, Amount.Capped(hall.Table[winner].Vault, pot), War)))
            return;
        Close(duel);
        Tell(duel, new GamePacket("endClanWarMatch").Put("noti",
            $"Bang {winner.Name} Đã Thắng Bang {loser.Name} Trong Trận Bang Chiến, Nhận {Utilities.GetStringMoneyByLong(pot)} Chip!"));
    }

    void NotFought(Duel duel, bool tell)
    {
        // A vault filled by gifts while the duel lasted takes back what it can hold, and the house keeps the rest.
        bool GiveBack(Clan clan) => hall.Table.TryMoveVault(clan, Amount.Capped(hall.Table[clan].Vault, duel.Stake), War);
        // Settle comes first: if the duel was closed already it returns false, and neither vault
        // is paid a second time.
        var refunded = server.Db.TryTransaction(() => Settle(duel, -2, "") && GiveBack(duel.Challenger) && GiveBack(duel.Challenged));
        if (!refunded) return;
        Close(duel);
        var message = $"Trận Bang Chiến Giữa Bang {duel.Challenger.Name} Và Bang {duel.Challenged.Name} Không Diễn Ra, Chip Cược Đã Được Hoàn Lại.";
        if (tell) Tell(duel, new GamePacket("cancelClanDueCauseNotFight").Put("message", message).Put("noti", message));
    }

    /// <summary>Closes a duel whose stakes are taken, once: false when it was closed already.</summary>
    bool Settle(Duel duel, int status, string winner) => duel.Pot is { } pot
        && server.Db.Execute($"update clan_duels set status = {status}, clan_win = {winner} where id = {duel.Id} and status in (1, 2, 5)") == 1
        && HoldStakes(-pot);

    /// <summary>The two vaults' stakes are kept apart while the duel lasts.</summary>
    bool HoldStakes(long change)
    {
        // Balances the vault moves in the ledger. For a stake of 1,000,000,000, acceptance books
        // -1,000,000,000 for each vault and +2,000,000,000 here; closing books -2,000,000,000 here
        // against what returns to the vaults.
        server.Ledger.Held(War, change);
        return true;
    }

    void Close(Duel duel)
    {
        // There is no entry for a duel refunded while the server starts, so there is nothing to
        // cancel.
        if (!fights.Remove(duel.Id, out var fight)) return;
        fight.Deadline?.Cancel();
        fight.Rejoin?.Cancel();
        // The computer representative goes home once the hand's results have been seen.
        if (fight.Table is not { } table) return;
        server.Scheduler.After(8, () =>
        {
            // The list is copied before anyone is dismissed, so that players leaving the table
            // cannot disturb the loop.
            foreach (var computer in table.Users.Where(user => user.IsComputer && duel.IsRepresentative(user.AccountId)).ToList()) table.Dismiss(computer);
        });
    }

    GamePacket History(Clan clan)
    {
        var answer = new GamePacket("getClanWarHistory");
        // Only closed duels are listed, won or refunded, the 30 latest by insertion with the
        // newest first. Refused and cancelled challenges are absent because their rows are
        // deleted.
        var ended = Duels($"select * from clan_duels where status in (-2, 3) and (challenger = {clan.Id} or challenged = {clan.Id}) order by rowid desc limit 30");
        answer.param["history"] = new DataArray(ended.Select(Describe));
        return answer;
    }

    DataObject Describe(Duel duel) => new()
    {
        ["id"] = duel.Id,
        ["status"] = duel.Status,
        ["clan_duel_id"] = duel.Challenger.Id,
        ["clan_duel_name"] = duel.Challenger.Name,
        ["clan_receive_duel_id"] = duel.Challenged.Id,
        ["clan_receive_duel_name"] = duel.Challenged.Name,
        ["duel_member"] = duel.DuelMember,
        ["duel_member_name"] = hall.Table.NameOf(duel.DuelMember),
        ["fight_member"] = duel.FightMember,
        ["fight_member_name"] = hall.Table.NameOf(duel.FightMember),
        ["gameid"] = duel.GameId,
        ["betting_money"] = duel.Stake,
        ["created_date"] = duel.Created,
        ["clan_win"] = duel.Winner,
    };

    int SecondsLeft(string id)
    {
        if (!fights.TryGetValue(id, out var fight)) return 0;
        // During a pause the rejoin time is shown in place of the fight's. Rounding up keeps a
        // remaining 0.2 seconds at 1, and a time already past gives 0.
        var end = fight.Rejoin is not null ? fight.RejoinEndsAt : fight.EndsAt;
        return (int)Math.Max(0, Math.Ceiling((end - server.Scheduler.Now).TotalSeconds));
    }

    void SetDeadline(Fight fight, int seconds, Action expired)
    {
        // The earlier alarm is cancelled first, so a duel has one deadline at a time and the
        // joining limit cannot end a fight that has begun.
        fight.Deadline?.Cancel();
        fight.EndsAt = server.Scheduler.Now + TimeSpan.FromSeconds(seconds);
        fight.Deadline = server.Scheduler.After(seconds, expired);
    }

    void SetStatus(Duel duel, int status) => server.Db.Execute($"update clan_duels set status = {status} where id = {duel.Id}");

    void Tell(Duel duel, GamePacket packet)
    {
        Room(duel.Challenger).Broadcast(packet);
        Room(duel.Challenged).Broadcast(packet);
    }

    ChatRoom Room(Clan clan) => server.Feature<ClanRooms>().RoomOf(clan);

    /// <summary>
    /// Status 0 is included, so an unanswered challenge already keeps both clans from entering
    /// another duel.
    /// </summary>
    Duel? Current(Clan clan) => Duels($"select * from clan_duels where status in (0, 1, 2, 5) and (challenger = {clan.Id} or challenged = {clan.Id})")
        .FirstOrDefault();

    Duel? Find(string? id) => Duels($"select * from clan_duels where id = {id}").FirstOrDefault();

    /// <summary>
    /// Columns are read by position in the order of the table's definition, so the two must change
    /// together. The clan ids in a row must still be known to Clans.Find, as the code treats the
    /// result as not null.
    /// </summary>
    List<Duel> Duels(FormattableString query) => server.Db.Query(query, row => new Duel(
        row.GetString(0), row.GetInt32(1), clans.Find(row.GetString(2))!, clans.Find(row.GetString(3))!, Text(row, 4), Text(row, 5),
        row.GetInt32(6), row.GetInt64(7), row.GetString(8), Text(row, 9)));

    static string Text(Microsoft.Data.Sqlite.SqliteDataReader row, int column) => row.IsDBNull(column) ? "" : row.GetValue(column).ToString() ?? "";
}
