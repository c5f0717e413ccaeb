/*
 * Thirty-six paper pieces are built once, hidden, and reused for every burst. HorseController
 * calls Play when the result is due, which throws each piece from one point in an upward half
 * circle, and Stop, which cuts the burst short.
 */
namespace Tavrell.Client.Horses;

/// <summary>Gold and red paper that bursts from the finish line when the first two horses are home.</summary>
public sealed class FinishParticles : Node
{
    const int Pieces = 36;

    static readonly SKColor[] Colours_ = [Palette.Gilt, Palette.Money, Colours.Rgb(0xE04A50), Palette.Text, Colours.Rgb(0x3CC48D)];

    readonly List<Node> pieces = [];

    public FinishParticles()
    {
        for (var index = 0; index < Pieces; index++)
            pieces.Add(Add(new Node { Background = new BoxStyle(Colours_[index % Colours_.Length], 2), Size = new(12, 18), Shown = false }));
    }

    public void Play()
    {
        foreach (var piece in pieces)
        {
            // An angle of 0 to π keeps the throw at or above the start height: π/2 with a reach of
            // 200 ends at (0, 260).
            var (angle, reach) = (Stage.Random.NextDouble() * Math.PI, 160 + Stage.Random.NextDouble() * 260);
            (piece.Shown, piece.Position, piece.Opacity, piece.Rotation) = (true, new(0, 60), 1, 0);
            piece.MoveTo(new((float)(Math.Cos(angle) * reach), 60 + (float)(Math.Sin(angle) * reach)), 1.1f, Ease.OutQuad);
            piece.RotateTo((float)(Stage.Random.NextDouble() * 720 - 360), 1.6f);
            // The fade outlasts the move and the spin, so a piece is hidden only after both have
            // ended.
            piece.FadeTo(0, 1.8f, Ease.InQuad).Then(() => piece.Shown = false);
        }
    }

    public void Stop()
    {
        foreach (var piece in pieces)
        {
            piece.StopTweens();
            piece.Shown = false;
        }
    }
}
