/*
 * Checks that a balance reaches the wallet with its answer but reaches the header at the moment
 * its screen chooses. The theory finds a row's steps and figure by the row's name, runs the
 * answer, and for a held row compares the label before and after the moment. Three facts work on
 * the holds themselves through Run.Headers, whose Taken list must be empty once no screen keeps
 * the header back. The step methods set up the test server or a prepared reply before the action
 * that uses it, so the order within them matters.
 */
using Tavrell.Client.Home;
using Tavrell.Client.Slots;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Home;
using Tavrell.Client.Tests.Slots;
using Tavrell.DevServer.Community;
using Tavrell.DevServer.Slots;
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Tests;

/// <summary>
/// The balance is written when its answer comes, but the header shows it at its screen's moment: at once, when the reels stop,
/// when a prize's OK is pressed, when a panel closes, or as reward coins land.
/// </summary>
public sealed class HeaderMomentJourneys : IDisposable
{
    const long Start = 1_000_000;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a row begins with its own game and
    /// these same amounts.
    /// </summary>
    readonly Journey game = new Journey().AtHome(chips: Start, vipLevel: 1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up again on every read, because a row may change the scene and the header label with
    /// it.
    /// </summary>
    Label HeaderChips => game.Read(() => Stage.Find<IChipHeader>()!.getTxtChipUser());

    Label HeaderGems => game.One<PlayerHeader>().Gems.Amount;

    bool HeaderShows(long chips) => Shows(HeaderChips, chips);

    static bool Shows(Label label, long amount) =>
        label.Text == Utilities.GetStringMoneyByLong(amount) || label.Text == Utilities.GetStringMoneyByLongBigSmall(amount);

    /// <summary>Each screen whose header shows a balance at a moment of its own; "at once" rows show it with the answer.</summary>
    public static TheoryData<string, bool> Moments => new()
    {
        { "poker slot: when the reels have stopped, 3 s after the answer", true },
        { "free wheel: at the result's OK", true },
        { "pirate wheel: when the panel closes", true },
        { "free-chip video: as the coins land", true },
        { "lottery: when the room lets the player go", true },
        { "pig event: as the coins land", true },
        { "missions: as the coins land", true },
        { "accumulation reward: when the popup closes", true },
        { "fruit machine point exchange: when the panel closes", true },
        { "money refresh: at once", false },
        { "prize notice: at once", false },
        { "star player's blessing: at once", false },
        { "store top-up: at once", false },
        { "store top-up in the lobby: at once", false },
        { "scratch-card top-up: at once", false },
        { "fruit machine gem top-up: at once", false },
        { "inbox gift: at once", false },
        { "cosmetics shop: at once", false },
        { "notice board: at once", false },
        { "gold exchange: at once", false },
        { "name change: at once", false },
        { "events popup: at once, and again at its back button", false },
        { "card wheel's back button: at once", false },
    };

    /// <summary>
    /// A held row must still show the old figure after the answer and the new one after the moment.
    /// For a row shown at once the moment is not run, and the label is checked straight after the
    /// answer.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moments))]
    public void The_header_shows_a_balance_at_its_screens_moment_and_not_before(string screen, bool later)
    {
        // The part before the colon is the key into Steps and FigureOf: "free wheel: at the
        // result's OK" gives "free wheel". A row without a colon would throw here.
        var name = screen[..screen.IndexOf(':', StringComparison.Ordinal)];
        var (answer, moment) = Steps(name);
        var figure = FigureOf(name);
        answer();
        var written = game.Me.Wallet[figure.Kind];
        if (later)
        {
            Assert.True(Shows(figure.Label(), figure.Before), $"{screen}: the header shows {figure.Label().Text} before its moment");
            moment();
            // The moment may show the balance but must not write it again.
            Assert.Equal(game.Me.Wallet[figure.Kind], written);
        }
        Assert.NotEqual(figure.Before, written);
        var onServer = game.Server.Server.Ledger.Balance(game.Me.ID, figure.Currency);
        // Some rows push or prepare a balance that the ledger does not see. For a refresh to Start
        // + 7_000 the ledger stays at 1,000,000, equal to Before, and the comparison is left out.
        // Where the ledger has moved, client and server must agree.
        if (onServer != figure.Before) Assert.Equal(onServer, written);
        Assert.True(Shows(figure.Label(), written), $"{screen}: the header shows {figure.Label().Text} for {written}");
        Assert.Empty(game.Read(() => Run.Headers.Taken));
    }

    /// <summary>The balance that a row's header shows, the figure that shows it, and the amount before the row's answer.</summary>
    sealed record Figure(Balance Kind, DevServer.Currency Currency, Func<Label> Label, long Before);

    /// <summary>
    /// The fallback is for chips, so a new row about another balance needs its own case here. The
    /// gem rows differ in their start: the exchange begins with 5 gems and the top-up with none.
    /// </summary>
    Figure FigureOf(string screen) => screen switch
    {
        "fruit machine point exchange" => MachineGems(FruitGems),
        "fruit machine gem top-up" => MachineGems(0),
        _ => new(Balance.Chip, DevServer.Currency.Chip, () => HeaderChips, Start),
    };

    /// <summary>How to reach the answer of a row's screen, and then its moment.</summary>
    (Action Answer, Action Moment) Steps(string screen) => screen switch
    {
        "poker slot" => (PokerAnswer, () => game.Step(3)),
        "free wheel" => (FreeWheelAnswer, () => StepThenClick(10, "Đồng ý")),
        "pirate wheel" => (PirateAnswer, () => StepThenClick(6, "Close")),
        "free-chip video" => (() => game.WatchesAFreeChipVideo().Step(0.1), () => game.Step(3)),
        "lottery" => (LotteryBet, LeaveLottery),
        "pig event" => (PigAnswer, () => game.Step(2.5)),
        "missions" => (MissionClaim, () => game.Step(2)),
        "store top-up" => (StorePurchase, Nothing),
        "store top-up in the lobby" => (() => { game.InLobby(GAMEID.TLMN); StorePurchase(); }, Nothing),
        "scratch-card top-up" => (CardTopUp, Nothing),
        "fruit machine gem top-up" => (FruitTopUp, Nothing),
        "inbox gift" => (InboxClaim, Nothing),
        "cosmetics shop" => (BorderPurchase, Nothing),
        "notice board" => (NoticeByChips, Nothing),
        "accumulation reward" => (AccumulationClaim, () => StepThenClick(1.5, "Close")),
        "fruit machine point exchange" => (FruitExchange, () => game.Click("Close")),
        "gold exchange" => (GoldExchange, Nothing),
        "name change" => (NameChange, Nothing),
        "events popup" => (() => RefreshThen(() => game.Tap("Khuyến mãi"), () => game.Tap("Close")), Nothing),
        "card wheel's back button" => (() => RefreshThen(Nothing, () => game.Do(game.One<HomeControllerV2>().Actions.BtnBackCardWheelOnClick)), Nothing),
        "money refresh" => (() => game.Push(new GamePacket(CommandKey.REFRESH).Put(ParamKey.CHIP, Start + 7_000)), Nothing),
        "prize notice" => (() => game.Push(new GamePacket(CommandKey.POPUP_PRIZE).Put(ParamKey.Message, "Quà").Put(ParamKey.CHIP, Start + 8_000)), Nothing),
        "star player's blessing" => (Blessing, Nothing),
        _ => throw new ArgumentException(screen),
    };

    static void Nothing() { }

    void MissionClaim()
    {
        game.Tap("Nhiệm vụ");
        game.UntilSees("Ghé thăm trang hướng dẫn");
        game.Click(game.All<TextButton>().Single(button => button.Text == "Nhận" && button.Shown));
        // Stops as soon as the balance is written, so that the theory can read the header while
        // the coins are still on their way.
        game.Until(() => game.Me.CHIP != Start, 2);
    }

    void StepThenClick(double seconds, string control)
    {
        game.Step(seconds);
        game.Click(control);
    }

    /// <summary>
    /// Takes two holds of different kinds through their release. The hold for "reels" covers the
    /// header and the pill on the panel, while HoldBehind spares the panel's own pill. A figure
    /// catches up when the last hold that covers it goes, and then shows the latest balance, Start
    /// + 2_000_000.
    /// </summary>
    [Fact]
    public void A_held_header_keeps_its_figures_through_every_way_of_writing_them_and_shows_the_balance_when_the_last_hold_goes()
    {
        var (first, second, onTop) = game.Read(() =>
        {
            var view = Stage.Find<HomeViewV2>()!;
            var panel = view.Add(new Node());
            var pill = panel.Add(new Label("")).FollowsInHeader(Balance.Chip);
            return (Run.Headers.Hold(view.Add(new Node()), "reels"), Run.Headers.HoldBehind(panel, "panel"), pill);
        });
        var follower = game.Read(() => Stage.Find<HomeViewV2>()!.Add(new Label("")).Follows(Balance.Chip));
        // The balance is written by assignment, by a server packet and by the controller's update
        // in turn, and none of these may move a held figure.
        game.Do(() => (MyInfo.CHIP, MyInfo.GEM) = (Start + 1_000_000, 77));
        game.Push(new GamePacket(CommandKey.REFRESH).Put(ParamKey.CHIP, Start + 2_000_000));
        game.Do(() => HomeControllerV2.api!.UpdateInfoUser());

        Assert.True(Shows(follower, Start + 2_000_000), "a label that follows the balance shows it at once");
        Assert.True(HeaderShows(Start) && HeaderGems.Text != "77" && Shows(onTop, Start));
        game.Do(first.Dispose);
        Assert.True(Shows(onTop, Start + 2_000_000), "the owner's own figure is spared by a hold behind it");
        Assert.True(HeaderShows(Start));
        game.Do(first.Dispose);
        // The second hold is not disposed by hand: destroying the panel that owns it must release
        // it.
        game.Do(() => onTop.Parent!.Destroy());
        Assert.False(second.IsHeld);
        Assert.True(HeaderShows(Start + 2_000_000) && HeaderGems.Text == "77");

        // onTop went with its panel, so this hold has no live owner whose end could release it,
        // and it must not enter Taken.
        game.Do(() => Run.Headers.Hold(onTop, "destroyed already"));
        Assert.Empty(game.Read(() => Run.Headers.Taken));
    }

    /// <summary>
    /// Follows three spins: one whose request fails, one whose answer is kept back for 4 s and then
    /// let through, and one whose popup is destroyed while the header is held. The hold is to begin
    /// with the answer and not with the press of Spin.
    /// </summary>
    [Fact]
    public void A_spin_whose_answer_fails_or_never_comes_holds_nothing_and_a_popup_that_goes_lets_the_header_go()
    {
        game.Server.Server.Feature<PokerSlot>().Deal = () => [0, 13, 26, 1, 2];
        OpenGame("Mini Poker");
        game.Web.Fail("/event/poker");
        game.Click("Spin");
        game.Step(4);
        Assert.Empty(game.Read(() => Run.Headers.Taken));
        game.Click("Đồng Ý");

        game.Web.Hold("/event/poker");
        game.Click("Spin");
        game.Step(4);
        Assert.Empty(game.Read(() => Run.Headers.Taken));
        game.Web.Restore("/event/poker");
        game.Step(0.3);
        Assert.Single(game.Read(() => Run.Headers.Taken));
        game.Step(3);
        // The failed spin left the balance alone, so the one answered spin brings 1,000,000 to
        // 1,050,000.
        Assert.True(HeaderShows(Start + 50_000));

        game.Click("Spin");
        game.Step(0.3);
        Assert.Single(game.Read(() => Run.Headers.Taken));
        game.Do(() => game.One<SlotController>().Destroy());
        Assert.Empty(game.Read(() => Run.Headers.Taken));
        Assert.True(HeaderShows(Start + 100_000));
    }

    void OpenGame(string name)
    {
        game.Click("NextGames");
        game.Step(0.6);
        game.Click(name);
        game.Step(0.3);
    }

    void PokerAnswer()
    {
        game.Server.Server.Feature<PokerSlot>().Deal = () => [0, 13, 26, 1, 2];
        OpenGame("Mini Poker");
        game.Click("Spin");
        game.Step(0.3);
    }

    [Fact]
    public void A_free_spin_tapped_again_before_its_claims_answer_holds_the_header_until_its_prizes_OK_and_no_longer()
    {
        game.Web.Hold("/event/freewheelads");
        FreeWheelAnswer();
        // This click falls while the first claim waits for its answer. The single call asserted
        // below shows that no second claim goes out, even after another video's length.
        game.Click("FreeSpin");
        game.Step(LocalVideo.Seconds + 0.5);
        Assert.Single(game.Web.CallsTo("/event/freewheelads"));
        game.Web.Restore("/event/freewheelads");
        game.Step(0.1);
        var written = game.Me.Wallet[Balance.Chip];
        Assert.True(HeaderShows(Start), $"the header shows {HeaderChips.Text} while the wheel turns");

        StepThenClick(10, "Đồng ý");
        Assert.True(HeaderShows(written), $"the header shows {HeaderChips.Text} for {written}");
        Assert.Empty(game.Read(() => Run.Headers.Taken));
    }

    void FreeWheelAnswer()
    {
        game.Server.Server.Feature<FreeWheel>().Draw = () => 5;
        game.Click("Khuyến mãi");
        game.Click("Vòng quay miễn phí");
        game.Click("FreeSpin");
        game.Step(LocalVideo.Seconds + 0.5);
    }

    void PirateAnswer()
    {
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 5, DevServer.Currency.Gem));
        game.Do(() => MyInfo.GEM += 5);
        (Pirate.Draw, Pirate.Prize) = (() => PirateWheel.Lucky, () => 20_000);
        OpenGame("Cướp Biển");
        game.Click("TurnWheel");
        game.Step(0.3);
    }

    void LotteryBet()
    {
        OpenGame("Lô Đề");
        game.UntilSees("LÔ ĐỀ MIỀN BẮC");
        game.Step(1.05);
        game.Click("ĐẶT CƯỢC");
        game.Click("btnXacNhan");
        game.Click("Xác nhận");
        game.UntilSees("Đặt cược thành công, hãy chờ xem kết quả nhé!");
        // The theory reads the wallet right after this and expects the same amount after the
        // moment, so the chip balance must be confirmed first.
        game.Until(() => game.Me.Wallet.IsConfirmed(Balance.Chip));
    }

    void LeaveLottery()
    {
        game.Click("Đồng ý");
        // Without this wait the loop could find no Back yet and end before it has left anything.
        // It then goes back step by step until no Back is found.
        game.Until(() => game.TryFind("Back") is not null);
        while (game.TryFind("Back") is { } back)
        {
            game.Click(back);
            game.Step(0.3);
        }
    }

    void PigAnswer()
    {
        game.Server.Server.Feature<DevServer.Slots.PigEvent>().Chips = _ => 5_000;
        OpenGame("Đập Heo");
        game.Click("Pig1");
        game.Step(LocalVideo.Seconds + 0.5);
        // The first click leads to the video. The pig is ready for the second once its caption
        // reads "Đập Heo", so that text is awaited as well as the video's length.
        game.Until(() => ((TextButton)game.Find("Pig1")).Text == "Đập Heo", 5);
        game.Click("Pig1");
        game.UntilSees("5,000 CHIP", 5);
    }

    void StorePurchase()
    {
        game.Tap("Nạp chip");
        game.UntilSees("$ 0.99");
        game.Tap("$ 0.99", "Mua");
        game.UntilSees("Nạp thành công 255,000 chip!");
    }

    void CardTopUp()
    {
        game.Tap("Nạp chip");
        game.UntilSees("$ 0.99");
        game.Tap("Thẻ cào", "10.000 Đ");
        game.Fill("Mã thẻ (PIN)", "12345678901234");
        game.Fill("Số serial", "9876543210");
        game.Tap("Nạp thẻ", "Đồng ý");
        game.Until(() => game.Me.CHIP != Start, 5);
    }

    void BorderPurchase()
    {
        game.Tap("Avatar", "Avatar", "Đổi khung", "Thêm Khung", "Offer1", "Mua");
        game.UntilSees("Giao dịch thành công!");
    }

    void NoticeByChips()
    {
        // The player has 4,000,000 chips when the notice is paid for, while the row's Before stays
        // at 1,000,000. The row therefore checks that the header shows what is left after the
        // price, and the ledger gets the same credit so that both sides agree.
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 3_000_000));
        game.Do(() => MyInfo.CHIP += 3_000_000);
        game.Click("Thêm");
        game.Step(0.2);
        game.Click("Đăng tin");
        game.UntilSees("Giá đăng:");
        game.Click("Đăng tin");
        game.Fill("Nội dung tin...", "Cần người chơi Phỏm");
        game.Click("Đăng bằng Chip");
        game.UntilSees("Đăng Tin Thành Công!");
    }

    void AccumulationClaim()
    {
        // A total of 60,000 is past the 50,000 of the one reward and receive_index is empty, so
        // the reward can be claimed. The claim's reply gives a bonus of 500,000 chips and a final
        // balance of 1,500,000.
        game.Web.Answer("/users/getpaymentaccumulation", """{"status":1,"total":60000,"receive_index":[],"config":[{"total":50000,"chip":500000,"wheel":1}]}""");
        game.Web.Answer("/users/receiveaccumulation", $$$"""{"status":1,"bonus":{"chip":500000,"wheel":1},"final":{"chip":{{{Start + 500_000}}},"wheel":1}}""");
        game.Click("Thêm");
        game.Step(0.2);
        game.Tap("Nạp tích lũy", "Nhận");
    }

    /// <summary>
    /// The pill is looked up when the label is read, because the figure is made before the answer
    /// has entered the fruit machine's scene.
    /// </summary>
    Figure MachineGems(long before) =>
        new(Balance.Gem, DevServer.Currency.Gem, () => game.All<MoneyPill>().Single(pill => pill.Name == "MachineGems").Amount, before);

    const long FruitGems = 5;

    void FruitTopUp()
    {
        OpenGame("Xèng Hoa Quả");
        game.UntilScene(GameScene.XengHoaQua);
        game.Step(0.5);
        game.Tap("Đồng Ý", "TopUp");
        game.UntilSees("$ 0.99");
        game.Tap("$ 0.99", "Mua");
        game.Until(() => game.Me.GEM != 0, 5);
    }

    void FruitExchange()
    {
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, FruitGems, DevServer.Currency.Gem));
        game.Do(() => MyInfo.GEM = FruitGems);
        OpenGame("Xèng Hoa Quả");
        game.UntilScene(GameScene.XengHoaQua);
        game.UntilSees("Bạn Không Đủ Điểm Để Chơi Vui Lòng Quy Đổi Kim Cương Để Lấy Điểm Chơi Tiếp!");
        game.Click("Đồng Ý");
        game.Tap("Đổi điểm", "MoreGem", "Đổi ra điểm");
        game.UntilSees("Quy Đổi Thành Công!");
        // Closes the notice and leaves the panel open, since the panel's own "Close" is this row's
        // moment.
        game.Click("Đồng Ý");
    }

    void GoldExchange()
    {
        game.Server.Server.Ledger.Post("test", new DevServer.Posting(game.Me.ID, 1_000, DevServer.Currency.Gold));
        // The popup is constructed in the test's own code, outside game.Do, so the stage is made
        // current first.
        game.Stage.MakeCurrent();
        var popup = game.Show(new Client.Shop.PopupExchangeManager());
        popup.Init(_ => { }, popup.Hide);
        game.Step(0.5);
        popup.Show();
        game.Tap("500 Gold", "Đồng ý");
        // Waits for the refresh that the client asks for after the exchange, then allows half a
        // second for its answer.
        game.Until(() => game.Wire.Requests(CommandKey.REFRESH).Count > 0);
        game.Step(0.5);
    }

    void NameChange()
    {
        game.Tap("Avatar", "ChangeName");
        game.Fill("Tên mới", "Lan Anh Mới");
        game.Tap("Đổi tên", "Đồng Ý");
        game.UntilSees("ĐỔI TÊN THÀNH CÔNG!");
    }

    /// <summary>A money refresh while a screen is open, then what closes it.</summary>
    void RefreshThen(Action open, Action close)
    {
        // The closing step is part of the answer too, so the theory reads the header after it:
        // closing must not bring back a figure older than Start + 6_000.
        open();
        game.Push(new GamePacket(CommandKey.REFRESH).Put(ParamKey.CHIP, Start + 6_000));
        close();
    }

    void InboxClaim()
    {
        game.Web.Answer("/users/inbox", """[{"id":"7","title":"Giải thưởng","desc":"Quà","from_name":"Hệ thống","items":{"chip":"9000","gem":"0","status":0}}]""");
        // The reply is replaced by one with fixed amounts: receive is the gift of 9,000, and chip
        // is the whole balance after it, 1,009,000.
        game.Wire.Edit("receiveinbox", _ => new GamePacket("receiveinbox").Put("status", 1).Put("receive", 9_000L).Put("chip", Start + 9_000).Put("gem", 0L));
        game.Click("Mail");
        game.UntilSees("Giải thưởng");
        game.Click("Giải thưởng");
        game.Click("Nhận quà");
        game.UntilSees("Đã Nhận: 9,000 Chip ");
    }

    void Blessing()
    {
        game.Server.Server.Feature<Clans>().Enrol(game.Player, Clans.Master);
        // Home is entered again after the enrolment, so that the scene starts with a player who is
        // already in the clan.
        game.Do(() => GameHelper.ChangeScene(GameScene.HomeSceneV2));
        game.Unobstructed();
        game.Click("Chúc phúc");
        game.UntilSees("Chúc Phúc Thành Công! Bạn Nhận Được 100,000 chip");
    }

    PirateKings Pirate => game.Server.Server.Feature<PirateKings>();
}
