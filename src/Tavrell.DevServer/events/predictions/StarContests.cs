/*
 * Runs one star-player contest after another, keeping its state in database tables, so that it
 * carries on after a restart. The constructor defines the tables, opens a contest if none is
 * current and registers the commands. Guess takes stakes while the contest is open; Advance moves
 * it on after a match, adding the final after both semi-finals, and after the final paying the
 * predictions and opening the next contest. The methods find the contest through Current, which
 * relies on one contest at a time being open or under way.
 */
using System.Globalization;
using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Events;

/// <summary>
/// The star-player contest: four computer players meet in two semi-finals and a final, whose results the moderators declare.
/// Predictions of the winner are taken until the first result and pay their stake times the odds; a bet on a match player shares
/// the stakes on the loser with the other winners' bets, in proportion to each stake. When the final is decided the next contest
/// opens. Every stake and every pay-out is one transaction with what it records.
/// </summary>
public sealed partial class StarContests
{
    /// <summary>
    /// The ratio is stored with each prediction, so a change here affects only later ones. The
    /// number of competitors is tied to the two fixed pairs in OpenContest and to the two winners
    /// that Advance waits for, so it can't be changed alone.
    /// </summary>
    public const int WinRatio = 3, Competitors = 4;
    public const long MinBetting = 100_000;
    const int HistoryLength = 50;

    readonly GameServer server;

    public StarContests(GameServer server)
    {
        this.server = server;
        // Predictions have no primary key: a player may predict more than once, and each
        // prediction is a row of its own.
        server.Db.Define("""
            create table if not exists star_contests (id integer primary key, status integer not null);
            create table if not exists star_competitors (
                contest integer references star_contests, account integer references accounts, status integer not null,
                primary key (contest, account));
            create table if not exists star_matches (
                id integer primary key, contest integer references star_contests, final integer not null, player1 integer,
                player2 integer, winner integer, seated integer not null, time text not null);
            create table if not exists star_predictions (
                contest integer references star_contests, account integer references accounts, competitor integer, amount integer,
                ratio integer, at integer);
            create table if not exists star_match_bets (
                match integer references star_matches, account integer references accounts, player integer, amount integer,
                returned integer not null, final integer not null, at integer)
            """);
        // Ids begin at 1, so 0 means that no contest is current. The transaction keeps the
        // contest, its competitors and its two matches together; a contest left without matches
        // would count as current at the next start and never be completed.
        server.Db.Transaction(() =>
        {
            if (Current == 0) OpenContest();
        });
        server.Zone.On(StarCommands.Init, (player, _) => player.Send(Describe()));
        server.Zone.On(StarCommands.Guess, (player, request) => player.Send(Guess(player, request)));
        server.Zone.On(StarCommands.GuessHistory, (player, _) => player.Send(GuessHistory(player)));
        server.Zone.On(StarCommands.Matches, (player, _) => player.Send(Matches()));
        server.Zone.On(StarCommands.BetMatch, BetOnMatch);
        server.Zone.On(StarCommands.MatchHistory, (player, request) => player.Send(MatchHistory(player, request.GetString("id"))));
        // Sent to the room joined last, which is the zone for a moderator who is at home.
        foreach (var on in (Action<string, Action<Player, GamePacket>>[])[(command, handle) => server.Zone.On(command, handle), server.Zone.OnEveryRoom])
        {
            on(StarCommands.Seat, (player, request) => player.Send(Seat(player, request)));
            on(StarCommands.SetWinner, SetWinner);
        }
    }

    /// <summary>The contest under way or open for predictions.</summary>
    long Current => server.Db.Number($"select id from star_contests where status in ({StarContest.Open}, {StarContest.UnderWay})");

    /// <summary>
    /// Reads the status of whichever contest is current at the moment of the call, not of one
    /// looked up earlier.
    /// </summary>
    int Status => (int)server.Db.Number($"select status from star_contests where id = {Current}");

    GamePacket Describe()
    {
        var contest = Current;
        // The left join keeps a competitor whom nobody has backed. His amount is null there, which
        // the sum turns into 0 and the count leaves out.
        DataArray competitors = [.. server.Db.Query($"""
            select c.account, c.status, coalesce(sum(p.amount), 0), count(p.amount) from star_competitors c
            left join star_predictions p on p.contest = c.contest and p.competitor = c.account
            where c.contest = {contest} group by c.account order by c.rowid
            """, row => new DataObject
        {
            ["id"] = row.GetString(0),
            ["username"] = NameOf(row.GetString(0)),
            ["totalBetMoney"] = row.GetInt64(2),
            ["totalBetTimes"] = row.GetInt32(3),
            ["status"] = row.GetInt32(1),
        })];
        var answer = new GamePacket(StarCommands.Init, new DataObject { ["competitors"] = competitors }).Put("status", Status);
        // The ratio and the smallest stake are sent only while predictions are taken.
        return Status == StarContest.Open ? answer.Put("win_ratio", WinRatio).Put("min_betting", MinBetting) : answer;
    }

    /// <summary>
    /// Each check answers with its own message before any chips move; the stake is taken last,
    /// together with the row that records it.
    /// </summary>
    GamePacket Guess(Player player, GamePacket request)
    {
        var answer = new GamePacket(StarCommands.Guess);
        var (contest, competitor) = (Current, request.AccountId("competitor_id"));
        if (Status != StarContest.Open) return Refused(answer, "Giải đã bắt đầu, ngưng dự đoán.");
        if (server.Db.Number($"select count(*) from star_competitors where contest = {contest} and account = {competitor}") == 0)
            return Refused(answer, "Thần bài này không có trong giải.");
        // The value must arrive as a long. One that is missing or of another type is refused with
        // the same message as a stake that is too small.
        if (request.param["betmoney"] is not long amount || amount < MinBetting)
            return Refused(answer, $"Bạn phải dự đoán ít nhất {Utilities.GetStringMoneyByLong(MinBetting)} chip.");
        // Counts the player's earlier predictions on this competitor too: 100,000 staked before
        // and 100,000 now would pay 600,000 together. Null means that a product or the sum doesn't
        // fit, and the stake is refused while it can still be.
        if (PaidIfWon(contest, player.AccountId, competitor, amount) is null)
            return Refused(answer, "Số chip dự đoán vượt quá mức có thể trả thưởng.");
        var staked = server.Ledger.TryBuy("star prediction " + contest, player.AccountId, amount, Currency.Chip, () => server.Db.Execute(
            $"insert into star_predictions values ({contest}, {player.AccountId}, {competitor}, {amount}, {WinRatio}, {Now})"));
        return staked ? answer.Put("status", 1).Put("chip", player.Chips) : Refused(answer, "Bạn không đủ chip để dự đoán.");
    }

    /// <summary>
    /// There is no filter on the contest, so the list runs across contests, newest first, and shows
    /// the ratio stored with each prediction.
    /// </summary>
    GamePacket GuessHistory(Player player) => new(StarCommands.GuessHistory, new DataObject
    {
        ["history"] = new DataArray(server.Db.Query($"""
        select competitor, amount, at, ratio from star_predictions where account = {player.AccountId}
        order by rowid desc limit {HistoryLength}
        """, row => new DataObject
        {
            ["competitorname"] = NameOf(row.GetString(0)),
            ["betmoney"] = row.GetInt64(1),
            ["created_date"] = DateText(row.GetInt64(2)),
            ["win_ratio"] = row.GetInt32(3),
        }))
    });

    /// <summary>
    /// Must run inside a transaction and only when no other contest is current, since it checks
    /// neither.
    /// </summary>
    void OpenContest()
    {
        var contest = server.Db.Number($"select coalesce(max(id), 0) + 1 from star_contests");
        server.Db.Execute($"insert into star_contests values ({contest}, {StarContest.Open})");
        var roster = server.Roster.All;
        // Contests walk through the roster four at a time and wrap at its end: with ten computer
        // players, contest 1 takes places 0 to 3 and contest 3 takes 8, 9, 0 and 1. The roster
        // needs at least four players, as a repeated account would break the primary key of
        // star_competitors.
        var players = Enumerable.Range(0, Competitors)
            .Select(place => roster[(int)(((contest - 1) * Competitors + place) % roster.Count)].AccountId).ToList();
        foreach (var account in players)
            server.Db.Execute($"insert into star_competitors values ({contest}, {account}, 0)");
        AddMatch(contest, players[0], players[1], isFinal: false);
        AddMatch(contest, players[2], players[3], isFinal: false);
    }

    /// <summary>After a match: the loser is out, and the final follows the semi-finals; the final decides the contest.</summary>
    void Advance(long contest, string loser, bool wasFinal)
    {
        server.Db.Execute($"update star_competitors set status = {StarContest.KnockedOut} where contest = {contest} and account = {loser}");
        // The first result already ends the predictions, because Guess wants an open contest.
        // Later matches write the same value again.
        server.Db.Execute($"update star_contests set status = {StarContest.UnderWay} where id = {contest}");
        if (wasFinal)
        {
            // The match's winner must be stored before Advance is called, for it is read back here
            // and, after a semi-final, in the query below.
            var winner = server.Db.Text($"select winner from star_matches where contest = {contest} and final = 1")!;
            PayPredictions(contest, winner);
            // The finished contest gives up its status before the next one opens, so that Current
            // passes to the new contest.
            server.Db.Execute($"update star_contests set status = 0 where id = {contest}");
            OpenContest();
            return;
        }
        var winners = server.Db.Query($"select winner from star_matches where contest = {contest} and final = 0 and winner is not null",
            row => row.GetString(0));
        // After the first semi-final there is one winner and nothing happens; the second makes
        // two, and the final is added.
        if (winners.Count == 2) AddMatch(contest, winners[0], winners[1], isFinal: true);
    }

    /// <summary>What a player's predictions on a competitor pay together if he wins, one more included; null past what a long holds.</summary>
    long? PaidIfWon(long contest, string accountId, string competitor, long more) => server.Db.Query(
            $"select amount, ratio from star_predictions where contest = {contest} and account = {accountId} and competitor = {competitor}",
            row => Amount.Product(row.GetInt64(0), row.GetInt64(1)))
        .Append(Amount.Product(more, WinRatio))
        .Aggregate((long?)0, (sum, paid) => sum is { } before && paid is { } one ? Amount.Sum(before, one) : null);

    /// <summary>
    /// Each winning prediction becomes a posting of its own, at the ratio stored with it. A stake
    /// of 100,000 at 3 pays 300,000, a gain of 200,000, as the stake was taken when the prediction
    /// was made. Predictions on the others get no posting.
    /// </summary>
    void PayPredictions(long contest, string winner)
    {
        // Each player's predictions on one competitor were taken only while they could all be paid together; a balance near the limit
        // is filled and the house keeps the rest.
        var payouts = server.Db.Query(
            $"select account, amount, ratio from star_predictions where contest = {contest} and competitor = {winner}",
            row => new Posting(row.GetString(0), Amount.Product(row.GetInt64(1), row.GetInt64(2)) ?? long.MaxValue));
        server.Ledger.PayOut("star predictions " + contest, payouts);
    }

    /// <summary>
    /// The null id lets the database number the match. The null winner marks it as undecided, which
    /// is what Advance tests when it counts semi-final winners.
    /// </summary>
    void AddMatch(long contest, string first, string second, bool isFinal) =>
        server.Db.Execute($"insert into star_matches values (null, {contest}, {isFinal}, {first}, {second}, null, 0, {DateText(Now)})");

    /// <summary>
    /// Seconds since the Unix epoch, the form in which predictions store their time and which
    /// DateText expects.
    /// </summary>
    long Now => server.Clock.GetUtcNow().ToUnixTimeSeconds();

    string NameOf(string accountId) => server.Accounts[accountId].Name;

    static GamePacket Refused(GamePacket answer, string message) => answer.Put("status", 0).Put("msg", message);

    /// <summary>
    /// The invariant culture keeps the colon and slashes as written, whatever the server's own
    /// culture uses.
    /// </summary>
    static string DateText(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToOffset(Calendar.VietnamTime).ToString("HH:mm dd/MM/yyyy", CultureInfo.InvariantCulture);
}
