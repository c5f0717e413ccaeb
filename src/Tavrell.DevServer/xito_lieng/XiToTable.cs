/*
 * Plays a hand from cards already held in each bettor's Cards, while cardsDealt sets how many of
 * them count as dealt. Begin asks everyone to pick a card to show, and a request or a timer
 * answers through Pick. When nobody live remains in picking, DealNextCard raises cardsDealt and
 * opens a betting round, and OnRoundOver returns there until the hand is full, then calls Decide.
 */
using Tavrell.DevServer.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.DevServer.XiToLieng;

/// <summary>Two cards of which each player shows one, then two face up and one face down, each followed by a round of bets.</summary>
public sealed class XiToTable : BettingTable
{
    const int LowestValue = 7, RaisingTurns = 1;
    const double DealSecondsPerPlayer = 0.2, DealSeconds = 1, SlidingSeconds = 3;

    readonly HashSet<Bettor> picking = [];
    int cardsDealt;

    public XiToTable(TableSetup setup) : base(setup, ShortDeck, XTConst.MAX_HANDCARDS) =>
        OnMove(XTCommandKey.PICK_CARD, (player, request) =>
        {
            if (request.param[ParamKey.CARD_ID] is int card) Pick(Bettors.First(bettor => bettor.Player == player), card);
        });

    /// <summary>
    /// Aces count 14 and so stay in: values 7 to 14 in four suits make 32 cards.
    /// </summary>
    static IEnumerable<int> ShortDeck => Enumerable.Range(0, CardNumber.Count).Where(id => BaseCardInfo.Get(id).Value >= LowestValue);

    protected override long Strength(IEnumerable<int> cards) => HandStrength.OfXiTo(cards);

    /// <summary>
    /// Index 0 and the last card stay hidden from others; with three cards dealt they see indexes 1
    /// and 2.
    /// </summary>
    protected override int[] Seen(Bettor bettor, bool byOwner) =>
        byOwner ? bettor.Cards[..cardsDealt] : bettor.Cards[1..Math.Min(cardsDealt, XTConst.MAX_HANDCARDS - 1)];

    /// <summary>
    /// Fractions are taken of the pot as it would be after the actor's call: a pot of 800 with 200
    /// owed gives 500 for RaisePart2.
    /// </summary>
    protected override long RaiseBy(XTAction code, Bettor actor, BettingRound round) => code switch
    {
        XTAction.RaisePart4 => (round.Pot + round.Owed(actor)) / 4,
        XTAction.RaisePart2 => (round.Pot + round.Owed(actor)) / 2,
        _ => round.Highest > 0 ? round.Highest : 2 * Stake,
    };

    protected override void Begin(Action announce)
    {
        cardsDealt = XTConst.FIRST_DEAL_CARDS_COUNT;
        picking.Clear();
        picking.UnionWith(Bettors);
        announce();
        var dealing = DealSecondsPerPlayer * Bettors.Count + DealSeconds;
        foreach (var bettor in Bettors)
        {
            var lower = bettor.Cards[..cardsDealt].MinBy(id => BaseCardInfo.Get(id).Value);
            // The timer is harmless after an earlier pick, because Pick then finds the bettor gone
            // from picking.
            Hand.After(dealing + (bettor.Player.IsComputer ? Server.Random.Between(0.5, 2.5) : TurnSeconds), () => Pick(bettor, lower));
        }
    }

    /// <summary>
    /// The leaver may have been the last one the deal was waiting for.
    /// </summary>
    protected override void OnLeftBeforeBetting() => DealWhenAllHavePicked();

    protected override void OnRoundOver()
    {
        if (cardsDealt < XTConst.MAX_HANDCARDS) DealNextCard();
        else Decide(Round is { Highest: > 0 } ? 0 : SlidingSeconds);
    }

    void Pick(Bettor bettor, int card)
    {
        var cards = bettor.Cards;
        // Remove comes last because it uses up the pick; a refused card must leave the bettor
        // still picking.
        if (Live.Count == 1 || bettor.HasFolded || (card != cards[0] && card != cards[1]) || !picking.Remove(bettor)) return;
        // The shown card has to lie at index 1, where Seen starts for the others.
        if (card == cards[0]) (cards[0], cards[1]) = (cards[1], cards[0]);
        Broadcast(new GamePacket(XTCommandKey.PICK_CARD).Put(ParamKey.USER_ID, bettor.Id).Put(ParamKey.CARD_ID, card));
        DealWhenAllHavePicked();
    }

    void DealWhenAllHavePicked()
    {
        if (!Live.Exists(picking.Contains)) Next(PauseSeconds, DealNextCard);
    }

    void DealNextCard()
    {
        // Raised first, since Seen and both announcements read the new count.
        cardsDealt++;
        var bestShowing = Live.MaxBy(bettor => Strength(Seen(bettor, byOwner: false)))!;
        OpenRound(bestShowing, RaisingTurns, DealSeconds, cardsDealt < XTConst.MAX_HANDCARDS ? AnnounceOpenCard : AnnounceLastCard);
    }

    void AnnounceOpenCard() => Broadcast(DealNotice(XTCommandKey.DEAL_A_CARD)
        .Put(ParamKey.CARD_LIST, Packed.JoinList(DelimiterKey.hash, Live.Select(bettor => bettor.Cards[cardsDealt - 1]))));

    void AnnounceLastCard()
    {
        foreach (var person in People)
        {
            // Null for someone without a live hand, who still gets the notice.
            var own = Live.Find(bettor => bettor.Player == person)?.Cards[^1];
            Send(person, DealNotice(XTCommandKey.DEAL_FINAL_CARD).Put(ParamKey.CARD_ID, own));
        }
    }

    GamePacket DealNotice(string command) =>
        new GamePacket(command).Put(ParamKey.USER_LIST, IdsOf(Live)).Put(ParamKey.USER_FIRST_RAISE, NextActorId);
}
