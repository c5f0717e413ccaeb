using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

/// <summary>The six faces of a kind of die, face f at index f - 1.</summary>
public sealed class DiceSprites
{
    const float Side = 100, PipPitch = 24;

    static readonly BoxStyle Underside = new(Colours.Rgb(0xB9A988), 20) { Shadow = 2.5f };
    static readonly BoxStyle Top = new(Palette.Paper, 20);
    static readonly SKColor RedPip = Colours.Rgb(0xC8102E), BlackPip = Colours.Rgb(0x1B1B24);

    public static readonly DiceSprites Pips = new(nameof(Pips), PaintPips);
    public static readonly DiceSprites BauCua = new(nameof(BauCua), (canvas, face) => Figure(face).Paint(canvas, Sprite.BoxOf(new(84))));

    readonly Sprite[] faces;

    DiceSprites(string name, Action<SKCanvas, int> paintFace) => faces = [.. Enumerable.Range(1, DiceRoll.Sides).Select(face =>
        Sprite.Painted($"Die {name} {face}", new Vector2(Side), canvas =>
        {
            Underside.Paint(canvas, Sprite.BoxOf(new(Side)));
            canvas.Translate(0, -3);
            Top.Paint(canvas, Sprite.BoxOf(new(Side, Side - 6)));
            paintFace(canvas, face);
        }, bleed: 10))];

    /// <summary>The Bau Cua drawing of a picture number, without a die under it.</summary>
    public static Sprite Figure(int picture) => Sprite.Load($"Dice/BauCua/{picture}");

    public Sprite Get(int index) => faces[index];

    // The one and the four are red, and the one is large.
    static void PaintPips(SKCanvas canvas, int face)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = face is 1 or 4 ? RedPip : BlackPip };
        if (face % 2 == 1)
            canvas.DrawCircle(0, 0, face == 1 ? 18 : 9.5f, paint);
        foreach (var (x, y) in new[] { (1, -1), (1, 1), (1, 0) }.Take(face / 2))
        {
            canvas.DrawCircle(x * PipPitch, y * PipPitch, 9.5f, paint);
            canvas.DrawCircle(-x * PipPitch, -y * PipPitch, 9.5f, paint);
        }
    }
}
