/*
 * Random helpers: a uniform pick, which throws on an empty list, and a scaled double.
 */
namespace Tavrell.DevServer;

public static class Chance
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static double Between(this Random random, double least, double most) => least + random.NextDouble() * (most - least);
}
