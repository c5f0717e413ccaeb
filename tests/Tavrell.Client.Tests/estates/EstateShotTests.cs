/*
 * Drives the map MadControll through its own calls and checks the shot's result number, the slot's
 * look, the message and the close buttons. The constructor fills the static
 * DataHelper.DuLieuMap_Enemy before the map is shown and XemNha is called, so the tests start from
 * one known victim. TruMauNhaBitanCong then starts a shot, and game.Step moves on to the moment to
 * be checked. Two small IPirateWheel doubles record what the map and the enemy row tell the wheel.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Tables;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Estates;

/// <summary>The pirate wheel's side of a shot, driven through the map's own calls on a victim without a house.</summary>
public sealed class EstateShotTests : IDisposable
{
    readonly Journey game = new Journey().InBlankScene();
    readonly MadControll map;
    readonly Wheel wheel = new();
    readonly Node closeMap = new(), closePanel = new();

    public EstateShotTests()
    {
        // This array is static, so places 0 to 7 are all written here, the unused ones as Empty; a
        // place left out could still hold an earlier test's building.
        DataHelper.DuLieuMap_Enemy[0] = new Item_InMad(EstateMap.DefaultHouse, EstateMap.DefaultHouse);
        DataHelper.DuLieuMap_Enemy[1] = new Item_InMad("shop-1", "s", 3, 6_000, 10, 10);
        DataHelper.DuLieuMap_Enemy[7] = new Item_InMad("car-2", "c", 2, 20_000, 10, 10);
        for (var place = 2; place < 7; place++) DataHelper.DuLieuMap_Enemy[place] = Item_InMad.Empty;
        map = game.Show(new MadControll(1100) { FortuneWheel = wheel, BtnCloseMap = closeMap, BtnClosePanel = closePanel });
        map.XemNha();
        // The hit and collapse messages quote this text, so it has to be set before a shot is
        // played.
        map.TxtChipReceive.Text = "+1.5M";
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_passes_what_stands_on_the_place_in_the_wheels_numbering()
    {
        var clicks = new List<string>();
        map.AddCallBackClickItem(clicks.Add);

        // Wheel numbers differ from places: 6 passes the house kept at place 0 and 8 the car at
        // place 7, while 2 and 9 pass an empty string. The click on the slot at place 7 must give
        // the same name as number 8.
        foreach (var number in new[] { 1, 2, 6, 8, 9 })
            map.CallBackEstateClick(number);
        game.Click(map.SlotAt(new MapPosition(7)));

        Assert.Equal(["shop-1", "", EstateMap.DefaultHouse, "car-2", "", "car-2"], clicks);
    }

    [Fact]
    public void A_shield_stops_the_bomb_on_car_2_and_the_result_follows_soon()
    {
        map.TruMauNhaBitanCong("car-2", 10, 10, Khieng: true);
        game.Step(0.1);

        // After 0.1 seconds the result is already 0, while the bomb is still in flight and neither
        // close button can be used.
        Assert.Equal((0, false, false), (map.KetQuaBan, closeMap.Shown, closePanel.Shown));
        Assert.Single(game.All<ItemBoomControll>());
        // The size test singles out the shield laid over the building; Single fails if a second
        // shield picture is that wide.
        var shield = game.All<Picture>().Single(picture => picture.Sprite == Sprite.Load("Estate/Shield") && picture.Size.X > 200);
        Assert.Equal(map.SlotAt(new MapPosition(7)).Position, shield.Position);
        game.Step(0.8);
        Assert.True(game.Sees("ĐÁNG GHÉT!!! KHU NHÀ NÀY ĐÃ CÓ KHIÊNG BẢO VỆ..."));
    }

    [Fact]
    public void A_shot_that_leaves_1_health_is_a_hit_and_the_bar_shows_it()
    {
        map.TruMauNhaBitanCong("shop-1", 1, 10, Khieng: false);
        game.Step(7.1);

        var slot = map.SlotAt(new MapPosition(1));
        // One health left of 10 gives result 1 and a bar at 1/10 = 0.1.
        Assert.Equal((1, true, 0.1f), (map.KetQuaBan, slot.InfoShown, slot.HealthShown));
        Assert.True(game.Sees("BẠN THU ĐƯỢC +1.5M CHIP SAU LƯỢT BẮN NÀY."));
    }

    [Fact]
    public void A_shot_that_leaves_nothing_collapses_the_shop_and_closing_the_result_goes_back_to_the_wheel()
    {
        map.TruMauNhaBitanCong("shop-1", 0, 10, Khieng: false);
        game.Step(3.6);
        game.SavePicture("estates/collapse");
        // Brings the total to 9.6 seconds, after the picture taken at 3.6 seconds during the
        // collapse.
        game.Step(6);

        var slot = map.SlotAt(new MapPosition(1));
        Assert.Equal((2, false, null), (map.KetQuaBan, slot.InfoShown, slot.Picture.Sprite));
        Assert.True(game.Sees("ĐÃ BẮN SẬP ĐƯỢC CĂN CỨ ĐỊCH BẠN NHẬN ĐƯỢC 30% GIÁ TRỊ CĂN CỨ ẤY: +1.5M CHIP."));
        // The collapse empties the slot on screen but leaves the victim's record as the
        // constructor wrote it, still with 10 health.
        Assert.Equal(DataHelper.DuLieuMap_Enemy[1], new Item_InMad("shop-1", "s", 3, 6_000, 10, 10));
        game.SavePicture("estates/destroyed");

        game.Click("Đóng");
        // Closing the result tells the wheel exactly once and brings back the panel's close
        // button, but not the map's.
        Assert.Equal((1, true, false), (wheel.Closed, closePanel.Shown, closeMap.Shown));
        Assert.False(game.Sees("Đóng"));
    }

    [Fact]
    public void A_shot_at_what_stands_nowhere_plays_nothing()
    {
        map.TruMauNhaBitanCong("elsewhere", 0, 10, Khieng: false);
        game.Step(10);

        // The result stays at -1, which sets "no shot" apart from 0 for a shield, 1 for a hit and
        // 2 for a collapse.
        Assert.Equal(-1, map.KetQuaBan);
        Assert.Empty(game.All<ItemBoomControll>());
        Assert.False(game.Sees("Đóng"));
    }

    [Fact]
    public void An_enemy_row_hands_its_player_to_the_wheel_and_leaves_the_list()
    {
        // The row is given no reference to the wheel, so the wheel is shown in the game as a node
        // before the row is clicked.
        var wheelNode = game.Show(new WheelNode());
        var row = game.Show(new ItemKethu());
        row.Init("77", "thuyenpho");

        game.Click("Tấn công");

        Assert.Equal(("77", "thuyenpho"), wheelNode.Victim);
        Assert.True(row.IsDestroyed);
    }

    /// <summary>
    /// Handed to the map as FortuneWheel; it counts closings instead of keeping a flag, so a second
    /// call would show.
    /// </summary>
    sealed class Wheel : IPirateWheel
    {
        public int Closed { get; private set; }

        public void SetDataClickKeThu(string _idKethu, string _tenKethu) { }

        public void CloseTaiSan() => Closed++;
    }

    sealed class WheelNode : Node, IPirateWheel
    {
        public (string, string) Victim { get; private set; }

        public void SetDataClickKeThu(string _idKethu, string _tenKethu) => Victim = (_idKethu, _tenKethu);

        public void CloseTaiSan() { }
    }
}
