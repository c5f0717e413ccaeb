using Tavrell.DevServer.Events;
using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Tests.Events;

public sealed class RankingsTests : IDisposable
{
    readonly TestServer host = new();
    int cards;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("/top/chip", "chip")]
    [InlineData("/top/gem", "gem")]
    public void TheBalanceBoardsRankTheComputerPlayersByWhatTheyHoldBeforeAnyTableOpens(string path, string currency)
    {
        var me = host.SignIn("lan", chips: 5_000_000);
        var computers = host.Server.Roster.All.Select(player => player.Name).ToHashSet();

        var rows = host.Post(path, me.Token)["data"].Items.ToList();

        Assert.Equal(Rankings.Length, rows.Count);
        Assert.Contains(rows, row => computers.Contains(row["username"].Text));
        Assert.All(rows, row => Assert.True(row["items"][currency].Long > 0, $"{row["username"].Text} holds nothing"));
        Assert.Equal([.. rows.Select(row => row["items"][currency].Long).OrderDescending()], rows.Select(row => row["items"][currency].Long));
    }

    [Fact]
    public void TheTopUpRankingSumsTheCreditedTopUpsOfTheModesPeriodInVietnamTime()
    {
        // Monday 2 March, 10:00 in Vietnam.
        var (lan, minh) = (host.SignIn("lan"), host.SignIn("minh"));
        TopUp(lan, 50_000);
        TopUp(lan, 20_000);
        TopUp(minh, 20_000);
        host.Clock.Advance(TimeSpan.FromDays(28));
        TopUp(minh, 50_000);
        // The last second of Tuesday 31 March, then the first of April.
        host.Clock.Advance(TimeSpan.FromHours(38) - TimeSpan.FromSeconds(1));
        var kim = host.SignIn("kim");
        TopUp(kim, 10_000);
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        TopUp(kim, 20_000);

        var periods = new[] { "day", "week", "month", "" }.Select(mode => Board(minh.Post("/top/payment", ("mode", mode))["data"]));

        Assert.Equal(
        [
            (0L, "kim 20000 1"),
            (50_000L, "minh 50000 1|kim 30000 2"),
            (0L, "kim 20000 1"),
            (70_000L, "lan 70000 2|minh 70000 2|kim 30000 2"),
        ], periods);
        Assert.Equal(0, host.Post("/top/payment", host.SignIn("nobody").Token, ("mode", "week"))["data"]["mine"].Long);
    }

    [Fact]
    public void TheEventsWeekListsEachPlayersWinsAndLossesUntilTheWeekEnds()
    {
        var hall = host.Server.Feature<EventHall>();
        hall.Open(TimeSpan.FromMinutes(10));
        hall.Game.Throw = () => new DiceRoll(6, 5, 4);
        var (lan, minh) = (Player("lan"), Player("minh"));
        Assert.Equal((EventTaiXiuRoom.Title, 0), Week(lan));

        lan.SendRoom("30", ("bet", "0#5000"));
        minh.SendRoom("30", ("bet", "1#5000"));
        lan.WaitFor("29");
        var week = lan.Post("/event/topweek");
        Assert.Equal(EventTaiXiuRoom.Title, week["game"].Text);
        Assert.Equal(["lan 1 0", "minh 0 1"], week["data"].Items.Select(row => $"{row["username"].Text} {row["win"].Int} {row["lose"].Int}"));

        // Next Monday begins at midnight in Vietnam.
        var monday = DateTimeOffset.FromUnixTimeSeconds(Calendar.StartOf(host.Clock.ThisWeek() + 7));
        host.Clock.Advance(monday - host.Clock.GetUtcNow() - TimeSpan.FromSeconds(1));
        Assert.Equal(2, Week(lan).Rows);
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, Week(lan).Rows);
    }

    void TopUp(TestPeer peer, int faceValue)
    {
        var card = $"{++cards}".PadLeft(10, '7');
        var answer = peer.Post("/payment/cardcharging2", ("cardprice", $"{faceValue}"), ("cardtype", "viettel"), ("code", card), ("serial", card));
        Assert.Equal("1", answer["status"].Text);
    }

    static (long Mine, string Rows) Board(JsonTree data) => (data["mine"].Long,
        string.Join("|", data["data"].Items.Select(row => $"{row["_id"].Text} {row["total_amount"].Long} {row["count"].Int}")));

    static (string Game, int Rows) Week(TestPeer peer)
    {
        var week = peer.Post("/event/topweek");
        return (week["game"].Text, week["data"].Items.Count());
    }

    TestPeer Player(string name)
    {
        var peer = host.Enter(name, "jelt", "jelt");
        peer.Post("/eventtop/inapp", ("product_id", "event.chip.100k"), ("purchase_token", name));
        peer.SendRoom("jge", ("gid", 12));
        return peer;
    }
}
