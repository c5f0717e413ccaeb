using Tavrell.DevServer.Horses;

namespace Tavrell.DevServer.Tests.Horses;

public sealed class HorseRoomTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARaceTakesBetsRunsInTheDrawnOrderAndPaysTheWinningPair()
    {
        host.Server.Feature<HorseRoom>().Order = () => [5, 2, 1, 3, 4, 6];
        var (lan, minh) = (Enter("lan"), Enter("minh"));
        var info = lan.Ask("10");
        Assert.Equal((15, false, 30_000L), (info.GetSFSArray("board_bet")!.Count, info.GetBool("isrun"), info.GetLong("timebet")));
        var ratio = info.GetSFSArray("board_bet")!.Objects.Single(entry => entry.GetString("slot") == "2-5").GetInt("ratio");

        foreach (var (slot, stake) in new[] { ("2-5", 10_000L), ("2-5", 10_000L), ("1-3", 5000L), ("7-8", 10_000L), ("1-2", 999L) })
            lan.SendRoom("112", ("slot", slot), ("bm", stake));
        var notices = Enumerable.Range(0, 3).Select(_ => lan.WaitFor("112")).ToList();
        Assert.All(notices, notice => Assert.Equal("lan", notice.GetString("uname")));
        Assert.Equal(ratio, notices[0].GetInt("ratio"));
        Assert.Equal(9_975_000, lan.Chips);
        Assert.False(minh.Has("112"));
        Assert.Equal(20_000, minh.Ask("10").GetSFSObject("uBets")!.GetLong("2-5"));

        Assert.Equal([5, 2, 1, 3, 4, 6], minh.WaitFor("211").GetIntArray("horsewin")!);
        var entering = Enter("hoa").Ask("10");
        Assert.True(entering.GetBool("isrun"));
        Assert.InRange(entering.GetLong("timeremain"), 26_000, 27_000);
        lan.SendRoom("112", ("slot", "2-5"), ("bm", 10_000L));

        var end = lan.WaitFor("212");
        var result = end.GetSFSArray("result")!.Objects.ToDictionary(entry => entry.GetString("slot")!, entry => (entry.GetLong("chip"), entry.GetLong("chipwin")));
        Assert.Equal(new Dictionary<string, (long, long)> { ["2-5"] = (20_000, 20_000L * ratio), ["1-3"] = (5000, 0) }, result);
        Assert.Equal((9_975_000 + 20_000L * ratio, ratio), (end.GetLong("chip"), end.GetInt("ratio")));
        Assert.Equal(lan.Chips, end.GetLong("chip"));
        Assert.False(minh.WaitFor("212").ContainKey("result"));
        Assert.Equal("2-5", end.GetStringArray("slot_win_history")![0]);

        lan.SendZone("213");
        var history = lan.WaitFor("213");
        Assert.Equal(3, history.GetSFSArray("history")!.Count);
        Assert.Equal([5, 2, 1, 3, 4, 6], history.GetIntArray("horsewin")!);
    }

    TestPeer Enter(string name) => host.Enter(name, "210");
}
