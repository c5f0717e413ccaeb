/*
 * Checks what reaches the pixels and what the screen audit says about it. Most tests show nodes
 * through the driver, render, and read single pixels with At or the faults of ScreenAudit; a few
 * ask Sprite or Label directly. Coordinates have their origin in the middle of the canvas, with y
 * pointing up.
 */
namespace Tavrell.Engine.Tests;

public sealed class DrawingTests : StageTest
{
    static readonly BoxStyle White = new(SKColors.White, Radius: 1);

    [Fact]
    public void TintOpacityAndClippingReachTheChildren()
    {
        // The child covers y from 0 to 400 and its parent only -100 to 100, so they share just the
        // upper half of the parent.
        var child = new Node { Background = White }.Sized(400).At(0, 200);
        Driver.Show(new Node { Tint = SKColors.Red, Opacity = 0.5f, Clips = true }.Sized(200).Holding(child));
        using var screen = Driver.Render();

        // White tinted red at half opacity over black gives about 127 red and no green.
        Assert.InRange(At(screen, 0, 50).Red, 125, 130);
        Assert.Equal(0, At(screen, 0, 50).Green);
        // Inside the parent but below the child: the parent has no background of its own.
        Assert.Equal(SKColors.Black, At(screen, 0, -50));
        // Inside the child but above the parent, so clipping must remove it.
        Assert.Equal(SKColors.Black, At(screen, 0, 150));
    }

    [Theory]
    [InlineData(FillMode.Horizontal, -80, -50)]
    [InlineData(FillMode.Radial, 50, 50)]
    public void AQuarterFillShowsItsQuarter(FillMode mode, float x, float y)
    {
        // Of 200 units a horizontal quarter spans x from -100 to -50, and the radial one is the
        // upper right quadrant. The point at -20, 50 lies outside both.
        Driver.Show(new Picture(White) { FillMode = mode, FillAmount = 0.25f }.Sized(200));
        using var screen = Driver.Render();

        Assert.Equal(SKColors.White, At(screen, x, y));
        Assert.Equal(SKColors.Black, At(screen, -x, y));
        Assert.Equal(SKColors.Black, At(screen, -20, 50));
    }

    [Fact]
    public void ASpriteIsPaintedOncePerSizeAtTheDisplaysResolution()
    {
        var scales = new List<float>();
        var picture = Driver.Show(new Picture(Sprite.Painted("probe", new(100), canvas => scales.Add(canvas.TotalMatrix.ScaleX))));
        foreach (var width in new[] { 1600, 1600, 2000, 3200 })
        {
            Stage.Resize(width, width * 9 / 16);
            // Place and angle change in each round, so a repaint caused by either would add a
            // scale to the list.
            picture.At(width / 7f, 0).Rotated(width);
            Driver.Render().Dispose();
        }
        // The second round at 1600 adds nothing. The others paint once each: 1600/1600, 2000/1600
        // and 3200/1600.
        Assert.Equal([1, 1.25f, 2], scales);
    }

    [Fact]
    public void ALargeSpriteIsWholeInItsFirstFrameAndItsPixelsGoWithItsScene()
    {
        // Red and blue are both half faded, so their sum stays near 127 over black however they
        // mix. An unpainted row would give 0, one painted twice about 191.
        var ground = new BoxStyle(new Fill(SKColors.Red.Faded(0.5f), SKColors.Blue.Faded(0.5f)));
        Stage.Scenes.Register("large", () => new Node { Background = ground });
        Stage.Scenes.Register("empty", () => new Node());
        Stage.Scenes.Load("large");
        Driver.Show(new Node { Background = White }.Sized(10));
        using var screen = Driver.Render();

        // A row that two threads painted, or none, would stand out.
        Assert.All(Enumerable.Range(0, 900).Select(y => screen.GetPixel(9, y)), pixel => Assert.InRange(pixel.Red + pixel.Blue, 124, 130));

        Stage.Scenes.Load("empty");
        Driver.Step();
        Driver.Render().Dispose();
        // Only the small kept node's picture is left: 10 by 10 pixels of 4 bytes. The large one
        // was released with its scene.
        Assert.Equal(10 * 10 * 4, Stage.CachedPictureBytes);
    }

    [Fact]
    public void OnlyWholeBitmapsOfModestSizeAreDecoded()
    {
        var png = Png(30, 20);
        Assert.Equal(new Vector2(30, 20), Sprite.Decode(png)?.NaturalSize);
        // Empty data, a PNG without its last 30 bytes, a vector image and a bitmap 5000 wide are
        // each refused with null, not an exception.
        Assert.All([[], png[..^30], "<svg/>"u8.ToArray(), Png(5000, 1)], bytes => Assert.Null(Sprite.Decode(bytes)));

        static byte[] Png(int width, int height)
        {
            using var bitmap = new SKBitmap(width, height);
            return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }
    }

    /// <summary>
    /// The same long text is cut on one line but fits when wrapped. The row of w has no place to
    /// break, so wrapping does not save it.
    /// </summary>
    [Theory]
    [InlineData("Chúc mừng năm mới", false, false)]
    [InlineData("Chúc mừng năm mới, an khang thịnh vượng", false, true)]
    [InlineData("Chúc mừng năm mới, an khang thịnh vượng", true, false)]
    [InlineData("wwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwwww", true, true)]
    public void ALabelWrapsShrinksOrIsCutButNeverSpills(string text, bool wraps, bool isCut)
    {
        var label = Driver.Show(new Label(text, 24) { Wraps = wraps }.Sized(200, 60));
        Assert.True(label.TextSize is { X: <= 200, Y: <= 60 });
        Assert.Equal(isCut, label.IsCut);
        Assert.Equal(isCut, ScreenAudit.Faults(Stage).Count > 0);
    }

    [Fact]
    public void TagsCountOnlyWhereMarkupIsOn()
    {
        const string text = "<color=#FF000080>a<color=white>b</color></color>c<color=x>d</color>";
        Assert.Equal(text, new Label(text).PlainText);
        // The last two hex digits are alpha, so 80 gives 128. A tag whose colour cannot be read
        // stays as text, closing tag included, in one span with the c before it.
        Assert.Equal(
            [new("a", new SKColor(255, 0, 0, 128)), new("b", SKColors.White), new TextSpan("c<color=x>d</color>")],
            new Label(text) { UsesMarkup = true }.Spans);
    }

    [Fact]
    public void TheAuditFindsMissingGlyphsSpillsAndStrayControls()
    {
        Driver.Show(new Label("Ðẵng Đứợ ♠\uD83D"));
        Driver.Show(new Node { Background = Plain }.Sized(50).Holding(new Label("quá dài rồi")));
        Driver.Show(new Button().Sized(100).At(780, 0));
        // The faults come in the order in which the nodes were shown. The button reaches from 730
        // to 830, past the canvas edge at 800.
        Assert.Collection(ScreenAudit.Faults(Stage),
            fault => Assert.Contains("lacks: ♠", fault, StringComparison.Ordinal),
            fault => Assert.Contains("spills", fault, StringComparison.Ordinal),
            fault => Assert.Contains("outside", fault, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(220, false)]
    public void TheAuditFindsTheTagsOfNeighbouringControlsRunningIntoEachOther(float apart, bool overlap)
    {
        // The row counts as a tag because it has a box background and sits directly on a button.
        // Its labels belong to different buttons, so the check for texts within one control stays
        // silent.
        foreach (var x in (ReadOnlySpan<float>)[0, apart])
            Driver.Show(new Button().Sized(200, 120).At(x, 0).Holding(new Row(4, new Label("Level 5"), new Label("150,000")) { Background = Plain }));
        Assert.Equal(overlap, ScreenAudit.Faults(Stage) is [var fault] && fault.Contains("runs into", StringComparison.Ordinal));
        Assert.Equal(overlap, ScreenAudit.Faults(Stage).Count > 0);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(8, true)]
    [InlineData(24, false)]
    public void TheAuditFindsTextsOfOneControlWrittenOverEachOther(float apart, bool overlap)
    {
        Driver.Show(new Button().Sized(300, 120).Holding(new Label("10.000 Đ"), new Label("VIP 1").At(0, apart)));
        // An overlap counts only above half the height of the lower box, so 8 units apart still
        // fails and 24 passes.
        Assert.Equal(overlap, ScreenAudit.Faults(Stage).Any(fault => fault.Contains("written over", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Turns canvas coordinates into pixels of a 1600 by 900 bitmap: 0, 50 becomes 800, 400.
    /// </summary>
    static SKColor At(SKBitmap screen, float x, float y) => screen.GetPixel((int)(800 + x), (int)(450 - y));
}
