/*
 * Checks that the day's count of rewarded videos and the wait between them outlive a server
 * restart and that the count resets on the next day. A view takes two calls: requestads hands out
 * a key, and rewardads redeems it.
 */
using Tavrell.DevServer.Slots;

namespace Tavrell.DevServer.Tests.Slots;

public sealed class RewardedVideosTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARestartOnTheSameDatabaseKeepsTheDaysViewsAndTheWait()
    {
        var account = host.CreateAccount("lan");
        var lan = host.SignIn(account);
        Assert.Equal(1, lan.Post("/users/rewardads", ("adsk", lan.Post("/users/requestads")["adsk"].Text))["asc"].Int);
        host.Advance(30);

        host.Stop();
        host.Start();
        lan = host.SignIn(account);
        var opened = lan.Post("/users/requestads");
        // Half a minute after the first view the wait still has 60 to run, and the key stays empty
        // until it is over.
        Assert.Equal((1, 60, ""), (opened["asc"].Int, opened["adsd"].Int, opened["adsk"].Text));

        host.Advance(60);
        var claimed = lan.Post("/users/rewardads", ("adsk", lan.Post("/users/requestads")["adsk"].Text));
        // The 10,000,000 are the chips held before any reward. Rewards are indexed from zero by
        // view.
        Assert.Equal((2, 10_000_000 + RewardedVideos.Reward(0) + RewardedVideos.Reward(1)), (claimed["asc"].Int, claimed["chip"].Long));

        // The next day starts afresh.
        host.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, lan.Post("/users/requestads")["asc"].Int);
    }
}
