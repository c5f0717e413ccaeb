namespace Tavrell.DevServer;

/// <summary>The numbers are stored: add new ones at the end.</summary>
public enum Currency { Chip, Gem, Gold, VipPoint, SpecialWheelTurn, BarPoint, EventChip, EventPoint, FortuneStick }

/// <summary>Money in (positive) or out (negative) of one account.</summary>
public readonly record struct Posting(string AccountId, long Amount, Currency Currency = Currency.Chip);

/// <summary>
/// Every balance, with a journal of why it changed. No balance goes below zero, and postings made together stand or fall together.
/// The house's book says, for each reason, how much the house made (positive) or took (negative): a posting counts there, unless
/// its money is <see cref="Held"/> for players outside their balances, as in a safe, a vault, a letter or a pot.
/// The chips of a player in a running hand may still be lost there, so they pay for nothing else until it is over: every debit of them
/// that does not come <see cref="Under"/> the key of that hand throws <see cref="ChipsHeldByHandException"/>.
/// </summary>
public sealed class Ledger
{
    /// <summary>Why chips were not taken: a hand that may still cost them holds them.</summary>
    public const string HeldByHand = "Bạn đang trong ván bài: chưa thể dùng chip vào việc khác cho đến khi ván kết thúc.";

    readonly Database db;
    readonly TimeProvider clock;
    readonly Func<string, HandKey?, bool> heldAgainst;
    HandKey? passing;

    /// <param name="heldAgainst">Whether a running hand holds an account's chips against a debit that comes under the given key (none,
    /// or another hand's).</param>
    public Ledger(Database db, TimeProvider clock, Func<string, HandKey?, bool> heldAgainst)
    {
        (this.db, this.clock, this.heldAgainst) = (db, clock, heldAgainst);
        db.Define("""
            create table if not exists balances (
                account integer references accounts, currency integer, amount integer not null, primary key (account, currency));
            create table if not exists journal (at integer, account integer, currency integer, amount integer, reason text);
            create table if not exists stakes (pot text, account integer references accounts, amount integer);
            create table if not exists held_stakes (pot text, account integer references accounts, currency integer, amount integer);
            create table if not exists house (reason text, currency integer, amount integer not null, primary key (reason, currency))
            """);
        // A book kept in floating point no longer adds up to the unit: such a file is refused before anything is written to it.
        if (db.Number($"""
            select (select count(*) from house where typeof(amount) != 'integer') + (select count(*) from balances where typeof(amount) != 'integer')
            """) > 0)
            throw new InvalidDataException("The house's book or a balance holds an amount that is not a whole number.");
        // Whatever was still at stake when the server stopped was never settled.
        foreach (var pot in db.Query($"select pot from stakes union select pot from held_stakes", row => row.GetString(0))) Refund(pot);
    }

    public long Balance(string accountId, Currency currency = Currency.Chip) =>
        db.Number($"select amount from balances where account = {accountId} and currency = {currency}");

    /// <summary>What the house has made (positive) or taken (negative) of each currency, by reason.</summary>
    public List<(string Reason, Currency Currency, long Amount)> HouseBook() => db.Query(
        $"select reason, currency, amount from house where amount != 0 order by reason, currency",
        row => (row.GetString(0), (Currency)row.GetInt32(1), row.GetInt64(2)));

    /// <summary>
    /// Books a change of money kept for players outside the balances (positive when more is kept), in the transaction of the postings
    /// that move it, under their reason. A debt counts as money kept below zero. Throws, so that the transaction keeps nothing, when
    /// the book cannot hold the sum: the feature checks its own amounts first.
    /// </summary>
    public void Held(string reason, long change, Currency currency = Currency.Chip)
    {
        if (!TryBookHouse(reason, currency, change)) throw new OverflowException($"The house's book cannot hold '{reason}' {change}.");
    }

    /// <summary>Runs a hand's own postings, which may take the chips that this hand holds (and no other's).</summary>
    public T Under<T>(HandKey hand, Func<T> work)
    {
        var outer = passing;
        passing = hand;
        try
        {
            return work();
        }
        finally
        {
            passing = outer;
        }
    }

    public void Under(HandKey hand, Action work) => Under(hand, () =>
    {
        work();
        return true;
    });

    /// <summary>Makes all the postings, or none when an account cannot pay or a sum cannot be held.</summary>
    public bool TryPost(string reason, params IEnumerable<Posting> postings) =>
        db.TryTransaction(() => postings.OrderByDescending(posting => posting.Amount).All(posting => TryPostOne(reason, posting)));

    /// <summary>Why a gift, a reward or what a payment buys was refused: a balance could not hold it.</summary>
    public const string Full = "Số dư đã đạt mức tối đa.";

    /// <summary>
    /// Gives what is not a game's result (a gift, a reward, a refund, what a payment buys) and keeps its record, in one transaction.
    /// A balance that cannot hold the whole of it is not filled part way: nothing is given, the record is not kept, and the answer is
    /// <see cref="Full"/>. Null when given.
    /// </summary>
    public string? Give(string reason, IEnumerable<Posting> gifts, Action? record = null) => db.TryTransaction(() =>
    {
        if (!TryPost(reason, gifts)) return false;
        record?.Invoke();
        return true;
    }) ? null : Full;

    /// <summary>For postings known to be covered; throws otherwise.</summary>
    public void Post(string reason, params IEnumerable<Posting> postings)
    {
        if (!TryPost(reason, postings)) throw new InvalidOperationException($"An account cannot pay for '{reason}'.");
    }

    /// <summary>Takes the price and stores the goods in one transaction; false when the account cannot pay.</summary>
    public bool TryBuy(string reason, string accountId, long price, Currency currency, Action deliver) => db.TryTransaction(() =>
    {
        if (price < 0 || !TryPost(reason, new Posting(accountId, -price, currency))) return false;
        deliver();
        return true;
    });

    /// <summary>
    /// Moves money into a named pot. It comes back at the next start if the server stops before the pot is settled. False when the
    /// account cannot pay, or when the pot could not hold the sum.
    /// </summary>
    public bool TryStake(string pot, string accountId, long amount, Currency currency = Currency.Chip) => db.TryTransaction(() =>
    {
        var staked = currency == Currency.Chip
            ? db.Number($"select coalesce(sum(amount), 0) from stakes where pot = {pot}")
            : db.Number($"select coalesce(sum(amount), 0) from held_stakes where pot = {pot} and currency = {currency}");
        if (Amount.Sum(staked, amount) is null || !TryBuy(pot, accountId, amount, currency, () => Held(pot, amount, currency))) return false;
        if (currency == Currency.Chip) db.Execute($"insert into stakes values ({pot}, {accountId}, {amount})");
        else db.Execute($"insert into held_stakes values ({pot}, {accountId}, {currency}, {amount})");
        return true;
    });

    /// <summary>
    /// Makes the changes of a game's result in one transaction: each player's changes together, and a gain cut to what the balance
    /// can still hold, the rest staying with the house, so that one winner near the limit never holds up the others. Throws when a
    /// loss cannot be paid.
    /// </summary>
    public void PayOut(string reason, params IEnumerable<Posting> changes) => db.Transaction(() => Post(reason, [
        .. changes.GroupBy(change => (change.AccountId, change.Currency), change => change.Amount).Select(group =>
            new Posting(group.Key.AccountId, Amount.Capped(Balance(group.Key.AccountId, group.Key.Currency), [.. group]), group.Key.Currency))]));

    /// <summary>
    /// Closes a pot and makes the pay-outs (stakes included) in one transaction, as <see cref="PayOut"/> does. What is not paid out
    /// goes to the house.
    /// </summary>
    public void Settle(string pot, params IEnumerable<Posting> payouts) => db.Transaction(() =>
    {
        PayOut(pot, payouts);
        Held(pot, -db.Number($"select coalesce(sum(amount), 0) from stakes where pot = {pot}"));
        foreach (var (currency, staked) in db.Query(
            $"select currency, sum(amount) from held_stakes where pot = {pot} group by currency",
            row => ((Currency)row.GetInt32(0), row.GetInt64(1))))
            Held(pot, -staked, currency);
        db.Execute($"delete from stakes where pot = {pot}");
        db.Execute($"delete from held_stakes where pot = {pot}");
    });

    public void Refund(string pot) => Settle(pot, [
        .. db.Query($"select account, amount from stakes where pot = {pot}", row => new Posting(row.GetString(0), row.GetInt64(1))),
        .. db.Query(
            $"select account, amount, currency from held_stakes where pot = {pot}",
            row => new Posting(row.GetString(0), row.GetInt64(1), (Currency)row.GetInt32(2)))]);

    bool TryPostOne(string reason, Posting posting)
    {
        var (account, amount, currency) = posting;
        if (amount == 0) return true;
        if (amount < 0 && currency == Currency.Chip && heldAgainst(account, passing)) throw new ChipsHeldByHandException();
        if (Amount.Sum(Balance(account, currency), amount) is not (>= 0 and var balance)) return false;
        if (!TryBookHouse(reason, currency, amount)) return false;
        db.Execute($"insert or replace into balances values ({account}, {currency}, {balance})");
        db.Execute($"insert into journal values ({clock.GetUtcNow().ToUnixTimeSeconds()}, {account}, {currency}, {amount}, {reason})");
        return true;
    }

    // Added here rather than in SQL, which would turn a sum past the end of a long into a floating-point value.
    bool TryBookHouse(string reason, Currency currency, long amount)
    {
        if (amount == 0) return true;
        var booked = db.Number($"select amount from house where reason = {reason} and currency = {currency}");
        if (Amount.Sum(booked, amount) is not { } sum) return false;
        db.Execute($"insert or replace into house values ({reason}, {currency}, {sum})");
        return true;
    }
}
