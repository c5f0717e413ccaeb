/*
 * Draws what every seat has in common: the discard pile on its tray, two laid-down rows with the
 * owner's name, the turn ring and the notices. Callers change the card lists first and then call
 * the matching AnimateSort method, which lays the cards out anew from them. The zones hang under
 * Area, which is how Reset finds the cards to return to the deck. Subclasses add their hand zones
 * there and extend the turn and reset methods.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>A seat of the Phom table with its discard pile and laid-down rows. It shows what the table tells it.</summary>
public abstract class PhomSlot : SeatView
{
    static readonly BoxStyle TrayLook = new BoxStyle(SKColors.Black.Faded(0.16f), 14).Edged(Palette.Gilt.Faded(0.22f), 1.5f);

    readonly Node tray = new() { Background = TrayLook, Shown = false };
    readonly Label ownerName = new("", 19, Palette.Gilt, Weight.Bold) { MaxWidth = 128, MayBeCut = true };
    readonly Row ownerTag = new(0) { Background = Looks.Plate, Padding = new(12, 1), PointerThrough = true, Shown = false };
    /// <summary>
    /// Kept so that the next turn can stop it; two tweens at once would both write the ring's
    /// colour.
    /// </summary>
    Tween? tweenColor;

    /// <param name="centresRows">The laid-down rows lie around their place instead of growing to the right.</param>
    protected PhomSlot(int clientPos, PhomDeck deck, bool centresRows) : base(clientPos, ringOnLeft: clientPos != 0)
    {
        var layout = PhomLayout.Of(clientPos);
        // A pile of Rounds cards has one step fewer than cards. Half this length is also the way
        // from the first card to the tray's middle.
        var pileLength = PhomZone.Across * (PhomConst.Rounds - 1);
        tray.At(layout.Discards + pileLength / 2).Size = PhomCard.FullSize * PhomCard.TableScale + pileLength + new Vector2(12);
        Deck = deck;
        Notices = new PhomSeatNotices(layout, IsOwn);
        RoundStarterImage = Add(new Picture("Phom/Starter") { PointerThrough = true }.At(layout.Starter).Hidden());
        Area.AddRange(
            tray,
            UpperLayDownZone = new PhomZone(PhomZone.Across, centresRows).At(layout.Rows),
            LowerLayDownZone = new PhomZone(PhomZone.Across, centresRows).At(layout.Rows + PhomLayout.ToLowerRow),
            DiscardZone.At(layout.Discards),
            ownerTag.Holding(ownerName));
    }

    /// <summary>The player who sits here, or sat here last.</summary>
    public int SfsId { get; private set; } = PhomConst.INVALID_ID;

    /// <summary>When that player was last seated here, on the stage's clock.</summary>
    public double SeatedAt { get; private set; }

    /// <summary>Oldest first.</summary>
    public List<int> DiscardedCards { get; } = [];

    public List<int> EatenCards { get; } = [];

    /// <summary>
    /// Reset replaces it with an empty one, so it is not null between hands.
    /// </summary>
    public Combination Combination { get; set; } = new();

    public bool IsWatcher { get; set; }

    /// <summary>Holds the seat's cards, in canvas coordinates.</summary>
    public Node Area { get; } = new();

    public PhomSeatNotices Notices { get; }
    public Node RoundStarterImage { get; }
    /// <summary>
    /// With zero move seconds Lay finishes each move at once, so discards appear in their places
    /// without sliding.
    /// </summary>
    public PhomZone DiscardZone { get; } = new(PhomZone.Across, moveSeconds: 0);
    public PhomZone UpperLayDownZone { get; }
    public PhomZone LowerLayDownZone { get; }

    protected PhomDeck Deck { get; }

    public override void SetInfo(SeatRecord player, UserRecord? variables)
    {
        base.SetInfo(player, variables);
        (SfsId, SeatedAt) = (player.SfsId, Stage.Time);
    }

    /// <summary>The ring turns red as the time runs out, and stays so.</summary>
    public virtual void AnimateStartTurn(float seconds, bool isStartGame, IReadOnlyList<int> recommendedEatenCards)
    {
        var from = Ring.Color;
        Ring.Start(seconds);
        tweenColor?.Stop();
        // The part runs from 0 to 1 over the turn, so halfway the ring is an even mix of its
        // starting colour and red.
        tweenColor = this.TweenValue(0, 1, seconds, part => Ring.Color = from.Mix(SKColors.Red, (float)part));
    }

    public virtual void AnimateEndTurn() => Ring.Stop();

    /// <summary>
    /// No card of the 52 moves here: the deck flies a temporary back to the avatar and destroys it
    /// on arrival.
    /// </summary>
    public void AnimateDrawCard() => Deck.FlyBackTo(Avatar);

    public void AnimateSortDiscardZone()
    {
        // The tray stays hidden until the pile is first laid out, and Reset hides it again.
        tray.Shown = true;
        DiscardZone.Lay(Deck.Of(DiscardedCards), PhomColor.DiscardedCardColor);
    }

    public void AnimateSortLayDownZone(IEnumerable<int> upper, IEnumerable<int> lower)
    {
        UpperLayDownZone.Lay(Deck.Of(upper));
        LowerLayDownZone.Lay(Deck.Of(lower));
        // The lower row is asked first, so the name hangs below it when it has cards and below the
        // upper row otherwise. With both rows empty the tag is hidden.
        var lowest = new[] { LowerLayDownZone, UpperLayDownZone }.FirstOrDefault(row => row.Cards.Count > 0);
        (ownerName.Text, ownerTag.Position, ownerTag.Shown) = (Occupant?.Name ?? "", lowest?.Foot ?? default, lowest is not null);
    }

    /// <summary>
    /// The sign shown comes from the method called, not from the amount.
    /// </summary>
    public void AnimateMinusMoney(long changedMoney, long finalMoney) => ChangeMoney(changedMoney, finalMoney, isGain: false);

    public void AnimatePlusMoney(long changedMoney, long finalMoney) => ChangeMoney(changedMoney, finalMoney, isGain: true);

    /// <summary>Forgets the hand and gives its cards back to the deck.</summary>
    public virtual void Reset()
    {
        // The search covers the hand zones of the subclasses as well, so no card stays behind at
        // the seat.
        Deck.Park(Area.FindAll<PhomCard>());
        DiscardedCards.Clear();
        EatenCards.Clear();
        (Combination, IsWatcher, RoundStarterImage.Shown, tray.Shown, ownerTag.Shown) = (new(), false, false, false, false);
        Notices.HideResult();
    }

    void ChangeMoney(long changedMoney, long finalMoney, bool isGain)
    {
        // The seat takes the final balance while the notice floats only the change. For the own
        // seat the balance is also stored in MyInfo, which outlives the table.
        UpdateChip(finalMoney);
        if (IsOwn)
            MyInfo.CHIP = finalMoney;
        Notices.FloatMoney(changedMoney, isGain);
    }
}
