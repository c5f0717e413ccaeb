using Tavrell.Domain.Lottery;

namespace Tavrell.DevServer.Lottery;

/// <summary>The bets of every day, kept with their outcome once their day is drawn.</summary>
public sealed class LotteryBook
{
    readonly GameServer server;

    public LotteryBook(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists lottery_bets (
                id integer primary key, draw integer, account integer references accounts, type integer, number text,
                stake integer, win integer, hits integer)
            """);
        // The ledger gave back the stakes of a day that was never drawn.
        server.Db.Execute($"delete from lottery_bets where win is null");
    }

    public static string PotOf(int draw) => $"Lottery {draw}";

    /// <summary>Takes the stake and books the bet in one transaction; false when the account cannot pay.</summary>
    public bool TryPlace(int draw, string accountId, LotteryBet bet) => server.Db.TryTransaction(() =>
    {
        if (!server.Ledger.TryStake(PotOf(draw), accountId, bet.BetMoney)) return false;
        server.Db.Execute(
            $"insert into lottery_bets (draw, account, type, number, stake) values ({draw}, {accountId}, {bet.Type}, {bet.BetNumber}, {bet.BetMoney})");
        return true;
    });

    public IReadOnlyList<LotteryBet> Of(int draw, string accountId) => server.Db.Query(
        $"select type, number, stake, win, hits from lottery_bets where draw = {draw} and account = {accountId} order by id",
        row => new LotteryBet(row.GetInt32(0), row.GetString(1), row.GetInt64(2),
            row.IsDBNull(3) ? null : new LotteryOutcome(row.GetInt64(3) > 0, row.GetInt64(3), row.GetInt32(4))));

    /// <summary>The bets of the days from <paramref name="firstDraw"/> on, newest first.</summary>
    public IReadOnlyList<PastLotteryBet> Since(int firstDraw, string accountId, Func<int, string> dateOf) => server.Db.Query(
        $"select draw, type, number, stake, coalesce(win, -1) from lottery_bets where draw >= {firstDraw} and account = {accountId} order by id desc",
        row => new PastLotteryBet(dateOf(row.GetInt32(0)), row.GetInt32(1), row.GetString(2), row.GetInt64(3), row.GetInt64(4)));

    /// <summary>How many bets each number had in the days from <paramref name="firstDraw"/> on.</summary>
    public IReadOnlyList<(string Number, long Bets)> Popular(int firstDraw) => server.Db.Query(
        $"select number, count(*) from lottery_bets where draw >= {firstDraw} group by number order by count(*) desc, number",
        row => (row.GetString(0), row.GetInt64(1)));

    /// <summary>
    /// Pays every bet of the day in one transaction: each time its number came out pays the win of one hit. The accounts that won.
    /// </summary>
    public IReadOnlyList<string> Settle(DrawnDay day)
    {
        var board = LotteryBoard.Of(day.Draw);
        var winners = new HashSet<string>();
        server.Db.Transaction(() =>
        {
            var bets = server.Db.Query($"select id, account, type, number, stake from lottery_bets where draw = {day.Id} and win is null",
                row => (Id: row.GetInt64(0), Account: row.GetString(1), Type: row.GetInt32(2), Number: row.GetString(3), Stake: row.GetInt64(4)));
            var paid = bets.Select(bet =>
            {
                var hits = board.Find(bet.Number, bet.Type).Count;
                return (bet, hits, win: hits * (LotteryKind.Of(bet.Type)?.WinForOneHit(bet.Stake) ?? 0));
            }).ToList();
            foreach (var (bet, hits, win) in paid) server.Db.Execute($"update lottery_bets set win = {win}, hits = {hits} where id = {bet.Id}");
            server.Ledger.Settle(PotOf(day.Id), paid.Select(one => new Posting(one.bet.Account, one.win)));
            winners.UnionWith(paid.Where(one => one.win > 0).Select(one => one.bet.Account));
        });
        return [.. winners];
    }
}
