/*
 * Pins the estate's economy and its texts: revenue, full health, upgrade and repair prices, the
 * numbering of map places, and the reading of descriptions, estates and deal answers. Prices and
 * health are computed from an item's chip and gem values, with a factor per level taken from a
 * table. Large inputs must stop at the limits of a long, and a huge level must not cost time.
 */
using Tavrell.Domain.Estates;

namespace Tavrell.Domain.Tests.Estates;

public sealed class EstateRulesTests
{
    /// <summary>
    /// The large factor at level 0 is there to be noticed: if a sum wrongly started at level 0, its
    /// result would be far off.
    /// </summary>
    static readonly Dictionary<int, float> Factors = new() { [0] = 9, [1] = 0.1f, [2] = 0.2f, [3] = 0.3f };

    /// <summary>
    /// Answers a request for a type with the goods of that type keyed by id, so two goods of one
    /// type must not share an id.
    /// </summary>
    static EstateMap Valuer(params My_Item[] goods) =>
        new(type => goods.Where(item => item.type == type).ToDictionary(item => item.id));

    /// <summary>
    /// Chips are divided by 1,000 first: 2,999 gives 2, times level 3 is 6, where multiplying first
    /// would give 8. A car earns 5,000 per gem and level and its chips do not count; a shop priced
    /// only in gems earns nothing.
    /// </summary>
    [Theory]
    [InlineData("house", 2_999, 0, 3, 6)]
    [InlineData("car", 0, 3, 1, 15_000)]
    [InlineData("car", 7_000_000, 3, 2, 30_000)]
    [InlineData("shop", 0, 2, 5, 0)]
    [InlineData("boat", 5_000, 0, 1, 0)]
    public void Revenue_divides_before_it_multiplies_and_counts_a_cars_gems(string type, long chip, long gem, long level, long revenue) =>
        Assert.Equal(revenue, Valuer(new My_Item("a", chip, gem) { type = type }).GetDoanhThuByIDTong("a", level, type));

    [Fact]
    public void Full_health_starts_at_the_base_value_and_grows_by_each_levels_share()
    {
        var shop = new My_Item("s", chip: 0, gem: 2) { type = "shop" };
        Assert.Equal((10_000_000, 0), (shop.ValueAt(0, Factors), shop.Revenue_chip));
        // Two gems make a base of 10,000,000; levels 1 and 2 add 0.1 and 0.2 of it.
        Assert.Equal(13_000_000, shop.ValueAt(2, Factors));
        // Level 3 adds 0.3 and level 4, which has no factor, adds nothing.
        Assert.Equal(16_000_000, shop.ValueAt(4, Factors));
    }

    /// <summary>
    /// Each share is added in single precision and the total is cut to a long once at the end.
    /// Summing in double, or cutting at each level, can change the last digits. Levels 40 to 45 lie
    /// past the table and add 0.
    /// </summary>
    [Fact]
    public void Full_health_at_any_level_is_the_single_precision_sum_of_each_levels_share()
    {
        var factors = Enumerable.Range(0, 40).ToDictionary(level => level, level => level * 0.0137f + 0.05f);
        var house = new My_Item("h", chip: 123_456_789, gem: 0) { type = "house" };
        for (var level = 0; level <= 45; level++)
        {
            var share = 0f;
            for (var step = 1; step <= level; step++) share += factors.GetValueOrDefault(step) * house.BaseValue;
            Assert.Equal(house.BaseValue + (long)share, house.ValueAt(level, factors));
        }
    }

    /// <summary>
    /// Walking through each level up to the largest long would never finish, so the work must be
    /// bounded by the factor table. Running it in a task lets the timeout fire even while the
    /// computation blocks.
    /// </summary>
    [Fact(Timeout = 10_000)]
    public async Task A_huge_level_or_price_is_valued_at_once_and_stops_at_the_limit() => await Task.Run(() =>
    {
        var house = new My_Item("h", chip: 1_000, gem: 0) { type = "house" };
        Assert.Equal(house.ValueAt(3, Factors), house.ValueAt(long.MaxValue, Factors));
        Assert.Equal(house.ValueAt(3, Factors), house.ValueAt(3_000_000_000, Factors));
        Assert.Equal(long.MaxValue, new My_Item("c", chip: 0, gem: long.MaxValue / 2) { type = "car" }.ValueAt(3, Factors));
        Assert.Equal(long.MaxValue, new My_Item("c", chip: 0, gem: long.MaxValue / 2) { type = "car" }.BaseValue);
        Assert.Equal(long.MaxValue, Valuer(house).GetDoanhThuByIDTong("h", long.MaxValue, "house"));
        // The true distance is 2^64 - 1, and half of it, rounded down, is exactly the largest
        // long. Clamping the distance before halving would give only half as much.
        Assert.Equal(long.MaxValue, My_Item.RepairPrice(long.MinValue, long.MaxValue));
    });

    /// <summary>
    /// The price is the factor of the wanted level times the item's value. For chips, 30,000,000 ×
    /// 0.2 = 6,000,000 comes to 1 whole gem, while 400,000 comes to 0; for gems, 40 × 0.3 = 12.
    /// Level 0 has no price although the table has a factor for it, and neither has a level missing
    /// from the table.
    /// </summary>
    [Theory]
    [InlineData(2_000_000, 0, false, 2, 0L)]
    [InlineData(30_000_000, 0, false, 2, 1L)]
    [InlineData(0, 40, true, 3, 12L)]
    [InlineData(0, 40, true, 4, null)]
    [InlineData(0, 40, true, 0, null)]
    public void An_upgrade_costs_gems_from_a_cars_gems_or_whole_gems_of_the_chip_price(long chip, long gem, bool byGems, int level, long? price) =>
        Assert.Equal(price, new My_Item("a", chip, gem).UpgradePrice(level, Factors, byGems));

    /// <summary>
    /// The half is rounded down: 7 missing costs 3, and 1 missing costs nothing.
    /// </summary>
    [Theory]
    [InlineData(93, 100, 3)]
    [InlineData(99, 100, 0)]
    [InlineData(100, 100, 0)]
    public void A_repair_costs_half_the_health_missing(long health, long max, long price) =>
        Assert.Equal(price, My_Item.RepairPrice(health, max));

    [Fact]
    public void The_three_numberings_of_the_places_agree()
    {
        foreach (var place in MapPosition.All)
        {
            // Converting to the other numbering and back must return the same place, so each pair
            // of mappings has to be changed together.
            Assert.Equal(place, place.Control.Position);
            Assert.Equal(place, place.Click.Position);
        }
        // Click numbers do not follow the order of the places: the first one answers to click 6.
        Assert.Equal([6, 1, 2, 3, 4, 5, 7, 8], MapPosition.All.Select(place => place.Click.Value));
        Assert.Equal(("car", 2), (new MapPosition(7).Control.Kind, new MapPosition(7).Control.Number));
        Assert.Null(new PirateClick(9).Position);
        // There is one house and there are two cars, so a second house or a third car has no
        // place.
        Assert.Null(new SlotControl("house", 2).Position);
        Assert.Null(new SlotControl("car", 3).Position);
    }

    /// <summary>
    /// A line break appears only between two paragraphs, not after the last; other tags are removed
    /// without leaving a break.
    /// </summary>
    [Theory]
    [InlineData("<p>Mái ngói.</p><p>Sân gạch.</p>", "Mái ngói.\nSân gạch.")]
    [InlineData("<p>Một.</p><p>Hai.</p><p>Ba.</p>", "Một.\nHai.\nBa.")]
    [InlineData("Chỉ một dòng", "Chỉ một dòng")]
    [InlineData("<b>đậm</b> nhạt", "đậm nhạt")]
    [InlineData("", "")]
    public void A_houses_paragraphs_become_lines_and_other_text_stays(string info, string shown) =>
        Assert.Equal(shown, EstateText.XuLyChuoiThongTin(info));

    [Fact]
    public void An_estate_tells_a_null_map_from_a_missing_one_and_reads_both_kinds_of_id()
    {
        Assert.Null(UserEstate.Read(""));
        Assert.Null(UserEstate.Read("<html>"));
        Assert.Equal(UserEstate.None, UserEstate.Read("false"));
        // An explicit null gives a null list, whereas the missing field below gives an empty one;
        // callers can tell the two apart.
        Assert.Null(UserEstate.Read("""{"placed_assets":null}""")!.Placed);
        Assert.Empty(UserEstate.Read("{}")!.Placed!);

        var estate = UserEstate.Read("""
            {"shield":2,"assets":[{"id":{"$id":"u1"},"asset_id":{"$id":"s1"},"level":"2","health":"5","max_health":"9"}],
             "placed_assets":[{"pos":"3","id":"u1","id_asset":{"$id":"s1"},"level":"2","health":"5","max_health":"9"},
                              {"pos":"8","id":"u2","id_asset":{"$id":"s1"}}]}
            """)!;
        Assert.Equal(2, estate.Shield);
        Assert.Equal([new OwnedAsset("u1", "s1", 2, 5, 9)], estate.Assets);
        // The record's own id is a plain string here but an object with "$id" in the assets above,
        // and both must read as "u1". The second placed record, at position 8 and without level or
        // health, is not kept.
        Assert.Equal([new PlacedAsset(3, "u1", "s1", 2, 5, 9)], estate.Placed);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("""{"status":"1"}""", true)]
    [InlineData("""{"status":1,"chip":"7","gem":"2"}""", true)]
    [InlineData("""{"status":"0","msg":"Không đủ","chip":"7","gem":"2"}""", false)]
    public void Only_a_status_of_1_is_a_deal_and_its_balances_are_read_only_when_given(string answer, bool success)
    {
        var deal = EstateDeal.Read(answer);
        Assert.Equal(success, deal?.Success ?? false);
        // Checks only the successful answer without balances; when the chips are absent the gems
        // must be absent too.
        if (deal is { Success: true, Chip: null }) Assert.Null(deal.Gem);
    }
}
