/*
 * Tests the arena's half-hour rhythm, registration and top lists through its two web calls. Time
 * is moved with host.Advance, and the expected seconds count from the moment the test host's clock
 * starts.
 */
using Tavrell.DevServer.Events;

namespace Tavrell.DevServer.Tests.Events;

public sealed class ArenaTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PlayersRegisterOnceBeforeTheRoundAndTheTopListsRankThemByChips()
    {
        var (lan, minh) = (host.SignIn("lan", chips: 2_000_000), host.SignIn("minh", chips: 5_000_000));
        host.Advance(TimeSpan.FromMinutes(10));
        var before = lan.Post("/arena/data");
        // Ten minutes have passed and 20 remain, so the round starts at minute 30; until then the
        // state is 0 and registration is open.
        Assert.Equal((0, 20 * 60, 0, false), (before["state"].Int, before["time_remain"].Int, before["user_count"].Int, before["registered"].Bool));

        Assert.Equal((1, Arena.Registered, 1), Registration(lan));
        // A second registration is refused, and the answer carries a count of 0 instead of the
        // true one.
        Assert.Equal((0, Arena.AlreadyRegistered, 0), Registration(lan));
        Assert.Equal((1, Arena.Registered, 2), Registration(minh));
        var data = lan.Post("/arena/data");
        Assert.Equal((2, true), (data["user_count"].Int, data["registered"].Bool));
        // minh registered later but holds more chips, so he stands first.
        Assert.Equal(["minh", "lan"], data["top_daily"].Items.Select(entry => entry["username"].Text));
        Assert.Equal(5_000_000, data["top_weekly"][0]["chip"].Long);

        host.Advance(TimeSpan.FromMinutes(21));
        // At minute 31 the round has run for one minute, which leaves 29 of its 30.
        Assert.Equal((1, 29 * 60), (lan.Post("/arena/data")["state"].Int, lan.Post("/arena/data")["time_remain"].Int));
        Assert.Equal((0, Arena.Closed, 0), Registration(lan));
    }

    static (int, string, int) Registration(TestPeer peer)
    {
        var answer = peer.Post("/arena/regis");
        return (answer["status"].Int, answer["msg"].Text, answer["user_count"].Int);
    }
}
