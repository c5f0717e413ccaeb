/*
 * Checks the static estate data in DataHelper without going through the screens. The constructor
 * loads a small catalogue into it, after the field initializer has started a Journey in a blank
 * scene. Tests then feed in estate answers through UserEstate.Read and ReadOwnEstate, or add
 * copies with ThemDuLieuSoHuu, and read back the lists, map, points and revenue. A copy has its
 * own id (idRieng) besides the catalogue id (idTong), and the map refers to both.
 */
using Tavrell.Client.Estates;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Estates;

public sealed class EstateBookTests : IDisposable
{
    /// <summary>
    /// Prices and points differ so that sums and sorting can be told apart. The boat has a type
    /// without a list of its own: it counts among the five products but in none of the three lists.
    /// </summary>
    const string Catalogue = """
        {"data":[
          {"type":"house","name":"Nhà","id":"h1","image":"h1.png","price":{"chip":"2999","gem":"1"},"asset_point":5},
          {"type":"shop","name":"Tiệm","id":"s1","image":"s1.png","price":{"chip":"3000","gem":"2"},"asset_point":3},
          {"type":"shop","name":"Quán","id":"s2","image":"s2.png","price":{"chip":"1000","gem":"2"},"asset_point":1},
          {"type":"car","name":"Xe","id":"c1","image":"c1.png","price":{"chip":"0","gem":"3"},"asset_point":7},
          {"type":"boat","name":"Thuyền","id":"b1","image":"b1.png","price":{"chip":"9","gem":"9"},"asset_point":1}]}
        """;

    readonly Journey game = new Journey().InBlankScene();

    public EstateBookTests() => DataHelper.RspLayDuLieuVatPham(Catalogue);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_catalogue_loads_once_a_run_also_across_loads_of_the_estate_and_a_failed_answer_loads_nothing()
    {
        Assert.Equal((5, 1, 2, 1), (DataHelper.DuLieuSanPham.Count, DataHelper.DuLieuNha.Count, DataHelper.DuLieuShop.Count, DataHelper.DuLieuXe.Count));
        DataHelper.RspLayDuLieuVatPham("""{"data":[]}""");
        Assert.Equal(5, DataHelper.DuLieuSanPham.Count);
        // Clearing the estate keeps the catalogue, so the different house offered next is ignored.
        DataHelper.ClearData_TaiSan();
        DataHelper.RspLayDuLieuVatPham("""{"data":[{"type":"house","name":"Khác","id":"h9","image":"h9.png","price":{"chip":"1"}}]}""");
        Assert.Equal((true, 5, "h1.png"), (DataHelper.IsInitItemShop, DataHelper.DuLieuSanPham.Count, DataHelper.DuLieuTenImgTheoID["h1"]));

        // As before the first answer of a run.
        (DataHelper.IsInitItemShop, DataHelper.DuLieuTenImgTheoID["s2"]) = (false, "");
        // An answer without usable data must leave the flag false, or the good answer after it
        // would be skipped.
        foreach (var failed in new[] { "", "<html>", "{}" })
        {
            DataHelper.RspLayDuLieuVatPham(failed);
            Assert.False(DataHelper.IsInitItemShop);
        }
        DataHelper.RspLayDuLieuVatPham(Catalogue);
        // Loading again replaces the entries: the count is 5 rather than 10, and the blanked image
        // name is filled in again.
        Assert.Equal((true, 5, "s2.png"), (DataHelper.IsInitItemShop, DataHelper.DuLieuSanPham.Count, DataHelper.DuLieuTenImgTheoID["s2"]));
    }

    [Fact]
    public void The_own_estate_counts_points_and_revenue_and_clears_places_of_copies_no_longer_owned()
    {
        // The answer below has a null shield, which must leave this 4 untouched.
        MyInfo.KHIEN_PIRATE = 4;
        var stale = DataHelper.ReadOwnEstate(UserEstate.Read("""
            {"shield":null,
             "assets":[{"id":{"$id":"u1"},"asset_id":{"$id":"h1"},"level":"3","health":"10","max_health":"10"},
                       {"id":{"$id":"u2"},"asset_id":{"$id":"c1"},"level":"2","health":"4","max_health":"10"},
                       {"id":{"$id":"u3"},"asset_id":{"$id":"s1"},"level":"1","health":"1","max_health":"1"}],
             "placed_assets":[{"pos":"0","id":"u1","id_asset":{"$id":"h1"},"level":"3"},
                              {"pos":"7","id":"u2","id_asset":{"$id":"c1"},"level":"2"},
                              {"pos":"2","id":"gone","id_asset":{"$id":"s1"},"level":"1"}]}
            """)!);

        // The placed copy "gone" is not among the owned assets, so its place 2 is emptied and
        // reported back.
        Assert.Equal([new MapPosition(2)], stale);
        // Points count owned copies, placed or not: 5 + 7 + 3. Revenue counts placed ones. The
        // house gives 2,999 / 1,000 rounded down to 2, times level 3, which is 6; the car gives
        // 30,000 at level 2. The unplaced shop adds nothing.
        Assert.Equal((15, 6 + 30_000L, 4), (DataHelper.MY_DiemTaiSan, MyInfo.DOANHTHU, MyInfo.KHIEN_PIRATE));
        // The order is by gem price, highest first: 3, 2, 1.
        Assert.Equal(["u2", "u3", "u1"], DataHelper.Array_DuLieuSoHuu.Select(owned => owned.idRieng));
        Assert.Equal([true, false, true], DataHelper.Array_DuLieuSoHuu.Select(owned => owned.InMad));
        Assert.Equal(Item_InMad.Empty, DataHelper.DuLieuMap[2]);
        Assert.Equal(8, DataHelper.DuLieuMap.Count);

        DataHelper.ClearData_TaiSan();
        DataHelper.ReadOwnEstate(UserEstate.Read("""{"assets":[{"id":{"$id":"u1"},"asset_id":{"$id":"h1"},"level":"3"}]}""")!);
        // Points start again from zero after clearing: 5 for the house, not 20.
        Assert.Equal(5, DataHelper.MY_DiemTaiSan);
    }

    /// <summary>
    /// Covers an answer that is no object, an empty asset list, and an owned shop with null places.
    /// </summary>
    [Theory]
    [InlineData("false")]
    [InlineData("""{"shield":1,"assets":[]}""")]
    [InlineData("""{"assets":[{"id":{"$id":"u1"},"asset_id":{"$id":"s1"},"level":"1"}],"placed_assets":null}""")]
    public void Without_assets_or_places_the_own_map_is_the_default_house(string answer)
    {
        DataHelper.ReadOwnEstate(UserEstate.Read(answer)!);

        // Place 0 gets the default house, the other seven are empty, and the default house brings
        // no revenue.
        Assert.Equal([new Item_InMad(EstateMap.DefaultHouse, EstateMap.DefaultHouse), .. Enumerable.Repeat(Item_InMad.Empty, 7)],
            MapPosition.All.Select(place => DataHelper.DuLieuMap[place.Value]));
        Assert.Equal(0, MyInfo.DOANHTHU);
    }

    [Fact]
    public void A_copy_bought_again_replaces_its_record_and_the_list_stays_in_order_of_gems()
    {
        DataHelper.ThemDuLieuSoHuu("u1", "s2", 1, 5, 5);
        DataHelper.ThemDuLieuSoHuu("u2", "c1", 1, 5, 5);
        var again = DataHelper.ThemDuLieuSoHuu("u1", "s2", 2, 7, 7);

        Assert.Equal(["u2", "u1"], DataHelper.Array_DuLieuSoHuu.Select(owned => owned.idRieng));
        // The second call with "u1" takes the place of the first record, and the returned object
        // is the one in the list, so changes to it show there.
        Assert.Same(again, DataHelper.Array_DuLieuSoHuu[1]);
        Assert.Equal(("car", 3L), (DataHelper.Array_DuLieuSoHuu[0].type, DataHelper.Array_DuLieuSoHuu[0].gem));
        Assert.Equal("", DataHelper.CheckType("b1"));
    }
}
