/*
 * Plays the opening, then goes round the tour in the same playthrough, and reads the heap and the
 * picture cache at an early and a late count of scene changes. Growth is the late reading over the
 * early one, so what is loaded once before the early reading does not count as growth.
 */
namespace Tavrell.Bench;

/// <summary>Whether scenes leave anything behind. The heap includes the server's.</summary>
static class GrowthBench
{
    const int Early = 20, Late = 200;

    public static IEnumerable<Figure> Run(Rig rig)
    {
        using var game = new Playthrough(rig) { Skims = true };
        foreach (var stop in Tour.Opening)
        {
            stop.Enter(game);
            stop.Play(game);
        }
        var changes = 0;
        // Subscribed after the opening, so its scene loads are not counted.
        game.Stage.Scenes.Loaded += _ => changes++;

        var (early, late) = (HeldAfter(Early), HeldAfter(Late));
        yield return new($"managed heap after {Early} scene changes", early.Heap / 1e6, "MB");
        yield return new($"  growth until the {Late}th", 100 * (late.Heap / early.Heap - 1), "%", 5);
        yield return new($"cached pictures after {Early} scene changes", early.Pictures / 1e6, "MB");
        yield return new($"  growth until the {Late}th", 100 * (late.Pictures / early.Pictures - 1), "%", 5);

        (double Heap, double Pictures) HeldAfter(int count)
        {
            // The count carries on from the early call to the late one and is checked only after a
            // whole round. If a round made 6 changes, the early reading would come at 24.
            while (changes < count)
            {
                foreach (var stop in Tour.Round)
                {
                    stop.Enter(game);
                    game.Step(4);
                    stop.Leave?.Invoke(game);
                }
            }
            return (GC.GetTotalMemory(forceFullCollection: true), game.Stage.CachedPictureBytes);
        }
    }
}
