/*
 * Plays whole journeys in a simulated client, pressing Escape or Return and checking which control
 * answered. A test reaches a state by taps or direct calls, presses the key, and reads the outcome
 * from the texts on screen, the count of popups, the requests sent or the stage's quit flag. Most
 * assertions come in pairs: the expected thing happened, and the quit question did not appear
 * beside it. The theories draw their cases from the scene list and from a table of named forward
 * actions, so an entry added there is tested too.
 */
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Cards;
using Tavrell.Client.Tests.Estates;
using Tavrell.Client.Tests.Faults;
using Letters = Tavrell.DevServer.Community.Inbox;

namespace Tavrell.Client.Tests;

/// <summary>
/// Escape closes the topmost popup by its own control and Return presses its OK; with nothing open Escape presses the scene's back
/// arrow, and asks whether to quit only in a scene without one, as Return does over the home screen.
/// </summary>
public sealed class EscapeJourneys
{
    /// <summary>
    /// Differs from the question a table asks on leaving, so the tests can tell which of the two is
    /// open.
    /// </summary>
    const string QuitQuestion = "Bạn có muốn thoát game?";

    /// <summary>
    /// Each scene listed here also needs a Place, because the test takes the first match and throws
    /// when there is none.
    /// </summary>
    public static TheoryData<GameScene> EveryScene => [.. Scenes.All.Select(entry => entry.Scene)];

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void With_nothing_open_Escape_presses_the_scenes_back_arrow_and_the_close_button_asks_to_quit(GameScene scene)
    {
        using var game = Place.All.First(place => place.Scene == scene).Visit(seed: 1);
        // What the scene opens by itself on arrival is put away first.
        for (var turn = 0; turn < 8 && game.All<Modal>().Count > 0; turn++)
        {
            // One popup is closed per turn, for at most eight turns; one that Escape cannot close
            // fails the assertion after the loop.
            game.Press(Key.Escape);
            game.Step(0.5);
        }
        Assert.Empty(game.All<Modal>());
        game.Do(() => game.Stage.Input.CloseRequested());
        game.Step();
        Assert.True(game.Sees(QuitQuestion), "the close button asks to quit");
        // Cancels the question just asked, so that the Escape under test starts with nothing open.
        game.Press(Key.Escape);
        game.Step(0.5);
        // Looked up before the key is pressed, since the press may leave the scene. A Back button
        // inside a popup or out of reach does not count, and two that qualify make the lookup
        // throw.
        var back = game.All<Button>().SingleOrDefault(button => button.Name == "Back" && Modal.LayerOf(button) is null && game.CanReach(button));
        var pressed = 0;
        // Without an arrow nothing is subscribed and the count stays at zero.
        back?.Clicked += () => pressed++;

        game.Press(Key.Escape);
        game.Step(0.5);

        // Exactly one of two things happens: the arrow is pressed once, or the quit question
        // appears.
        Assert.Equal(back is null ? 0 : 1, pressed);
        Assert.Equal(back is null, game.Sees(QuitQuestion));
        Assert.False(game.Stage.QuitRequested);
        // Pins the scenes without an arrow to the login and home screens; a scene that loses its
        // arrow fails here.
        Assert.Equal(back is null, scene is GameScene.LoginScene or GameScene.HomeSceneV2);
    }

    [Theory]
    [InlineData("Avatar")]
    [InlineData("Menu")]
    [InlineData("Thêm")]
    [InlineData("Thêm", "Tìm bang")]
    [InlineData("Thêm", "Mã quà tặng")]
    [InlineData("Thêm", "Ứng tiền")]
    [InlineData("Nạp chip")]
    [InlineData("Khuyến mãi")]
    [InlineData("NextGames", "Đập Heo")]
    public void Escape_closes_the_popup_on_top_and_asks_nothing(params string[] taps)
    {
        using var game = new Journey().AtHome();
        // Popups may already be open at home, so the test compares with this count and not with
        // zero.
        var before = game.All<Modal>().Count;
        game.Tap(taps);
        game.Step(1);
        Assert.True(game.All<Modal>().Count > before, "the popup opened");

        game.Press(Key.Escape);
        game.Step(0.5);

        // One Escape must restore the count, also where two taps led to the popup.
        Assert.Equal(before, game.All<Modal>().Count);
        Assert.False(game.Sees(QuitQuestion) || game.Stage.QuitRequested);
    }

    [Fact]
    public void Over_the_news_Escape_closes_it_then_asks_then_cancels_and_the_close_button_asks_the_same()
    {
        using var game = new Journey().AtHome();
        game.Do(() => Stage.Find<Client.Home.HomeViewV2>()!.XemTinTuc());
        game.UntilSees("TIN TỨC");

        // Three presses take three separate steps: the news closes, the quit question appears, the
        // question is cancelled.
        game.Press(Key.Escape);
        Assert.False(game.Sees("TIN TỨC") || game.Sees(QuitQuestion));
        game.Press(Key.Escape);
        Assert.True(game.Sees(QuitQuestion));
        game.Press(Key.Escape);
        Assert.False(game.Sees(QuitQuestion) || game.Stage.QuitRequested);

        game.Do(() => game.Stage.Input.CloseRequested());
        game.Step();
        Assert.True(game.Sees(QuitQuestion));
        game.Click("Đồng Ý");
        Assert.True(game.Stage.QuitRequested);
    }

    /// <summary>
    /// The same key answers the leaving question: Escape stays at the table and sends no exit,
    /// Enter sends one exit and changes the scene.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Enter, true)]
    public void At_a_table_in_mid_hand_Escape_asks_the_leaving_question_then_cancels_it_and_Return_confirms_it(Key key, bool leaves)
    {
        using var game = new Journey().AtHome(vipLevel: 3);
        game.SitDown(GAMEID.BaiCao, computers: 1);
        game.Click("Bắt đầu");
        game.Step(3.2);
        // Over the bare table Return is nobody's.
        game.Press(Key.Enter);
        Assert.False(game.Sees(QuitQuestion));
        // Escape presses the table's back arrow, which asks the table's own question while the hand is played.
        game.Press(Key.Escape);
        Assert.True(game.Sees("Bạn thực sự muốn thoát game?"));
        Assert.False(game.Sees(QuitQuestion));

        // The first Escape only raised the question; this press answers it.
        game.Press(key);
        game.Step(1);

        Assert.False(game.Sees("Bạn thực sự muốn thoát game?") || game.Sees(QuitQuestion));
        Assert.Equal(leaves ? 1 : 0, game.Wire.Requests(CommandKey.USER_EXIT).Count);
        Assert.Equal(leaves, game.Scene != GameScene.BaiCaoScence);
    }

    [Theory]
    [InlineData(GAMEID.BaiCao, ConstText.NotifyExitBaiCao)]
    [InlineData(GAMEID.TLMN, ConstText.NotifyExitTLMN)]
    public void At_a_table_in_mid_hand_the_close_button_asks_the_tables_question_then_whether_to_quit(GAMEID table, string question)
    {
        using var game = new Journey().AtHome(vipLevel: 3);
        game.SitDown(table, computers: 1);
        // The start button is pressed only at a table that shows one.
        if (game.TryFind("Bắt đầu") is { } start) game.Click(start);
        game.Step(3.2);

        game.Do(() => game.Stage.Input.CloseRequested());
        game.Step();
        Assert.True(game.Sees(question));
        Assert.False(game.Sees(QuitQuestion));
        // Cancelling the table's question must end the matter, without going on to the quit
        // question.
        game.Press(Key.Escape);
        Assert.False(game.Sees(question) || game.Sees(QuitQuestion));
        game.Do(() => game.Stage.Input.CloseRequested());
        game.Step();
        // Confirming the table's question does not quit yet; it brings up the quit question, which
        // needs a Return of its own.
        game.Press(Key.Enter);
        Assert.False(game.Sees(question));
        Assert.True(game.Sees(QuitQuestion));
        game.Press(Key.Enter);

        Assert.True(game.Stage.QuitRequested);
        // Quitting this way sends no exit command, unlike leaving by the table's back arrow.
        Assert.Empty(game.Wire.Requests(CommandKey.USER_EXIT));
    }

    [Fact]
    public void Return_presses_the_OK_of_the_question_on_top_and_with_nothing_open_asks_whether_to_quit()
    {
        using var game = new Journey().AtHome();
        var answered = 0;
        // The callback counts its calls, which shows that Return pressed OK once and did not
        // merely close the alert.
        game.Do(() => AlertController.api.showAlert("Gửi lại lời mời?", () => answered++, showCancel: true));
        game.Step();

        game.Press(Key.Enter);
        Assert.Equal(1, answered);
        Assert.False(game.Sees("Gửi lại lời mời?") || game.Sees(QuitQuestion));
        game.Press(Key.Enter);
        Assert.True(game.Sees(QuitQuestion));
        game.Press(Key.Enter);
        Assert.True(game.Stage.QuitRequested);
    }

    /// <summary>How to reach the single forward action of a claim, a creation or a confirmation, and whether it was taken.</summary>
    static readonly Dictionary<string, (Action<Journey> Reach, Func<Journey, bool> Taken)> ForwardActions = new()
    {
        ["the lottery's confirmation"] = (game =>
        {
            game.Tap("NextGames", "Lô Đề");
            game.UntilSees("LÔ ĐỀ MIỀN BẮC");
            game.Step(1.05);
            game.Tap("ĐẶT CƯỢC", "btnXacNhan");
        }, game => game.Wire.Requests(CommandKey.LotteryBet).Count == 1),
        ["a gift code"] = (game =>
        {
            // The hint is clicked away only if it is there.
            if (game.TryFind("CloseHint") is { } hint) game.Click(hint);
            game.Tap("Thêm", "Mã quà tặng");
            game.Fill("Nhập mã quà tặng", "tavrell2026");
        }, game => game.Web.CallsTo("/event/giftcode").Count == 1),
        ["an open letter's gift"] = (game =>
        {
            // The letter is stored on the server before the mailbox is opened, so that the list
            // already contains it.
            game.Server.Server.Db.Transaction(() =>
                game.Server.Server.Feature<Letters>().SendGift("test gift", game.Me.ID, "Quà một", "", "Hệ thống", 100_000, 0));
            game.Click("Mail");
            game.UntilSees("Quà một");
            game.Click("Quà một");
        }, game => game.Wire.Requests(CommandKey.RECEIVE_INBOX).Count == 1),
        ["the pig's gift"] = (game =>
        {
            game.Server.Server.Feature<DevServer.Slots.PigEvent>().Give(game.Me.ID, 1, 2);
            game.Tap("NextGames", "Đập Heo", "Pig1");
            // While the gift is shown the action counts as not taken. After Return the gift must
            // be gone, the pigs still on screen and the hammer called once, so Return neither
            // leaves the event nor strikes again.
            game.UntilSees("QUÀ CỦA BẠN", 5);
        }, game => !game.Sees("QUÀ CỦA BẠN") && game.Sees("ĐẬP HEO") && game.Web.CallsTo("/event/pighammer").Count == 1),
        ["a new safe"] = (game =>
        {
            // Stops at the filled form, so Return itself creates the safe; the deposit entry below
            // taps the button and goes one step further.
            game.FillNewSafe();
            game.UntilSees("Tạo két sắt");
        }, game => game.Sees($"Bạn còn {DevServer.Estates.Safe.TurnsOf(game.Me.MY_ID_VIP)} lượt giao dịch trong ngày!")),
        ["the loan's amount"] = (game =>
        {
            game.Tap("Thêm", "Ứng tiền", "Vay");
            game.UntilSees("SỐ CHIP VAY");
            game.Tap("+1M");
        }, game => game.Wire.Requests(Domain.Estates.MoneyCommands.CREDIT_BORROW).Count == 1),
        ["the store's purchase"] = (game =>
        {
            game.Tap("Nạp chip", "$ 0.99");
            game.UntilSees("CỬA HÀNG THỬ");
        }, game => game.Web.CallsTo("/payment/inapp").Count == 1),
        ["a player card's chip gift"] = (game =>
        {
            // Opens the gift form through the chat controller instead of by taps, with the
            // receiver's name set before the click that uses it.
            game.Do(() =>
            {
                var gift = Client.Community.ChatController.Instance.Gift;
                gift.TenNguoiNhan = "AnhTuan";
                gift.TangChipClick();
            });
            game.UntilSees("Gửi tặng\nAnhTuan");
        }, game => game.Wire.Requests("transferitem").Count == 1),
        ["the clan's donation"] = (game =>
        {
            game.Click("Bang hội");
            game.UntilSees("Mãnh Hổ");
            game.Tap("Quyên góp", "+1M");
        }, game => game.Wire.Requests(CommandKey.CONTRIBUTE_CLAN).Count == 1),
        ["the safe's deposit"] = (game =>
        {
            game.FillNewSafe();
            game.Tap("Tạo két sắt");
            game.UntilSees("Gửi chip");
            game.Tap("+1M");
        }, game => game.Sees("Gửi 1M chip vào két thành công.")),
        ["a scratch card, from its serial"] = (game =>
        {
            game.Tap("Nạp chip");
            game.UntilSees("$ 0.99");
            game.Tap("Thẻ cào", "10.000 Đ");
            // The serial is filled last, so Return comes from that field. It must only raise the
            // question: taken here means that the agreement is on screen and no charging call has
            // gone out.
            game.Fill("Mã thẻ (PIN)", "12345678901234");
            game.Fill("Số serial", "9876543210");
        }, game => game.Sees("Đồng ý") && game.Web.CallsTo("/payment/cardcharging2").Count == 0),
        ["the gem exchange, from its field"] = (game =>
        {
            game.Tap("Thêm", "Đổi gem");
            game.UntilSees("ĐỔI GEM");
            game.Fill("Số gem muốn đổi", "10");
        }, game => game.Web.CallsTo("/userinfo/chiptogem").Count == 1),
    };

    /// <summary>
    /// Only the names are handed to the theory; the test looks up the delegates by name.
    /// </summary>
    public static TheoryData<string> ForwardActionNames => [.. ForwardActions.Keys];

    [Theory]
    [MemberData(nameof(ForwardActionNames))]
    public void Return_presses_the_one_forward_action_of_a_claim_a_creation_or_a_confirmation_also_from_the_field_typed_in(string name)
    {
        // One account serves all the actions, with a balance far above the 1M amounts that several
        // of them enter.
        using var game = new Journey().AtHome("bangchuMinh", chips: 60_000_000, vipLevel: 1);
        var (reach, taken) = ForwardActions[name];
        reach(game);
        game.Step(0.3);
        // Proves that reaching the state did not already take the action, so what follows is due
        // to Return.
        Assert.False(taken(game));

        game.Press(Key.Enter);
        game.Step(0.5);

        // A failure lists the texts on screen, which shows where the journey stopped.
        Assert.True(taken(game), $"Return took {name}: " + string.Join(" | ", game.Texts));
        Assert.False(game.Sees(QuitQuestion) || game.Stage.QuitRequested);
    }

    [Fact]
    public void After_a_lottery_bet_confirmed_and_thanked_with_Return_one_Escape_goes_back()
    {
        using var game = new Journey().AtHome();
        // Reuses the steps of the forward action, so this test starts at the same open
        // confirmation.
        ForwardActions["the lottery's confirmation"].Reach(game);
        game.Press(Key.Enter);
        game.UntilSees("Đặt cược thành công, hãy chờ xem kết quả nhé!");
        // The first Return confirmed the bet; this one dismisses the thanks, after which the
        // betting history appears.
        game.Press(Key.Enter);
        game.UntilSees("LỊCH SỬ ĐẶT CƯỢC");
        // One counter on the arrow follows all three Escapes. It must rise by one each time, from
        // the history to the bet, from the bet to the lottery, and once more from there; a popup
        // left over from the Returns would swallow a press.
        var backs = 0;
        ((Button)game.Find("Back")).Clicked += () => backs++;

        game.Press(Key.Escape);
        game.Step(0.5);

        Assert.Equal(1, backs);
        Assert.False(game.Sees("LỊCH SỬ ĐẶT CƯỢC") || game.Sees(QuitQuestion));
        Assert.True(game.Sees("LÔ ĐỀ MIỀN BẮC"));
        Assert.True(game.Sees("Đánh Lô 2 Số"), "back on the bet");
        game.Press(Key.Escape);
        game.Step(0.5);
        Assert.Equal(2, backs);
        Assert.False(game.Sees("Đánh Lô 2 Số"), "back from the bet");
        game.Press(Key.Escape);
        game.Step(0.5);
        Assert.Equal(3, backs);
    }

    [Fact]
    public void Escape_in_an_open_letter_goes_back_to_the_letters_and_only_then_closes_the_inbox()
    {
        using var game = new Journey().AtHome();
        // A fixed answer gives the inbox exactly one letter, without a gift, so opening it offers
        // only the way back.
        game.Web.Answer("/users/inbox", """
            [{"id":"9","title":"Chào mừng","desc":"Chúc vui","from_name":"Tavrell","items":null,"created_date":"01/03/2026"}]
            """);
        game.Click("Mail");
        game.UntilSees("Chào mừng");
        game.Click("Chào mừng");
        Assert.True(game.Sees("Quay lại"));

        game.Press(Key.Escape);
        // The letter's title must be reachable and not just visible, which shows that the list is
        // in front again.
        Assert.True(game.Sees("HỘP THƯ") && game.CanReach(game.Find("Chào mừng")));
        Assert.False(game.Sees("Quay lại"));
        game.Press(Key.Escape);
        game.Step(0.5);
        Assert.False(game.Sees("HỘP THƯ") || game.Sees(QuitQuestion));
    }
}
