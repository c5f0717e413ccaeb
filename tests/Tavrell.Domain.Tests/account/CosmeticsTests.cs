/*
 * Checks the avatar border shop and the VIP display. Borders go from a catalogue to a list of
 * offers, and an offer is then checked against the player and described in words. The VIP tests
 * build a standing from a package of text fields and read its progress and reward texts.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Domain.Tests.Account;

public sealed class CosmeticsTests
{
    [Fact]
    public void TheShopListsUnownedBordersThatHaveThePriceTheirIdCallsFor()
    {
        var catalogue = Enumerable.Range(0, 11).Select(id => new BoderAvatar($"{id}", "1", id < 8 ? "500" : "", id < 8 ? "" : "20"))
            .ToDictionary(border => border.id);
        // Border 4 is now absent and 5 has a gem price where its id calls for chips, so both drop
        // out, as do the owned 2 and the ids 0 and 10.
        catalogue.Remove("4");
        catalogue["5"] = new BoderAvatar("5", "1", "", "20");

        Assert.Equal(
            [(1, 500, false), (3, 500, false), (6, 500, false), (7, 500, false), (8, 20, true), (9, 20, true)],
            BorderOffer.List(catalogue, [2]).Select(offer => (offer.Id, (int)offer.Price, offer.ByGem)));
    }

    /// <summary>
    /// The first three rows also own the border, which shows that level and funds are checked
    /// before ownership.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 0, 0, true, "Bạn cần đạt VIP 3 để được sỡ hữu khung Avatar này!")]
    [InlineData(7, 3, 99, 100, true, "Không đủ CHIP!")]
    [InlineData(8, 3, 100, 99, true, "Không đủ GEM!")]
    [InlineData(7, 3, 100, 0, true, "Bạn đã sở hữu khung Avatar này!")]
    [InlineData(8, 3, 0, 100, false, "Giao dịch thành công!")]
    public void ABorderIsRefusedForItsFirstObstacle(int id, int vip, long chips, long gems, bool owned, string message)
    {
        var offer = new BorderOffer(id, Vip: 3, Price: 100);

        Assert.Equal(message, offer.Describe(offer.Check(vip, chips, gems, exists: true, owned)));
    }

    /// <summary>
    /// Progress is (200 - 100) / (500 - 100) = 0.25 in the first row. The last two rows have
    /// differences too large for a long, so plain long subtraction would wrap.
    /// </summary>
    [Theory]
    [InlineData("100", "500", 200, 0.25f)]
    [InlineData("100", "500", 50, 0)]
    [InlineData("100", "500", 900, 1)]
    [InlineData("100", "100", 100, 1)]
    [InlineData("100", "", 200, 0)]
    [InlineData("-10", "100", long.MaxValue, 1)]
    [InlineData("-9223372036854775808", "9223372036854775807", 0, 0.5f)]
    public void VipProgressStaysOnItsBar(string min, string max, long collected, float progress) =>
        Assert.Equal(progress, new VipStanding(new GoiVip("", min, max, "", "", "", "", "", ""), 1, "VIP 1", collected).Progress);

    [Fact]
    public void VipRewardsAreEmptyAtLevelZeroAndForAnUnknownLevel()
    {
        var package = new GoiVip("VIP 2", "0", "9", "2500000", "50000", "10", "", "", "");

        Assert.Equal("Nhận ngay 2.5M Chip khi đặt mốc VIP 2", new VipStanding(package, 2, "VIP 2", 0).ThuongDatMoc);
        Assert.Equal("", new VipStanding(package, 0, "VIP 0", 0).ThuongNgay);
        Assert.Equal("", new VipStanding(null, 2, "VIP 2", 0).ThuongPhanTram);
    }
}
