/*
 * Lays out one button per Emotion value, whose name also forms the picture's path, so a new value
 * needs a picture named alike.
 */
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>A button for every emotion.</summary>
public sealed class EmotionGrid(int columns, float side, float gap, Action<Emotion> picked) : Grid(columns, gap,
    Enum.GetValues<Emotion>().Select(emotion =>
        new Button(() => picked(emotion)).Named(emotion.ToString()).Holding(new Picture(GetSprite(emotion)).Sized(side))))
{
    public static Sprite GetSprite(Emotion emotion) => $"Emotion/{emotion}";
}
