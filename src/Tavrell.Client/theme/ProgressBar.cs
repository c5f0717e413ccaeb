/*
 * Draws a capsule, jade unless told otherwise, over a track and starts empty.
 */
namespace Tavrell.Client;

public sealed class ProgressBar : Picture
{
    public ProgressBar(float width, float height = 16, Fill? fill = null) : base(Looks.Capsule(fill ?? Palette.Jade)) =>
        (Background, Size, FillAmount) = (Looks.Track, new(width, height), 0);
}
