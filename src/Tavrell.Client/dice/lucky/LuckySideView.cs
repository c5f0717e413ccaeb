using System.Globalization;
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>One side of the small game: its pot and players, the stake being prepared, and what the player has on it.</summary>
public sealed class LuckySideView : Button
{
    const float TextWidth = 370;

    static readonly SKColor ChosenOrange = new(250, 142, 22);
    static readonly BoxStyle Frame = new BoxStyle(SKColors.Transparent, 30).Edged(Colours.Rgb(0xFFE14D), 6);

    readonly Label total = Theme.Money("0", 42).Wide(TextWidth);
    readonly Label players = Theme.Strong("0", 24);
    readonly Label ownStake = Theme.Strong("$0", 30).Wide(TextWidth);
    readonly Badge winMoney = new("", Palette.Gold, Palette.Ink, 44, sidePadding: 32);
    readonly Node border = new Node { Background = Frame }.Sized(446, 456).Hidden();
    readonly Picture effect = new Picture("Dice/Rays").Sized(400).Hidden();

    public LuckySideView(LuckySide side)
    {
        var isTai = side == LuckySide.Tai;
        (Side, Name, Size) = (side, isTai ? "TÀI" : "XỈU", new Vector2(430, 440));
        Background = new BoxStyle(isTai ? SideColours.Tai : SideColours.Xiu, 24).Edged(Palette.Gold, 3);
        AddRange(
            border,
            effect.At(0, 70),
            new Row(8, new Picture("Icon/People").Sized(28), players).Anchored(Anchor.TopLeft, 22, 16),
            new Row(8, Theme.Strong(isTai ? "11 - 18" : "3 - 10", 24), new Picture(LuckyDots.Of(side)).Sized(28))
                .Anchored(Anchor.TopRight, 20, 16),
            Theme.Shout(Name, 112).At(0, 104),
            total.At(0, 4),
            new Node { Background = Looks.Pill }.Sized(340, 66).At(0, -76).Holding(Prepared),
            Theme.Text("Bạn đã đặt", 21).At(0, -140),
            ownStake.At(0, -176),
            winMoney);
        effect.RotateTo(-30, 1.5f, Ease.Linear).Loop();
    }

    public LuckySide Side { get; }

    public Label Prepared { get; } = Theme.Strong("...", 32).Wide(310);

    public bool IsChosen
    {
        get => border.Shown;
        set => (border.Shown, ownStake.Color) = (value, value ? ChosenOrange : SKColors.White);
    }

    public bool HasWon { get => effect.Shown; set => effect.Shown = value; }

    /// <summary>A whole number with thousands separators.</summary>
    public static string Amount(double value) => value.ToString("#,##0", CultureInfo.InvariantCulture);

    public void ShowPot(double chips, double playerCount) => (total.Text, players.Text) = (Amount(chips), Amount(playerCount));

    public void ShowOwnStake(double chips) => ownStake.Text = "$" + Amount(chips);

    public void AnimationWinMoney(double won)
    {
        if (won <= 0)
            return;
        winMoney.StopTweens();
        (winMoney.Text, winMoney.Y) = ("+$" + Amount(won), -250);
        winMoney.MoveTo(new Vector2(0, -100), 2.5f, Ease.OutExpo)
            .Then(() => winMoney.MoveTo(new Vector2(0, -50), 0.5f, Ease.Linear).Then(() => winMoney.Text = ""));
    }
}
