using Tavrell.Domain.Dice;
using Command = Tavrell.Domain.Dice.LuckyMiniCommandKey;
using Key = Tavrell.Domain.Dice.LuckyMiniParamKey;

namespace Tavrell.DevServer.Dice;

/// <summary>The small Tai Xiu game: everybody on Tai against everybody on Xiu. An edition of it may play another currency.</summary>
public class LuckyRoom : RoundRoom
{
    const int BettingSeconds = 30, WaitingSeconds = 15;

    /// <summary>A client refuses stakes until its waiting clock has run out, which can be a second late.</summary>
    const int RoundSeconds = BettingSeconds + WaitingSeconds + 1;

    readonly LuckyRecords records;
    readonly LuckyCrowd crowd;
    readonly Currency currency;
    LuckyPot pot = new();

    public LuckyRoom(GameServer server) : this(server, "Tai Xiu mini", Command.JOIN_LUCKY_MINi_GAME, Currency.Chip, "lucky") { }

    /// <param name="recordsPrefix">The fixed beginning of the names of the edition's tables.</param>
    protected LuckyRoom(GameServer server, string name, string? joinCommand, Currency currency, string recordsPrefix)
        : base(server, name, joinCommand, RoundSeconds)
    {
        (records, crowd, this.currency) = (new LuckyRecords(server, recordsPrefix), new LuckyCrowd(server), currency);
        On(Command.GetLuckyGameInfo, (player, _) => SendState(player));
        On(Command.LuckyBetChip, (player, request) => Send(player, Bet(player, LuckyStake.Parse(request.GetString(Key.betMoney)))));
        Answer(Command.GetSicboTop, Key.TopSicbo, _ => records.Top());
        Answer(Command.GetSicboHistory, Key.LogTx, player => records.History(player.AccountId));
        Answer(Command.GetSicBoLog100, Key.LogTx, _ => records.Log(LuckyRules.TrendLength));
    }

    protected override bool HasOpenStakes => IsBetting && pot.HasPeople;

    /// <summary>Whether a stake may be placed in this betting phase.</summary>
    protected virtual bool TakesStakes => true;

    protected bool IsBetting => Second < BettingSeconds;

    /// <summary>Each player's wins and losses since a Unix time, the best first.</summary>
    public List<(string AccountId, int Won, int Lost)> Results(long since, int length) => records.Results(since, length);

    protected long Balance(Player player) => Server.Ledger.Balance(player.AccountId, currency);

    /// <summary>What the players earn beside their winnings, posted in the same transaction.</summary>
    protected virtual IEnumerable<Posting> Rewards(IReadOnlyList<LuckyShare> shares) => [];

    /// <summary>The fifth value of a pay-out; none in the plain game.</summary>
    protected virtual long? Points(Player player) => null;

    protected override int Wake()
    {
        pot = new LuckyPot();
        return 0;
    }

    /// <summary>The client asked for the state before it joined, so it gets it unasked.</summary>
    protected override void Welcome(Player player)
    {
        Send(player, new GamePacket(Command.JOIN_LUCKY_MINi_GAME));
        SendState(player);
    }

    protected override void OnSecond()
    {
        if (Second == 0)
        {
            pot = new LuckyPot();
            Broadcast(Phase(Command.LuckyStartEvent));
        }
        else if (IsBetting)
        {
            crowd.Stake(pot);
            BroadcastTotals();
        }
        else if (Second == BettingSeconds)
        {
            crowd.Level(pot);
            BroadcastTotals();
            Settle(Throw());
        }
    }

    /// <summary>The name in front of a line is the sender's own, whatever the line claims.</summary>
    protected internal override void OnPublicMessage(Player sender, string text, DataObject extra) =>
        Say(sender, (LuckyChatLine.Parse(text) with { Name = sender.Name }).Pack());

    void Answer(string command, string key, Func<Player, object> value) =>
        On(command, (player, _) => Send(player, new GamePacket(command, new DataObject { [key] = value(player) })));

    GamePacket Phase(string command) => new GamePacket(command)
        .Put(Key.timeType, IsBetting ? LuckyRules.BettingPhase : LuckyRules.WaitingPhase)
        .Put(Key.time, BettingSeconds + (IsBetting ? 0 : WaitingSeconds) - Second);

    GamePacket WithPot(GamePacket packet) => packet.Put(Key.luckyTotalBet, pot.Totals.Pack()).Put(Key.luckyTotalUser, pot.Players.Pack());

    protected void SendState(Player player)
    {
        Send(player, WithPot(Phase(Command.GetLuckyGameInfo)).Put(Key.LogTx, records.Log(LuckyRules.StripLength)));
        // The state has no place for the player's own stakes.
        if (IsBetting && pot.StakesOf(player) != LuckyBet.Zero) Send(player, Accepted(player, LuckySide.None, 0));
    }

    void BroadcastTotals() => Broadcast(new GamePacket(Command.UpdateBetInfo)
        .Put(Key.TaiMoney, pot.Totals.taiChip).Put(Key.XiuMoney, pot.Totals.xiuChip).Put(Key.luckyTotalUser, pot.Players.Pack()));

    GamePacket Bet(Player player, LuckyStake? stake)
    {
        if (stake is not { Side: LuckySide.Tai or LuckySide.Xiu, Amount: >= LuckyRules.MinStake } || !double.IsInteger(stake.Amount))
            return Refused(LuckyRefusal.Unreadable);
        if (!IsBetting || !TakesStakes) return Refused(LuckyRefusal.RoundNotStarted);
        if (pot.StakesOf(player)[stake.Side] + stake.Amount > LuckyRules.MaxPerSide) return new GamePacket(Command.LuckyMaxBetting);
        var amount = (long)stake.Amount;
        if (!Server.Ledger.TryStake(Name, player.AccountId, amount, currency)) return Refused(LuckyRefusal.NotEnoughMoney);
        pot.Add(player, stake.Side, amount);
        return Accepted(player, stake.Side, amount);
    }

    static GamePacket Refused(LuckyRefusal reason) => new GamePacket(Command.LuckyBetFail).Put(Key.LuckyBetFailReason, (int)reason);

    GamePacket Accepted(Player player, LuckySide side, long amount) => WithPot(new GamePacket(Command.LuckyBet))
        .Put(Key.TYPE, (int)Currency.Chip).Put(Key.betMoney, amount).Put(Key.betType, (int)side)
        .Put(Key.luckyUserBet, pot.StakesOf(player).Pack()).Put(Key.NowMoney, Balance(player));

    void Settle(DiceRoll roll)
    {
        var shares = pot.Settle(LuckyRules.Winner(roll));
        var people = shares.Where(share => !share.IsComputer).ToList();
        Server.Db.Transaction(() =>
        {
            Server.Ledger.Settle(
                Name, [.. people.Select(share => new Posting(share.AccountId, share.Refund + share.Gain, currency)), .. Rewards(people)]);
            records.Add(roll, shares);
        });

        Broadcast(Phase(Command.LuckyStartEvent));
        Broadcast(new GamePacket(Command.LuckyResult)
            .Put(Key.NumDice, roll.Pack(DiceRoll.LuckySeparator)).Put(Key.LogTx, records.Log(LuckyRules.StripLength)));
        foreach (var player in People)
        {
            var own = people.FindAll(share => share.AccountId == player.AccountId);
            var payout = new LuckyPayout(LuckyPot.PerSide(own, share => share.Gain), own.Sum(share => share.Refund), Balance(player), Points(player));
            if (own.Count > 0) Send(player, new GamePacket(Command.LuckyResultDetail).Put(Key.ResultChip, payout.Pack()));
        }
        TellAbsent(people.Select(share => share.AccountId));
    }
}
