/*
 * Plays the estate feature through the client's screens: buying, placing, upgrading, repairing,
 * being shot at and viewing another player's map. The constructor-time Journey stands on the home
 * screen with 10,000,000 chips; OpenEstate and BuyAndPlaceTeaShop bring it to a common starting
 * point. Web edits, holds or fails single HTTP answers, and Wire records the packets sent. Results
 * are checked on the map slots, in the static DataHelper and in the player's balance, which must
 * end equal to the server's. Actions need a Step afterwards for answers and animations to arrive.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Tables;
using Tavrell.Client.Tests.Cards;
using Tavrell.Client.Tests.Home;
using Tavrell.DevServer.Estates;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Estates;

public sealed class EstateJourneys : IDisposable
{
    const string TeaShop = "Quán trà đá";

    readonly Journey game = new Journey().AtHome("chutiem", chips: 10_000_000);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up anew on each use, because closing and reopening the estate puts another map on the
    /// screen.
    /// </summary>
    MadControll Map => game.One<EstateControll>().Mad;

    [Fact]
    public void A_new_player_buys_places_and_upgrades_a_shop_and_goes_home_richer_in_estate()
    {
        OpenEstate();
        // A new player sees a picture at place 0, the default house, and none at the other seven.
        Assert.Equal([true, .. Enumerable.Repeat(false, 7)], Map.Slots.Select(slot => slot.Picture.Sprite is not null));
        Assert.DoesNotContain(Map.Slots, slot => slot.InfoShown);
        game.SavePicture("estates/default");

        // Clicking an empty place without owning a shop leads to the shop list; after the purchase
        // the same path continues with the owned copies.
        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.SavePicture("estates/shop-list");
        game.Click($"shop {TeaShop}");
        game.Step(0.3);
        game.SavePicture("estates/buy");
        game.Click("Mua bằng CHIP");
        game.Step(0.3);
        Assert.True(game.Sees("Giao dịch thành công!\nMời bạn kiểm kho."));
        // The tea shop costs 2,000,000 chips and is worth 2 points.
        Assert.Equal((8_000_000, 2), (game.Me.CHIP, DataHelper.MY_DiemTaiSan));
        game.Click("Đồng ý");
        game.Step(0.3);
        game.SavePicture("estates/owned-list");

        game.Click("Sử dụng");
        game.Step(0.1);
        Assert.Equal(["Level 1", "2,000"], Map.SlotAt(new MapPosition(1)).TextsShown());

        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.Click("Nâng cấp");
        game.Step(0.3);
        game.SavePicture("estates/upgrade");
        // The first click opens the upgrade dialog and this one confirms it; the repair further
        // down works the same way.
        game.Click("Nâng cấp");
        game.Step(0.3);
        Assert.True(game.Sees("Nâng Cấp Thành Công!"));
        game.Click("Đồng ý");
        Assert.Equal(["Level 2", "4,000"], Map.SlotAt(new MapPosition(1)).TextsShown());
        Assert.True(game.Sees("4,000"));
        game.SavePicture("estates/upgraded");

        // The only copy already stands at place 1, so place 2 offers the shop instead.
        game.Click(Map.SlotAt(new MapPosition(2)));
        Assert.True(game.Sees("CỬA HÀNG"));
        game.Click("Để nguyên");
        game.Click("Close");
        Assert.True(game.Sees("8M"));

        OpenEstate();
        // Reopening reads the estate from the server again, which shows that the upgrade was
        // stored there. The level doubles the revenue but adds no points.
        Assert.Equal((2, 4_000L), (DataHelper.MY_DiemTaiSan, game.Me.DOANHTHU));
    }

    [Fact]
    public void A_pirates_shot_hits_the_shop_and_its_owner_sees_it_and_mends_it()
    {
        OpenEstate();
        BuyAndPlaceTeaShop();
        var owner = game.Me.ID;
        using var pirate = game.Another().AtHome("cuopbien");
        // The map is shown on its own in the pirate's client, and the test plays the part of the
        // screen around it: it receives the clicked ids and reports the shot.
        var target = pirate.Show(new MadControll(1100));
        var clicks = new List<string>();
        target.AddCallBackClickItem(clicks.Add);
        target.XemTaiSan(owner);
        pirate.Step(0.1);
        pirate.Click(target.SlotAt(new MapPosition(1)));
        pirate.Click(target.SlotAt(new MapPosition(2)));
        // A click reports the id of the copy standing there, or an empty string for an empty
        // place.
        Assert.Equal([Map.IdAt(new MapPosition(1)), ""], clicks);

        var shot = pirate.Server.Server.Feature<EstateAttacks>().Shoot(pirate.Player, clicks[0]);
        // The shot takes a quarter of 2,200,000, that is 550,000, and the pirate gets 5 percent of
        // this damage, 27,500.
        Assert.Equal((ShotOutcome.Hit, 1_650_000, 2_200_000, 27_500), (shot.Outcome, shot.Health, shot.MaxHealth, shot.Spoil));
        pirate.Step();
        // Set before the shot is played, since the message at its end quotes this amount with its
        // plus sign.
        target.TxtChipReceive.Text = "+" + Utilities.GetStringMoneyByLong(shot.Spoil);
        target.TruMauNhaBitanCong(clicks[0], shot.Health, shot.MaxHealth, Khieng: false);
        pirate.Step(0.2);
        // The outcome is known as soon as the bomb starts; the health bar and message are checked
        // after the animation, 7.4 seconds in all.
        Assert.Equal(1, target.KetQuaBan);
        Assert.Single(pirate.All<ItemBoomControll>());
        pirate.SavePicture("estates/bomb");
        pirate.Step(3.2);
        pirate.SavePicture("estates/hit");
        pirate.Step(4);
        Assert.Equal(0.75f, target.SlotAt(new MapPosition(1)).HealthShown, 3);
        Assert.True(pirate.Sees("BẠN THU ĐƯỢC +27,500 CHIP SAU LƯỢT BẮN NÀY."));
        Assert.Equal(1, target.KetQuaBan);
        pirate.SavePicture("estates/shot-result");

        game.Click("History");
        game.Step(0.3);
        Assert.True(game.Sees("cuopbien"));
        Assert.True(game.Sees($"Bắn Phá: {TeaShop}"));
        game.SavePicture("estates/history");
        // Escape closes the history on top and leaves the estate under it open.
        game.Press(Key.Escape);
        Assert.False(game.Sees("LỊCH SỬ BỊ TẤN CÔNG"));
        Assert.True(game.Sees("TÀI SẢN"));

        // The owner's map was read before the shot, so it is closed and opened again to get the
        // damaged health.
        game.Click("Close");
        OpenEstate();
        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.Click("Sửa");
        game.Step(0.3);
        game.SavePicture("estates/repair");
        game.Click("Sửa");
        game.Step(0.3);
        Assert.True(game.Sees("Sửa vật phẩm Thành Công!"));
        // The repair costs 275,000, half of the 550,000 lost, and restores full health.
        Assert.Equal((1f, 8_000_000 - 275_000L), (Map.SlotAt(new MapPosition(1)).HealthShown, game.Me.CHIP));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    public void An_estate_that_cannot_be_read_opens_no_map(string answer)
    {
        game.Web.Answer("/userassetsv2/getUserAsset", answer);
        game.Click("Tài sản");
        game.Step(2.5);

        // No map opens on an unreadable answer, and the waiting state must end too, or the player
        // would be stuck behind it.
        Assert.Empty(game.All<EstateControll>());
        Assert.False(game.IsWaiting);
    }

    /// <summary>
    /// A null answer stands for a failed request, "&lt;html&gt;" for one that arrives but cannot be
    /// read.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    public void Another_players_estate_that_could_not_be_fetched_again_keeps_the_map_that_was_drawn_and_a_new_one_shows_nothing(string? answer)
    {
        OpenEstate();
        BuyAndPlaceTeaShop();
        var owner = game.Me.ID;
        using var visitor = game.Another().AtHome("hangxom");
        var map = visitor.Show(new MadControll(1100));
        map.XemTaiSan(owner);
        visitor.Step(0.1);
        // A copy is taken, because comparing the live dictionary with itself would pass whatever
        // happened to it.
        var drawn = DataHelper.DuLieuMap_Enemy.ToDictionary();
        Assert.Equal(["Level 1", "2,000"], map.SlotAt(new MapPosition(1)).TextsShown());

        if (answer is null) visitor.Web.Fail("/userassetsv2/getUserAsset");
        else visitor.Web.Answer("/userassetsv2/getUserAsset", answer);
        map.XemTaiSan(owner);
        visitor.Step(0.1);

        Assert.Equal(drawn, DataHelper.DuLieuMap_Enemy);
        Assert.Equal(Map.IdAt(new MapPosition(1)), map.IdAt(new MapPosition(1)));
        Assert.NotNull(map.SlotAt(new MapPosition(1)).Picture.Sprite);

        // Another player's estate that could not be had shows nothing of the one drawn before.
        map.XemTaiSan(visitor.Me.ID);
        // The visitor's own id serves as a different owner while the request still fails. The old
        // map must go, or it would be shown under the wrong player.
        visitor.Step(0.1);
        Assert.Empty(DataHelper.DuLieuMap_Enemy);
        Assert.All(MapPosition.All, place => Assert.Equal(("", false), (map.IdAt(place), map.SlotAt(place).InfoShown)));
        Assert.Null(map.SlotAt(new MapPosition(1)).Picture.Sprite);
        if (answer is null) visitor.SavePicture("estates/estate-not-fetched");
    }

    [Fact]
    public void A_refused_placement_puts_back_the_empty_place_and_who_stood_where()
    {
        OpenEstate();
        game.Web.Answer("/userassetsv2/placeAsset", """{"status":"0","msg":"Bảo trì"}""");
        BuyAndPlaceTeaShop();

        var slot = Map.SlotAt(new MapPosition(1));
        // After the refusal the place is empty again in id, plus sign, picture and info. The copy
        // stays owned but is no longer marked as placed, and its revenue is taken back.
        Assert.Equal(("", true, null, false), (Map.IdAt(new MapPosition(1)), slot.PlusShown, slot.Picture.Sprite, slot.InfoShown));
        Assert.False(DataHelper.Array_DuLieuSoHuu.Single().InMad);
        Assert.Equal(0, game.Me.DOANHTHU);
    }

    /// <summary>
    /// Revenue is 2,000 per level, so level 3 gives 6,000. With the largest long as level the
    /// product would overflow and must stop at long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(3, 6_000)]
    [InlineData(long.MaxValue, long.MaxValue)]
    public void An_upgrade_takes_its_health_and_revenue_from_the_level_that_the_answer_gives(long level, long revenue)
    {
        OpenEstate();
        BuyAndPlaceTeaShop();
        // The replacement needs this exact text in the answer; with other spacing nothing changes
        // and the level stays 2.
        game.Web.Edit("/userassetsv2/upgrade", body => body.Replace("\"level\":\"2\"", $"\"level\":\"{level}\""));
        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.Click("Nâng cấp");
        game.Step(0.3);
        game.Click("Nâng cấp");
        game.Step(0.3);

        var owned = DataHelper.Array_DuLieuSoHuu.Single();
        var full = DataHelper.TongGiaTri_CuaSanPham_TaiLevel(owned.idTong, level);
        // Level, health and revenue are kept in the owned record, in the map entry and in the
        // player's total, and an upgrade has to bring all three into line.
        Assert.Equal((level, full, full), (owned.Level, owned.MauHienTai, owned.MauTong));
        Assert.Equal(new Item_InMad(owned.idRieng, owned.idTong, level, revenue, full, full), DataHelper.DuLieuMap[1]);
        Assert.Equal(revenue, game.Me.DOANHTHU);
        Assert.True(game.Sees(Utilities.GetStringMoneyByLong(revenue)));
    }

    [Fact]
    public void An_upgrade_and_a_repair_accepted_without_their_figures_keep_what_the_answer_leaves_out_and_ask_for_the_chips()
    {
        OpenEstate();
        BuyAndPlaceTeaShop();
        var owned = DataHelper.Array_DuLieuSoHuu.Single();
        // Without a level in the answer the client adds one to the level it has, 1 to 2, and works
        // out the health from that.
        game.Web.Edit("/userassetsv2/upgrade", real => JsonKeys.Without(real, "chip", "gem", "asset_id", "level"));
        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.Click("Nâng cấp");
        game.Step(0.3);
        game.Click("Nâng cấp");
        game.Step(0.5);
        Assert.True(game.Sees("Nâng Cấp Thành Công!"));
        var full = DataHelper.TongGiaTri_CuaSanPham_TaiLevel(owned.idTong, 2);
        Assert.Equal((2L, full, full), (owned.Level, owned.MauHienTai, owned.MauTong));
        Assert.Equal(["Level 2", "4,000"], Map.SlotAt(new MapPosition(1)).TextsShown());
        // The missing balance makes the client ask for its chips with packet "122"; the repair
        // below adds the second request.
        Assert.Single(game.Wire.Requests("122"));
        game.Click("Đồng ý");

        using var pirate = game.Another().AtHome("cuopbien");
        var shot = pirate.Server.Server.Feature<EstateAttacks>().Shoot(pirate.Player, owned.idRieng);
        game.Click("Close");
        OpenEstate();
        // Reopening the estate builds new records, so the earlier reference would still show the
        // state before the shot.
        owned = DataHelper.Array_DuLieuSoHuu.Single();
        Assert.Equal(shot.Health, owned.MauHienTai);
        game.Web.Edit("/userassetsv2/fix", real => JsonKeys.Without(real, "chip", "gem", "health", "max_health"));
        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.Click("Sửa");
        game.Step(0.3);
        game.Click("Sửa");
        game.Step(0.5);
        Assert.True(game.Sees("Sửa vật phẩm Thành Công!"));
        // With no health in the answer the client keeps the damaged figures rather than assuming a
        // full repair.
        Assert.Equal((shot.Health, shot.MaxHealth), (owned.MauHienTai, owned.MauTong));
        Assert.Equal(2, game.Wire.Requests("122").Count);
        Assert.Equal(game.Player.Chips, game.Me.CHIP);
    }

    [Fact]
    public void Each_history_answer_replaces_the_rows_of_the_last()
    {
        OpenEstate();
        game.Click("History");
        game.Step(0.3);
        var history = new DataArray([new DataObject { ["attackerName"] = "an", ["createdDate"] = "1", ["assetName"] = "Xe" }]);
        // The same history is pushed twice; "an" must still appear once, so rows are replaced and
        // not appended.
        for (var time = 0; time < 2; time++)
            game.Push(new GamePacket("pirateAttackHistory", new DataObject { ["history"] = history }));
        game.Step(0.1);

        Assert.Single(game.Texts, "an");
        game.Push(new GamePacket("pirateAttackHistory", new DataObject { ["history"] = new DataArray() }));
        game.Step(0.1);
        Assert.True(game.Sees("Chưa có ai tấn công tài sản của bạn."));
    }

    [Fact]
    public void A_car_bought_in_the_cosmetics_shop_is_owned_at_full_health_but_placed_nowhere()
    {
        const string scooter = "66a1e0000000000000000301", townhouse = "66a1e0000000000000000102";
        game.Click("Cosmetics");
        game.Click("Nhà");
        game.Click($"nha {townhouse}");
        game.Step(0.3);
        Assert.True(game.Sees("Ba tầng mặt tiền.\nBan công trồng hoa.\nGần chợ, gần trường."));
        game.Click("Close");
        game.Click("Xe");
        game.Click($"xe {scooter}");
        game.Step(0.3);
        // The scooter is sold for gems, so no button offers it for chips.
        Assert.False(game.Sees("Mua bằng CHIP"));
        game.SavePicture("estates/shop-car");
        game.Click("Mua bằng GEM");
        Assert.True(game.Sees("Bạn không đủ GEM mua vật phẩm này"));
        game.Click("Đồng ý");
        game.Click("Close");

        game.Server.Server.Ledger.Post("test gems", new DevServer.Posting(game.Me.ID, 5, DevServer.Currency.Gem));
        // Posting to the ledger changes the server's side; the client's own figure is set by hand
        // because it is checked before buying.
        game.Me.GEM = 5;
        game.Click($"xe {scooter}");
        game.Step(0.3);
        game.Click("Mua bằng GEM");
        game.Step(0.3);

        Assert.True(game.Sees("Giao dịch thành công."));
        var owned = DataHelper.Array_DuLieuSoHuu.Single();
        // Full health at level 1 is the value of 10,000,000 plus a tenth.
        Assert.Equal(("car", 1L, 10_000_000L + 1_000_000L, false), (owned.type, owned.Level, owned.MauTong, owned.InMad));
        // The scooter costs 2 of the 5 gems. The map has no entries at all because the estate was
        // not opened in this session.
        Assert.Equal((10, 3L, 0), (DataHelper.MY_DiemTaiSan, game.Me.GEM, DataHelper.DuLieuMap.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_accepted_without_its_balances_is_still_bought_and_the_chips_are_asked_for(bool inCosmeticsShop)
    {
        // The purchase is accepted, but the answer gives no new balances, so they must be asked
        // for instead of being read as zero.
        game.Web.Edit("/userassetsv2/buyAsset", real => JsonKeys.Without(real, "chip", "gem"));
        if (inCosmeticsShop)
        {
            game.Click("Cosmetics");
            game.Click("Cửa hàng");
            game.Click(game.All<Node>().First(node => node.Name.StartsWith("shop ", StringComparison.Ordinal)));
        }
        else
        {
            OpenEstate();
            game.Click(Map.SlotAt(new MapPosition(1)));
            game.Step(0.3);
            game.Click($"shop {TeaShop}");
        }
        game.Step(0.3);
        game.Click("Mua bằng CHIP");
        game.Step(0.5);
        Assert.True(game.Sees(inCosmeticsShop ? "Giao dịch thành công." : "Giao dịch thành công!\nMời bạn kiểm kho."));
        Assert.Single(DataHelper.Array_DuLieuSoHuu);
        Assert.Single(game.Wire.Requests("122"));
        Assert.Equal((game.Player.Chips, 0L), (game.Me.CHIP, game.Me.GEM));
        // Equal balances alone would also hold if nothing had been charged, so the price must
        // really be gone.
        Assert.True(game.Me.CHIP < 10_000_000);
    }

    [Fact]
    public void A_purchase_in_the_cosmetics_shop_answered_after_the_home_screen_was_left_is_still_bought()
    {
        game.Web.Hold("/userassetsv2/buyAsset");
        game.Click("Cosmetics");
        game.Click("Cửa hàng");
        game.Click(game.All<Node>().First(node => node.Name.StartsWith("shop ", StringComparison.Ordinal)));
        game.Step(0.3);
        game.Click("Mua bằng CHIP");
        // The home screen and its shop are gone before the held answer is released; handling it
        // must not depend on them.
        game.InLobby(GAMEID.TLMN);
        game.Web.Restore("/userassetsv2/buyAsset");
        game.Step(0.5);

        Assert.Single(DataHelper.Array_DuLieuSoHuu);
        Assert.Equal(game.Player.Chips, game.Me.CHIP);
        Assert.True(game.Me.CHIP < 10_000_000);
    }

    [Fact]
    public void A_house_is_placed_with_its_level_and_placing_it_again_sends_level_0()
    {
        game.Server.Server.Ledger.Post("test gems", new DevServer.Posting(game.Me.ID, 4, DevServer.Currency.Gem));
        game.Me.GEM = 4;
        OpenEstate();
        game.Click(Map.SlotAt(MapPosition.House));
        game.Step(0.3);
        // The default house is what a player has without owning one, so it is not offered for
        // sale.
        Assert.Null(game.TryFind($"house {EstateMap.DefaultHouse}"));
        game.Click("house Nhà cấp bốn");
        game.Step(0.3);
        Assert.True(game.Sees("Mái ngói đỏ, sân gạch.\nMột tổ ấm vừa vặn."));
        game.Click("Mua bằng GEM");
        game.Step(0.3);
        game.Click("Đồng ý");
        game.Click("Sử dụng");
        game.Step(0.1);

        var house = DataHelper.Array_DuLieuSoHuu.Single();
        Assert.Equal((house.idRieng, true), (Map.ID_House, house.InMad));
        // Bought for 4 gems, the house brings 20,000 at level 1.
        Assert.Equal(["Level 1", "20,000"], Map.SlotAt(MapPosition.House).TextsShown());
        game.SavePicture("estates/house-placed");
        Assert.Equal("1", game.Web.CallsTo("/userassetsv2/placeAsset")[^1].Form!.Single(field => field.Key == "level").Value);

        Map.ChangeHome(house.idTong, house.idRieng);
        game.Step(0.1);
        // The second placing of the same copy sends level 0, and the revenue stays at 20,000
        // instead of counting the house twice.
        Assert.Equal("0", game.Web.CallsTo("/userassetsv2/placeAsset")[^1].Form!.Single(field => field.Key == "level").Value);
        Assert.Equal(20_000, game.Me.DOANHTHU);
    }

    /// <summary>
    /// Needs the estate open, place 1 empty and no shop owned yet. It leaves 8,000,000 chips and,
    /// unless the placing is refused, a level 1 shop at place 1.
    /// </summary>
    void BuyAndPlaceTeaShop()
    {
        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.Click($"shop {TeaShop}");
        game.Step(0.3);
        game.Click("Mua bằng CHIP");
        game.Step(0.3);
        game.Click("Đồng ý");
        game.Click("Sử dụng");
        game.Step(0.1);
    }

    /// <summary>
    /// Needs the home screen. The 2.1 seconds cover the request and the opening, and the check
    /// fails at once if no estate is shown.
    /// </summary>
    void OpenEstate()
    {
        game.Click("Tài sản");
        game.Step(2.1);
        Assert.True(game.One<EstateControll>().Shown);
    }
}
