/*
 * Plays the shop for feng shui goods from the home menu: picking a row, filling in the count and
 * address, ordering, and finding the order in the history. OpenShop brings up the list and Press
 * clicks a button within one good's row. The player starts with 50M chips, which the tests rely on
 * for both the order that goes through and the one that costs too much.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Estates;

public sealed class GoodsShopJourneys : IDisposable
{
    const string Street = "Lê Lợi", Ward = "Phường Bến Thành", City = "Thành phố Hồ Chí Minh";

    readonly Journey game = new Journey().AtHome("lananh88", chips: 50_000_000, vipLevel: 3);

    public void Dispose() => game.Dispose();

    [Fact]
    public void GoodsAreOrderedToAnAddressTypedInVietnameseAndTheOrderIsInTheHistory()
    {
        OpenShop();
        game.SavePicture("estates/goods");
        Assert.True(game.Sees("Giảm Còn:25M") && game.Sees("Còn 20 Mẫu"));
        Press("Cây tài lộc", "Mua");
        game.Fill("inputSoluong", "2");
        // The total follows the typed count: two at 10M each.
        Assert.Equal(20_000_000, game.One<ShopPhongThuy>().chipcan);
        (string Field, string Text)[] address =
        [
            ("Họ và tên", "Nguyễn Thị Hường"), ("Số điện thoại", "0901234567"), ("Số nhà", "12B"), ("Tên đường", Street),
            ("Phường / Xã", Ward), ("Quận / Huyện", "<b>Quận 1</b>"),
        ];
        // The city is missing on purpose, so the first attempt must be refused for it. The tags
        // around the district check that typed markup is kept as plain text.
        foreach (var (field, text) in address)
            game.Fill(field, text);
        game.Tap("Đặt hàng");
        Assert.True(game.Sees("Bạn Chưa Nhập Thành Phố"));
        game.Tap("Đồng Ý");
        game.Fill("Tỉnh / Thành phố", City);
        game.SavePicture("estates/goods-order");
        game.Tap("Đặt hàng");
        game.UntilSees("Đặt Hàng Thành Công, Đơn Hàng Sẽ Được Giao Từ 5 - 7 Ngày");
        // 50M less the 20M order leaves 30M on the client and on the server alike.
        Assert.Equal((30_000_000, 30_000_000), (game.Me.CHIP, game.Player.Chips));
        Assert.Single(game.Wire.Requests("122"));

        game.Tap("Đồng Ý", "Close", "Lịch sử đặt hàng");
        game.UntilSees("Cây tài lộc");
        // The address travels as one joined string; the same text, tags included, is expected in
        // the history and in the server's table.
        var sent = $"Tên:Nguyễn Thị Hường, Điện thoại:0901234567, Số nhà:12B, Đường:{Street}, Phường:{Ward}, Quận:<b>Quận 1</b>, Thành Phố:{City}";
        Assert.True(game.Sees("số lượng:2") && game.Sees("địa chỉ:" + sent));
        Assert.Equal(sent, game.Server.Server.Db.Text($"select address from goods_orders"));
        game.SavePicture("estates/goods-history");
    }

    [Fact]
    public void AnOrderThatTheChipsCannotPayIsRefusedHereAndAClosedShopGoesAway()
    {
        OpenShop();
        Press("Tượng Di Lặc", "Mua");
        game.Fill("inputSoluong", "2");
        // Two of these cost more than the 50M in hand, so the client refuses and no balance moves.
        game.KeepsBalances(() => game.Tap("Đặt hàng"));
        Assert.True(game.Sees("Bạn Không Đủ Chip Để Mua"));
        game.Tap("Đồng Ý");
        game.Fill("inputSoluong", "0");
        game.Tap("Đặt hàng");
        Assert.True(game.Sees("Số Lượng Mua Ít Nhất Là 1"));
        // The first Close leaves the order form, the second the shop, so the shop is opened anew
        // below.
        game.Tap("Đồng Ý", "Close", "Close");
        Assert.Empty(game.Web.CallsTo("/event/buyshopitem"));

        // Status 0 stands for an event that is over: the alert is shown and the shop panel must
        // not stay behind it.
        game.Web.Answer("/event/shopitems", """{"status":0}""");
        OpenShop(wait: false);
        Assert.True(game.Sees("Đã Hết Giờ Diễn Ra Sự Kiện!"));
        Assert.Empty(game.All<ShopPhongThuy>());
    }

    [Fact]
    public void AnOrderAcceptedWithoutItsChipsIsStillPlacedAndTheChipsAreAskedFor()
    {
        // Matches the exact text of the answer, 50M - 2 x 10M = 30000000, so it has to follow a
        // change of the price or of the starting chips.
        game.Web.Edit("/event/buyshopitem", real => real.Replace(",\"chip\":30000000", ""));
        OpenShop();
        Press("Cây tài lộc", "Mua");
        game.Fill("inputSoluong", "2");
        foreach (var field in (string[])["Họ và tên", "Số điện thoại", "Số nhà", "Tên đường", "Phường / Xã", "Quận / Huyện", "Tỉnh / Thành phố"])
            game.Fill(field, "Hà Nội");
        game.Tap("Đặt hàng");
        game.UntilSees("Đặt Hàng Thành Công, Đơn Hàng Sẽ Được Giao Từ 5 - 7 Ngày");
        Assert.Single(game.Wire.Requests("122"));
        // The balance comes with the answer to the "122" request, so it may arrive after the
        // success message.
        game.Until(() => game.Me.CHIP == 30_000_000);
        Assert.Equal(30_000_000, game.Player.Chips);
    }

    /// <summary>
    /// Opens the menu behind "Thêm" only when the entry is not in sight yet, so it can be called
    /// twice in a test. Pass wait: false when the list is not going to appear.
    /// </summary>
    void OpenShop(bool wait = true)
    {
        if (!game.Sees("Phong thủy")) game.Tap("Thêm");
        game.Tap("Phong thủy");
        if (wait) game.UntilSees("Cây tài lộc");
    }

    /// <summary>
    /// The rows share the same button texts, so the row is found first by its node name. Single
    /// throws when the good or the button is missing or doubled.
    /// </summary>
    void Press(string good, string button)
    {
        var row = game.All<ItemPT>().Single(row => row.Name == "Goods " + good);
        game.Click(row.FindAll<Label>().Single(label => label.Text == button));
        game.Step(0.3);
    }
}
