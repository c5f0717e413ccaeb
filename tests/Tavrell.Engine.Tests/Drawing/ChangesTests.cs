/*
 * Compares two ways of drawing one stage: a bitmap kept between frames, on which DrawChanges
 * repaints only the changed parts, and a fresh bitmap that Render paints whole. The constructor
 * builds a small scene, each test first fills the kept bitmap, then changes a node, steps and
 * draws again. The kept bitmap must be the one that received the earlier frames, since the partial
 * drawing relies on what is already there.
 */
namespace Tavrell.Engine.Tests;

/// <summary>A frame that draws only what changed must look exactly like one that draws everything.</summary>
public sealed class ChangesTests : StageTest
{
    static readonly BoxStyle Card = new(SKColors.Ivory, Radius: 6) { Shadow = 4 };

    readonly Label score, ticker;
    readonly Node band, panel, extra;
    readonly Picture card;

    public ChangesTests()
    {
        Stage.MakeCurrent();
        score = new Label("1.000", 30) { OutlineWidth = 2 };
        ticker = new Label("Chúc mừng người chơi đã thắng lớn", 24);
        band = new Node { Clips = true, Background = new BoxStyle(SKColors.Navy) }.Sized(900, 40).At(0, 400);
        panel = new Node { Background = new BoxStyle(SKColors.DarkGreen, Radius: 20) }.Sized(600, 400);
        card = new Picture(Card).Sized(80, 110).At(-150, 0);
        extra = new Node { Background = new BoxStyle(SKColors.Red) }.Sized(30).At(150, -100);
        panel.AddRange(score, card, extra);
        band.Add(ticker);
        Driver.Show(new Node().Holding(panel, band));
    }

    /// <summary>
    /// The names select a case in the switch below; one without a case of its own, such as "grow",
    /// falls to the default.
    /// </summary>
    public static TheoryData<string> Moves => ["ticker", "text", "outline", "hide", "show", "remove", "tint", "front", "turn", "grow"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void WhatChangedIsDrawnAgainAndNothingElse(string move)
    {
        using var kept = FirstFrame();
        Action change = move switch
        {
            "ticker" => () => ticker.X -= 37.3f,
            "text" => () => score.Text = "12.500.000",
            "outline" => () => score.OutlineColor = SKColors.Crimson,
            "hide" => () => card.Shown = false,
            "show" => () => extra.Opacity = 0,
            "remove" => () => extra.Destroy(),
            "tint" => () => panel.Tint = SKColors.LightBlue,
            "front" => () => card.At(150, -90).BringToFront(),
            "turn" => () => card.Rotation = 30,
            _ => () => panel.Size = new Vector2(700, 420),
        };
        change();
        // Showing needs a frame in which the node is absent. Opacity goes to 0 and is drawn, and
        // only then back to 1, so that the second comparison tests an appearance.
        if (move == "show")
        {
            AssertLooksWhole(kept);
            extra.Opacity = 1;
        }
        AssertLooksWhole(kept);
    }

    [Fact]
    public void SmallMotionRedrawsLittleMuchRedrawsAllAndAStillFrameNothing()
    {
        using var kept = FirstFrame();
        ticker.X -= 5;
        Driver.Step();
        var strip = DrawChanges(kept);
        // The band is 900 by 40, and 60 rows leave room for some margin around it. A moved ticker
        // must not cost more than its strip.
        Assert.InRange(strip.Sum(part => (long)part.Width * part.Height), 1, 900L * 60);
        // Nothing changed since the last drawing, so no part is reported.
        Assert.Empty(DrawChanges(kept));

        panel.Size = new Vector2(1500, 850);
        Driver.Step();
        // The panel now covers 1,275,000 of 1,440,000 pixels, about 89 %, and one rectangle for
        // the whole frame is expected in place of parts.
        Assert.Equal([SKRectI.Create(1600, 900)], DrawChanges(kept));
    }

    SKBitmap FirstFrame()
    {
        // Has the size of the viewport, which the loops and the full-frame rectangle also count
        // on.
        var kept = new SKBitmap(1600, 900);
        DrawChanges(kept);
        return kept;
    }

    IReadOnlyList<SKRectI> DrawChanges(SKBitmap kept)
    {
        using var canvas = new SKCanvas(kept);
        return Stage.DrawChanges(canvas);
    }

    void AssertLooksWhole(SKBitmap kept)
    {
        // The step comes first so that both drawings show the same moment; no time passes between
        // them.
        Driver.Step();
        DrawChanges(kept);
        using var whole = Driver.Render();
        var wrong = 0;
        for (var y = 0; y < 900; y++)
        {
            for (var x = 0; x < 1600; x++)
                wrong += kept.GetPixel(x, y) == whole.GetPixel(x, y) ? 0 : 1;
        }
        Assert.Equal(0, wrong);
    }
}
