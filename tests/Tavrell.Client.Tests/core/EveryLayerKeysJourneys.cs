/*
 * Drives the client's own Return and Escape handling on one modal layer at a time, with a table
 * keyed by type name as the specification. Reflection lists the layer types, and a fact demands a
 * row for each of them. The theory takes the rows that can be opened, brings each layer up through
 * Open, hooks its controls through Watch and presses the key. That order matters, since Watch
 * hooks the controls that exist when it is called. Escape and Return each get a game of their own.
 */
using Tavrell.Client.Home;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Cards;

namespace Tavrell.Client.Tests;

/// <summary>
/// Return and Escape over every kind of popup, panel and menu that the game has, taken from its own types: Return presses the one
/// forward action of each that has one, and nothing in one that has none or several; Escape closes each or takes it back one step.
/// </summary>
public sealed class EveryLayerKeysJourneys
{
    /// <summary>What Return presses in a layer, by its caption; null where it has no forward action, or several, for the reason given.</summary>
    /// <param name="Open">How a player gets to it from the home screen; by default the layer is made and shown over the home screen.</param>
    sealed record Keys(string? Forward, string Reason = "", Action<Journey>? Open = null)
    {
        /// <summary>A base of the other layers, or one that only a journey of its own reaches: not opened here.</summary>
        public bool IsOpened { get; init; } = true;
    }

    /// <summary>
    /// The caption comes first and the taps that lead to the layer follow it. In the row of
    /// DangTinController the first "Đăng tin" is the button Return must press, and the last is the
    /// entry tapped to open the popup.
    /// </summary>
    static Keys Presses(string caption, params string[] way) => new(caption, Open: Way(way));

    static Keys Nothing(string reason, params string[] way) => new(null, reason, Way(way));

    /// <summary>
    /// Keeps the type in the table, so that the coverage fact is satisfied, while Opened leaves it
    /// out of the theory.
    /// </summary>
    static Keys NotOpened(string reason) => new(null, reason) { IsOpened = false };

    /// <summary>
    /// An empty list becomes null and not an action that taps nothing, because null is what tells
    /// Open to construct the layer itself.
    /// </summary>
    static Action<Journey>? Way(string[] taps) => taps.Length == 0 ? null : game => game.Tap(taps);

    /// <summary>
    /// Builds a new game on every call, so that what Escape changes cannot reach the Return half of
    /// the test. The caller disposes it.
    /// </summary>
    static Journey Player() => new Journey().AtHome("bangchuMinh", chips: 60_000_000, vipLevel: 1);

    /// <summary>
    /// Also matches a close button without text, because Watch records the Name of a button that is
    /// not a TextButton.
    /// </summary>
    const string OnlyClose = "Close";

    /// <summary>By the name of the layer's type.</summary>
    static readonly Dictionary<string, Keys> Layers = new()
    {
        ["Modal"] = Nothing("the home's Thêm menu, a grid of entries", "Thêm"),
        ["Dialog"] = NotOpened("the base of the popups; a plain one belongs to the popup that holds it"),
        ["InnerPanel"] = NotOpened("the base of the panels opened over a panel"),
        ["MessageBox"] = NotOpened("the base of the questions and notices below"),
        ["PopupFullManager"] = new("Đồng ý", Open: game => game.Do(() => HomeControllerV2.api!.popupFull.Show("Rời bàn?", () => { }, () => { }))),
        ["LoadingManager"] = NotOpened("the busy overlay has no control; Escape asks whether to quit over it"),
        ["LinkFallback"] = Presses("Đóng"),
        ["PopupModuleManager"] = Nothing("switches and links, no forward action", "Menu"),
        ["SettingsMenu"] = new(null, "switches and links, no forward action", game =>
        {
            // On the home screen "Menu" opens PopupModuleManager, so this way enters Bầu Cua and
            // waits for its scene before it taps "Menu" there.
            game.Tap("Bầu Cua");
            game.UntilScene(GameScene.BauCuaScene);
            game.Step(1);
            game.Tap("Menu");
        }),
        ["PanelLuatChoiController"] = Nothing("the rules are read, nothing is sent"),

        ["PopupInfomationManager"] = Presses("Lưu", "Avatar"),
        ["ChangeNameController"] = Presses("Đổi tên", "Avatar", "ChangeName"),
        ["VIP_Controll"] = Presses(OnlyClose),
        ["ShopBorderAvatar"] = Nothing("a list of borders, each with its own purchase", "Cosmetics"),
        ["BorderSales"] = Presses("Mua", "Cosmetics", "Offer1"),
        ["ProtectorSales"] = Presses(OnlyClose),

        ["SocialPanelView"] = Presses("Gửi", "Trò chuyện"),
        ["BanghoiController"] = Presses("Quyên góp", "Bang hội"),
        ["DanhSachBangHoi"] = Nothing("a list of clans, each with its own request", "Thêm", "Tìm bang"),
        ["ChangeGemController"] = Presses("Tặng gem", "Thêm", "Tặng gem"),
        ["DangTinController"] = Presses("Đăng tin", "Thêm", "Đăng tin"),
        ["PopupInboxManager"] = Presses(OnlyClose, "Mail"),
        ["WEDDINGCONTROLL"] = Presses("Xác nhận", "Thêm", "Kết hôn"),
        ["PopupInfoEnemy"] = new(null, "a player's card: items to throw, a friend request and gifts", game =>
        {
            AtTable(game);
            game.Click(game.Seat(1).BtnInfo);
        }),
        ["ChatDialog"] = new(null, "its field sends the line typed by itself; the emotions are many", game =>
        {
            AtTable(game);
            game.Tap("Chat");
        }),

        ["BauCuaHistoryManager"] = Presses(OnlyClose),
        ["TaiXiuHistoryManager"] = Presses(OnlyClose),
        ["LuckyCup"] = Presses(OnlyClose),
        ["LuckyHistory"] = Presses(OnlyClose),
        ["LuckySoiCau"] = Presses(OnlyClose),
        ["PanelResultEndRace"] = NotOpened("the end of a race, played by the horse race journeys"),

        ["EstateControll"] = new(null, "a map of places, each with its own actions", game =>
        {
            game.Tap("Tài sản");
            game.Step(2.1);
        }),
        ["EstateBusy"] = NotOpened("the estate's busy cover has no control"),
        ["EstateViewer"] = NotOpened("another player's estate, only looked at; played by the rankings journeys"),
        ["AttackHistory"] = new(OnlyClose, Open: game =>
        {
            game.Tap("Tài sản");
            game.Step(2.1);
            game.Tap("Lịch sử");
        }),
        ["ItemScroll"] = new(null, "a list of goods, each with its own purchase", game => OpenPlace(game)),
        ["TestItemInHome"] = new(null, "two purchases, by chips or by gems", game =>
        {
            OpenPlace(game);
            game.Tap("shop Quán trà đá");
        }),
        ["UpdateItem"] = NotOpened("the upgrade of a place bought first; played by the estate journeys"),
        ["FortuneResultPanel"] = NotOpened("a fortune's slip, played by the fortune telling journeys"),
        ["ShopBoiToan"] = NotOpened("the fortune sticks' shop, reached when the sticks run out; played by the fortune telling journeys"),
        ["SafeDialog"] = Presses("Tạo két sắt", "Thêm", "Tiện ích", "Két sắt"),
        ["ShopPhongThuy"] = Nothing("a list of goods, each with its own purchase", "Thêm", "Phong thủy"),
        ["TienIchController"] = Nothing("a grid of utilities", "Thêm", "Tiện ích"),
        ["VayNoController"] = Presses("Vay", "Thêm", "Ứng tiền"),

        ["AdminUserGiaiDau"] = Nothing("a list of matches, each with its own result"),
        ["EventRules"] = Presses(OnlyClose),
        ["EventShopPanel"] = new(null, "a list of goods, each with its own purchase", game =>
        {
            // The hall is opened on the server before "Sự kiện" is tapped, for a day, which is far
            // longer than the journey.
            game.Server.Server.Feature<DevServer.Events.EventHall>().Open(TimeSpan.FromDays(1));
            game.Tap("Sự kiện");
            game.Step(2);
            game.Tap("Cửa hàng");
        }),
        ["PopupAchivementManager"] = Nothing("tabs of rankings", "Xếp hạng"),
        ["PopupArenaManager"] = Presses("Bắt đầu"),
        ["PopupMissionManager"] = Nothing("a list of missions, each with its own claim", "Nhiệm vụ"),
        ["ThanBaiDoanController"] = Nothing("a list of matches, each with its own prediction", "Thêm", "Cược thần bài"),
        ["TopEvent"] = Presses(OnlyClose),
        ["TournamentAlert"] = Presses("Vào chơi"),
        ["TournamentWaitRoom"] = Presses("Bắt đầu"),
        ["StakeHistory`1"] = NotOpened("the base of the event rooms' histories"),

        ["PopupCreateRoom"] = new("Đồng ý", Open: game =>
        {
            game.Tap("Tiến Lên");
            game.UntilScene(GameScene.WaitingRoom);
            game.Step(1);
            game.Tap("Tạo bàn");
        }),
        ["PopupJoinGameManager"] = Presses("Đồng ý"),
        ["PopupEventManager"] = Presses("Ưu đãi nạp lần đầu"),
        ["PopupInvited"] = NotOpened("an invitation to a table, played by the invitation tests"),
        ["PopupInviteManager"] = NotOpened("a table's list of players to invite, played by the invitation tests"),
        ["SuKienController"] = Nothing("the event news, read only", "Thêm", "Tin sự kiện"),
        ["TinTuc_Controll"] = Nothing("the news, turned by its arrows"),

        ["PopupLotteryManager"] = Nothing("the lottery's sections", "NextGames", "Lô Đề"),

        ["AlertPromotion"] = Presses("Nạp ngay"),
        ["LocalStore"] = Presses("Mua", "Nạp chip", "$ 0.99"),
        ["PanelGiftCode"] = Presses("Nhận quà", "Thêm", "Mã quà tặng"),
        ["PanelLichSuNap"] = Nothing("the history of top-ups, read only"),
        ["PopupCardControll"] = Presses("Nạp thẻ", "NextGames", "Vòng Quay", "Mua lượt", "Card 20000"),
        ["PopupExchangeManager"] = NotOpened("the gold exchange, which the store opens only where it is switched on; played by the gold exchange journeys"),
        ["PopupFirstTimePurchase"] = Presses("Nạp ngay"),
        ["PopupNapTichLuy"] = Presses(OnlyClose, "Thêm", "Nạp tích lũy"),
        ["PopupShopManager"] = Nothing("a list of packs, each with its own purchase", "Nạp chip"),

        ["BuyTurnPanel"] = Nothing("a list of cards, each with its own price", "NextGames", "Vòng Quay", "Mua lượt"),
        ["DapHeoController"] = new(OnlyClose, Open: game =>
        {
            // With this gift from the server one tap on Pig1 is enough, whereas PigAnswer in
            // HeaderMomentJourneys sits through a video and clicks the pig again.
            game.Server.Server.Feature<DevServer.Slots.PigEvent>().Give(game.Me.ID, 1, 2);
            game.Tap("NextGames", "Đập Heo", "Pig1");
        }),
        ["ShopPigController"] = Nothing("a row of hammer packs, each with its own purchase", "NextGames", "Đập Heo", "Pig3"),
        ["EvenDapHeo"] = Nothing("a row of pigs, a video and two purchases", "NextGames", "Đập Heo"),
        ["FortuneWheelManager"] = Presses("QUAY", "NextGames", "Cướp Biển"),
        ["LocalVideo"] = Nothing("a video, skipped or failed, never sent forward"),
        ["PopupExchangeXeng"] = NotOpened("the fruit machine's exchange, played by the fruit machine journeys"),
        ["PopupLuckyWheelManager"] = Presses("Xem video để quay", "Khuyến mãi", "Vòng quay miễn phí"),
        ["PopupSpecialWheelManager"] = Nothing("two ways to spin, by a turn or by chips", "NextGames", "Vòng Quay"),
        ["PopupVideoReward"] = Presses("Xem video", "Thêm", "Chip miễn phí"),
        ["SlotController"] = Nothing("a row of stakes", "NextGames", "Mini Poker"),
        ["SlotGuide"] = Presses(OnlyClose),
    };

    /// <summary>
    /// Modal is appended by hand because the scan covers the assembly that holds Dialog. It must
    /// lie outside that assembly, or Single would find it twice. Names that start with '&lt;'
    /// cannot be written in C# source, so no row is asked for them.
    /// </summary>
    static IEnumerable<Type> LayerTypes => typeof(Dialog).Assembly.GetTypes().Append(typeof(Modal))
        .Where(type => typeof(Modal).IsAssignableFrom(type) && !type.IsAbstract && !type.Name.StartsWith('<'));

    public static TheoryData<string> Opened => [.. Layers.Where(row => row.Value.IsOpened).Select(row => row.Key)];

    [Fact]
    public void Every_popup_panel_and_menu_of_the_game_says_what_Return_presses_or_why_nothing()
    {
        // The difference is taken one way: a type without a row fails here. An opened row whose
        // type is gone fails in the theory, where Single finds no match.
        Assert.Empty(LayerTypes.Select(type => type.Name).Except(Layers.Keys));
        Assert.All(Layers.Values.Where(keys => keys.Forward is null), keys => Assert.NotEqual("", keys.Reason));
    }

    /// <summary>
    /// Runs the layer in two separate games, because Escape may close it and leave nothing for
    /// Return to act on. The simple name must be unique among the layer types, or Single throws.
    /// </summary>
    [Theory]
    [MemberData(nameof(Opened))]
    public void Return_presses_the_one_forward_action_and_Escape_closes_or_goes_back(string name)
    {
        var (type, keys) = (LayerTypes.Single(type => type.Name == name), Layers[name]);
        using (var game = Player())
        {
            var layer = Open(game, type, keys);
            var pressed = Watch(game, layer);
            game.Press(Key.Escape);
            game.Step(0.5);
            // A layer that goes back one step stays live, so a recorded press counts as well: its
            // own Escape action, or a button that was pressed for it.
            Assert.True(!layer.IsLive || pressed.Count > 0, $"Escape closed {name} or took it back");
        }
        using (var game = Player())
        {
            var pressed = Watch(game, Open(game, type, keys));
            game.Press(Key.Enter);
            game.Step(0.1);
            // Take runs before Where, so just the first press counts: "Mua" then "Close" gives
            // "Mua", and "escaped" then "Close" gives an empty list. An Escape action as the first
            // press thus agrees with a row that has no forward action and fails a row that names
            // one.
            Assert.Equal(keys.Forward is null ? [] : [keys.Forward], pressed.Take(1).Where(caption => caption != "escaped"));
            Assert.False(game.Sees("Bạn có muốn thoát game?"));
        }
    }

    static void AtTable(Journey game)
    {
        game.SitDown(GAMEID.BaiCao, computers: 1);
        game.Step(1);
    }

    /// <summary>The estate, and the list of what the first free place can hold.</summary>
    static void OpenPlace(Journey game)
    {
        game.Tap("Tài sản");
        game.Step(2.1);
        game.Click(game.One<Client.Estates.EstateControll>().Mad.SlotAt(new Domain.Estates.MapPosition(1)));
    }

    /// <summary>
    /// Gets the layer on screen in one of two ways and returns the live instance. If none is there
    /// it throws the journey's failure, so a row with an outdated way stops here and not at the key
    /// press.
    /// </summary>
    static Modal Open(Journey game, Type type, Keys keys)
    {
        // The hint is optional, so it is looked for and not demanded, and it goes before the way's
        // own taps.
        if (game.TryFind("CloseHint") is { } hint) game.Click(hint);
        if (keys.Open is { } open)
            open(game);
        else
            game.Do(() =>
            {
                // Needs a public constructor without parameters; a layer that takes arguments has
                // to be given a way to open it in its row.
                var made = (Modal)Activator.CreateInstance(type)!;
                SceneController.Current!.Add(made);
                if (made is Dialog dialog) dialog.Show();
                else made.Shown = true;
            });
        game.Step(1);
        // The type is compared exactly because the layers all derive from Modal: asking for Modal
        // must not return a Dialog. When several match, the last is taken.
        return game.Read(() => Stage.All<Modal>().LastOrDefault(layer => layer.GetType() == type))
            ?? throw game.Failure($"No {type.Name} is open");
    }

    /// <summary>The captions of the controls of the layer that are pressed from now on, and "escaped" for its own Escape action.</summary>
    static List<string> Watch(Journey game, Modal layer) => game.Read(() =>
    {
        // The list is filled after this method returns, by handlers that keep hold of it, so the
        // caller reads it after the key press. Buttons that the layer adds later are not hooked.
        var pressed = new List<string>();
        foreach (var button in layer.FindAll<Button>())
            button.Clicked += () => pressed.Add(button is TextButton text ? text.Caption.PlainText : button.Name);
        // The record is appended to the layer's own action and so runs after it. A null action
        // stays null, so watching does not give a layer an Escape action that it lacks.
        if (layer.Escaped is { } escaped) layer.Escaped = escaped + (() => pressed.Add("escaped"));
        if (layer.OutsideClicked is { } outside) layer.OutsideClicked = outside + (() => pressed.Add("escaped"));
        return pressed;
    });
}
