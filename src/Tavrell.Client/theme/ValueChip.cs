/*
 * Paints a chip from circles and rim arcs and writes the shortened amount on it. The amount picks
 * the colour in Blank, which hands the drawing to Paint; Blank and Lettering are also open to
 * callers that need only the face or only the text.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client;

/// <summary>A betting chip with its amount in short on it. Its colour is that of the largest chip that the amount reaches.</summary>
public class ValueChip : Picture
{
    const float Radius = 50;
    const int RimMarks = 8;

    /// <summary>
    /// Sorted from the largest amount down, because Blank takes the first entry that the amount
    /// reaches. The last entry starts at long.MinValue, so zero and negative amounts find a colour
    /// too.
    /// </summary>
    static readonly (long From, uint Colour)[] Colourway =
    [
        (500_000_000, 0xC99528), (100_000_000, 0x23232E), (10_000_000, 0xC2347E), (5_000_000, 0x8A4B20), (2_000_000, 0x1B95A3),
        (1_000_000, 0x7A45B0), (500_000, 0xE07B1A), (100_000, 0xD22B35), (10_000, 0x2F6FB5), (5_000, 0x5E9E2E), (long.MinValue, 0x7C8794),
    ];

    public ValueChip(long amount, float diameter = 64) : base(Blank(amount))
    {
        (Amount, Size) = (amount, new Vector2(diameter));
        Caption = Add(Lettering(TXUtil.ConvertMoneyToShortText(amount), diameter));
    }

    /// <summary>
    /// Fixed at construction together with the colour, so another amount takes a new chip.
    /// </summary>
    public long Amount { get; }

    public Label Caption { get; }

    /// <summary>A text sized for the middle of a chip.</summary>
    public static Label Lettering(string text, float diameter) =>
        new(text, diameter * (text.Length > 3 ? 0.235f : 0.3f), Palette.Ink, Weight.Heavy);

    /// <summary>The chip without its amount.</summary>
    /// <param name="muted">Greyer, for chips that are not the player's.</param>
    public static Sprite Blank(long amount, bool muted = false)
    {
        // An amount of 750,000 passes over the entries down to 1,000,000 and stops at 500,000.
        var colour = Colours.Rgb(Colourway.First(chip => amount >= chip.From).Colour);
        if (muted)
            colour = colour.Mix(Colours.Rgb(0x6B6B70), 0.65f);
        var face = muted ? new Fill(Colours.Rgb(0xD4D0C8), Colours.Rgb(0xB5B0A6)) : Palette.Paper;
        // The name carries the colour after muting, so the plain and the greyed chip of one amount
        // have different names. The bleed of 6 covers the edge, which reaches 4 below the box.
        return Sprite.Painted($"Chip {colour}", new Vector2(2 * Radius), canvas => Paint(canvas, colour, face), bleed: 6);
    }

    static void Paint(SKCanvas canvas, SKColor colour, Fill face)
    {
        var box = Sprite.BoxOf(new Vector2(2 * Radius));
        using var edge = new Fill(colour.Mix(SKColors.Black, 0.7f), SKColors.Black.Faded(0.7f)).ToPaint(box);
        using var body = new Fill(colour.Mix(SKColors.White, 0.15f), colour.Mix(SKColors.Black, 0.2f)).ToPaint(box);
        using var mark = new SKPaint { IsAntialias = true, Color = face.Middle, IsStroke = true, StrokeWidth = 10 };
        using var inlay = face.ToPaint(box);
        using var ring = Palette.Gold.ToPaint(box, 2.5f);
        canvas.DrawCircle(0, 4, Radius, edge);
        canvas.DrawCircle(0, 0, Radius, body);
        // The marks sit 45 degrees apart, each 16 wide and started 8 early to centre it. A stroke
        // of 10 on a radius of 45 fills the rim from 40 to 50.
        for (var i = 0; i < RimMarks; i++)
            canvas.DrawArc(SKRect.Inflate(box, -5, -5), i * 360f / RimMarks - 8, 16, useCenter: false, mark);
        canvas.DrawCircle(0, 0, 35, inlay);
        canvas.DrawCircle(0, 0, 35, ring);
    }
}
