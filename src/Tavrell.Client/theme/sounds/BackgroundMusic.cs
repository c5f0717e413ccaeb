/*
 * Composes the looping background tune by layering parts written as strings of notes and rests.
 * Each part has its own step length, and its number of entries times that step must fill its share
 * of the sixteen bars.
 */
using static Tavrell.Engine.Recipe;
using static Tavrell.Engine.Timbre;

namespace Tavrell.Client;

/// <summary>A slow pentatonic air in sixteen bars: the zither states it, the flute answers, over a plucked bass.</summary>
static class BackgroundMusic
{
    const float Step = 0.4f;
    const float Bar = 8 * Step;

    /// <summary>
    /// 64 entries of one step each, a dot being a rest: eight bars, after which the flute takes
    /// over.
    /// </summary>
    const string Zither =
        "A4 . C5 D5 . C5 A4 .   G4 . A4 . F4 . . .   D4 . F4 G4 . A4 C5 .   G4 . . . . . C4 D4 " +
        "F4 . A4 C5 . D5 F5 .   D5 . C5 . A4 . . .   G4 . A4 C5 . A4 G4 .   F4 . . . . . . . ";

    /// <summary>
    /// 32 entries of two steps each, also eight bars.
    /// </summary>
    const string Answer = "C5 D5 F5 .   D5 C5 A4 .   G4 A4 C5 D5   C5 . . .   D5 F5 G5 F5   D5 . C5 A4   G4 C5 A4 G4   F4 . . .";

    /// <summary>
    /// Played twice in a row; the space at the end keeps the last entry apart from the first of the
    /// repeat. Bass needs its own for the same reason.
    /// </summary>
    const string Ripple = ". F4 A4 C5 . . . .   . D4 F4 A4 . . . .   . D4 G4 A4 . . . .   . C4 G4 C5 . . . . ";

    const string Bass = "F2 C3   D3 A2   G2 D3   C3 G2   F2 C3   D3 A2   G2 C3   F2 C3 ";

    /// <summary>
    /// One round lasts 16 * 3.2 = 51.2 seconds.
    /// </summary>
    public static Recipe Compose() => (
        Tune(Pluck, Zither, 1.8f, Step, 0.16f)
        + Tune(Flute, Answer, 2.6f * Step, 2 * Step, 0.09f).After(8 * Bar)
        + Tune(Pluck, Ripple + Ripple, 1.4f, Step, 0.07f).After(8 * Bar)
        + Tune(Pluck, Bass + Bass, 2.8f, Bar / 2, 0.13f)
        + Tune(Bell, "F6 C6 D6 C6", 2.5f, 4 * Bar, 0.03f)).Looped(16 * Bar);
}
