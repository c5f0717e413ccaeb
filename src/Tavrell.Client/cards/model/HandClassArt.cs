/*
 * Draws a hand's name on a long six-sided plate, sized to its text and painted in code. Of looks
 * up the name and enamel by rank and hands them to Plaque, which also takes free text and colour.
 * Paint then layers shadow, body, hem, studs and lettering, each over the last.
 */
namespace Tavrell.Client.Cards;

/// <summary>Gold-hemmed plaques that name a hand. The rarer the class, the warmer its enamel.</summary>
public static class HandClassArt
{
    const float Height = 44, Point = 16, FontSize = 23, LetterWidth = 15, EndWidth = 44;

    /// <summary>
    /// The index is the rank passed to Of, so the order must stay weakest to strongest; a rank
    /// outside 0 to 8 throws.
    /// </summary>
    static readonly (string Name, uint Enamel)[] lstValueRow =
    [
        ("MẬU THẦU", 0x4C5560), ("ĐÔI", 0x2F6FB5), ("THÚ", 0x1B8794), ("SÁM CÔ", 0x4A4FB8), ("SẢNH", 0x7A45B0),
        ("THÙNG", 0xA8347E), ("CÙ LŨ", 0xC4661A), ("TỨ QUÝ", 0xC22733), ("THÙNG PHÁ SẢNH", 0xA0101E),
    ];

    /// <param name="rank">From 0 for a high card to 8 for a straight flush.</param>
    public static Sprite Of(int rank) => Plaque(lstValueRow[rank].Name, Colours.Rgb(lstValueRow[rank].Enamel));

    public static Sprite Plaque(string text, SKColor enamel)
    {
        // Width is estimated per character, not measured: "ĐÔI" gives 3 * 15 + 2 * 44 = 133.
        var size = new Vector2(text.Length * LetterWidth + 2 * EndWidth, Height);
        // The bleed leaves room for the shadow, which hangs 4 below the box.
        return Sprite.Painted($"Plaque {text} {enamel}", size, canvas => Paint(canvas, Sprite.BoxOf(size), text, enamel), bleed: 6);
    }

    static void Paint(SKCanvas canvas, SKRect box, string text, SKColor enamel)
    {
        using var shade = new Fill(SKColors.Black.Faded(0.35f), SKColors.Black.Faded(0.45f)).ToPaint(box);
        using var body = new Fill(enamel.Mix(SKColors.White, 0.12f), enamel.Mix(SKColors.Black, 0.45f)).ToPaint(box);
        using var hem = Palette.Gold.ToPaint(box, 2.5f);
        using var stud = Palette.Gold.ToPaint(box);
        DrawLozenge(canvas, SKRect.Create(box.Left, box.Top + 4, box.Width, box.Height), Point, shade);
        DrawLozenge(canvas, box, Point, body);
        DrawLozenge(canvas, box, Point, hem);
        // A point of 5 is half the stud's width of 10, so its flat edges shrink to nothing and
        // leave a diamond.
        foreach (var x in new[] { box.Left + Point + 2, box.Right - Point - 2 })
            DrawLozenge(canvas, SKRect.Create(x - 5, -7, 10, 14), 5, stud);
        canvas.DrawCentred(text, 0, 2, FontSize, Palette.Text);
    }

    static void DrawLozenge(SKCanvas canvas, SKRect box, float point, SKPaint paint)
    {
        using var outline = new SKPathBuilder();
        outline.AddPoly([
            new(box.Left, box.MidY), new(box.Left + point, box.Top), new(box.Right - point, box.Top),
            new(box.Right, box.MidY), new(box.Right - point, box.Bottom), new(box.Left + point, box.Bottom)]);
        using var path = outline.Detach();
        canvas.DrawPath(path, paint);
    }
}
