/*
 * Compares the ranking endpoints with the figures the same server gives elsewhere: profiles,
 * estate screens, credited top-ups and the rounds of the event game. The tests drive a server of
 * their own through web posts and room messages, and then read the boards back as rows. The period
 * tests move the server's clock to one second before a boundary and then across it, so the order
 * of top-ups, advances and reads decides what is expected.
 */
using Tavrell.DevServer.Events;
using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Tests.Events;

public sealed class RankingsTests : IDisposable
{
    readonly TestServer host = new();
    /// <summary>
    /// Numbers the cards used by TopUp. xUnit builds a new instance for each test, so the count
    /// starts from zero with each fresh server.
    /// </summary>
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
        // Comparing the column with its own sorted copy proves descending order and still lets
        // equal balances stand in either order.
        Assert.Equal([.. rows.Select(row => row["items"][currency].Long).OrderDescending()], rows.Select(row => row["items"][currency].Long));
    }

    [Fact]
    public void TheVipBoardShowsThePointsOfEachPlayersProfileAndRanksAPlayerAmongTheComputers()
    {
        var signIn = host.Post("/users/quicklogin", fields: ("device_id", "lan-phone"));
        var id = signIn["id"].Text;
        Assert.Equal(150_000, signIn["items"]["vip_collect"].Long);
        // The stored points are changed behind the open session, so the second sign-in with the
        // same device_id is needed to read the profile as it now stands.
        host.Server.Accounts.Update(id, account => account with { VipCollect = 12_000_000 });
        var profile = host.Post("/users/quicklogin", fields: ("device_id", "lan-phone"))["items"]["vip_collect"].Long;

        // The board carries a thousand times the points of the profile, hence the division before
        // the two are compared.
        var rows = host.Post("/top/vip", signIn["token"]["key"].Text)["data"].Items
            .Select(row => (Name: row["username"].Text, Shown: row["items"]["vip_collect"].Long / 1000)).ToList();

        // ToDictionary throws on a repeated key, so this relies on account names being unique. The
        // signed-in player's entry is then replaced by the figure the profile showed.
        var points = host.Server.Db.Query($"select name, vip_collect from accounts", row => (row.GetString(0), row.GetInt64(1)))
            .ToDictionary();
        points[host.Server.Accounts[id].Name] = profile;
        Assert.Equal(Rankings.Length, rows.Count);
        Assert.All(rows, row => Assert.Equal(points[row.Name], row.Shown));
        Assert.Contains(rows, row => row.Name == host.Server.Accounts[id].Name);
        Assert.Contains(rows, row => host.Server.Roster.All.Any(computer => computer.Name == row.Name));
        // Only the values are compared with the highest stored ones, so a tie at the cut-off
        // cannot fail the test whichever account was listed.
        Assert.Equal([.. points.Values.OrderDescending().Take(Rankings.Length)], rows.Select(row => row.Shown));
    }

    [Fact]
    public void TheEstateBoardCountsWhatEachPlayersEstateScreenCountsAndTheComputersEstatesDiffer()
    {
        var lan = host.SignIn("lan", chips: 1_000_000_000);
        // Three villas, none of them placed: they count on the estate screen all the same.
        for (var villa = 0; villa < 3; villa++)
            Assert.Equal("1", lan.Post("/userassetsv2/buyAsset", ("asset_id", "66a1e0000000000000000103"), ("material", "chip"))["status"].Text);
        // Maps an asset's id to its points, because the estate answer names assets only by id and
        // the sum has to be worked out here.
        var catalogue = lan.Post("/userassetsv2/getasset")["data"].Items.ToDictionary(goods => goods["id"].Text, goods => goods["asset_point"].Long);

        var rows = lan.Post("/top/asset")["data"].Items
            .Select(row => (Id: row["user_id"]["$id"].Text, Points: row["asset_point"].Long)).ToList();

        // What the estate screen shows beside "Điểm tài sản": the points of every asset in the answer's "assets".
        long Screen(string accountId) => lan.Post("/userassetsv2/getUserAsset", ("user_id", accountId)) is var estate && estate.Text != "false"
            ? estate["assets"].Items.Sum(asset => catalogue[asset["asset_id"]["$id"].Text])
            : 0;
        Assert.Equal(Rankings.Length, rows.Count);
        Assert.All(rows, row => Assert.Equal(Screen(row.Id), row.Points));
        Assert.True(rows.Any(row => row.Id == lan.AccountId), string.Join(" ", rows));
        // Computers whose estate is worth nothing are left out, or a crowd of zeros would hide how
        // much the others vary.
        var computers = host.Server.Roster.All.Select(player => player.AccountId).Where(id => Screen(id) > 0).Select(Screen).ToList();
        // The division is integral: 40 computers with an estate would need at least 11 different
        // totals. The joined values are printed if the check fails.
        Assert.True(computers.Distinct().Count() > computers.Count / 4, string.Join(" ", computers));
        Assert.True(rows.Select(row => row.Points).Distinct().Count() > Rankings.Length / 2, string.Join(" ", rows));
    }

    [Fact]
    public void TheTopUpRankingSumsTheCreditedTopUpsOfTheModesPeriodInVietnamTime()
    {
        // Monday 2 March, 10:00 in Vietnam.
        var (lan, minh) = (host.SignIn("lan"), host.SignIn("minh"));
        TopUp(lan, 50_000);
        TopUp(lan, 20_000);
        TopUp(minh, 20_000);
        // This leads to Monday 30 March at 10:00, so minh's 50,000 shares a week with 1 April but
        // not a month.
        host.Clock.Advance(TimeSpan.FromDays(28));
        TopUp(minh, 50_000);
        // The last second of Tuesday 31 March, then the first of April.
        host.Clock.Advance(TimeSpan.FromHours(38) - TimeSpan.FromSeconds(1));
        var kim = host.SignIn("kim");
        TopUp(kim, 10_000);
        // Kim's two top-ups lie one second apart on either side of midnight in Vietnam, which
        // splits them by day and by month but not by week.
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        TopUp(kim, 20_000);

        // The query is lazy: the four requests go out only when the assertion below enumerates it,
        // after the last clock change. The empty mode covers the whole time.
        var periods = new[] { "day", "week", "month", "" }.Select(mode => Board(minh.Post("/top/payment", ("mode", mode))["data"]));

        // Each pair is minh's own sum and the rows as name, total and count. On 1 April the day
        // and the month hold only kim's 20,000, the week adds minh's 50,000 and kim's 10,000, and
        // the unlimited board brings lan and minh to 70,000 each.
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
        // A fixed throw totalling 15 makes the round predictable: the bet on side 0 wins and the
        // one on side 1 loses.
        hall.Game.Throw = () => new DiceRoll(6, 5, 4);
        var (lan, minh) = (Player("lan"), Player("minh"));
        Assert.Equal((EventTaiXiuRoom.Title, 0), Week(lan));

        lan.SendRoom("30", ("bet", "0#5000"));
        minh.SendRoom("30", ("bet", "1#5000"));
        // The board is read only once lan has received 29, since the rows are expected to hold the
        // finished round.
        lan.WaitFor("29");
        var week = lan.Post("/event/topweek");
        Assert.Equal(EventTaiXiuRoom.Title, week["game"].Text);
        Assert.Equal(["lan 1 0", "minh 0 1"], week["data"].Items.Select(row => $"{row["username"].Text} {row["win"].Int} {row["lose"].Int}"));

        // Next Monday begins at midnight in Vietnam.
        var monday = DateTimeOffset.FromUnixTimeSeconds(Calendar.StartOf(host.Clock.ThisWeek() + 7));
        // One second before the boundary both rows must still be there, and the next second must
        // empty the board.
        host.Clock.Advance(monday - host.Clock.GetUtcNow() - TimeSpan.FromSeconds(1));
        Assert.Equal(2, Week(lan).Rows);
        host.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, Week(lan).Rows);
    }

    void TopUp(TestPeer peer, int faceValue)
    {
        // The running number is padded on the left with sevens, so the first card is 7777777771
        // and the second 7777777772. Each top-up in a test thus presents a card not used before.
        var card = $"{++cards}".PadLeft(10, '7');
        var answer = peer.Post("/payment/cardcharging2", ("cardprice", $"{faceValue}"), ("cardtype", "viettel"), ("code", card), ("serial", card));
        Assert.Equal("1", answer["status"].Text);
    }

    /// <summary>
    /// Flattens the rows to one string, so that order, names, totals and counts are compared at
    /// once.
    /// </summary>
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
        // The player's name serves as the purchase token, which keeps the two players' purchases
        // apart. The purchase comes before the game is joined.
        peer.Post("/eventtop/inapp", ("product_id", "event.chip.100k"), ("purchase_token", name));
        peer.SendRoom("jge", ("gid", 12));
        return peer;
    }
}
