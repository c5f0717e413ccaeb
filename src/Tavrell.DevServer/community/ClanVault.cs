/*
 * Moves chips between members' balances and their clan's vault, and keeps the requests and logs
 * that go with it. The commands are registered through ClanHall.Handle, so each handler receives
 * the sender's clan as it stood when the request came. Give and Rescue follow the same path:
 * check, move the chips in one transaction, write the log, then announce the new vault to the
 * room. AskForHelp stores a request that the owner or deputy can answer; under a computer owner it
 * also sets an alarm that calls Rescue itself.
 */
using Tavrell.Domain.Community;

namespace Tavrell.DevServer.Community;

/// <summary>
/// The clan's vault: members give chips to it, the owner (and the deputy, when the configuration lets him) rescues members from it,
/// and both are written in the day's logs. The vault and the member's balance change in one transaction.
/// </summary>
public sealed class ClanVault
{
    /// <summary>
    /// A gift must reach the first amount and leave at least the second in the giver's account.
    /// </summary>
    public const long SmallestGift = 1_000_000, KeptAfterGift = 10_000_000;
    const int LogDays = 10;

    readonly GameServer server;
    readonly Clans clans;
    readonly ClanHall hall;

    /// <summary>The computer owner's answer that each member's request waits for.</summary>
    readonly Dictionary<string, Alarm> answers = [];

    public ClanVault(GameServer server, ClanHall hall)
    {
        (this.server, this.hall, clans) = (server, hall, server.Feature<Clans>());
        server.Db.Define("""
            create table if not exists clan_logs (
                clan text, day integer, kind integer, first text, second text, chip integer, created text)
            """);
        foreach (var clan in Clans.All)
        {
            var room = server.Feature<ClanRooms>().RoomOf(clan);
            hall.Handle(room, CommandKey.REQUEST_CUU_TRO, AskForHelp);
            // Only the owner and the deputy see who asked; a plain member is answered with an empty list rather than left waiting.
            hall.Handle(room, CommandKey.GET_LIST_THANH_VIEN_CUU_TRO, (player, state, _) =>
                hall.Reply(player, hall.Members(state, CommandKey.GET_LIST_THANH_VIEN_CUU_TRO, "requesthelps",
                    state.RoleOf(player.AccountId) == ClanRole.Member
                        ? []
                        : server.Db.Query($"select account from clan_help_requests where clan = {clan.Id}", row => row.GetString(0)))));
            hall.Handle(room, CommandKey.REJECT_CUU_TRO, Reject);
            hall.Handle(room, CommandKey.HELP_MEMBER_BANGHOI, (player, state, request) => Rescue(player.AccountId, state, request));
            hall.Handle(room, CommandKey.CONTRIBUTE_CLAN, Give);
            hall.Handle(room, "requestClanHep", (player, state, request) => SendLog(player, state, request, LogKind.Help));
            hall.Handle(room, "requestClanContribute", (player, state, request) => SendLog(player, state, request, LogKind.Gift));
        }
    }

    /// <summary>
    /// The values are stored as numbers in clan_logs.kind, Help as 0 and Gift as 1, so reordering
    /// them would mix up the logs already written.
    /// </summary>
    enum LogKind { Help, Gift }

    void AskForHelp(Player player, ClanState state, GamePacket request)
    {
        if (state.RoleOf(player.AccountId) == ClanRole.Owner)
        {
            hall.Reply(player, ClanHall.Refusal(CommandKey.REQUEST_CUU_TRO, "Bang Chủ Không Thể Xin Cứu Trợ!"));
            return;
        }
        // The account is the table's key, so a new request replaces the member's earlier one, even
        // one made to another clan.
        server.Db.Execute($"insert or replace into clan_help_requests values ({player.AccountId}, {state.Clan.Id})");
        hall.Reply(player, new GamePacket(CommandKey.REQUEST_CUU_TRO).Put("status", 1));
        // A computer owner answers a request after a moment, with the largest rescue that its rules allow up to 5M; a request sent
        // again before that is the same request, answered once.
        if (server.Zone.FindByAccount(state.Owner) is not { IsComputer: true } || answers.GetValueOrDefault(player.AccountId) is { IsPending: true })
            return;
        answers[player.AccountId] = server.Scheduler.After(server.Random.Between(2, 4), () =>
        {
            // The entry goes first, so the member can ask again from here on. The clan's row is
            // then read anew, because its owner, vault or limits may have changed during the wait.
            answers.Remove(player.AccountId);
            var now = hall.Table[state.Clan];
            // With limits of 1,000,000 and 50,000,000 this gives 5,000,000; with an upper limit of
            // 3,000,000 it gives 3,000,000. Math.Clamp throws if the lower limit exceeds the
            // upper.
            var chip = Math.Clamp(5_000_000, now.MinHelp, now.MaxHelp);
            var asks = new GamePacket(CommandKey.HELP_MEMBER_BANGHOI).Put("memberid", player.AccountId).Put("chip", chip).Put("times", 1);
            Rescue(now.Owner, now, asks, onlyIfWaiting: true);
        });
    }

    void Reject(Player player, ClanState state, GamePacket request)
    {
        var member = request.AccountId("memberid");
        // The delete doubles as the check: 0 rows means that no such request waits in this clan.
        // It stands after the role test, so a plain member's attempt deletes nothing.
        if (state.RoleOf(player.AccountId) == ClanRole.Member
            || server.Db.Execute($"delete from clan_help_requests where account = {member} and clan = {state.Clan.Id}") == 0)
        {
            hall.Reply(player, ClanHall.Refusal(CommandKey.REJECT_CUU_TRO, "Không Tìm Thấy Yêu Cầu Cứu Trợ!"));
            return;
        }
        hall.Reply(player, new GamePacket(CommandKey.REJECT_CUU_TRO).Put("status", 1).Put("memberid", member));
    }

    /// <summary>
    /// Pays a rescue from the vault. An owner may rescue any member, but a rescue that answers a request pays only a member whose request
    /// still waits, and takes the request in the same transaction.
    /// </summary>
    void Rescue(string helper, ClanState state, GamePacket request, bool onlyIfWaiting = false)
    {
        var (member, chip) = (request.AccountId("memberid"), request.GetLong("chip"));
        // Only a VIP clan can multiply a rescue; elsewhere the number sent is ignored and counts
        // as 1.
        var times = state.IsVipClan == 1 ? request.GetInt("times") : 1;
        // A total of -1 marks an unusable number of times or product. For 5,000,000 chips, 3 times
        // gives 15,000,000, while 0 or 11 times gives -1. The limits below are compared with the
        // single amount, not with this total.
        var total = times is >= 1 and <= 10 ? Amount.Product(chip, times) ?? -1 : -1;
        var refusal = state.RescueLimitOf(helper) == 0 ? "Bạn Không Có Quyền Cứu Trợ!"
            : clans.Of(member) != state.Clan ? "Thành Viên Không Có Trong Bang!"
            : total < 0 ? "Số Lần Cứu Trợ Không Hợp Lệ!"
            : chip < state.MinHelp ? $"Số Tiền Muốn Cứu Trợ Phải Lớn Hơn {Packed.Write(state.MinHelp)}"
            : chip > state.RescueLimitOf(helper) ? $"Số Tiền Muốn Cứu Trợ Phải Nhỏ Hơn {Packed.Write(state.RescueLimitOf(helper))}"
            : null;
        // The steps run in order and stop at the first that fails. The delete stands on the left
        // of the "or", so it runs in either case: a rescue given unasked also clears a request
        // that happens to wait.
        var done = refusal is null && server.Db.TryTransaction(() =>
            (server.Db.Execute($"delete from clan_help_requests where account = {member} and clan = {state.Clan.Id}") == 1 || !onlyIfWaiting)
            && hall.Table.TryMoveVault(state.Clan, -total, "clan rescue") && server.Ledger.TryPost("clan rescue", new Posting(member, total)));
        if (!done)
        {
            var asker = server.Zone.FindByAccount(helper);
            // With no refusal from the checks, it was the transaction that failed, and the vault
            // message stands in. The helper may be offline, since an alarm can call this for the
            // owner.
            if (asker is not null) hall.Reply(asker, ClanHall.Refusal(CommandKey.HELP_MEMBER_BANGHOI, refusal ?? "Bang Khố Không Đủ Chip!"));
            return;
        }
        Log(state.Clan, LogKind.Help, hall.Table.NameOf(helper), hall.Table.NameOf(member), total);
        // Here "chip" carries the vault after the payment and "receive_chip" the amount paid; in
        // the gift's packet "chip" is the gift itself.
        var packet = new GamePacket(CommandKey.HELP_MEMBER_BANGHOI).Put("chip", hall.Table[state.Clan].Vault).Put("receive_chip", total);
        hall.Announce(state.Clan, packet, member);
        if (server.Zone.FindByAccount(member) is { } rescued)
        {
            hall.Reply(rescued, new GamePacket(CommandKey.RECEIVE_HELP_BANGHOI).Put("receive_chip", total));
            rescued.SendChips();
        }
    }

    void Give(Player player, ClanState state, GamePacket request)
    {
        var chip = request.GetLong("chip");
        // From a balance of 12,000,000 a gift of 2,000,000 leaves exactly 10,000,000 and passes;
        // 2,000,001 is refused. The minimum is tested first, so negative amounts never reach the
        // subtraction.
        var refusal = chip < SmallestGift ? "Số Tiền Quyên Góp Tối Thiểu Là 1M"
            : server.Ledger.Balance(player.AccountId) - chip < KeptAfterGift ? "Số Tiền Còn Lại Trong Tài Khoản Tối Thiểu Phải Là 10M" : null;
        var done = refusal is null && server.Db.TryTransaction(() =>
            server.Ledger.TryPost("clan gift", new Posting(player.AccountId, -chip)) && hall.Table.TryMoveVault(state.Clan, chip, "clan gift"));
        if (!done)
        {
            hall.Reply(player, ClanHall.Refusal(CommandKey.CONTRIBUTE_CLAN, refusal ?? "Bạn Không Đủ Chip!"));
            return;
        }
        // Counted only once the chips have moved, because this total orders the member list.
        clans.AddContribution(player.AccountId, chip);
        Log(state.Clan, LogKind.Gift, player.Name, "", chip);
        var packet = new GamePacket(CommandKey.CONTRIBUTE_CLAN)
            .Put("chip", chip).Put("clan_chip", hall.Table[state.Clan].Vault).Put("user_chip", player.Chips);
        hall.Announce(state.Clan, packet, player.AccountId);
    }

    void Log(Clan clan, LogKind kind, string first, string second, long chip)
    {
        // The written time is Vietnam's and serves for display; the day column beside it is what
        // SendLog searches by. A gift has no second name and stores "".
        var now = server.Clock.GetUtcNow().ToOffset(Calendar.VietnamTime);
        var created = now.ToString("dd/MM/yyyy HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        server.Db.Execute($"insert into clan_logs values ({clan.Id}, {server.Clock.Today()}, {(int)kind}, {first}, {second}, {chip}, {created})");
    }

    void SendLog(Player player, ClanState state, GamePacket request, LogKind kind)
    {
        // The index counts back from today: 0 is today and -1 yesterday. A 3 is read as 0 and a
        // -30 as -10, so at most ten days back can be asked for.
        var index = Math.Clamp(request.GetInt("index"), -LogDays, 0);
        var rows = server.Db.Query(
            $"select first, second, chip, created from clan_logs where clan = {state.Clan.Id} and kind = {(int)kind} and day = {server.Clock.Today() + index} order by rowid desc",
            row => kind == LogKind.Help
                ? new DataObject { ["helpBy"] = row.GetString(0), ["user_name"] = row.GetString(1), ["chip"] = row.GetInt64(2), ["created_date"] = row.GetString(3) }
                : new DataObject { ["user_name"] = row.GetString(0), ["chip"] = row.GetInt64(2), ["created_date"] = row.GetString(3) });
        var command = kind == LogKind.Help ? "requestClanHep" : "requestClanContribute";
        var answer = new GamePacket(command);
        answer.param[kind == LogKind.Help ? "helplogs" : "contribute_logs"] = new DataArray(rows);
        hall.Reply(player, answer);
    }
}
