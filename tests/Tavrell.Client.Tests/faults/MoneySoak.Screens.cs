/*
 * Lists the screens where a player's chips, gems or cards change hands, each with its way in, a
 * test that it is open and the moves to make there. The methods below the table are those ways and
 * moves; they act through the shared game, and most return whether they could be carried out. That
 * lets a move be one && chain, which stops at the first step that cannot be done and leaves the
 * rest undone. The table is static and holds no game: each delegate is handed the soak or the
 * journey that it works on. What must outlast a visit, such as the last card typed, the count of
 * letters and whether the event has been opened, is kept on the soak.
 */
using System.Globalization;
using Tavrell.Client.Community;
using Tavrell.Client.Dice;
using Tavrell.Client.Estates;
using Tavrell.Client.Shop;
using Tavrell.Client.Slots;
using Letters = Tavrell.DevServer.Community.Inbox;

namespace Tavrell.Client.Tests.Faults;

// The money screens, how a player gets to each and what a player does there.
sealed partial class MoneySoak
{
    /// <summary>
    /// Typed twice when OpenSafe makes the safe, and again by the move that withdraws from it. The
    /// three uses must agree, or the withdrawal would be asked for with a code that the safe was
    /// not given.
    /// </summary>
    const string SafeCode = "2468";

    /// <summary>
    /// The order form of the goods, as pairs of a field's name and the text typed in it. The goods'
    /// move fills them in this order with All, so the first field that cannot be filled ends the
    /// move before the order button is tapped.
    /// </summary>
    static readonly (string Field, string Text)[] Address =
    [
        ("Họ và tên", "Nguyễn Văn An"), ("Số điện thoại", "0901234567"), ("Số nhà", "12"), ("Tên đường", "Lê Lợi"), ("Phường / Xã", "Bến Thành"),
        ("Quận / Huyện", "Quận 1"), ("Tỉnh / Thành phố", "Hồ Chí Minh"),
    ];

    /// <summary>
    /// Each entry gives a name, the way in, the test that it is open, and then any number of moves.
    /// A move is an Action, and a &amp;&amp; chain is no statement by itself, so it is assigned to
    /// a discard; a single call needs none. Either way the result is dropped: a move that gets only
    /// halfway, say because a button is not there, is no error here. Waits inside a chain let game
    /// time pass before the next control is looked for. Rig and Settled are set only on the screens
    /// that need them.
    /// </summary>
    public static readonly MoneyScreen[] Screens =
    [
        new("the inbox", soak => soak.OpenInbox(), game => game.All<PopupInboxManager>().Count > 0,
            soak => soak.TapOne<ItemInboxView>(),
            soak => soak.Tap("Nhận quà"),
            soak => soak.TapTwice("Nhận quà"),
            soak => soak.Tap("Quay lại"),
            soak => _ = soak.Tap("Quay lại") && soak.TapOne<ItemInboxView>(),
            soak => _ = soak.Tap("Nhận quà") && soak.Tap("Quay lại") && soak.TapOne<ItemInboxView>(),
            soak => soak.CloseAndReopen(() => soak.Tap("Mail"))),
        new("the special wheel", soak => soak.OpenWheel(), game => game.All<PopupSpecialWheelManager>().Count > 0,
            soak => soak.Tap("SpinTurn"),
            soak => soak.Tap("SpinChips"),
            soak => soak.TapTwice("SpinChips"),
            soak => soak.TapTwice("SpinTurn"),
            soak => _ = soak.Tap("Mua lượt") && soak.Tap(soak.Pick(["1 lượt", "5 lượt"])) && soak.Wait(0.5) && soak.Tap("Mua"),
            soak => _ = soak.Tap("Mua lượt") && soak.Tap("Card 20000") && soak.FillCard() && soak.Tap("Nạp thẻ") && soak.Wait(0.3) && soak.TapTwice("Đồng ý"),
            soak => soak.CloseAndReopen(soak.OpenWheel)),
        new("the pig", soak => soak.OpenGame("Đập Heo"), game => game.All<EvenDapHeo>().Count > 0,
            soak => _ = soak.Tap("Pig1") && soak.Wait(LocalVideo.Seconds + 0.5),
            soak => _ = soak.GoldShop() && soak.Tap(soak.Pick(["Card 3", "Card 20"])) && soak.Wait(0.3) && soak.FillCard() && soak.TapTwice("Nạp thẻ")
                && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.GoldShop() && soak.Tap(soak.Pick(["Store 3", "Store 20"])) && soak.Wait(0.3) && soak.TapTwice("Mua"),
            soak => soak.Tap(soak.Pick(["Pig1", "Pig2", "Pig3"])),
            soak => soak.TapTwice(soak.Pick(["Pig1", "Pig2", "Pig3"])),
            soak => soak.Tap("HetBua"),
            soak => soak.Tap("DapTiep"),
            soak => _ = soak.Tap("Store 5") && soak.Wait(0.3) && soak.Tap("Mua"),
            soak => soak.CloseAndReopen(() => soak.OpenGame("Đập Heo"))),
        new("the poker slot", soak => soak.OpenGame("Mini Poker"), game => game.All<SlotController>().Count > 0,
            soak => soak.Tap("Spin"),
            soak => soak.TapTwice("Spin"),
            soak => soak.Tap(soak.Pick(["Stake 10K", "Stake 100K", "Stake 1M"])),
            soak => soak.CloseAndReopen(() => soak.OpenGame("Mini Poker"))),
        new("the chip gift", soak => soak.OpenGift("Tặng chip"), game => game.Scene == GameScene.ChangeChipScene,
            soak => soak.Fill("amountReceive", soak.Pick(["200000", "1000000", "3000000"])),
            soak => soak.Tap("Tặng chip"),
            soak => soak.TapTwice("Tặng chip"),
            soak => _ = soak.Tap("Back") && soak.Wait() && soak.OpenGift("Tặng chip")),
        new("the gem gift", soak => soak.OpenGift("Tặng gem"), game => game.All<ChangeGemController>().Count > 0,
            soak => soak.Fill("amountReceive", soak.Pick(["10", "20", "50"])),
            soak => soak.Tap("Tặng gem"),
            soak => soak.TapTwice("Tặng gem"),
            soak => soak.CloseAndReopen(() => soak.OpenGift("Tặng gem"))),
        new("the safe", soak => soak.OpenSafe(), game => game.All<SafeDialog>().Count > 0,
            soak => _ = soak.Tap("Gửi vào két") && soak.Tap("+1M") && soak.Tap("Gửi chip"),
            soak => _ = soak.Tap("Gửi vào két") && soak.Tap("+1M") && soak.TapTwice("Gửi chip"),
            soak => _ = soak.Tap("Rút khỏi két") && soak.Fill("Mật khẩu két", SafeCode) && soak.Tap("+1M") && soak.Tap("Rút chip"),
            soak => soak.CloseAndReopen(soak.OpenSafe)),
        new("the estate", soak => soak.OpenEstate(), game => game.All<EstateControll>().Count > 0,
            soak => _ = soak.TapPlace(1) && soak.Wait(0.3) && soak.Tap("shop Quán trà đá") && soak.Wait(0.3) && soak.Tap("Mua bằng CHIP")
                && soak.Wait(0.5) && soak.Dismiss() && soak.Tap("Sử dụng"),
            soak => _ = soak.TapPlace(1) && soak.Wait(0.3) && soak.Tap("Nâng cấp") && soak.Wait(0.3) && soak.Tap("Nâng cấp"),
            soak => _ = soak.Shot() && soak.Tap("Close") && soak.Wait(0.3) && soak.OpenEstate() && soak.TapPlace(1) && soak.Wait(0.3) && soak.Tap("Sửa")
                && soak.Wait(0.3) && soak.TapTwice("Sửa"),
            soak => soak.TapPlace(),
            soak => _ = soak.TapPlace() && soak.Wait(0.3) && soak.Tap("shop Quán trà đá"),
            soak => soak.Tap("Mua bằng CHIP"),
            soak => soak.TapTwice("Mua bằng CHIP"),
            soak => soak.Tap("Sử dụng"),
            soak => soak.Tap("Nâng cấp"),
            soak => soak.CloseAndReopen(soak.OpenEstate)),
        new("the top-up", soak => soak.OpenTopUp(), game => game.All<PopupShopManager>().Count > 0,
            soak => _ = soak.Tap("Nạp Chip") && soak.Tap("Kho ứng dụng") && soak.TapText(" 0.99", " 1.99", " 4.99") && soak.Tap("Mua"),
            soak => _ = soak.Tap("Nạp Gem") && soak.Tap("Kho ứng dụng") && soak.TapText(" 0.99", " 1.99", " 4.99") && soak.TapTwice("Mua"),
            soak => soak.Tap(soak.Pick(["Kho ứng dụng", "Thẻ cào", "SMS"])),
            soak => soak.CloseAndReopen(soak.OpenTopUp)),
        new("the scratch card", soak => soak.OpenCards(), game => game.All<PopupShopManager>().Count > 0,
            soak => _ = soak.Tap("Nạp Gem") && soak.Tap("Thẻ cào") && soak.ChargeCard(),
            soak => _ = soak.Tap("Nạp Chip") && soak.Tap("Thẻ cào") && soak.ChargeCard(),
            soak => _ = soak.Tap("Nạp Chip") && soak.Tap("Thẻ cào") && soak.FillCard() && soak.PickFaceValue() && soak.Tap("btnChargingCard")
                && soak.Wait(0.3) && soak.Tap("Đồng ý"),
            soak => _ = soak.FillCard() && soak.TapTwice("btnChargingCard") && soak.Wait(0.3) && soak.TapTwice("Đồng ý"),
            soak => soak.PickFaceValue(),
            soak => soak.TapText(" Đ"),
            soak => soak.FillCard(),
            soak => soak.Tap("Nạp thẻ"),
            soak => soak.TapTwice("Đồng ý"),
            soak => soak.ChargeThenLeave(),
            soak => soak.CloseAndReopen(soak.OpenCards)),
        new("the gold exchange", soak => soak.OpenExchange(), game => game.All<PopupExchangeManager>().Count > 0,
            soak => _ = soak.Tap("Chip") && soak.TapText(" Gold") && soak.Tap("Đồng ý"),
            soak => _ = soak.Tap("Thẻ cào") && soak.TapText(" Đ") && soak.TapTwice("Đồng ý"),
            soak => _ = soak.TapText(" Gold") && soak.TapTwice("Đồng ý"),
            soak => soak.TapText(" Gold", " Đ"),
            soak => soak.CloseAndReopen(soak.OpenExchange)),
        new("the rewarded videos", soak => soak.OpenFromMenu("Chip miễn phí"), game => game.All<PopupVideoReward>().Count > 0,
            soak => soak.Tap("WatchVideo"),
            soak => soak.TapTwice("WatchVideo"),
            soak => soak.Wait(LocalVideo.Seconds + 0.5),
            soak => soak.Tap("Bỏ qua"),
            soak => soak.WatchAfterTheWait(),
            soak => soak.CloseAndReopen(() => soak.OpenFromMenu("Chip miễn phí"))),
        new("the free wheel", soak => soak.OpenFreeWheel(), game => game.All<PopupLuckyWheelManager>().Count > 0,
            soak => soak.Tap("FreeSpin"),
            soak => soak.TapTwice("FreeSpin"),
            soak => _ = soak.Tap("FreeSpin") && soak.Wait(LocalVideo.Seconds + 0.5) && soak.Tap("FreeSpin") && soak.Wait(LocalVideo.Seconds + 0.5),
            soak => soak.Wait(LocalVideo.Seconds + 0.5),
            soak => soak.Tap("Bỏ qua"),
            soak => soak.CloseAndReopen(soak.OpenFreeWheel)),
        new("the pirate wheel", soak => soak.OpenGame("Cướp Biển"), game => game.All<FortuneWheelManager>().Count > 0,
            soak => _ = soak.Tap("TurnWheel") && soak.Wait(5) && soak.Tap("TanCong") && soak.TapOne<EstateSlot>(),
            soak => soak.Tap("TurnWheel"),
            soak => soak.TapTwice("TurnWheel"),
            soak => soak.Tap("TanCong"),
            soak => soak.Tap("DoiNguoiTanCong"),
            soak => soak.TapOne<EstateSlot>(),
            soak => _ = soak.TapOne<EstateSlot>() && soak.TapOne<EstateSlot>(),
            soak => soak.Tap(soak.Pick(["Đóng", "BtnClose"])),
            soak => soak.CloseAndReopen(() => soak.OpenGame("Cướp Biển")))
        {
            // Replaces the server's draw with one that gives Attack whenever it is asked. The
            // moves that tap TanCong and then an estate slot need an attack to have been won; with
            // a random draw they would often find nothing to tap.
            Rig = game => game.Server.Server.Feature<DevServer.Slots.PirateKings>().Draw = () => Domain.Slots.PirateWheel.Attack,
        },
        new("the looks", soak => soak.OpenLooks(), game => game.All<Client.Account.ShopBorderAvatar>().Count > 0,
            soak => _ = soak.Looks() && soak.Tap("Khung") && soak.Wait(0.3) && soak.Tap(soak.Pick(["Offer1", "Offer2", "Offer3"])) && soak.Wait(0.3) && soak.Tap("Mua") && soak.Wait(0.5) && soak.Dismiss()
                && soak.Tap("Close"),
            soak => _ = soak.Looks() && soak.Tap("Khung") && soak.Wait(0.3) && soak.Tap(soak.Pick(["Offer1", "Offer2", "Offer3"])) && soak.Wait(0.3) && soak.TapTwice("Mua") && soak.Wait(0.5) && soak.Dismiss()
                && soak.Tap("Close"),
            soak => _ = soak.Looks() && soak.Tap("Màu tên") && soak.Wait(0.3) && soak.Tap(soak.Pick(["255,110,110", "255,160,70"])) && soak.Wait(0.3)
                && soak.TapTwice("Đồng Ý") && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.Looks() && soak.Tap("Hộ thân") && soak.Wait(0.3) && soak.Tap("Quý Phi") && soak.Wait(0.3) && soak.Tap("60 NGÀY") && soak.Wait(0.3)
                && soak.Tap("129.000đ") && soak.Wait(0.5) && soak.TapTwice("Mua") && soak.Wait(0.5) && soak.Dismiss() && soak.Tap("Close") && soak.Wait(0.3)
                && soak.Tap("Close") && soak.Wait(0.3),
            soak => soak.Tap("Close"),
            soak => soak.CloseAndReopen(soak.OpenLooks)),
        new("the name change", soak => soak.OpenRename(), game => game.All<Client.Account.ChangeNameController>().Count > 0,
            soak => _ = soak.Fill("Tên mới", $"Người Chơi {soak.random.Next(100, 1000)}") && soak.Tap("Đổi tên") && soak.Wait(0.3) && soak.Tap("Đồng Ý"),
            soak => _ = soak.Fill("Tên mới", $"Người Chơi {soak.random.Next(100, 1000)}") && soak.Tap("Đổi tên") && soak.Wait(0.3) && soak.TapTwice("Đồng Ý"),
            soak => soak.CloseAndReopen(soak.OpenRename)),
        new("the event shop", soak => soak.OpenEventShop(), game => game.All<Client.Events.EventShopPanel>().Count > 0,
            soak => _ = soak.TapInRow<Client.Events.ItemShopEvent>(row => row.PriceInApp) && soak.Wait(0.5) && soak.TapTwice("Mua"),
            soak => _ = soak.TapInRow<Client.Events.ItemShopEvent>(row => row.PriceCard) && soak.Wait(0.3) && soak.FillCard()
                && soak.TapTwice("Nạp thẻ") && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.Tap("Close") && soak.Wait() && soak.Tap("Cửa hàng")),
        new("the accumulation", soak => soak.OpenFromMenu("Nạp tích lũy"), game => game.All<PopupNapTichLuy>().Count > 0,
            soak => soak.Tap("Nhận"),
            soak => soak.TapTwice("Nhận"),
            soak => soak.CloseAndReopen(() => soak.OpenFromMenu("Nạp tích lũy")))
        {
            // Enough has been topped up for the first rewards, whose claim the tour makes.
            Rig = game => game.Server.Server.Db.Execute($"insert into top_ups values ({game.Me.ID}, 0, 'card', 250000)"),
        },
        new("the gift code", soak => soak.OpenFromMenu("Mã quà tặng"), game => game.All<PanelGiftCode>().Count > 0,
            soak => _ = soak.Fill("Nhập mã quà tặng", soak.Pick(["tavrell2026", "TAVRELL2026", "KHONGCO"])) && soak.Tap("Nhận quà"),
            soak => _ = soak.Fill("Nhập mã quà tặng", soak.Pick(["tavrell2026", "TAVRELL2026"])) && soak.TapTwice("Nhận quà"),
            soak => soak.CloseAndReopen(() => soak.OpenFromMenu("Mã quà tặng"))),
        new("the blessing", soak => _ = soak.Tap("CloseHint") && soak.Wait(0.3), game => game.Scene == GameScene.HomeSceneV2,
            soak => soak.Tap("Chúc phúc"),
            soak => soak.TapTwice("Chúc phúc")),
        new("the clan", soak => soak.OpenClan(), game => game.All<BanghoiController>().Count > 0,
            soak => _ = soak.Tap("Quyên góp") && soak.Wait(0.3) && soak.Tap("+1M") && soak.TapTwice("Quyên góp") && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.Tap("Quyên góp") && soak.Wait(0.3) && soak.Tap("+1M") && soak.Tap("Quyên góp"),
            soak => soak.CloseAndReopen(soak.OpenClan)),
        new("the Tai Xiu room", soak => soak.OpenGame("Tài Xỉu"), game => game.Scene == GameScene.TaiXiuScene,
            soak => _ = soak.TapStake() && soak.TapOne<BetPlaceView>(),
            soak => soak.TapTwiceOne<BetPlaceView>(),
            soak => soak.Wait(soak.Pick([5.0, 20])),
            soak => _ = soak.TapStake() && soak.TapOne<BetPlaceView>(),
            soak => soak.TapTwiceOne<BetPlaceView>(),
            soak => soak.TapOne<Button>(stake => stake.Name.StartsWith("Stake ", StringComparison.Ordinal)),
            soak => _ = soak.Tap("Back") && soak.Wait() && soak.OpenGame("Tài Xỉu"))
        {
            // A bet is decided only by its round's end, so this room names the moments that count
            // as between rounds. A dial at 9 with 8 seconds left on the server passes; a dial at 9
            // with 2 left on the server does not.
            Settled = BetweenRounds,
        },
        new("the Bau Cua room", soak => soak.OpenGame("Bầu Cua"), game => game.Scene == GameScene.BauCuaScene,
            soak => _ = soak.TapStake() && soak.TapOne<BetPlaceView>(),
            soak => soak.TapTwiceOne<BetPlaceView>(),
            soak => soak.Wait(soak.Pick([5.0, 20])),
            soak => _ = soak.TapStake() && soak.TapOne<BetPlaceView>(),
            soak => soak.TapTwiceOne<BetPlaceView>(),
            soak => soak.TapOne<Button>(stake => stake.Name.StartsWith("Stake ", StringComparison.Ordinal)),
            soak => _ = soak.Tap("Back") && soak.Wait() && soak.OpenGame("Bầu Cua"))
        {
            // The same test serves both dice rooms, since it reads nothing but the one dial on the
            // screen and the server's DiceRoom that the player is in. With no dial, two dials, or
            // digits that are not a whole number, it gives false.
            Settled = BetweenRounds,
        },
        new("the small Tai Xiu", soak => soak.OpenGame("Tài Xỉu Mini"), game => game.Scene == GameScene.TaiXiuMiniScene,
            soak => soak.Tap(soak.Pick(["TÀI", "XỈU"])),
            soak => soak.TapStake(),
            soak => soak.Tap("Đặt cược"),
            soak => soak.TapTwice("Đặt cược"),
            soak => soak.Wait(soak.Pick([5.0, 20])),
            soak => _ = soak.Tap("Back") && soak.Wait() && soak.OpenGame("Tài Xỉu Mini")),
        AtPlace("Fruit machine", game => game.Scene == GameScene.XengHoaQua,
            soak => _ = soak.Dismiss() && soak.Tap("Đổi điểm") && soak.Tap("MoreGem") && soak.Tap("MoreGem") && soak.Tap("Đổi ra điểm") && soak.Wait(0.5) && soak.Tap("Đồng Ý") && soak.Tap("Close"),
            soak => _ = soak.Dismiss() && soak.Tap("Đổi điểm") && soak.Tap("MorePoint") && soak.TapTwice("Đổi ra kim cương") && soak.Wait(0.5) && soak.Tap("Đồng Ý") && soak.Tap("Close"),
            soak => _ = soak.Tap("Bet1") && soak.Tap("QUAY") && soak.Wait(5.5) && soak.TapTwice(soak.Pick(["Nhỏ", "Lớn"])) && soak.Wait(2.5)
                && soak.Tap("QUAY")) with
        {
            // The tour's spin wins, so that its win may be doubled up.
            Rig = game => game.Server.Server.Feature<DevServer.Slots.FruitMachine>().Cell = () => 4,
        },
        // A table's chips are the seat's while a hand is played: its balances are read once the player has left it.
        AtPlace("Xi To", _ => false,
            soak => _ = soak.WaitFor("Pick0", 8) && soak.TapTwice("Pick0"),
            soak => _ = soak.WaitFor("Nhường tố", 15) && soak.TapTwice("Nhường tố"),
            soak => _ = soak.TapOne<Button>(seat => seat.Name is "Seat1" or "Seat2" or "Seat3" or "Seat4") && soak.Wait(0.3)
                && soak.TapTwice(soak.Pick(["Bucket", "Train", "Tomato"])) && soak.Wait(1.5)),
        AtPlace("Chip to gem", game => game.Scene == GameScene.ChipToGemScene, soak => soak.Fill("gemReceive", soak.Pick(["1", "5", "20"]))),
        AtPlace("Fortune telling", game => game.Scene == GameScene.BoiToanScene,
            // With no stick left, the pot opens the sticks' shop, which stays open after a purchase.
            soak => _ = soak.Tap("Lắc xăm") && soak.Wait(0.3) && soak.Tap("Mua ngay") && soak.Wait(0.3) && soak.Tap("Mua") && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.Tap("Nạp thẻ") && soak.Wait(0.3) && soak.FillCard() && soak.TapTwice("Nạp thẻ") && soak.Wait(0.5) && soak.Dismiss(),
            soak => _ = soak.Tap("Close") && soak.Wait(0.3) && soak.TapTwice("Lắc xăm") && soak.Wait(3)),
        AtPlace("Lottery", game => game.All<Client.Lottery.PopupLotteryManager>().Count > 0),
        AtPlace("Horse racing", game => game.Scene == GameScene.DuaNguaScence, soak => soak.Wait(20)) with { Settled = Betting },
        AtPlace("Missions", game => game.All<Client.Events.PopupMissionManager>().Count > 0),
        AtPlace("Loans", game => game.All<VayNoController>().Count > 0),
        AtPlace("Goods", game => game.All<ShopPhongThuy>().Count > 0, soak => _ = soak.BuyGoods("Cây tài lộc") && soak.Fill("inputSoluong", "1")
            && Address.All(line => soak.Fill(line.Field, line.Text)) && soak.Tap("Đặt hàng")),
        AtPlace("Notice board", game => game.All<DangTinController>().Count > 0, soak => soak.Fill("Nội dung tin...", "Cần người chơi Phỏm"),
            soak => _ = soak.Tap("Đăng tin") && soak.Wait(0.3) && soak.Fill("Nội dung tin...", "Cần người chơi Phỏm")
                && soak.TapTwice(soak.Pick(["Đăng bằng Chip", "Đăng bằng Gem"])) && soak.Wait(0.5) && soak.Dismiss()),
        AtPlace("Star-player bets", game => game.All<Client.Events.ThanBaiDoanController>().Count > 0),
        .. ShownScreens,
        .. MoreScreens,
    ];

    /// <summary>
    /// A dice room in its betting window: the last round's end has been shown with its chips, and the server settles the next one only
    /// when the window closes. The server's round is in its window too: a room information held on its way sets the dial behind it,
    /// so that the dial may still count while the server has settled the round whose end is yet to come.
    /// </summary>
    static bool BetweenRounds(Journey game) =>
        game.All<CountdownDial>() is [{ Digits.Text: var left }] && int.TryParse(left, CultureInfo.InvariantCulture, out var seconds) && InWindow(seconds)
        && game.Server.Server.Zone.FindByAccount(game.Me.ID)?.GameRoom is DevServer.Dice.DiceRoom room && InWindow(Domain.Dice.RoundClock.TimeLeft(room.Clock));

    /// <summary>
    /// Both ends count: 4 and 13 are in the window, 3 and 14 are not. The dial and the server's
    /// clock are each held against this range and not against each other, so 12 on one and 9 on the
    /// other will do.
    /// </summary>
    static bool InWindow(int secondsLeft) => secondsLeft is >= 4 and <= 13;

    /// <summary>The horse room taking bets, with the last race shown and paid, and the next one still to run.</summary>
    static bool Betting(Journey game) => game.Texts.Any(text =>
        TimeSpan.TryParseExact(text, @"mm\:ss", CultureInfo.InvariantCulture, out var left) && left >= TimeSpan.FromSeconds(5));

    /// <summary>A place of the fault tests, where a player makes its moves once or twice within a frame, or comes back to it.</summary>
    static MoneyScreen AtPlace(string name, Func<Journey, bool> isOpen, params Action<MoneySoak>[] more)
    {
        // The place is looked up while the static table is being built, before any soak runs, and
        // the delegates below keep hold of it. The name must therefore be one that Place.Named
        // knows at that time.
        var place = Place.Named(name);
        // Each of the place's moves becomes two actions, a single tap and a double one: moves A
        // and B give tap A, double A, tap B, double B. The cast is needed because a collection
        // expression has no type of its own from which SelectMany could infer its result.
        var moves = place.Moves.SelectMany(move => (Action<MoneySoak>[])[soak => soak.Tap(move), soak => soak.TapTwice(move)]);
        // The screen's own moves come first, then the place's, and coming back to it last. One
        // extra move and a place with two moves thus give 1 + 4 + 1 = 6 actions; a place with no
        // moves and no extras still has the one that closes and reopens it.
        return new(place.Name, soak => soak.Go(place), isOpen, [.. more, .. moves, soak => soak.CloseAndReopen(() => soak.Go(place))]);
    }


    /// <summary>
    /// The number of gifts is drawn as 0, 1 or 2, since the upper bound of Next is left out. They
    /// are put on the server before the mail is tapped, so that they are there when the inbox
    /// opens.
    /// </summary>
    void OpenInbox()
    {
        // A prize or a friend's gift or two have often come since the last visit.
        for (var count = random.Next(0, 3); count > 0; count--)
        {
            // A gift holds either chips or gems, never both and never neither: 100,000 to 300,000
            // chips in steps of 100,000, or 5 to 20 gems in steps of 5. The other amount is 0.
            var (chips, gems) = random.Next(2) == 0 ? (100_000L * random.Next(1, 4), 0L) : (0L, 5L * random.Next(1, 5));
            // The counter goes up before it is used and is not reset between visits, so no two
            // gifts of one soak have the same title and each can be told apart in the inbox.
            game.Server.Server.Feature<Letters>().SendGift("test", game.Me.ID, $"Quà {++letters}", "Chúc mừng", "Hệ thống", chips, gems);
        }
        Tap("Mail");
        game.Step(0.2);
    }

    bool OpenWheel() => OpenGame("Vòng Quay");

    /// <summary>Opens the top-up, which opens whatever its rate tables say.</summary>
    bool OpenTopUp()
    {
        // A false here only says that the button could not be tapped from where the player stands,
        // which is left to the caller.
        if (!Tap("Nạp chip")) return false;
        game.Step(0.5);
        // Once the button has been tapped, a shop that is missing half a second later is an error
        // and not a move that could not be made. It throws, with the steps taken so far in the
        // message, so OpenCards throws then too.
        return game.All<PopupShopManager>().Count > 0 ? true : throw game.Failure($"the top-up did not open, after {string.Join(", ", Trail)}");
    }

    /// <summary>
    /// Lands in the same popup as the top-up, on its card tab, which is why both screens have the
    /// same test for being open.
    /// </summary>
    bool OpenCards() => OpenTopUp() && Tap("Thẻ cào");

    /// <summary>Types a card that the server has not seen, or now and then one that it has.</summary>
    bool FillCard()
    {
        // Four calls in five make a new number, and the fifth types the last one again; the first
        // call makes one in any case, as there is none to repeat. The upper bound is left out, so
        // the number runs from 10^13 to 10^14 - 1 and has 14 digits, with no leading zero.
        if (random.Next(5) > 0 || card is null) card = $"{random.NextInt64(10_000_000_000_000, 100_000_000_000_000)}";
        // The serial stays the same, so a repeated number makes the very same card. The number is
        // kept even when a field cannot be filled, so a later repeat may be the first time that it
        // is really typed.
        return Fill("Mã thẻ (PIN)", card) && Fill("Số serial", "9876543210");
    }

    /// <summary>Opens the gold exchange, which no control of the game leads to yet, where a caller would: over the home screen.</summary>
    bool OpenExchange()
    {
        // The popup is added to the home controller's modules, so the home scene must be the
        // current one and its controller must exist. Otherwise nothing is noted or built.
        if (game.Scene != GameScene.HomeSceneV2 || Client.Home.HomeControllerV2.api is not { } home) return false;
        // No control is tapped on this way in, so the step is noted by a name of its own.
        Note("gold exchange");
        // The popup is built and added in one go inside the game, given half a second, and shown
        // only afterwards in a second call. Keep that order: Show needs the popup that this call
        // returns.
        var popup = game.Read(() =>
        {
            // The flag belongs to the class and not to the popup, and it stays on after this
            // method returns.
            GameHelper.EnableExchange = true;
            var shown = home.Modules.Add(new PopupExchangeManager());
            shown.Init(_ => { }, shown.Destroy);
            return shown;
        });
        game.Step(0.5);
        game.Do(popup.Show);
        game.Step(0.3);
        return true;
    }

    /// <summary>
    /// The entry can be tapped only once the menu behind the first button is out, hence the wait
    /// between the two taps. The text must be that of the menu's entry, as the screens above pass
    /// it.
    /// </summary>
    bool OpenFromMenu(string entry) => Tap("Thêm") && Wait(0.3) && Tap(entry) && Wait(0.3);

    bool OpenFreeWheel() => Tap("Khuyến mãi") && Wait(0.3) && Tap("Vòng quay miễn phí") && Wait(0.3);

    /// <summary>The shop of gold hammers, where it is open, or opened by the gold pig while the player has none of them.</summary>
    bool GoldShop() => game.TryFind("Store 3") is { } pack && game.CanReach(pack) || Tap("Pig3") && Wait(0.3);

    /// <summary>Opens the event's shop, with the event open for a day from the first visit on.</summary>
    bool OpenEventShop()
    {
        // Opens the event on the server only on the first visit, and before the event's button is
        // tapped. Later visits find the flag set and go straight to the taps, so the day is not
        // started again each time.
        if (!opened) game.Server.Server.Feature<DevServer.Events.EventHall>().Open(TimeSpan.FromDays(1));
        opened = true;
        return Tap("Sự kiện") && Wait(2) && Tap("Cửa hàng") && Wait(0.5);
    }

    /// <summary>Taps a control of one of the rows shown, by the text that the row gives it.</summary>
    bool TapInRow<T>(Func<T, string> text) where T : Node
    {
        // The row gives the text to look for, such as its card price, and the first of its labels
        // with exactly that text is taken. With no row in reach, no such label, or a label that
        // cannot be reached, nothing is noted or clicked and the answer is false.
        if (Reachable<T>() is not { } row || row.FindAll<Label>().FirstOrDefault(label => label.Text == text(row)) is not { } control
            || !game.CanReach(control)) return false;
        Note(control.Text);
        // The click goes to the label that was found and not to a text, so another row with the
        // same price cannot take it.
        game.Click(control);
        return true;
    }

    /// <summary>Waits, a little at a time, until the control is in reach, such as a betting move on the player's turn.</summary>
    bool WaitFor(string control, double seconds)
    {
        // Looks first and steps afterwards, so a control that is already there costs no time. For
        // 8 seconds it looks 16 times, at 0, 0.5 and so on up to 7.5, and gives up after the last
        // step.
        for (var waited = 0.0; waited < seconds; waited += 0.5)
        {
            if (game.TryFind(control) is not null) return true;
            game.Step(0.5);
        }
        // Notes that the time ran out, so that the moves tell a turn that did not come from one
        // that was not tried. The false then ends the caller's chain before its double tap.
        Note($"no {control} within {seconds} s");
        return false;
    }

    bool OpenClan() => Tap("Bang hội") && Wait(1);

    bool OpenLooks() => Tap("Cosmetics") && Wait(0.5);

    /// <summary>The looks' shop with its tabs in reach, opened again where a purchase's panel or its close left it.</summary>
    bool Looks() => game.TryFind("Màu tên") is { } tab && game.CanReach(tab) || OpenLooks();

    /// <summary>
    /// The name is changed from the player's profile, so the avatar is tapped first. The name
    /// itself is typed by the screen's moves, which draw a number from 100 to 999 for it.
    /// </summary>
    bool OpenRename() => Tap("Avatar") && Wait(0.3) && Tap("ChangeName") && Wait(0.5);

    /// <summary>A pirate has shot each place of the player's estate down to half its health, as another player does meanwhile.</summary>
    bool Shot()
    {
        // The damage is written straight to the database and leaves no tap behind, so it is noted
        // here. The move that calls this then closes the estate and opens it again, and only after
        // that looks for the repair button.
        Note("the estate is shot");
        // Health is set from the maximum and not lowered from what it was: a place with a maximum
        // of 100 goes to 50, and is still at 50 after a second call. The change covers all the
        // places of this player's account and no other's.
        game.Server.Server.Db.Execute($"update estate_assets set health = max_health / 2 where account = {game.Me.ID}");
        // There is nothing to fail softly here; the value lets the call stand at the head of a &&
        // chain.
        return true;
    }

    /// <summary>Opens the player's estate, which shows once its map has been read.</summary>
    bool OpenEstate() => Tap("Tài sản") && Wait(2.1);

    /// <summary>Opens a gift screen, with a computer player's name filled in as the one who receives it.</summary>
    bool OpenGift(string name)
    {
        // Any of the three steps failing ends the method before a field is filled, as the fields
        // belong to the gift screen that the last tap opens.
        if (!(Tap("Thêm") && Wait(0.3) && Tap(name))) return false;
        game.Step(0.5);
        // The receiver is the first name on the server's roster on each visit, so one soak's gifts
        // of both kinds go to the same player. The amount is not filled in here: a move of its own
        // does that, and the sending moves may come before it.
        return Fill("userReceive", game.Server.Server.Roster.All[0].Name) && Fill("MsgContent", "Quà nhỏ");
    }

    /// <summary>Opens the safe, and makes its code the first time.</summary>
    bool OpenSafe()
    {
        // The safe is reached through the player's profile, like the name change, with a pause for
        // the profile to come up.
        if (!(Tap("Avatar") && Wait(0.3) && Tap("Két sắt"))) return false;
        game.Step(0.5);
        // The button that makes a safe serves as the sign that there is none yet. Where it is
        // missing, the safe already has its code and is simply open.
        if (game.TryFind("Tạo két sắt") is null) return true;
        // The code and its confirmation must be the same text, so both come from SafeCode. If a
        // field cannot be filled, the safe is not made, and the next visit finds the button again
        // and retries.
        return Fill("Mật khẩu két", SafeCode) && Fill("Xác nhận mật khẩu", SafeCode) && Fill("Email", "khach@example.vn") && Tap("Tạo két sắt");
    }

    /// <summary>Opens a game of the home screen, on whichever page of games it is.</summary>
    bool OpenGame(string name)
    {
        // Tries the page shown, then the next one, then the one before, and gives up only after
        // all three. From the last page, for a game on the page before it, the name and NextGames
        // both fail, PreviousGames turns the page, and the name is tapped 0.6 seconds later.
        // Without that pause the name would be looked for while the page is still turning.
        if (!Tap(name) && !(Tap("NextGames") && Wait(0.6) && Tap(name)) && !(Tap("PreviousGames") && Wait(0.6) && Tap(name))) return false;
        game.Step(1);
        return true;
    }

    /// <summary>Follows a place's way from the home screen, from the first page of games.</summary>
    bool Go(Place place)
    {
        // A place has either an action that opens it directly or a list of controls to tap in
        // turn, and the first that fails ends the way. Before NextGames, PreviousGames is tried:
        // if it can be tapped, the page goes back and gets 0.6 seconds; if not, the way goes on at
        // once. A player left on the second page by an earlier visit is thus brought to the first
        // before going forward, and does not go one page too far.
        if (place.Open is { } open)
        {
            // An action run directly taps nothing, so the place's name is noted in the stead of
            // its controls.
            Note(place.Name);
            game.Do(open);
        }
        else if (!place.Way.All(control => (control != "NextGames" || !Tap("PreviousGames") || Wait(0.6)) && Tap(control) && Wait(0.6)))
            return false;
        // Both ways end with a second of game time for the place to load before its moves begin.
        game.Step(1);
        return true;
    }

    /// <summary>Opens the order of one of the goods.</summary>
    bool BuyGoods(string good)
    {
        // Finds the row by its name, "Goods Cây tài lộc" for "Cây tài lộc", and then the buy label
        // within that row. SingleOrDefault gives null where there is none, which ends in false,
        // but throws if two rows or two labels match.
        if (game.All<ItemPT>().SingleOrDefault(row => row.Name == "Goods " + good)?.FindAll<Label>().SingleOrDefault(label => label.Text == "Mua") is not { } buy
            || !game.CanReach(buy)) return false;
        // The label reads the same in each row, so the good's name is added to tell which one was
        // bought.
        Note($"Mua {good}");
        game.Click(buy);
        return Wait(0.3);
    }

    /// <summary>Picks a face value for the chip tab's own charge.</summary>
    bool PickFaceValue() => Tap("priceProvider") && Tap(Pick(["10000", "20000", "50000", "100000"]));

    /// <summary>Charges a card of the face value picked, filled in and confirmed.</summary>
    bool ChargeCard()
    {
        // The order matters: the face value and the card must be in before the charge is tapped,
        // and the confirmation shows only after it. The second of waiting lets the answer arrive,
        // so that Dismiss has a message to close.
        if (!(TapText(" Đ") && FillCard() && Tap("Nạp thẻ") && Wait(0.3) && Tap("Đồng ý") && Wait(1) && Dismiss())) return false;
        // If the card panel is still up after the charge, it is closed, and the result is whether
        // that worked. If it has already gone, the charge is done and nothing more is tapped.
        return !game.Sees("NẠP THẺ CÀO") || Tap("Close");
    }
}
