/*
 * Holds one fixed scene for the benchmarks: Build puts it on a stage, and its tables are public so
 * that the same cards and texts can also be drawn without one.
 */
using Tavrell.Client.Cards;

namespace Tavrell.Bench;

/// <summary>A backdrop, 52 cards and 30 labels.</summary>
static class ReferenceScene
{
    public const float FontSize = 26, SecondsPerTurn = 4;

    /// <summary>
    /// Four rows of 13, from card 0 at (-672, 340) to card 51 at (672, -110).
    /// </summary>
    public static readonly (Sprite Face, Vector2 Place)[] Cards =
        [.. Enumerable.Range(0, 52).Select(i => (CardArt.Face(i), new Vector2(i % 13 * 112 - 672, 340 - i / 13 * 150)))];

    /// <summary>
    /// Five rows of six, from (-625, -240) to (625, -408).
    /// </summary>
    public static readonly (string Text, Vector2 Place)[] Labels =
        [.. Enumerable.Range(0, 30).Select(i => ($"Người chơi {i + 1}", new Vector2(i % 6 * 250 - 625, -240 - i / 6 * 42)))];

    public static void Build(Stage stage, bool rotating)
    {
        stage.Kept.Add(new Backdrop());
        foreach (var (face, place) in Cards)
        {
            var card = stage.Kept.Add(new Picture(face) { Position = place });
            if (rotating) card.RotateTo(360, SecondsPerTurn, Ease.Linear).Loop();
        }
        foreach (var (text, place) in Labels)
            stage.Kept.Add(new Label(text, FontSize) { Position = place });
    }
}
