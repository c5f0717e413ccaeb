/*
 * Takes chip bets on the matches of the current star contest and settles them once a moderator
 * names the winner. Matches and bets live in the database and are read again for each request, so
 * no match state is kept in memory here. A stake leaves the account through the ledger when the
 * bet is placed, and winning bets are paid through it when the result is recorded. Seat and
 * SetWinner both pass through Refusal first and rely on it for the match's existence. SetWinner
 * then stores the winner, pays the bets and advances the contest in one transaction.
 */
using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Events;

// The matches of the contest: the players' bets on them, and the moderators' seating and results.
public sealed partial class StarContests
{
    /// <summary>
    /// A snapshot of one row that does not follow later updates. Winner is null until the match is
    /// decided, and Seated counts first and repeated seatings alike.
    /// </summary>
    sealed record Match(long Id, long Contest, bool IsFinal, string First, string Second, string? Winner, int Seated, string Time)
    {
        /// <summary>
        /// An empty id never matches, even where First or Second is itself empty.
        /// </summary>
        public bool Has(string player) => player != "" && (player == First || player == Second);
    }

    /// <summary>
    /// Gives null when no row has the id. Columns are read by position, so the select list and the
    /// row lambda must change together.
    /// </summary>
    Match? Find(string? id) => server.Db.Query(
        $"select id, contest, final, player1, player2, winner, seated, time from star_matches where id = {id ?? ""}",
        row => new Match(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2) == 1, row.GetString(3), row.GetString(4),
            row.IsDBNull(5) ? null : row.GetString(5), row.GetInt32(6), row.GetString(7))).FirstOrDefault();

    /// <summary>
    /// A sum over no rows is null in SQL; coalesce turns it into 0 for a player nobody has bet on.
    /// </summary>
    long StakedOn(long match, string player) =>
        server.Db.Number($"select coalesce(sum(amount), 0) from star_match_bets where match = {match} and player = {player}");

    GamePacket Matches()
    {
        // Only ids are read here and Find loads each row, which keeps the column mapping in one
        // place. The ! rests on the ids having just come from the same table.
        var matches = server.Db.Query($"select id from star_matches where contest = {Current} order by id", row => row.GetInt64(0))
            .Select(id => Find($"{id}")!);
        return new GamePacket(StarCommands.Matches, new DataObject
        {
            ["matchcompetitors"] = new DataArray(matches.Select(match => new DataObject
            {
                ["id"] = $"{match.Id}",
                ["player_1_id"] = match.First,
                ["player_1_name"] = NameOf(match.First),
                ["totalBetPlayer1"] = StakedOn(match.Id, match.First),
                ["player_2_id"] = match.Second,
                ["player_2_name"] = NameOf(match.Second),
                ["totalBetPlayer2"] = StakedOn(match.Id, match.Second),
                ["time"] = (match.IsFinal ? "Chung kết " : "Bán kết ") + match.Time,
                ["winner"] = match.Winner ?? "",
            }))
        });
    }

    /// <summary>
    /// The checks run from the match to the money, and the first to fail sends the only answer; an
    /// amount that is missing or not a long counts as not chosen. The insert is handed to TryBuy,
    /// so that charge and bet record belong to one purchase. Its two zeros are returned and final,
    /// which PayMatchBets fills in for winning bets.
    /// </summary>
    void BetOnMatch(Player player, GamePacket request)
    {
        var answer = new GamePacket(StarCommands.BetMatch);
        var (match, chosen) = (Find(request.GetString("id")), request.AccountId("player_id"));
        // A match of another contest gets the same answer as an unknown one. The null test must
        // come first, since the others read the match.
        if (match is null || match.Contest != Current || !match.Has(chosen))
            player.Send(Refused(answer, "Cặp đấu không tồn tại."));
        else if (match.Winner is not null)
            player.Send(Refused(answer, "Cặp đấu đã có kết quả."));
        else if (request.param["betmoney"] is not long amount || amount <= 0)
            player.Send(Refused(answer, "Bạn chưa chọn số chip cược."));
        // Every bet on the match may come back with the others' stakes, so their sum must be one that a long can hold.
        else if (Amount.Sum(server.Db.Number($"select coalesce(sum(amount), 0) from star_match_bets where match = {match.Id}"), amount) is null)
            player.Send(Refused(answer, "Số chip cược vượt quá mức có thể trả thưởng."));
        else if (!server.Ledger.TryBuy("star match " + match.Id, player.AccountId, amount, Currency.Chip, () => server.Db.Execute(
            $"insert into star_match_bets values ({match.Id}, {player.AccountId}, {chosen}, {amount}, 0, 0, {Now})")))
            player.Send(Refused(answer, "Bạn không đủ chip để cược."));
        else
        {
            player.Send(answer.Put("status", 1).Put("betmoney", amount));
            player.SendChips();
        }
    }

    GamePacket MatchHistory(Player player, string? id)
    {
        var match = Find(id);
        // An unknown id gives an empty list, not a refusal. finalMoney includes the stake: a bet
        // of 100 that gains 50 shows 100 returned and 150 final, while an open or lost bet shows 0
        // for both.
        var bets = match is null ? [] : server.Db.Query($"""
            select player, amount, returned, final, at from star_match_bets where match = {match.Id} and account = {player.AccountId}
            order by rowid desc limit {HistoryLength}
            """, row => new DataObject
        {
            ["playername"] = NameOf(row.GetString(0)),
            ["resultPlayername"] = match.Winner is { } winner ? NameOf(winner) : "",
            ["betmoney"] = row.GetInt64(1),
            ["returnMoney"] = row.GetInt64(2),
            ["finalMoney"] = row.GetInt64(3),
            ["created_date"] = DateText(row.GetInt64(4)),
        });
        return new GamePacket(StarCommands.MatchHistory, new DataObject { ["betting"] = new DataArray(bets) });
    }

    /// <summary>Records that a player was seated at the match's table; seating again needs a first seating.</summary>
    GamePacket Seat(Player moderator, GamePacket request)
    {
        var answer = new GamePacket(StarCommands.Seat);
        // Must precede the lookup below, whose ! holds because Refusal has already found the
        // match.
        if (Refusal(moderator, request) is { } refusal) return Refused(answer, refusal);
        var match = Find(request.GetString("id"))!;
        var again = request.GetInt("is_rejoin") == 1;
        if (again && match.Seated == 0) return Refused(answer, "Cặp đấu chưa được xếp bàn.");
        // Added up in SQL, so the new count does not depend on the snapshot read above.
        server.Db.Execute($"update star_matches set seated = seated + 1 where id = {match.Id}");
        return answer.Put("status", 1);
    }

    void SetWinner(Player moderator, GamePacket request)
    {
        var answer = new GamePacket(StarCommands.SetWinner);
        if (Refusal(moderator, request) is { } refusal)
        {
            moderator.Send(Refused(answer, refusal));
            return;
        }
        var (match, winner) = (Find(request.GetString("id"))!, request.AccountId("player_id"));
        // Collects the accounts whose chips are sent again at the end. A set, because one account
        // may have several bets on the match.
        var paid = new HashSet<string>(server.Db.Query(
            $"select account from star_match_bets where match = {match.Id}", row => row.GetString(0)));
        if (match.IsFinal)
            paid.UnionWith(server.Db.Query($"select account from star_predictions where contest = {match.Contest}", row => row.GetString(0)));
        // All three steps stand or fall together, so a winner is not stored with its bets unpaid.
        // Refusal has established that the winner is one of the two players, which makes the other
        // one the loser passed to Advance. Messages wait until the transaction has returned.
        server.Db.Transaction(() =>
        {
            server.Db.Execute($"update star_matches set winner = {winner} where id = {match.Id}");
            PayMatchBets(match.Id, winner);
            Advance(match.Contest, winner == match.First ? match.Second : match.First, match.IsFinal);
        });
        moderator.Send(answer.Put("status", 1));
        // Losing bettors are included too; an account not found in the zone is skipped.
        foreach (var account in paid) server.Zone.FindByAccount(account)?.SendChips();
    }

    /// <summary>The winners' bets come back with a share of the losers' stakes, in proportion; with no winning bet the house keeps them.</summary>
    void PayMatchBets(long match, string winner)
    {
        // With no winning bet, won is 0, but then the loop below has no rows and the division by
        // won does not run.
        var (won, lost) = (StakedOn(match, winner),
            server.Db.Number($"select coalesce(sum(amount), 0) from star_match_bets where match = {match} and player != {winner}"));
        var bets = server.Db.Query($"select rowid, account, amount from star_match_bets where match = {match} and player = {winner}",
            row => (Row: row.GetInt64(0), Account: row.GetString(1), Stake: row.GetInt64(2)));
        foreach (var (row, _, stake) in bets)
        {
            // Stakes of 100 and 300 against 200 lost give 100 + 200 * 100 / 400 = 150 and 300 +
            // 150 = 450. Division rounds down, so a few chips may stay unpaid. The product can
            // exceed a long, hence Int128; the quotient cannot, as stake is at most won.
            var final = stake + (long)((Int128)lost * stake / won);
            server.Db.Execute($"update star_match_bets set returned = {stake}, final = {final} where rowid = {row}");
        }
        // Sums the final values just written, so it must follow the loop. Grouping gives each
        // account one posting however many bets it won with.
        server.Ledger.PayOut("star match " + match, server.Db.Query(
            $"select account, sum(final) from star_match_bets where match = {match} and player = {winner} group by account",
            row => new Posting(row.GetString(0), row.GetInt64(1))));
    }

    /// <summary>Why a moderator's request is refused, or null: the right is the server's to check, and the match must be undecided.</summary>
    string? Refusal(Player moderator, GamePacket request)
    {
        // Checked before the match is looked up, so others learn nothing about it. An account
        // without a sign-in name is refused.
        if (moderator.Account.SignInName is not { } name || !server.Options.Moderators.Contains(name))
            return "Bạn không có quyền quản lý giải đấu.";
        var match = Find(request.GetString("id"));
        if (match is null || match.Contest != Current || !match.Has(request.AccountId("player_id")))
            return "Cặp đấu không tồn tại.";
        // Refusing a decided match is what keeps SetWinner from paying the same bets twice.
        return match.Winner is null ? null : "Cặp đấu đã có kết quả.";
    }
}
