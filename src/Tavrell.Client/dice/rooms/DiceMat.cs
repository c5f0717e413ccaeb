using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>A room's betting mat: its places, the chips on them, the clock, and the room's own way of showing the dice.</summary>
public abstract class DiceMat : Node
{
    readonly List<BetPlaceView> places = [];
    readonly Node placeLayer = new(), chipLayer = new();

    protected DiceMat(DiceBoard board, string cloth, float timerDiameter)
    {
        (Board, Y) = (board, 28);
        Timer = new CountdownDial(timerDiameter).Hidden();
        GrayPanel = new Node { Background = new BoxStyle(SKColors.Black.Faded(0.55f), 44), Y = 2 }.Sized(1540, 636).Hidden();
        AddRange(new Picture(cloth).At(0, 0), placeLayer, Timer, chipLayer, GrayPanel);
    }

    public event Action<BetPlaceView>? Tapped;

    public DiceBoard Board { get; }

    public IReadOnlyList<BetPlaceView> BetTypeButtons => places;

    public CountdownDial Timer { get; }

    /// <summary>The veil over the mat while betting is closed.</summary>
    public Node GrayPanel { get; }

    public BetPlaceView GetButtonByBetType(BetPlace place) => places.First(view => view.Place == place);

    public virtual void OnCountdownStarted() { }

    public virtual void OnBettingClosed()
    {
        GrayPanel.Shown = true;
        UnHighlightAllButtons();
        Timer.Shown = false;
    }

    /// <summary>The result of the closed round will not be shown.</summary>
    public virtual void AbandonRound()
    {
        GrayPanel.Shown = false;
        RemoveChipsInButtons();
    }

    /// <summary>Shows the dice, and ends when the winning places are due to light.</summary>
    public abstract IEnumerable<Wait> Reveal(DiceRoll roll);

    public void HighlightWinButtons(DiceRoll roll)
    {
        foreach (var place in Board.Lit(roll))
            GetButtonByBetType(place).IsLit = true;
    }

    public void UnHighlightAllButtons() => places.ForEach(place => place.IsLit = false);

    public void RemoveChipsInButtons() => places.ForEach(place => place.Clear());

    protected static string OddsText(BetPlace place) => $"1 ăn {place.Odds}";

    protected void Print(Node ornament) => placeLayer.Add(ornament);

    protected void AddPlace(BetPlaceView place)
    {
        places.Add(placeLayer.Add(place));
        chipLayer.Add(place.ChipContainer.At(place.Position + place.ChipSpot));
        place.Clicked = () => Tapped?.Invoke(place);
    }
}
