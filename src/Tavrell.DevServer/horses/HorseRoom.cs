using Tavrell.Domain.Horses;

namespace Tavrell.DevServer.Horses;

/// <summary>
/// The horse room: a betting period, then a race whose order is drawn, stored and paid when betting ends, one after another while
/// somebody is in the room or has chips at stake. The order is told only once its race is paid, and the results when the client's
/// race is over; until then the room shows the race before as the latest.
/// </summary>
public sealed class HorseRoom : ServerRoom
{
    /// <summary>The race starts a moment after betting ends, and its results are told when the client's animation is surely over.</summary>
    static readonly TimeSpan StartDelay = TimeSpan.FromSeconds(1.5), RaceTime = TimeSpan.FromSeconds(27);

    const int LeastRatio = 4, MostRatio = 14, WinnersShown = 8, HistoryRows = 15;

    readonly HorseBook book;
    readonly AlarmGroup alarms;
    readonly Dictionary<string, int> ratios = [];
    readonly Dictionary<string, Dictionary<string, long>> stakes = [];
    TimeSpan phaseEnds;
    int race;
    bool running, isRun;

    public HorseRoom(GameServer server) : base(server, "Horses", "Horses")
    {
        (book, alarms) = (new HorseBook(server), new AlarmGroup(server.Scheduler));
        server.Zone.On(CommandKey.JOIN_RACING_HORSE_GAME, (player, _) => Enter(player));
        server.Zone.On(CommandKey.HISTORY_USER_BET, (player, _) => player.Send(History(player)));
        On(CommandKey.GET_GAME_ROOM_INFO, (player, _) => Send(player, RoomInfo(player)));
        On(CommandKey.BET, Bet);
        On(CommandKey.USER_EXIT, (player, _) =>
        {
            // The screen took stakes off ahead of the room; home starts from the ledger's balance.
            player.SendChips();
            Send(player, new GamePacket(CommandKey.USER_EXIT));
            Leave(player);
        });
    }

    /// <summary>The order of the next race, when a test must know it; drawn at random otherwise.</summary>
    public Func<int[]> Order { get; set; } = () => [];

    /// <summary>The newest race whose end has been told; the running one is paid but not yet over on the players' screens.</summary>
    int Told => isRun ? race - 1 : int.MaxValue;

    long MillisecondsLeft => (long)Math.Max(0, (phaseEnds - Server.Scheduler.Now).TotalMilliseconds);

    void Enter(Player player)
    {
        Join(player);
        if (!running) OpenBetting();
        Send(player, new GamePacket(CommandKey.JOIN_GAME));
    }

    void OpenBetting()
    {
        (running, isRun, race) = (true, false, book.LastRace + 1);
        stakes.Clear();
        foreach (var pair in HorsePairs.All) ratios[pair] = Server.Random.Next(LeastRatio, MostRatio + 1);
        phaseEnds = Server.Scheduler.Now + Server.Options.RaceBetting;
        alarms.After((Server.Options.RaceBetting + StartDelay).TotalSeconds, StartRace);
    }

    void StartRace()
    {
        var order = Order() is { Length: HorsePairs.Horses } chosen ? chosen : [.. Enumerable.Range(1, HorsePairs.Horses).OrderBy(_ => Server.Random.Next())];
        Order = () => [];
        var ratio = ratios[HorsePairs.Winner(order)];
        var results = book.Settle(race, order, ratio);
        (isRun, phaseEnds) = (true, Server.Scheduler.Now + RaceTime);
        // Those who left before the start watch no race: their balance is the paid one from now on.
        TellAbsentBettors(results);
        Broadcast(new GamePacket(CommandKey.RESULT_RACING_HORSE).Put(HorseKey.HorseWin, order));
        alarms.After(RaceTime.TotalSeconds, () => Finish(results, ratio));
    }

    void Finish(IReadOnlyDictionary<string, List<HorseBet>> results, int ratio)
    {
        OpenBetting();
        foreach (var player in People)
        {
            var end = Board(new GamePacket(CommandKey.RESULT_RACING_HORSE_COMPLETE))
                .Put(HorseKey.TimeBet, MillisecondsLeft).Put(HorseKey.Ratio, ratio);
            if (results.TryGetValue(player.AccountId, out var bets))
            {
                end.param[HorseKey.Result] = new DataArray(bets.GroupBy(bet => bet.Slot).Select(slot => new DataObject
                {
                    [HorseKey.Slot] = slot.Key,
                    [HorseKey.ChipWin] = slot.Sum(bet => bet.Win),
                    [HorseKey.Chip] = slot.Sum(bet => bet.Stake),
                }));
                end.Put(HorseKey.Chip, player.Chips);
            }
            Send(player, WinHistory(end));
        }
        // A bettor who went to another room during the race, without saying so here, hears of the payout at the latest now.
        TellAbsentBettors(results);
        // Nobody waits for the next race: the room sleeps until somebody comes in.
        if (!People.Any())
        {
            alarms.CancelAll();
            running = false;
        }
    }

    void TellAbsentBettors(IReadOnlyDictionary<string, List<HorseBet>> results)
    {
        foreach (var absent in results.Keys.Where(account => People.All(player => player.AccountId != account)))
            Server.Zone.FindByAccount(absent)?.SendChips();
    }

    void Bet(Player player, GamePacket request)
    {
        var (slot, stake) = (request.GetString(HorseKey.Slot) ?? "", request.GetLong(HorseKey.BetMoney));
        var own = stakes.GetValueOrDefault(player.AccountId) ?? [];
        // The player's bets on one pair are paid and told together: their prizes must add up to what a long can hold.
        if (isRun || MillisecondsLeft <= 0 || !ratios.TryGetValue(slot, out var ratio) || stake < 1000
            || Amount.Sum(own.GetValueOrDefault(slot), stake) is not { } onSlot || Amount.Product(onSlot, ratio) is null
            || !book.TryPlace(race, player.AccountId, slot, stake, ratio))
            return;
        stakes[player.AccountId] = own;
        own[slot] = own.GetValueOrDefault(slot) + stake;
        Send(player, new GamePacket(CommandKey.BET)
            .Put(HorseKey.Slot, slot).Put(HorseKey.BetMoney, stake).Put(HorseKey.Ratio, ratio).Put(HorseKey.UserName, player.Name));
    }

    GamePacket RoomInfo(Player player)
    {
        var info = Board(new GamePacket(CommandKey.GET_GAME_ROOM_INFO))
            .Put(HorseKey.UserName, player.Name).Put(HorseKey.Chip, player.Chips).Put(HorseKey.IsRunning, isRun)
            .Put(isRun ? HorseKey.TimeRemain : HorseKey.TimeBet, MillisecondsLeft);
        if (stakes.GetValueOrDefault(player.AccountId) is { } own) info.param[HorseKey.MyBets] = Totals([own]);
        if (book.LastOrder(Told) is { Length: > 0 } last) info.Put(HorseKey.HorseWin, last);
        return WinHistory(info);
    }

    GamePacket Board(GamePacket packet)
    {
        packet.param[HorseKey.Board] = new DataArray(HorsePairs.All.Select(pair => new DataObject { [HorseKey.Slot] = pair, [HorseKey.Ratio] = ratios[pair] }));
        if (stakes.Count > 0) packet.param[HorseKey.TotalBets] = Totals(stakes.Values);
        return packet;
    }

    GamePacket WinHistory(GamePacket packet)
    {
        var winners = book.Winners(WinnersShown, Told);
        return winners.Count == 0 ? packet : packet
            .Put(HorseKey.WinHistory, winners.Select(winner => winner.Slot).ToArray())
            .Put(HorseKey.WinRatioHistory, winners.Select(winner => winner.Ratio).ToArray());
    }

    GamePacket History(Player player)
    {
        var answer = new GamePacket(CommandKey.HISTORY_USER_BET);
        answer.param[HorseKey.History] = new DataArray(book.Of(player.AccountId, HistoryRows, Told).Select(bet => new DataObject
        {
            [HorseKey.Slot] = bet.Slot,
            [HorseKey.Chip] = bet.Stake,
            [HorseKey.ChipWin] = bet.Win,
            [HorseKey.Ratio] = bet.Ratio,
        }));
        if (book.LastOrder(Told) is { Length: > 0 } last) answer.Put(HorseKey.HorseWin, last).Put(HorseKey.HorseWinRatio, book.Winners(1, Told)[0].Ratio);
        return answer;
    }

    static DataObject Totals(IEnumerable<Dictionary<string, long>> bets)
    {
        var totals = new DataObject();
        foreach (var (slot, stake) in bets.SelectMany(own => own)) totals[slot] = (totals[slot] as long? ?? 0) + stake;
        return totals;
    }
}
