/*
 * Plays the gifts, inbox letters and paid notices of the community features through signed-in test
 * peers and checks both the answers and the money. A gift goes out as a zone command, is stored as
 * a letter that the receiver lists over HTTP-style posts, and pays out only when a second zone
 * command claims it. Notices take a fee from the poster and are sent to the connected players as
 * well as kept on the board. The tests share one server per test, and the order of sends matters
 * because answers are read in the order in which they arrived.
 */
using Tavrell.DevServer.Community;

namespace Tavrell.DevServer.Tests.Community;

public sealed class LettersAndGiftsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so names such as "lan" can be
    /// signed in again without meeting earlier balances or letters.
    /// </summary>
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_gift_costs_the_pair_only_the_fee_waits_in_the_inbox_and_is_claimed_once()
    {
        var (giver, receiver) = (host.SignIn("lan", 50_000_000, vipLevel: 2), host.SignIn("nam", 1_000_000));
        var rules = giver.Post("/transfer/init");
        // The fee of 5 is a percentage: of the 1,000,000 sent below, 50,000 is kept and 950,000
        // reaches the letter.
        Assert.Equal((5_000_000, 5, 100_000), (rules["min_chip"].Long, rules["transfer_fee"].Int, rules["min_transfer"].Long));

        giver.SendZone("transferitem", ("type", "chip"), ("amount", 1_000_000L), ("to_user_name", "nam"));
        var given = giver.Take("transferitem");
        // The giver pays the full amount at once, 50,000,000 - 1,000,000 = 49,000,000; the fee
        // comes out of what the receiver gets.
        Assert.Equal((1, 49_000_000), (given.GetInt("status"), given.GetLong("chip")));
        Assert.Equal(1, host.Post("/users/login", "", ("username", "nam"), ("pwd", TestServer.Password))["unread_inbox"].Int);

        var letter = receiver.Post("/users/inbox")[0];
        // Subtracting 1 from the count makes the last 0 mean exactly one letter, and item status 0
        // means that the gift is still unclaimed.
        Assert.Equal(("lan", 950_000, 0, 0), (letter["from_name"].Text, letter["items"]["chip"].Long, letter["items"]["status"].Int,
            receiver.Post("/users/inbox").Count - 1));
        receiver.SendZone("receiveinbox", ("inbox_id", letter["id"].Text));
        // The same claim is sent again before the first answer is read; the first must pay and the
        // second must answer status 0.
        receiver.SendZone("receiveinbox", ("inbox_id", letter["id"].Text));

        var claimed = receiver.Take("receiveinbox");
        Assert.Equal((1, 950_000, 1_950_000), (claimed.GetInt("status"), claimed.GetLong("receive"), claimed.GetLong("chip")));
        Assert.Equal(0, receiver.Take("receiveinbox").GetInt("status"));
        // The pair began with 51,000,000, so only the 50,000 fee may be missing after both claims;
        // a double payment would show here.
        Assert.Equal(51_000_000 - 50_000, giver.Chips + receiver.Chips);
        Assert.Equal(1, receiver.Post("/users/inbox")[0]["items"]["status"].Int);
    }

    [Fact]
    public void A_letter_is_kept_while_its_gift_waits_and_goes_once_the_gift_is_claimed()
    {
        var (giver, receiver) = (host.SignIn("lan", 50_000_000, vipLevel: 2), host.SignIn("nam", 1_000_000));
        // Gems are posted straight to the ledger, so that the giver can afford the gem gift of 10
        // below.
        host.Server.Ledger.Post("test", new Posting(giver.AccountId, 20, Currency.Gem));
        giver.SendZone("transferitem", ("type", "chip"), ("amount", 1_000_000L), ("to_user_name", "nam"));
        giver.SendZone("transferitem", ("type", "gem"), ("amount", 10L), ("to_user_name", "nam"));
        host.Server.Feature<Inbox>().Send(receiver.AccountId, "Chào bạn", "Thư không có quà", "Hệ thống");
        // The inbox lists the newest letter first: the plain letter, then the gem gift, then the
        // chip gift. The expected lists below depend on that order.
        var letters = receiver.Post("/users/inbox").Items.Select(letter => letter["id"].Text).ToList();

        // ToList sends each removal once, here; a lazy query would repeat the requests whenever it
        // was read.
        var refusals = letters.Select(id => receiver.Post("/users/removeinbox", ("remove_id", id))["status"].Int).ToList();

        Assert.Equal([1, 0, 0], refusals);
        var kept = receiver.Post("/users/inbox").Items.ToList();
        // The gem gift arrives whole, 10 of 10, while the chip gift has lost its 5 percent.
        Assert.Equal([(0L, 10L), (950_000L, 0L)], kept.Select(letter => (letter["items"]["chip"].Long, letter["items"]["gem"].Long)));
        foreach (var letter in kept) receiver.SendZone("receiveinbox", ("inbox_id", letter["id"].Text));
        Assert.Equal((1_950_000, 10), (receiver.Chips, host.Server.Ledger.Balance(receiver.AccountId, Currency.Gem)));
        Assert.All(kept, letter => Assert.Equal(1, receiver.Post("/users/removeinbox", ("remove_id", letter["id"].Text))["status"].Int));
        Assert.Empty(receiver.Post("/users/inbox").Items);
    }

    /// <summary>
    /// The rows are, in turn: a giver without VIP, an amount one below the minimum of 100,000, a
    /// balance that would fall to 4,500,000 and so under the required 5,000,000, an amount of
    /// 100,000,001 although the giver could pay it, a gift to oneself, and a name that nobody has.
    /// </summary>
    [Theory]
    [InlineData(0, 50_000_000, 1_000_000, "nam")]
    [InlineData(2, 50_000_000, 99_999, "nam")]
    [InlineData(2, 5_500_000, 1_000_000, "nam")]
    [InlineData(2, 500_000_000, 100_000_001, "nam")]
    [InlineData(2, 50_000_000, 1_000_000, "lan")]
    [InlineData(2, 50_000_000, 1_000_000, "nobody")]
    public void A_refused_gift_moves_nothing_and_says_why(int vipLevel, long chips, long amount, string to)
    {
        var (giver, receiver) = (host.SignIn("lan", chips, vipLevel), host.SignIn("nam", 0));

        giver.SendZone("transferitem", ("type", "chip"), ("amount", amount), ("to_user_name", to));

        var refused = giver.Take("transferitem");
        Assert.Equal((0, chips, 0), (refused.GetInt("status"), giver.Chips, receiver.Post("/users/inbox").Count));
        Assert.NotEmpty(refused.GetString("msg")!);
    }

    [Fact]
    public void A_paid_notice_reaches_everybody_with_only_the_poster_told_the_new_balance()
    {
        // Each player differs in one respect: the poster meets the VIP rule, the reader has no
        // VIP, and the third has VIP but only 1,000,000 of the 2,000,000 chips required.
        var (poster, reader, poor) = (host.SignIn("lan", vipLevel: 2), host.SignIn("nam"), host.SignIn("hoa", 1_000_000, vipLevel: 2));
        host.Server.Ledger.Post("test", new Posting(poster.AccountId, 20, Currency.Gem));
        poster.SendZone("gnp");
        var board = poster.Take("gnp");
        Assert.Equal((5, 2_000_000, 1), (board.GetInt("gem_required"), board.GetInt("chip_required"), board.GetInt("vip_required")));

        // Type 1 pays in gems, 20 - 5 = 15, and type 2 in chips. The line break in the text must
        // survive the trip.
        poster.SendZone("pn", ("buytype", 1), ("Message", "Bán nhà\nmặt phố"));
        poor.SendZone("pn", ("buytype", 2), ("Message", "không đủ chip"));
        reader.SendZone("pn", ("buytype", 2), ("Message", "VIP 0"));

        var (own, heard) = (poster.Take("pn"), reader.Take("pn"));
        Assert.Equal((1, poster.Id, 15L), (own.GetInt("status"), own.GetInt("uid"), own.GetLong("gem")));
        Assert.False(heard.ContainKey("gem") || heard.ContainKey("chip"));
        var notice = heard.GetSFSObject("Message")!;
        Assert.Equal(("Bán nhà\nmặt phố", "lan"), (notice.GetString("message"), notice.GetString("username")));
        // The third player still has both packets, the poster's notice (1) and the own refusal
        // (-1). The reader's notice was already removed by Take, which leaves only the refusal.
        Assert.Equal([1, -1], Statuses(poor));
        Assert.Equal([-1], Statuses(reader));
        Assert.Equal(1_000_000, poor.Chips);
        reader.SendZone("gnp");
        Assert.Single(reader.Take("gnp").GetSFSArray("Message")!.Objects);
    }

    /// <summary>
    /// Besides unknown numbers, the rows hold values that resemble the valid 2 but have another
    /// type: a long, a string and a fraction. Null stands for leaving the field out.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(2L)]
    [InlineData("2")]
    [InlineData(2.5)]
    [InlineData(null)]
    public void A_notice_paid_in_a_way_that_the_board_does_not_know_is_refused_and_charges_nothing(object? buytype)
    {
        var poster = host.SignIn("lan", 50_000_000, vipLevel: 2);
        host.Server.Ledger.Post("test", new Posting(poster.AccountId, 20, Currency.Gem));

        if (buytype is null) poster.SendZone("pn", ("Message", "Bán nhà"));
        else poster.SendZone("pn", ("buytype", buytype), ("Message", "Bán nhà"));

        var refused = poster.Take("pn");
        Assert.Equal((-1, "Hình Thức Thanh Toán Không Hợp Lệ!"), (refused.GetInt("status"), refused.GetString("Message")));
        // Both balances would cover the price, 2,000,000 chips or 5 gems, so only the payment type
        // can be the reason for the refusal.
        Assert.Equal((50_000_000, 20), (poster.Chips, host.Server.Ledger.Balance(poster.AccountId, Currency.Gem)));
        poster.SendZone("gnp");
        Assert.Empty(poster.Take("gnp").GetSFSArray("Message")!.Objects);
    }

    /// <summary>
    /// Reads the packets without removing them, so it sees just those that no earlier Take has
    /// consumed.
    /// </summary>
    static List<int> Statuses(TestPeer peer) =>
        [.. peer.Inbox.Where(packet => packet.cmd == "pn").Select(packet => packet.GetInt("status"))];
}
