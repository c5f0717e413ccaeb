using Tavrell.Client.Estates;
using Tavrell.Client.Tests.Cards;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Estates;

public sealed class EstateJourneys : IDisposable
{
    const string TeaShop = "Quán trà đá";

    readonly Journey game = new Journey().AtHome("chutiem", chips: 10_000_000);

    public void Dispose() => game.Dispose();

    MadControll Map => game.One<EstateControll>().Mad;

    [Fact]
    public void A_new_player_buys_places_and_upgrades_a_shop_and_goes_home_richer_in_estate()
    {
        OpenEstate();
        Assert.Equal([true, .. Enumerable.Repeat(false, 7)], Map.Slots.Select(slot => slot.Picture.Sprite is not null));
        Assert.DoesNotContain(Map.Slots, slot => slot.InfoShown);
        game.SavePicture("estates/default");

        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.SavePicture("estates/shop-list");
        game.Click($"shop {TeaShop}");
        game.Step(0.3);
        game.SavePicture("estates/buy");
        game.Click("Mua bằng CHIP");
        game.Step(0.3);
        Assert.True(game.Sees("Giao dịch thành công!\nMời bạn kiểm kho."));
        Assert.Equal((8_000_000, 2), (game.Me.CHIP, DataHelper.MY_DiemTaiSan));
        game.Click("Đồng ý");

        game.Click("Sử dụng");
        game.Step(0.1);
        Assert.Equal(["Level 1", "2,000"], Map.SlotAt(new MapPosition(1)).TextsShown());

        game.Click(Map.SlotAt(new MapPosition(1)));
        game.Step(0.3);
        game.Click("Nâng cấp");
        game.Step(0.3);
        game.SavePicture("estates/upgrade");
        game.Click("Nâng cấp");
        game.Step(0.3);
        Assert.True(game.Sees("Nâng Cấp Thành Công!"));
        game.Click("Đồng ý");
        Assert.Equal(["Level 2", "4,000"], Map.SlotAt(new MapPosition(1)).TextsShown());
        Assert.True(game.Sees("4,000"));
        game.SavePicture("estates/upgraded");

        game.Click(Map.SlotAt(new MapPosition(2)));
        Assert.True(game.Sees("CỬA HÀNG"));
        game.Click("Để nguyên");
        game.Click("Close");
        Assert.True(game.Sees("8M"));
    }

    void OpenEstate()
    {
        game.Click("Tài sản");
        game.Step(2.1);
        Assert.True(game.One<EstateControll>().Shown);
    }
}
