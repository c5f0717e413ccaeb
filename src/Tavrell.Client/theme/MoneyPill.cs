namespace Tavrell.Client;

/// <summary>A balance beside its currency's picture, with a top-up button when there is somewhere to go.</summary>
public sealed class MoneyPill : Row
{
    MoneyPill(string picture, SKColor colour, float width, Action? topUp) : base(gap: 4)
    {
        (Background, Size, Padding) = (Looks.Pill, new(width, 56), new Padding(5, 0, topUp is null ? 20 : 0, 0));
        Icon = Add(new Picture(picture).Sized(46));
        Amount = Add(new Label("0", 27, colour, Weight.Bold).Growing());
        TopUp = Add(new Button(topUp) { Name = "TopUp", Shown = topUp is not null }.Sized(56).Holding(
            new Node { Background = Looks.Capsule(Palette.Jade) }.Sized(42), new Picture("Icon/Plus").Sized(28)));
    }

    public Picture Icon { get; }
    public Label Amount { get; }
    public Button TopUp { get; }

    public static MoneyPill Chips(Action? topUp = null, float width = 280) => new(Theme.ChipPicture, Palette.Money, width, topUp);

    /// <summary>
    /// The player's chips on the top-left corner of a popup's frame, for a popup that covers the header where money moves.
    /// </summary>
    public static MoneyPill ChipsOnFrame() =>
        Chips(width: 250).Named("ChipsInSight").With(pill => pill.Amount.FollowsInHeader(Balance.Chip)).Anchored(Anchor.TopLeft, 28, 8);

    public static MoneyPill Gems(Action? topUp = null, float width = 220) => new(Theme.GemPicture, Palette.Gems, width, topUp);
}
