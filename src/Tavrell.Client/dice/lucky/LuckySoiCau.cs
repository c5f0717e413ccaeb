/*
 * Draws the answer's log as a grid of dots, one mark to a dot, above a legend using the same
 * sprites.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The trend of the last hundred rounds.</summary>
public sealed class LuckySoiCau : LuckyPanel
{
    readonly LuckyDots historyContainer =
        new(LuckyRules.TrendLength, columns: 20, diameter: 46) { Background = Looks.Well, Padding = 22 };

    public LuckySoiCau() : base("SOI CẦU", LuckyMiniCommandKey.GetSicBoLog100) =>
        Body = new Column(20, historyContainer, new Row(40,
            Legend(LuckySide.Tai, "Tài"), Legend(LuckySide.Xiu, "Xỉu"), Theme.Muted("100 ván gần nhất, ván mới nhất ở cuối", 24)));

    /// <summary>
    /// A missing log counts as empty and leaves the dots as they were; a short one repaints only
    /// the first dots.
    /// </summary>
    protected override void Repaint(GamePacket answer) => historyContainer.Paint(answer.GetString(LuckyMiniParamKey.LogTx) ?? "");

    static Row Legend(LuckySide side, string name) => new(10, new Picture(LuckyDots.Of(side)).Sized(32), Theme.Strong(name));
}
