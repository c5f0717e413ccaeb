namespace Tavrell.Client.Tests.Faults;

public sealed class MoneySoakJourneys
{
    const int Visits = 160;

    /// <summary>Six seeds in the normal run; TAVRELL_SEEDS (such as "5-200") hunts further.</summary>
    public static TheoryData<int> SoakSeeds =>
        [.. Packed.Ints(Environment.GetEnvironmentVariable("TAVRELL_SEEDS") ?? "1-6", '-') is [var first, .., var last]
            ? Enumerable.Range(first, last - first + 1) : [1, 2, 3, 4, 5, 6]];

    /// <summary>Each money screen once, each act once, so that no request that moves money is left out of the soak.</summary>
    [Fact]
    public void Every_request_that_moves_money_is_sent_from_some_screen_of_the_soak()
    {
        using var game = SignedIn(1, out var soak);
        foreach (var screen in MoneySoak.Screens)
            soak.Tour(screen);

        var missed = MoneyRequests.All.Where(request => !soak.Sent.ContainsKey(request) && !NoControlSendsThem.Contains(request.Name)).ToList();
        Assert.True(missed.Count == 0, $"No screen of the soak sends {string.Join(", ", missed
            .Select(request => $"{request.Name} ({string.Join(", ", request.Screens.Select(screen => screen.Name))})"))}");
        Assert.All(NoControlSendsThem, name => Assert.Empty(MoneyRequests.All.Single(request => request.Name == name).Screens));
    }

    /// <summary>The requests that no control of the game sends, so that no screen can: one that gets a control names its screen and leaves.</summary>
    static readonly string[] NoControlSendsThem = ["/event/cardwheel", "/userbank/depositBank", "/userbank/withdrawBank", "/transfer/transfer", "/transfer/receiveTransfer"];

    [Theory]
    [MemberData(nameof(SoakSeeds))]
    public void Every_balance_and_count_on_screen_is_the_servers_after_random_taps_on_a_bad_network(int seed)
    {
        using var game = SignedIn(seed, out var soak);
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

    static Journey SignedIn(int seed, out MoneySoak soak)
    {
        var game = new Journey(seed) { FrameSeconds = 0.1 };
        // What the player holds besides the chips is there before the sign-in, which tells the client of it.
        // The star contest's moderator, who may also declare a match's winner.
        var account = game.Server.CreateAccount(MoneySoak.Moderator, chips: 50_000_000, vipLevel: 3);
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(account.Id, 3, DevServer.Currency.SpecialWheelTurn),
            new DevServer.Posting(account.Id, 300, DevServer.Currency.Gem), new DevServer.Posting(account.Id, 5_000, DevServer.Currency.Gold));
        // Silver hammers only: the gold pig opens its shop, and the iron pig its video.
        game.Server.Server.Feature<DevServer.Slots.PigEvent>().Give(account.Id, DevServer.Slots.PigEvent.Silver, 4);
        // A member of the star player's clan, who may bless and give to the clan.
        game.Server.Server.Feature<DevServer.Community.Clans>().Enrol(account.Id, DevServer.Community.Clans.Master);
        soak = new MoneySoak(game, new Random(seed));
        game.Device.Remember(MoneySoak.Moderator);
        game.UntilScene(GameScene.HomeSceneV2);
        game.Unobstructed();
        return game;
    }
}
