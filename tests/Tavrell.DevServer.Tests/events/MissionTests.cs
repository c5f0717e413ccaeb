/*
 * Checks mission progress and claiming through a test server and one signed-in peer. Hands are
 * reported straight to the Missions feature, while the list and the claims travel as zone commands
 * 150 and 151. The expected values depend on the order of the calls, because a paid claim changes
 * both the balance and the status listed afterwards.
 */
using Tavrell.DevServer.Events;

namespace Tavrell.DevServer.Tests.Events;

public sealed class MissionTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void HandsAndWinsAdvanceMissionsAndAClaimPaysOnceWithTheNewBalance()
    {
        var lan = host.SignIn("lan", 1_000_000);
        var player = host.Server.Zone.FindByAccount(lan.AccountId)!;
        var missions = host.Server.Feature<Missions>();
        missions.HandPlayed(player, won: true);
        missions.HandPlayed(player, won: false);

        // The tuples hold id, progress and status, where 0 is unfinished, 1 can be claimed and 2
        // is already paid. visit1 is listed at 0 here, yet its claim below pays.
        Assert.Equal([("hands3", 2, 0), ("win1", 1, 1), ("topup1", 0, 0), ("visit1", 0, 0)], List(lan));
        Assert.Equal((-1, 1_000_000L), Claim(lan, "hands3"));
        Assert.Equal((-2, 1_000_000L), Claim(lan, "nothing"));
        Assert.Equal((1, 1_030_000L), Claim(lan, "win1"));
        Assert.Equal((-3, 1_030_000L), Claim(lan, "win1"));
        Assert.Equal((1, 1_040_000L), Claim(lan, "visit1"));
        Assert.Equal([("hands3", 2, 0), ("win1", 1, 2), ("topup1", 0, 0), ("visit1", 1, 2)], List(lan));
    }

    static List<(string, int, int)> List(TestPeer peer)
    {
        peer.SendZone("150");
        return [.. peer.Take("150").GetSFSArray("result")!.Objects
            .Select(mission => (mission.GetString("id")!, mission.GetInt("current"), mission.GetInt("status")))];
    }

    static (int, long) Claim(TestPeer peer, string id)
    {
        peer.SendZone("151", ("id", id));
        return (peer.Take("151").GetInt("result"), peer.Chips);
    }
}
