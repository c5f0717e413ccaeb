/*
 * Drives one client screen at a time to send a request, closes it before the delayed answer comes,
 * and checks where the answer's word turns up. Each row of Cases holds a screen type, the expected
 * word and a SendAndClose step. The theory looks the row up by name, runs its step on a Journey,
 * lets the answer land, then compares the alert log, the visible nodes and the balances. Two facts
 * guard the table itself, one by reflection over fields and one by searching the client's source
 * text. Where a step sets a lag, it does so after its preparation and before the sending click.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Tavrell.Client.Community;
using Tavrell.Client.Estates;
using Tavrell.Client.Events;
using Tavrell.Client.Home;
using Tavrell.Client.Lottery;
using Tavrell.Client.Shop;
using Tavrell.Client.Slots;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Estates;
using Tavrell.DevServer.Community;
using Tavrell.Domain.Slots;
using Letters = Tavrell.DevServer.Community.Inbox;

namespace Tavrell.Client.Tests.Faults;

/// <summary>
/// Every screen that keeps requests on their way, closed before their answers came: each answer still shows, once and in the global
/// alert, the word that the open screen would have shown, and still writes its balances. The screens are those that the client
/// builds with <see cref="AnswersAwaited"/>, found in its code, so a screen added later must be given its case here.
/// </summary>
public sealed class ClosedPopupAnswerJourneys
{
    /// <summary>
    /// Seconds by which an answer is held back. It must outlast the closing of the screen, yet run
    /// out within the 4 * Lag = 2 seconds that the theory steps afterwards.
    /// </summary>
    const double Lag = 0.5;

    /// <summary>
    /// Must stay above Covered: static fields are initialised in textual order, and Covered uses
    /// this value as a dictionary key, which may not be null.
    /// </summary>
    static readonly Type GiftTransfer = Internal("Community.GiftTransfer");

    /// <param name="Word">What the global alert shows, once.</param>
    /// <param name="Refused">The answer is one that the test makes a refusal of, so the server's balances are not the client's.</param>
    sealed record Late(string Name, Type Screen, string Word, Action<Journey> SendAndClose, bool Refused = false)
    {
        /// <summary>
        /// The player, purse and VIP level that the journey starts with; a case overrides them in
        /// an object initialiser after its constructor arguments.
        /// </summary>
        public string Player { get; init; } = "lananh88";
        public long Chips { get; init; } = 10_000_000;
        public int Vip { get; init; } = 3;
    }

    static readonly Late[] Cases =
    [
        new("gem gift", typeof(GiftForm), "Tặng Gem Thành Công, Gem Tặng Sẽ Được Gửi Vào Hộp Thư Người Được Tặng!", game =>
        {
            // The gems are posted to the server's ledger and set on the client as well, because
            // this case ends by comparing the two balances and both have to start from 300.
            game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 300, DevServer.Currency.Gem));
            game.Me.GEM = 300;
            game.Tap("Thêm", "Tặng gem");
            game.Step(1);
            game.Fill("userReceive", game.Server.Server.Roster.All[1].Name);
            game.Fill("amountReceive", "100");
            game.Fill("MsgContent", "Quà muộn");
            // Set only now, so that the popup opened and filled at normal speed and the gift's
            // answer alone is late. The next line sends with its first tap and closes with its
            // second.
            game.Wire.Lag = Lag;
            game.Tap("Tặng gem", "Close");
        }),
        new("inbox claim", typeof(PopupInboxManager), "Đã Nhận: 100,000 Chip ", game =>
        {
            // The gift has to be in the inbox before Mail is clicked, since the case then waits
            // for its title to appear.
            game.Server.Server.Db.Transaction(() =>
                game.Server.Server.Feature<Letters>().SendGift("test gift", game.Me.ID, "Quà một", "", "Hệ thống", 100_000, 0));
            game.Click("Mail");
            game.UntilSees("Quà một");
            game.Wire.Lag = Lag;
            game.Tap("Quà một", "Nhận quà", "Close");
        }),
        new("notice", typeof(DangTinController), "Đăng Tin Thành Công!", game =>
        {
            game.Click("Thêm");
            game.Step(0.2);
            game.Click("Đăng tin");
            // Waits for the controller and for its price line, so the form is not used before its
            // price is there.
            game.Until(() => game.All<DangTinController>().Count > 0 && game.Sees("Giá đăng:"));
            game.Click("Đăng tin");
            game.Fill("Nội dung tin...", "Cần người chơi Phỏm");
            game.Wire.Lag = Lag;
            game.Click("Đăng bằng Chip");
            // Closes through the controller's own method instead of a click on a Close button, as
            // the clan case does too.
            game.Do(game.One<DangTinController>().ClosePanelDangTin);
        }),
        new("clan donation", typeof(BanghoiController), "Quyên Góp Thành Công 1M Vào Bang", game =>
        {
            game.Click("Bang hội");
            game.UntilSees("Mãnh Hổ");
            game.Tap("Quyên góp", "+1M");
            game.Wire.Lag = Lag;
            game.Click("Quyên góp");
            game.Do(game.One<BanghoiController>().CloseBangHoi);
        })
        {
            Player = "bangchuMinh", Chips = 60_000_000, Vip = 2,
        },
        new("pirate spin refused", typeof(FortuneWheelManager), "Cướp biển đang nghỉ", game =>
        {
            // Swaps the server's answer for a refusal under the same command, so the client
            // handles it as the reply to its own spin. The word expected in the alert is the msg
            // put in here.
            game.Wire.Edit(PirateWheel.COMMAND_WHEEL, answer =>
                new GamePacket(answer.cmd).Put("status", PirateWheel.Refused).Put("msg", "Cướp biển đang nghỉ"));
            game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 10, DevServer.Currency.Gem));
            game.Me.GEM = 10;
            OpenNextGame(game, "Cướp Biển");
            game.Wire.Lag = Lag;
            game.Tap("TurnWheel", "Close");
        }, Refused: true),
        new("special wheel refused", typeof(PopupSpecialWheelManager), "Vòng quay đang bảo trì", game =>
        {
            // Carries only a msg and no status or prize, which is what this case relies on to have
            // the text shown as a refusal.
            game.Wire.Edit(CommandKey.START_ROLL_SPEC_WHEEL, answer => new GamePacket(answer.cmd).Put("msg", "Vòng quay đang bảo trì"));
            game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 1, DevServer.Currency.SpecialWheelTurn));
            OpenNextGame(game, "Vòng Quay");
            game.Wire.Lag = Lag;
            game.Tap("SpinTurn", "Close");
        }, Refused: true),
        new("mission claim refused", typeof(PopupMissionManager), "Đã Nhận Thưởng Rồi", game =>
        {
            // The packet holds a bare result code and no text, so the expected word has to come
            // from the client's own handling of -3.
            game.Wire.Edit(CommandKey.CLAIM_MISSION, answer => new GamePacket(answer.cmd).Put("result", -3));
            game.Tap("Nhiệm vụ");
            game.UntilSees("Ghé thăm trang hướng dẫn");
            game.Wire.Lag = Lag;
            // Picks the first button that is both labelled so and shown, because the label alone
            // could match a hidden one.
            game.Click(game.All<TextButton>().First(button => button.Text == "Nhận" && button.Shown));
            game.Click("Close");
        }, Refused: true),
        new("prediction", typeof(ThanBaiDoanController), "DỰ ĐOÁN THÀNH CÔNG", game =>
        {
            game.Tap("Thêm", "Cược thần bài");
            game.UntilSees("GIẢI ĐANG BẮT ĐẦU TỈ LỆ DỰ ĐOÁN LÀ x3");
            game.Click(game.Find("Dự đoán"));
            game.Step(0.4);
            game.Tap("+100K");
            game.Wire.Lag = Lag;
            // The same label is used twice: the earlier click leads to the stake buttons, this one
            // sends the prediction after +100K was chosen.
            game.Tap("Dự đoán");
            game.Do(game.One<ThanBaiDoanController>().CloseDuDoanThanBai);
        }),
        new("safe deposit", typeof(KetSatConTroll), "Gửi 1M chip vào két thành công.", game =>
        {
            // The safe is created with prompt answers, so that only the deposit of 1M is still on
            // its way at Close.
            game.FillNewSafe();
            game.Tap("Tạo két sắt");
            game.UntilSees("Gửi chip");
            game.Wire.Lag = Lag;
            game.Tap("+1M", "Gửi chip", "Close");
        }),
        new("blessing", typeof(StarPanel), "Chúc Phúc Thành Công! Bạn Nhận Được 100,000 chip", game =>
        {
            // The player joins the clan first and the home scene is then entered again, so that it
            // is built for a clan member and offers the blessing.
            game.Server.Server.Feature<Clans>().Enrol(game.Player, Clans.Master);
            game.Do(() => GameHelper.ChangeScene(GameScene.HomeSceneV2));
            game.Step(0.3);
            game.Wire.Lag = Lag;
            game.Click("Chúc phúc");
            // Here the screen goes away with its whole scene, so the word must survive a scene
            // change and not just a closed popup.
            game.Do(() => GameHelper.ChangeScene(GameScene.WaitingRoom));
        }),
        new("store top-up", typeof(PopupShopManager), "Nạp thành công 250,000 chip!", game =>
        {
            game.Tap("Nạp chip");
            game.UntilSees("$ 0.99");
            game.Tap("$ 0.99");
            game.UntilSees("CỬA HÀNG THỬ");
            // The purchase is answered over the web and not over the game link, so it is the web's
            // lag that counts.
            game.Web.Lag = Lag;
            game.Tap("Mua", "Close");
        })
        {
            Vip = 0,
        },
        // A card whose answer carries a VIP upgrade: the card's word comes first, the upgrade only after its OK.
        new("scratch card with an upgrade", typeof(PopupShopManager), "Nạp thành công 10,000 chip!", game =>
        {
            // The test writes this answer itself, so the ledger need not hold the 10,000 chips.
            // That is why the case passes Refused: true although the card succeeds: the flag skips
            // the balance comparison.
            game.Web.Answer("/payment/cardcharging2",
                """{"status":"1","msg":"Nạp thành công 10,000 chip!","msg_upgrade_vip":"Chúc mừng bạn lên VIP 1!","items":{"chip":10000,"gold":0,"vippoint":10}}""");
            game.Tap("Nạp chip");
            game.UntilSees("$ 0.99");
            game.Tap("Thẻ cào", "10.000 Đ");
            game.Fill("Mã thẻ (PIN)", "12345678901234");
            game.Fill("Số serial", "9876543210");
            game.Web.Lag = Lag;
            game.Tap("Nạp thẻ", "Đồng ý");
            game.Do(() => game.One<PopupShopManager>().Hide());
        }, Refused: true)
        {
            Vip = 0,
        },
        new("free wheel refused", typeof(PopupLuckyWheelManager), "Hết lượt quay hôm nay", game =>
        {
            game.Web.Answer("/event/freewheelads", """{"code":-1,"message":"Hết lượt quay hôm nay"}""");
            game.Tap("Khuyến mãi", "Vòng quay miễn phí", "FreeSpin");
            // No lag is set in this case: the popup is hidden right after the spin is tapped, and
            // the clock then runs for LocalVideo.Seconds before the theory's own wait.
            game.Do(game.One<PopupLuckyWheelManager>().Hide);
            game.Step(LocalVideo.Seconds);
        }, Refused: true),
        new("forgotten password", Internal("Account.PopupFogetPasswordManager"),
            "Máy chủ thử nghiệm không gửi email, nên chưa thể cấp mật khẩu mới.", game =>
        {
            game.Unobstructed().Click("Avatar");
            game.Step(0.4);
            game.Click("Đăng xuất");
            game.UntilScene(GameScene.LoginScene);
            game.Step(2);
            game.Tap("Quên mật khẩu?");
            game.Fill("Địa chỉ email", "lan@example.vn");
            // Holds this one path instead of using a lag, because a whole sign-in happens before
            // the answer may land and half a second could run out on the way. Restore lets it go
            // once the home scene is up.
            game.Web.Hold("/game/forgotpass");
            game.Click("Gửi");
            game.SignIn("lananh88");
            game.UntilScene(GameScene.HomeSceneV2);
            game.Web.Restore("/game/forgotpass");
        }),
        new("password change", Internal("Account.PasswordPage"), "Đổi mật khẩu thành công.", game =>
        {
            game.Tap("Avatar", "Đổi mật khẩu");
            // Must be the password the account really has, as the server itself answers this
            // change and the expected word is its success.
            game.Fill("Mật khẩu cũ", TestServer.Password);
            game.Fill("Mật khẩu mới", "mat-khau-moi");
            game.Fill("Nhập lại", "mat-khau-moi");
            game.Web.Lag = Lag;
            game.Click("Cập nhật");
            game.Click("Close");
        }),
        new("contact fields refused", Internal("Account.ContactPage"), "Thử lại sau.", game =>
        {
            game.Web.Answer("/users/update", """{"code":400,"message":"Thử lại sau."}""");
            game.Tap("Avatar");
            game.Web.Lag = Lag;
            game.Click("Lưu");
            game.Click("Close");
        }, Refused: true),
        new("estate purchase", typeof(EstateControll), "Giao dịch thành công!\nMời bạn kiểm kho.", BuyThenLeaveTheEstate),
        new("cosmetics purchase", typeof(Client.Account.ShopBorderAvatar), "Giao dịch thành công.", game =>
        {
            game.Tap("Cosmetics", "Cửa hàng");
            game.Click(game.All<Node>().First(node => node.Name.StartsWith("shop ", StringComparison.Ordinal)));
            game.Step(0.3);
            game.Web.Lag = Lag;
            game.Click("Mua bằng CHIP");
            // Two presses with a pause between them lead out of the item and then the shop; the
            // theory fails if a ShopBorderAvatar is still shown.
            game.Press(Key.Escape);
            game.Step(0.2);
            game.Press(Key.Escape);
        }),
        new("estate purchase refused", Internal("Estates.TestItemInHome"), "Hết hàng", game =>
        {
            // Set before the shared steps, which are the same as for a successful purchase. The
            // case is not flagged Refused, so the client's balances must still equal the ledger's
            // after the refusal.
            game.Web.Answer("/userassetsv2/buyAsset", """{"status":0,"msg":"Hết hàng"}""");
            BuyThenLeaveTheEstate(game);
        }),
        new("gold exchange refused", typeof(PopupExchangeManager), "Bạn không đủ Gold để đổi.", game =>
        {
            game.Stage.MakeCurrent();
            GameHelper.EnableExchange = false;
            // The case builds and shows this popup itself instead of reaching it by clicks. No
            // answer is replaced and no gold is posted, so the refusal is the server's own.
            var popup = game.Show(new PopupExchangeManager());
            popup.Init(_ => { }, popup.Hide);
            game.Step(0.5);
            popup.Show();
            game.Step(0.3);
            game.Web.Lag = Lag;
            game.Tap("100 Gold", "Đồng ý");
            game.Do(popup.BtnBackOnClick);
        }),
        new("upgrade refused", Internal("Estates.UpdateItem"), "Chưa thể nâng cấp", game =>
        {
            OpenEstateSlot(game);
            game.Click(game.All<Node>().First(node => node.Name.StartsWith("shop ", StringComparison.Ordinal)));
            game.Step(0.3);
            // Something must stand on the slot before it can be upgraded, so an item is bought and
            // put to use first, with no lag.
            game.Tap("Mua bằng CHIP", "Đồng ý", "Sử dụng");
            game.Web.Answer("/userassetsv2/upgrade", """{"status":0,"msg":"Chưa thể nâng cấp"}""");
            game.Click(game.One<EstateControll>().Mad.SlotAt(new Domain.Estates.MapPosition(1)));
            game.Step(0.3);
            game.Click("Nâng cấp");
            game.Step(0.3);
            // Comes between the two clicks on the same label: the first opens the upgrade, the
            // second sends it.
            game.Web.Lag = Lag;
            game.Click("Nâng cấp");
            game.Do(game.One<EstateControll>().BtnBackOnClick);
        }),
    ];

    /// <summary>Screens that keep requests but need no case of their own, and why.</summary>
    static readonly Dictionary<Type, string> Covered = new()
    {
        [typeof(GiftFromChat)] = "its gifts land through GiftTransfer, as the gift form's do",
        [GiftTransfer] = "the gift screens' collaborator, landed by the gem gift's case",
        [typeof(InfoBangHoiController)] = "its donations are handed over by the clan panel",
        [typeof(CuuTroController)] = "its donations are handed over by the clan panel",
        [typeof(BetLotteryManager)] = "the lottery closes only with the room's answer to leaving, which follows the answers to every bet",
    };

    /// <summary>
    /// Only names go to the theory, which finds the case again with Single, so two cases must not
    /// share a name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Select(late => late.Name)];

    [Fact]
    public void Every_screen_that_keeps_requests_on_their_way_has_its_case()
    {
        // Looks at the instance fields each type declares itself, so a field inherited from a base
        // counts for the base only. Compiler-generated types are left out because a lambda's
        // closure may hold such a field without being a screen.
        var keepers = typeof(AnswersAwaited).Assembly.GetTypes()
            .Where(type => type != typeof(AnswersAwaited) && type.GetCustomAttribute<CompilerGeneratedAttribute>() is null)
            .Where(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(field => Keeps(field.FieldType)))
            .ToHashSet();

        Assert.Empty(keepers.Except(Cases.Select(late => late.Screen)).Except(Covered.Keys));
        // The reverse check: an entry in Covered whose type no longer keeps requests fails here,
        // so the excuses cannot go stale.
        Assert.Empty(Covered.Keys.Except(keepers));
    }

    [Fact]
    public void Every_screen_that_tells_a_web_answer_where_it_can_be_seen_has_its_case()
    {
        // Works on source text, so it needs the repository on disk. The part of a file name before
        // its first dot is taken as the screen's name: Foo.Bar.cs counts for Foo.
        var sources = Path.Combine(ResourcePathTests.RepositoryRoot(), "src", "Tavrell.Client");
        var tellers = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => File.ReadAllText(file) is var code && (code.Contains("ScreenWord.Tell(this", StringComparison.Ordinal)
                || code.Contains(" ShowIn(", StringComparison.Ordinal)))
            .Select(file => Path.GetFileName(file).Split('.')[0])
            .ToHashSet();

        // Without this, a moved folder or a renamed method would find nothing and let the next
        // check pass on an empty set.
        Assert.NotEmpty(tellers);
        // Covered is not consulted here: a screen found this way needs a case of its own.
        Assert.Empty(tellers.Except(Cases.Select(late => late.Screen.Name)));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_answer_after_its_screen_closed_shows_its_word_once_in_the_global_alert(string name) => Seeds.Try(seed =>
    {
        var late = Cases.Single(late => late.Name == name);
        using var game = new Journey(seed).AtHome(late.Player, chips: late.Chips, vipLevel: late.Vip);
        late.SendAndClose(game);
        // The lag is still on while the answer lands; it is then cleared for both channels, and
        // the next step gives the alert time to show.
        game.Step(4 * Lag);
        (game.Wire.Lag, game.Web.Lag) = (0, 0);
        game.Step(0.5);

        Assert.DoesNotContain(game.All<Node>(), node => node.GetType() == late.Screen && node.Shown);
        // Compares whole log entries, so a second alert with the same word fails as surely as
        // none. The word is trimmed at its end because the inbox claim's ends in a space.
        Assert.Equal(1, game.Log.Lines.Count(line => line == ("--------------------show Alert: " + late.Word).TrimEnd()));
        Assert.True(game.Sees(late.Word), $"\"{late.Word}\" is shown");
        if (late.Refused) return;
        var (ledger, id) = (game.Server.Server.Ledger, game.Me.ID);
        // Chips and gems are compared as a pair, which catches an answer that showed its word but
        // did not write its balances.
        Assert.Equal((ledger.Balance(id), ledger.Balance(id, DevServer.Currency.Gem)), (game.Me.CHIP, game.Me.GEM));
    });

    /// <summary>
    /// IsGenericType has to be asked first, since GetGenericTypeDefinition throws for a type that
    /// is not generic.
    /// </summary>
    static bool Keeps(Type type) =>
        type == typeof(AnswersAwaited) || type == GiftTransfer || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(AnswersAwaited<>);

    /// <summary>
    /// Finds a type by its name below Tavrell.Client in the client's assembly. The compiler does
    /// not check these strings, so they must follow when a class is renamed or moved.
    /// </summary>
    static Type Internal(string name) => typeof(GiftForm).Assembly.GetType("Tavrell.Client." + name)!;

    /// <summary>
    /// Shared by the successful and the refused purchase; the caller decides the answer beforehand.
    /// The lag starts after the item is open, and leaving the estate closes both screens.
    /// </summary>
    static void BuyThenLeaveTheEstate(Journey game)
    {
        OpenEstateSlot(game);
        game.Click(game.All<Node>().First(node => node.Name.StartsWith("shop ", StringComparison.Ordinal)));
        game.Step(0.3);
        game.Web.Lag = Lag;
        game.Click("Mua bằng CHIP");
        game.Do(game.One<EstateControll>().BtnBackOnClick);
    }

    static void OpenEstateSlot(Journey game)
    {
        game.Click("Tài sản");
        game.Step(2.1);
        game.Click(game.One<EstateControll>().Mad.SlotAt(new Domain.Estates.MapPosition(1)));
        game.Step(0.3);
    }

    /// <summary>
    /// Turns the list of games on once if the wanted one is not in view, then opens it.
    /// </summary>
    static void OpenNextGame(Journey game, string name)
    {
        if (game.TryFind(name) is null)
        {
            game.Click("NextGames");
            game.Step(0.6);
        }
        game.Click(name);
        game.Step(0.3);
    }
}
