/*
 * Lends chips to players and takes payments over four zone commands: info, borrow, pay and
 * history. The loans table holds one row per account with principal and interest apart, while
 * loan_history gains a row for each change. Borrow and Pay read the row through Owed, work out the
 * new totals and store them with Write inside a transaction that also moves the chips. Ledger.Held
 * is told the opposite side of what is owed, so a change to either flow must keep the two in step.
 */
using System.Globalization;
using Tavrell.Domain.Estates;

namespace Tavrell.DevServer.Estates;

/// <summary>
/// Chips lent by the house up to a limit that grows with the VIP level. Each borrowing adds its interest to what is owed; a payment
/// settles the interest first, then the principal. The chips and the debt change in one transaction.
/// </summary>
public sealed class Loans
{
    public const long CreditPerVipLevel = 10_000_000;
    public const int InterestPercent = 5;

    /// <summary>The kinds of the history: borrowed, principal paid back, interest paid.</summary>
    public const int Borrowed = 1, PrincipalPaid = 2, InterestPaid = 3;

    readonly GameServer server;

    public Loans(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists loans (account integer primary key references accounts, debt integer, interest integer);
            create table if not exists loan_history (account integer references accounts, at text, type integer, chips integer)
            """);
        server.Zone.On(MoneyCommands.CREDIT_INFO, (player, _) => player.Send(Info(player.Account)));
        server.Zone.On(MoneyCommands.CREDIT_BORROW, (player, request) => player.Send(Borrow(player.Account, request.GetLong("chipborrow"))));
        server.Zone.On(MoneyCommands.CREDIT_PAY, (player, request) => player.Send(Pay(player.Account, request.GetLong("paidchip"))),
            refusal: reason => Refused(new GamePacket(MoneyCommands.CREDIT_PAY), reason));
        server.Zone.On(MoneyCommands.CREDIT_HISTORY, (player, _) => player.Send(History(player.Account)));
    }

    /// <summary>
    /// VIP level 3 may owe 30,000,000 in principal; level 0 has a limit of 0.
    /// </summary>
    public static long LimitOf(int vipLevel) => vipLevel * CreditPerVipLevel;

    /// <summary>
    /// An account that never borrowed has no row, and Owed then yields the default pair (0, 0).
    /// </summary>
    GamePacket Info(UserAccount account)
    {
        var (debt, interest) = Owed(account.Id);
        return new GamePacket(MoneyCommands.CREDIT_INFO)
            .Put("uservip", (long)account.VipLevel).Put("maxcredit", LimitOf(account.VipLevel)).Put("debt", debt)
            .Put("mortgageVip", debt > 0 ? account.VipLevel : 0L).Put("interest", interest);
    }

    GamePacket Borrow(UserAccount account, long chips)
    {
        var answer = new GamePacket(MoneyCommands.CREDIT_BORROW);
        var (debt, interest) = Owed(account.Id);
        if (chips < 1) return Refused(answer, "Số chip vay phải lớn hơn 0.");
        // Only the principal is measured against the limit; unpaid interest takes up none of it.
        if (!Amount.Within(debt, chips, LimitOf(account.VipLevel))) return Refused(answer, "Vượt hạn mức vay của cấp VIP của bạn.");
        // Interest is charged once, at borrowing: 1,000,000 chips add 50,000. A null from the
        // Amount helpers is treated as a refusal, before anything is written.
        var charged = Amount.Percent(chips, InterestPercent);
        if (charged is null || Amount.Sum(interest, charged.Value) is not { } owedInterest || Amount.Sum(chips, charged.Value) is not { } owed)
            return Refused(answer, "Vượt hạn mức vay của cấp VIP của bạn.");

        var lent = server.Db.TryTransaction(() =>
        {
            // For 1,000,000 borrowed, the debt grows by 1,000,000, Held gets -1,050,000 and the
            // player receives 1,000,000. The debt is written in the same transaction as the post,
            // whose result decides the answer.
            Write(account.Id, debt + chips, owedInterest, Borrowed, chips);
            // What is owed is kept below zero, so that the house takes the interest when it is charged.
            server.Ledger.Held("loan", -owed);
            return server.Ledger.TryPost("loan", new Posting(account.Id, chips));
        });
        return lent ? answer.Put("status", 1) : Refused(answer, Ledger.Full);
    }

    GamePacket Pay(UserAccount account, long chips)
    {
        var answer = new GamePacket(MoneyCommands.CREDIT_PAY);
        var (debt, interest) = Owed(account.Id);
        // Should the sum not fit, the largest long stands in, and the payment is then bounded by
        // the chips offered.
        var owed = Amount.Sum(debt, interest) ?? long.MaxValue;
        if (owed == 0) return Refused(answer, "Bạn không có khoản nợ nào.");
        if (chips < 1) return Refused(answer, "Số chip trả phải lớn hơn 0.");
        // Offering more than is owed pays off just what is owed.
        var paid = Math.Min(chips, owed);
        if (paid > server.Ledger.Balance(account.Id)) return Refused(answer, "Bạn không đủ chip để trả nợ.");

        // With a debt of 1,000,000 and interest of 50,000, paying 200,000 puts 50,000 toward
        // interest and 150,000 toward principal, leaving 850,000 and 0.
        var towardInterest = Math.Min(paid, interest);
        server.Db.Transaction(() =>
        {
            if (towardInterest > 0) Write(account.Id, debt, interest - towardInterest, InterestPaid, towardInterest);
            // Principal is reached only once the interest is fully covered, so writing 0 for it is
            // right. A payment that covers both leaves two history rows, and this second Write
            // replaces the totals of the first.
            if (paid > towardInterest) Write(account.Id, debt - (paid - towardInterest), 0, PrincipalPaid, paid - towardInterest);
            server.Ledger.Held("loan payment", paid);
            server.Ledger.Post("loan payment", new Posting(account.Id, -paid));
        });
        return answer.Put("status", 1);
    }

    GamePacket History(UserAccount account)
    {
        // Sends the latest 50 entries, newest first.
        var rows = server.Db.Query(
            $"select type, chips, at from loan_history where account = {account.Id} order by rowid desc limit 50",
            row => new DataObject { ["type"] = row.GetInt32(0), ["chip"] = row.GetInt64(1), ["created_date"] = row.GetString(2) });
        var history = new DataArray(rows);
        var answer = new GamePacket(MoneyCommands.CREDIT_HISTORY);
        answer.param["history"] = history;
        return answer;
    }

    static GamePacket Refused(GamePacket answer, string message) => answer.Put("status", -1).Put("message", message);

    (long Debt, long Interest) Owed(string accountId) =>
        server.Db.Query($"select debt, interest from loans where account = {accountId}", row => (row.GetInt64(0), row.GetInt64(1)))
            .FirstOrDefault();

    /// <summary>
    /// Takes the new totals, not differences, and overwrites the account's row; chips is the amount
    /// of this one step, for the history. Call it inside the transaction that moves the chips.
    /// </summary>
    void Write(string accountId, long debt, long interest, int type, long chips)
    {
        var at = server.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(7)).ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);
        server.Db.Execute($"insert or replace into loans values ({accountId}, {debt}, {interest})");
        server.Db.Execute($"insert into loan_history values ({accountId}, {at}, {type}, {chips})");
    }
}
