using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Dice;

/// <summary>Bets against the house on the places of a mat: all that the Tai Xiu and Bau Cua rooms share.</summary>
public abstract class DiceRoom : RoundRoom
{
    /// <summary>The first one into an empty room waits four seconds for the first betting window.</summary>
    const int WakingClock = RoundClock.BettingOpens + 4;

    /// <summary>A client's countdown runs up to a second behind, so bets are taken until the closing second has run out.</summary>
    protected const int SettlingClock = RoundClock.BettingCloses - 1;

    protected const int HighestClock = RoundClock.RoundSeconds - 1;

    readonly DiceBoard board;
    readonly int resultClock;
    readonly Dictionary<string, Dictionary<BetPlace, long>> stakes = [];
    readonly HashSet<string> refused = [];
    Dictionary<string, List<ResultEntry>> results = [];
    DiceRoll roll;

    /// <param name="resultClock">When the result goes out; the client times its next countdown from it.</param>
    protected DiceRoom(GameServer server, string name, string joinCommand, DiceBoard board, int resultClock)
        : base(server, name, joinCommand, RoundClock.RoundSeconds)
    {
        (this.board, this.resultClock) = (board, resultClock);
        (ListsMembers, AnnouncesMovements) = (false, false);
        On(CommandKey.GET_GAME_ROOM_INFO, (player, _) => Send(player, new GamePacket(CommandKey.GET_GAME_ROOM_INFO)
            .Put(ParamKey.CHIP, player.Chips)
            .Put(ParamKey.BET_DATA, BetList(stakes.GetValueOrDefault(player.AccountId) ?? []))
            .Put(ParamKey.CURRENT_TIME, Clock)));
        On(CommandKey.BET, Bet);
    }

    protected override bool HasOpenStakes => stakes.Count > 0;

    /// <summary>Everybody's stakes per place; empty without a stake.</summary>
    protected string Totals => BetList(stakes.Values.SelectMany(own => own).AggregateBy(bet => bet.Key, 0L, (sum, bet) => sum + bet.Value));

    /// <summary>The countdown of the round, as the clients are told it: 24 down to 0.</summary>
    public int Clock => HighestClock - Second;

    protected abstract string? KindOf(GamePacket bet);

    protected override int Wake() => HighestClock - WakingClock;

    protected override void Welcome(Player player) => Send(player, new GamePacket(CommandKey.JOIN_GAME));

    protected override void OnSecond()
    {
        if (Clock == SettlingClock) Settle();
        if (Clock == resultClock) Announce();
    }

    static string BetList(IEnumerable<KeyValuePair<BetPlace, long>> bets) =>
        Packed.JoinList('$', bets.Select(bet => Packed.Join(':', bet.Key.Kind, bet.Value)));

    void Bet(Player player, GamePacket request)
    {
        var amount = request.GetLong(ParamKey.BET_MONEY);
        if (Clock is <= RoundClock.BettingOpens and >= RoundClock.BettingCloses && TXUtil.Stakes.Contains(amount)
            && board.Find(KindOf(request) ?? "") is { } place && Server.Ledger.TryStake(Name, player.AccountId, amount))
        {
            var own = stakes[player.AccountId] = stakes.GetValueOrDefault(player.AccountId) ?? [];
            own[place] = own.GetValueOrDefault(place) + amount;
            // The chips told at a refusal do not hold this stake, which the client took off before the refusal came.
            if (refused.Contains(player.AccountId)) player.SendChips();
        }
        else
        {
            // The client took the stake off its balance without waiting for an answer.
            refused.Add(player.AccountId);
            player.SendChips();
        }
    }

    void Settle()
    {
        roll = Throw();
        results = stakes.ToDictionary(
            own => own.Key,
            own => own.Value.Select(bet => new ResultEntry(bet.Key.Kind, bet.Value, bet.Key.PayBack(bet.Value, roll))).ToList());
        Server.Ledger.Settle(Name, results.Select(own => new Posting(own.Key, own.Value.SaturatingSum(entry => entry.Get))));
        stakes.Clear();
        refused.Clear();
        TellAbsent(results.Keys);
    }

    void Announce()
    {
        foreach (var player in People)
        {
            var result = results.TryGetValue(player.AccountId, out var entries)
                ? new RoundResult(entries, entries.SaturatingSum(entry => entry.Get), player.Chips).Pack()
                : "";
            Send(player, new GamePacket(CommandKey.END_GAME)
                .Put(ParamKey.DICE_RESULT, roll.Pack(DiceRoll.RoomSeparator))
                .Put(ParamKey.GAME_RESULT, result));
        }
    }
}
