using Tavrell.Domain.Lottery;

namespace Tavrell.DevServer.Lottery;

/// <summary>The lottery room: bets on the day's draw, the player's bets and the statistics of the last days.</summary>
public sealed class LotteryRoom : ServerRoom
{
    /// <summary>The history and the statistics look back this many days; the statistics list this many numbers.</summary>
    const int Days = 10, Listed = 10;

    readonly LotteryDraws draws;
    readonly LotteryBook book;
    readonly LotteryDay day;

    public LotteryRoom(GameServer server) : base(server, "Lottery", "Lottery")
    {
        (draws, book) = (server.Feature<LotteryDraws>(), new LotteryBook(server));
        day = new LotteryDay(server, Draw, () => People.Any());
        server.Zone.On(CommandKey.JOIN_LOTTERY_GAME, (player, _) =>
        {
            // The feed needs six days before it shows anything.
            while (draws.LastId < LotteryFeed.Days) DrawAndSettle();
            Join(player);
            day.Wake();
            Send(player, new GamePacket(CommandKey.JOIN_GAME));
        });
        On(CommandKey.LotteryInit, (player, _) => Send(player, new GamePacket(CommandKey.LotteryInit)
            .Put(ParamKey.LOTTERY_ENABLE, day.IsBettingOpen)
            .Put(ParamKey.REMAIN_TIME, (long)day.BettingLeft.TotalMilliseconds)));
        On(CommandKey.LotteryBet, Bet);
        On(CommandKey.ResultBet, (player, _) => Send(player, LotteryAnswers.Today(Today(player))));
        On(CommandKey.LotteryHistory, (player, _) =>
            Send(player, LotteryAnswers.History(book.Since(day.Draw - Days + 1, player.AccountId, DateOf))));
        On(CommandKey.AppearNumber, (player, _) => Send(player, LotteryAnswers.Numbers(CommandKey.AppearNumber, Appeared())));
        On(CommandKey.NotAppearNumber, (player, _) => Send(player, LotteryAnswers.Numbers(CommandKey.NotAppearNumber, Absent())));
        On(CommandKey.HotNumber, (player, _) =>
            Send(player, LotteryAnswers.Numbers(CommandKey.HotNumber, book.Popular(day.Draw - Days + 1).Take(Listed))));
        On(CommandKey.USER_EXIT, (player, _) =>
        {
            // The screen took stakes off ahead of the room; home starts from the ledger's balance.
            player.SendChips();
            Send(player, new GamePacket(CommandKey.USER_EXIT));
            Leave(player);
        });
    }

    void Draw()
    {
        foreach (var account in DrawAndSettle()) Server.Zone.FindByAccount(account)?.SendChips();
        day.IsDrawn = true;
    }

    /// <summary>
    /// The draw is stored, and so published in the feed, in the transaction that pays its bets: a stop at any moment leaves either
    /// both or neither, and the stakes of a day that was not drawn are given back at the next start. The accounts that won.
    /// </summary>
    IReadOnlyList<string> DrawAndSettle()
    {
        IReadOnlyList<string> winners = [];
        Server.Db.Transaction(() => winners = book.Settle(draws.Draw(Server.Clock.GetUtcNow())));
        return winners;
    }

    void Bet(Player player, GamePacket request)
    {
        var bet = new LotteryBet(request.GetInt(LotteryKey.Type), request.GetString(LotteryKey.BetNumber) ?? "", request.GetLong(LotteryKey.BetMoney));
        var verdict =
            !day.IsBettingOpen || request.param[LotteryKey.Type] is not int || LotteryKind.Of(bet.Type) is not { } kind
                || !kind.IsBetNumber(bet.BetNumber) || bet.BetMoney > LotteryKind.MaxStake ? LotteryKey.Invalid
            : bet.BetMoney < LotteryKind.MinStake ? LotteryKey.BelowMinimum
            : !book.TryPlace(day.Draw, player.AccountId, bet) ? LotteryKey.NotEnoughChips
            : LotteryKey.Accepted;
        Send(player, new GamePacket(CommandKey.LotteryBet).Put(ParamKey.RESULT_GAME, verdict));
    }

    TodayBets Today(Player player)
    {
        var bets = book.Of(day.Draw, player.AccountId);
        return new(bets.Count == 0 ? LotteryKey.NoBet : day.IsDrawn ? LotteryKey.Drawn : LotteryKey.Waiting, bets);
    }

    string DateOf(int draw) => draws.Find(draw)?.Date ?? "Hôm nay";

    /// <summary>The endings of two digits that came out most often in the last days, with how often.</summary>
    IEnumerable<(string, long)> Appeared() => draws.Newest(Days)
        .SelectMany(drawn => LotteryBoard.Of(drawn.Draw).Cells.Select(cell => cell.Number[^2..]))
        .CountBy(ending => ending).OrderByDescending(count => count.Value).ThenBy(count => count.Key, StringComparer.Ordinal)
        .Take(Listed).Select(count => (count.Key, (long)count.Value));

    /// <summary>The endings of two digits that have stayed away longest, with for how many days.</summary>
    IEnumerable<(string, long)> Absent()
    {
        var newest = draws.Newest(Days * 3);
        return Enumerable.Range(0, 100).Select(number => number.ToString("00", System.Globalization.CultureInfo.InvariantCulture))
            .Select(ending => (ending, (long)newest.TakeWhile(drawn =>
                LotteryBoard.Of(drawn.Draw).Cells.All(cell => cell.Number[^2..] != ending)).Count()))
            .OrderByDescending(absence => absence.Item2).ThenBy(absence => absence.ending, StringComparer.Ordinal).Take(Listed);
    }
}
