/*
 * Holds a seat's announcements, each with its own way to end. Eat notices vanish after a set time
 * and a money plate hides itself once it has risen, while verdict and score stay until HideResult.
 * Eat notice and score share one place, so showing the score empties the notice.
 */
using Tavrell.Domain.Phom;

namespace Tavrell.Client.Phom;

/// <summary>What is announced at a seat: eats, money, and the result of the hand.</summary>
public sealed class PhomSeatNotices : Node
{
    const float Rise = 60, RiseSeconds = 3;
    static readonly SKColor Gain = new(255, 235, 4), Loss = new(128, 128, 128);

    // The grey of a loss would drown on dark lacquer.
    static readonly BoxStyle GainPlate = Looks.Capsule(Palette.Night).Edged(Palette.Gold, 2);
    static readonly BoxStyle LossPlate = Looks.Capsule(SKColors.White).Edged(Palette.Night, 2);

    readonly Badge StatusText = new("", Palette.Red, Palette.Text, 24, sidePadding: 18);
    readonly Badge Score = new("", Palette.Gold, Palette.Ink, 24, sidePadding: 18);
    readonly Label ChangedMoney = new("", 28, weight: Weight.Heavy) { MaxWidth = 150 };
    readonly Node moneyPlate;
    readonly Vector2 StartGoUpPoint;

    internal PhomSeatNotices(PhomLayout layout, bool isOwn)
    {
        (PointerThrough, StartGoUpPoint) = (true, layout.Money);
        EndGame = Add(new EndGameSprites(rankScale: isOwn ? 1.52f : 1.22f).At(layout.Verdict));
        AddRange(Score.At(layout.Notice), StatusText.At(layout.Notice));
        moneyPlate = Add(new Row(0, ChangedMoney) { Padding = new(14, 2), Shown = false });
    }

    public EndGameSprites EndGame { get; }

    /// <summary>
    /// In the last round a fixed text replaces the count, whatever laidOffRound says.
    /// </summary>
    public void AnimateShowBeLaidOffRound(int laidOffRound, int gameRound) =>
        ShowEat(gameRound == PhomConst.Rounds ? "Bị ăn chốt" : $"Bị ăn lần {laidOffRound}");

    public void AnimateShowLaidOffRound(int laidOffRound, int gameRound) =>
        ShowEat(gameRound == PhomConst.Rounds ? "Ăn chôt" : $"Ăn lần {laidOffRound}");

    public void AnimateShowScore(int score) => (Score.Text, StatusText.Text) = ($"{score} điểm", "");

    public void FloatMoney(long amount, bool isGain)
    {
        // A loss may come with or without its minus sign: leading signs are trimmed before one is
        // added, so -500 and 500 read the same. A gain is written as it comes.
        var digits = Packed.Write(amount);
        (ChangedMoney.Text, ChangedMoney.Color) = isGain ? ($"+{digits}", Gain) : ($"-{digits.TrimStart('-')}", Loss);
        // A float still under way is stopped first, so that it does not pull the plate along after
        // its return to the start.
        moneyPlate.StopTweens();
        (moneyPlate.Position, moneyPlate.Background, moneyPlate.Shown) = (StartGoUpPoint, isGain ? GainPlate : LossPlate, true);
        moneyPlate.MoveTo(StartGoUpPoint + new Vector2(0, Rise), RiseSeconds).Then(() => moneyPlate.Shown = false);
    }

    public void HideResult()
    {
        EndGame.AnimateShowEndGameStatus("");
        Score.Text = "";
    }

    void ShowEat(string text)
    {
        StatusText.Text = text;
        this.After(PhomConst.MELD_WAIT_TIME, () => StatusText.Text = "");
    }
}
