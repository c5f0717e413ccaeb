using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The table of the small game: the two sides, the clocks and dice between them, and the strip of past results.</summary>
public sealed class LuckyBoard : Node
{
    const float MiddleY = 46, AlertSeconds = 3;

    readonly LuckyDots historyBar = new(LuckyRules.StripLength, LuckyRules.StripLength, 38);
    readonly Badge alert = new("", Palette.Red, Palette.Text, 28, sidePadding: 28);

    public LuckyBoard(Action cupLifted)
    {
        Sides = [new LuckySideView(LuckySide.Tai).At(-470, MiddleY), new LuckySideView(LuckySide.Xiu).At(470, MiddleY)];
        diceContainer = new LuckyDice(cupLifted).At(0, MiddleY + 50).Hidden();
        waitTimeObj = new Row(12, Theme.Muted("Ván mới sau", 24), waitTimeCountDown) { Background = Looks.Pill, Padding = new(26, 4) };
        var strip = new Row(18, Theme.Muted("Kết quả"), historyBar, eye) { Background = Looks.Pill, Size = new(920, 68) };
        AddRange([
            new Node { Background = Looks.Dialog }.Sized(1460, 650),
            new Picture(BronzeDrum.Face) { Opacity = 0.3f }.Sized(410).At(0, MiddleY + 26),
            // The header is full: the ticker runs along the top of the table, between the two sides.
            new TickerBand(460).At(0, 300),
            .. Sides, strip.At(0, -262), timeCountDown.At(0, MiddleY + 26), waitTimeObj.At(0, -176).Hidden(),
            diceContainer, alert.At(0, -325), cankeo]);
    }

    public IReadOnlyList<LuckySideView> Sides { get; }

    public LuckyDice diceContainer { get; }

    public CountdownDial timeCountDown { get; } = new(230);

    public Node waitTimeObj { get; }

    public Label waitTimeCountDown { get; } = Theme.Money("", 30).Wide(44);

    /// <summary>The dot of the result revealed last.</summary>
    public Picture eye { get; } = new Picture { Background = Looks.Pill }.Sized(54);

    /// <summary>The banner that crosses the screen when betting closes.</summary>
    public Picture cankeo { get; } = new Picture("Dice/Banner").Hidden();

    /// <summary>Null keeps the text. Every call empties the line three seconds later, whatever it says by then.</summary>
    public void ShowAlert(string? msg)
    {
        alert.Text = msg ?? alert.Text;
        this.After(AlertSeconds, () => alert.Text = "");
    }

    public void ResetInfo()
    {
        ShowBetData(LuckyBet.Zero, LuckyBet.Zero);
        ShowOwnStakes(LuckyBet.Zero);
    }

    public void ShowBetData(LuckyBet totalBet, LuckyBet totalUser) =>
        EachSide(view => view.ShowPot(totalBet[view.Side], totalUser[view.Side]));

    public void ShowOwnStakes(LuckyBet userBet) => EachSide(view => view.ShowOwnStake(userBet[view.Side]));

    public void ShowWinner(LuckySide winner) => EachSide(view => view.HasWon = view.Side == winner);

    public void ParseTxHistory(string? logTX)
    {
        if (logTX is not null)
            historyBar.Paint(logTX);
    }

    void EachSide(Action<LuckySideView> show)
    {
        foreach (var view in Sides)
            show(view);
    }
}
