/*
 * Paints card faces, the card back and single suit signs from vector outlines and a few loaded
 * pictures. Face and Back both go through OnPaper, which lays down the paper before the caller's
 * painting. Coordinates start at the middle of the card, so x runs from -48 to 48 and y from -67
 * to 67. DrawSuit serves the large sign, the corner and SuitSign alike.
 */
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

/// <summary>The pictures of the deck. Rank and suit keep to the left 45 units, which is all that a fanned card shows.</summary>
public static class CardArt
{
    public static readonly Vector2 Size = new(96, 134);

    /// <summary>
    /// The left 45 units run from -48 to -3, so this is close to the middle of that strip.
    /// </summary>
    const float CornerX = -25;
    const int Jack = 11;
    const string Robe = "M-21 62Q-22 33 0 28L13 24L26 28Q44 32 43 55Q43 62 36 62Z";

    // Each suit fills a box of two units around the origin.
    static readonly string[] Suits =
    [
        "M0 -1C.3 -.55 .95 -.25 .95 .25C.95 .75 .3 .85 .08 .45Q.12 .85 .36 1H-.36"
            + "Q-.12 .85 -.08 .45C-.3 .85 -.95 .75 -.95 .25C-.95 -.25 -.3 -.55 0 -1Z",
        "M-.3 -.18A.46 .46 0 1 1 .3 -.18A.46 .46 0 1 1 .08 .4Q.12 .85 .36 1H-.36Q-.12 .85 -.08 .4A.46 .46 0 1 1 -.3 -.18Z",
        "M0 -1Q.34 -.44 .78 0Q.34 .44 0 1Q-.34 .44 -.78 0Q-.34 -.44 0 -1Z",
        "M0 .95C-.3 .55 -1 .15 -1 -.38C-1 -1 -.18 -1.08 0 -.52C.18 -1.08 1 -1 1 -.38C1 .15 .3 .55 0 .95Z",
    ];

    static readonly SKColor Black = Colours.Rgb(0x1C1C24), Red = Colours.Rgb(0xC8102E);
    /// <summary>
    /// Indexed by suit, or by rank from the jack: 11, 12 and 13 take the first three, and the
    /// fourth is then unused.
    /// </summary>
    static readonly SKColor[] Robes = [Colours.Rgb(0x1F4E8C), Colours.Rgb(0x14704F), Colours.Rgb(0x7A2E8C), Colours.Rgb(0xB01828)];
    static readonly BoxStyle Paper =
        new BoxStyle(Palette.Paper, Radius: 9) { Shadow = 1.8f }.Edged(Colours.Rgb(0xB9AD93), 1);

    /// <summary>
    /// Static initialisers run from top to bottom, and OnPaper reads Size and Paper at once, so
    /// both must stay declared above this.
    /// </summary>
    public static Sprite Back { get; } = OnPaper("back", canvas => Sprite.Load("Cards/Back").Paint(canvas, Sprite.BoxOf(Size)));

    /// <param name="robedBySuit">Dresses the court cards by suit (twelve figures) instead of by rank (three).</param>
    public static Sprite Face(int id, bool robedBySuit = false) => OnPaper($"{id} {robedBySuit}", canvas =>
    {
        var (rank, suit) = (CardNumber.Rank(id), CardNumber.Suit(id));
        if (rank >= Jack)
        {
            // The robe goes down first, for the figure is painted over it.
            FillPath(canvas, Robe, Robes[robedBySuit ? (int)suit : rank - Jack]);
            Sprite.Load($"Cards/Court/{CardNumber.RankName(id)}").Paint(canvas, Sprite.BoxOf(Size));
        }
        else
        {
            DrawSuit(canvas, suit, 14, 32, radius: 26);
        }
        DrawSuit(canvas, suit, CornerX, -11, radius: 11.5f);
        // Moves the origin for good, so the rank's name has to be drawn last. Scaling after the
        // move narrows the name around its own middle.
        canvas.Translate(CornerX, -44);
        // Only 10 has two digits; it is squeezed to 86 % of its width to fit the corner.
        canvas.Scale(rank == 10 ? 0.86f : 1, 1);
        canvas.DrawCentred(CardNumber.RankName(id), 0, 0, size: 35, Ink(suit), Weight.Bold);
    });

    /// <summary>
    /// A radius of 14 gives a sign 28 units high, leaving 1 unit free at the top and bottom of the
    /// box of 30.
    /// </summary>
    public static Sprite SuitSign(CardType suit) =>
        Sprite.Painted($"Suit {suit}", new Vector2(30), canvas => DrawSuit(canvas, suit, 0, 0, radius: 14));

    /// <summary>
    /// Relies on the order of CardType: the red suits must be RO and those after it.
    /// </summary>
    static SKColor Ink(CardType suit) => suit >= CardType.RO ? Red : Black;

    static Sprite OnPaper(string name, Action<SKCanvas> paint) => Sprite.Painted($"Card {name}", Size, canvas =>
    {
        Paper.Paint(canvas, Sprite.BoxOf(Size));
        paint(canvas);
    }, Paper.Bleed);

    static void DrawSuit(SKCanvas canvas, CardType suit, float x, float y, float radius)
    {
        // Puts the canvas back on leaving, so the move and scale of one sign do not carry over to
        // the next drawing.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        // The outlines reach about 1 unit from their middle, so the scale is the radius: 26 makes
        // a sign about 52 units high.
        canvas.Scale(radius);
        FillPath(canvas, Suits[(int)suit], Ink(suit));
    }

    static void FillPath(SKCanvas canvas, string outline, SKColor colour)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }
}
