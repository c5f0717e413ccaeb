namespace Tavrell.Client.Tests.Faults;

/// <summary>The normal run tries seed 1. For a longer hunt, set TAVRELL_SEEDS to a range such as "2-200".</summary>
static class Seeds
{
    public static void Try(Action<int> run)
    {
        var range = Packed.Ints(Environment.GetEnvironmentVariable("TAVRELL_SEEDS") ?? "1", '-') ?? [];
        Assert.NotEmpty(range);
        Assert.All(Enumerable.Range(range[0], range[^1] - range[0] + 1), seed =>
        {
            if (Record.Exception(() => run(seed)) is { } failure)
                Assert.Fail($"{failure}");
        });
    }
}
