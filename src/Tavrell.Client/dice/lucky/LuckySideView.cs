using System.Globalization;
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>One side of the small game: its pot and players, the stake being prepared, and what the player has on it.</summary>
public sealed class LuckySideView : Button
{
    const float TextWidth = 370;

    // The win rises from 250 below this line to 50 below it, through the lower part of the side, where only the stake pill stands
    // and which it hides while the win shows: the own stake and the pot stand above that band, so that nothing is covered.
    const float WinLine = 36;

    static readonly SKColor ChosenOrange = new(250, 142, 22);
    static readonly BoxStyle Frame = new BoxStyle(SKColors.Transparent, 30).Edged(Colours.Rgb(0xFFE14D), 6);

    readonly Label total = Theme.Shout("0", 42, Palette.Money).Wide(TextWidth);
    readonly Label totalUser = Theme.Strong("0", 24);
    readonly Label totalUserBet = Theme.Strong("$0", 30);
    readonly Badge winMoney = new("", Palette.Gold, Palette.Ink, 40, sidePadding: 30);
    readonly Node border = new Node { Background = Frame }.Sized(446, 506).Hidden();
    readonly Picture resultEffect = new Picture("Dice/Rays").Sized(400).Hidden();
    readonly Node pill;

    public LuckySideView(LuckySide side)
    {
        var isTai = side == LuckySide.Tai;
        (Side, Name, Size) = (side, isTai ? "TÀI" : "XỈU", new Vector2(430, 490));
        Background = new BoxStyle(isTai ? SideColours.Tai : SideColours.Xiu, 24).Edged(Palette.Gold, 3);
        AddRange(
            border,
            resultEffect.At(0, 70),
            new Row(8, new Picture("Icon/People").Sized(28), totalUser).Anchored(Anchor.TopLeft, 22, 16),
            new Row(8, Theme.Strong(isTai ? "11 - 18" : "3 - 10", 24), new Picture(LuckyDots.Of(side)).Sized(28))
                .Anchored(Anchor.TopRight, 20, 16),
            Theme.Shout(Name, 100).At(0, 158),
            total.At(0, 84),
            new Row(10, Theme.Text("Bạn đã đặt", 21), totalUserBet).At(0, 36),
            pill = new Node { Background = Looks.Pill }.Sized(340, 66).At(0, -110).Holding(Prepared),
            winMoney);
    }

    public LuckySide Side { get; }

    public Label Prepared { get; } = Theme.Strong("...", 32).Wide(310);

    public bool IsChosen
    {
        get => border.Shown;
        set => (border.Shown, totalUserBet.Color) = (value, value ? ChosenOrange : SKColors.White);
    }

    /// <summary>The rays turn only while they show, so that the window can rest in between.</summary>
    public bool HasWon
    {
        get => resultEffect.Shown;
        set
        {
            resultEffect.StopTweens();
            resultEffect.Shown = value;
            if (value)
                resultEffect.Rotated(0).RotateTo(-30, 1.5f, Ease.Linear).Loop();
        }
    }

    /// <summary>A whole number with thousands separators.</summary>
    public static string Amount(double value) => value.ToString("#,##0", CultureInfo.InvariantCulture);

    public void ShowPot(double chips, double playerCount) => (total.Text, totalUser.Text) = (Amount(chips), Amount(playerCount));

    public void ShowOwnStake(double chips) => totalUserBet.Text = "$" + Amount(chips);

    public void AnimationWinMoney(double won)
    {
        if (won <= 0)
            return;
        winMoney.StopTweens();
        (winMoney.Text, winMoney.Y, pill.Shown) = ("+$" + Amount(won), WinLine - 250, false);
        winMoney.MoveTo(new Vector2(0, WinLine - 100), 2.5f, Ease.OutExpo)
            .Then(() => winMoney.MoveTo(new Vector2(0, WinLine - 50), 0.5f, Ease.Linear).Then(() => (winMoney.Text, pill.Shown) = ("", true)));
    }
}
