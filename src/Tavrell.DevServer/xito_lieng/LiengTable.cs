using Tavrell.DevServer.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.DevServer.XiToLieng;

/// <summary>Three hidden cards and one round of bets, opened by each player in turn from hand to hand.</summary>
public sealed class LiengTable(TableSetup setup) : BettingTable(setup, Enumerable.Range(0, CardNumber.Count), LiengConst.MAX_HANDCARDS)
{
    const int RaisingTurns = 3;
    const double DealSecondsPerPlayer = 0.3, DealSeconds = 1;

    protected override long Strength(IEnumerable<int> cards) => HandStrength.OfLieng(cards);

    protected override int[] Seen(Bettor bettor, bool byOwner) => byOwner ? bettor.Cards : [];

    // A raise past what a long holds is more than anybody can match: the round cuts it to what the others can.
    protected override long RaiseBy(XTAction code, Bettor actor, BettingRound round) =>
        Amount.Product(Math.Max(Stake, round.Highest), code switch { XTAction.RaisePart4 => 4, XTAction.RaisePart2 => 8, _ => 2 }) is { } raised
            ? raised - round.Highest
            : long.MaxValue;

    protected override void Begin(Action announce) =>
        OpenRound(Bettors[(Hand.Number - 1) % Bettors.Count], RaisingTurns, DealSecondsPerPlayer * Bettors.Count + DealSeconds, announce);

    protected override void OnRoundOver() => Decide();

    protected override GamePacket StartNotice(GamePacket common) => common.Put(ParamKey.USER_FIRST_RAISE, NextActorId);

    protected override GamePacket EndNotice(GamePacket common) => common.Put(LiengConst.UserCardType,
        LiengCardType.PackList(Live.Select(bettor => new LiengCardType(bettor.Id, HandStrength.LiengWord(bettor.Cards)))));
}
