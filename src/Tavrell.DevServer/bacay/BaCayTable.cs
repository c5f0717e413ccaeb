using Tavrell.DevServer.Cards;
using Tavrell.Domain.BaCay;
using Tavrell.Domain.Cards;

namespace Tavrell.DevServer.BaCay;

/// <summary>
/// Ba Cay: one stake each, three cards, and the best points take the pot. Nobody has a move to make and the deal tells every
/// client the outcome, so the hand is settled before it is sent: whoever peeks can gain nothing by leaving.
/// </summary>
public sealed class BaCayTable(TableSetup setup) : CardTable(setup)
{
    /// <summary>Covers the longest deal, 3.6 s, and a look at the own cards.</summary>
    const long RevealMilliseconds = 7000;

    const double ResultSeconds = 10.5;

    protected override void StartHand()
    {
        var hands = Hand.Players.Select(player => new Held(player, Hand.Deck.Draw(BaiCaoPoints.HandSize))).ToList();
        var pot = Stake * hands.Count;
        var shares = Shares(hands, pot);
        long ChangeOf(Player player) => shares.GetValueOrDefault(player) - Stake;

        Hand.Purse.Settle(Hand.Players.Select(player => new SeatAmount(player.Id, ChangeOf(player))));
        var results = hands.Select(held =>
            new BaiCaoResult(held.Player.Id, held.Cards, held.Points, ChangeOf(held.Player), held.Player.Chips));
        Broadcast(new GamePacket(CommandKey.START_GAME, new DataObject
        {
            [BaiCaoParamKey.TimeWaiting] = RevealMilliseconds,
            [BaiCaoParamKey.BetMoney] = Stake,
            [BaiCaoParamKey.TotalBetMoney] = pot,
            [BaiCaoParamKey.Data] = new DataArray(results.Select(Write)),
        }));
        Hand.After(RevealMilliseconds / 1000.0, () =>
        {
            Broadcast(new GamePacket(CommandKey.END_GAME));
            EndHand(ResultSeconds, [.. Hand.Players.Where(player => ChangeOf(player) > 0)]);
        });
    }

    protected override void OnLeftHand(Player player, int seat)
    {
        // The outcome stands, and the others see their reveal on time.
    }

    /// <summary>Equal best hands share the pot; the first of them gets what does not divide.</summary>
    static Dictionary<Player, long> Shares(List<Held> hands, long pot)
    {
        var best = hands.Max(held => held.Points);
        var winners = hands.FindAll(held => held.Points == best);
        var (share, odd) = Math.DivRem(pot, winners.Count);
        return winners.ToDictionary(held => held.Player, held => held == winners[0] ? share + odd : share);
    }

    static DataObject Write(BaiCaoResult result)
    {
        var written = new DataObject();
        foreach (var (key, value) in result.Fields()) written[key] = value;
        return written;
    }

    sealed record Held(Player Player, int[] Cards)
    {
        public int Points => BaiCaoPoints.Of(Cards);
    }
}
