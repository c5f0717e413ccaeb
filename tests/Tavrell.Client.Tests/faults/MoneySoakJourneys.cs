namespace Tavrell.Client.Tests.Faults;

public sealed class MoneySoakJourneys
{
    const int Visits = 80;

    /// <summary>Six seeds in the normal run; TAVRELL_SEEDS (such as "5-200") hunts further.</summary>
    public static TheoryData<int> SoakSeeds =>
        [.. Packed.Ints(Environment.GetEnvironmentVariable("TAVRELL_SEEDS") ?? "1-6", '-') is [var first, .., var last]
            ? Enumerable.Range(first, last - first + 1) : [1, 2, 3, 4, 5, 6]];

    [Theory]
    [MemberData(nameof(SoakSeeds))]
    public void Every_balance_and_count_on_screen_is_the_servers_after_random_taps_on_a_bad_network(int seed)
    {
        using var game = new Journey(seed) { FrameSeconds = 0.1 };
        // What the player holds besides the chips is there before the sign-in, which tells the client of it.
        var account = game.Server.CreateAccount("nguoichoi", chips: 50_000_000, vipLevel: 3);
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(account.Id, 3, DevServer.Currency.SpecialWheelTurn),
            new DevServer.Posting(account.Id, 300, DevServer.Currency.Gem), new DevServer.Posting(account.Id, 5_000, DevServer.Currency.Gold));
        foreach (var pig in (int[])[DevServer.Slots.PigEvent.Silver, DevServer.Slots.PigEvent.Gold])
            game.Server.Server.Feature<DevServer.Slots.PigEvent>().Give(account.Id, pig, 4);
        var soak = new MoneySoak(game, new Random(seed));
        game.Device.Remember("nguoichoi");
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed();
        for (var visit = 1; visit <= Visits; visit++)
        {
            try
            {
                soak.Visit();
            }
            catch (Exception fault)
            {
                throw new InvalidOperationException($"Seed {seed}, visit {visit}: {fault.Message}", fault);
            }
        }
    }
}
