/*
 * Plays the chip safe: making its code, moving chips in and out, and the ways to reach it from the
 * profile, the social panel, the home menu and a card table. Most tests open it from the profile
 * and call CreateCode, since no chips can be moved before a code exists. Moves go over game.Wire
 * and the safe's reading and code over game.Web, and the tests replace, edit or delay either one.
 * After a move the client's CHIP and CHIPBANK are compared with the server's chips. The utilities
 * panel is also checked as the owner of the safe and clan panels opened inside it.
 */
using Tavrell.Client.Estates;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Cards;
using Tavrell.DevServer.Community;
using Tavrell.Domain.Estates;

namespace Tavrell.Client.Tests.Estates;

public sealed class SafeJourneys : IDisposable
{
    readonly Journey game = new Journey().AtHome("lananh88", chips: 10_000_000, vipLevel: 3);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACodeIsMadeChipsGoInFromTheProfileAndComeOutAtATableWithTheRightCodeOnly()
    {
        game.Tap("Avatar", "Két sắt");
        game.UntilSees("Tạo két sắt");
        game.SavePicture("estates/safe-new");
        CreateCode("0123");
        // The argument 3 is the VIP level given to the account above; the number of daily turns
        // depends on it.
        game.UntilSees($"Bạn còn {DevServer.Estates.Safe.TurnsOf(3)} lượt giao dịch trong ngày!");
        Assert.Equal(0, game.Me.CHIPBANK);

        game.Tap("+1M", "Gửi chip");
        game.UntilSees("Gửi 1M chip vào két thành công.");
        // 1M moved from the hand into the safe: 10M becomes 9M + 1M, and the total stays the same.
        Assert.Equal((9_000_000, 1_000_000), (game.Player.Chips, game.Me.CHIPBANK));
        Assert.Equal(9_000_000, game.Me.CHIP);
        Assert.True(game.Sees("9M") && game.Sees("1M"));
        Assert.Single(game.Wire.Requests("122"));
        game.Tap("Đồng Ý");
        // A deposit uses up one of the day's turns.
        Assert.True(game.Sees($"Bạn còn {DevServer.Estates.Safe.TurnsOf(3) - 1} lượt giao dịch trong ngày!"));
        game.SavePicture("estates/safe-deposit");
        game.Tap("Close");

        game.SitDown(GAMEID.TLMN, computers: 1);
        var seat = game.Seat(0);
        OpenUtilities();
        game.Tap("Két sắt");
        game.UntilSees("Rút chip");
        // The wrong code goes to the server and is refused there, so neither side of the 9M + 1M
        // may change.
        game.Fill("Mật khẩu két", "0000");
        game.Tap("+1M", "Rút chip");
        game.UntilSees("Mật khẩu két sắt không đúng.");
        Assert.Equal((9_000_000, 1_000_000), (game.Player.Chips, game.Me.CHIPBANK));
        game.Tap("Đồng Ý");

        // The player types the right code straight over the refused one, and the amount is kept as it was.
        game.Tap("Mật khẩu két");
        game.Type("0123");
        game.Tap("Rút chip");
        game.UntilSees("Rút 1M chip khỏi két thành công.");
        // Both tries at the table, the refused and the accepted one, use the in-room command; the
        // lobby's command must not be sent from here.
        Assert.Equal(2, game.Wire.Requests(MoneyCommands.WITHDRAW_BANK_IN_ROOM).Count);
        Assert.Empty(game.Wire.Requests(MoneyCommands.WITHDRAW_BANK));
        game.Step(0.5);
        Assert.Equal((10_000_000, 0), (game.Player.Chips, game.Me.CHIPBANK));
        // The chips taken out also have to show at the player's seat, not just in the client's
        // balance.
        Assert.Contains("10M", seat.TextsShown());
        game.SavePicture("estates/safe-withdraw-at-table");
        // The code must not end up in the log, whichever request or message carried it.
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("0123", StringComparison.Ordinal));
    }

    [Fact]
    public void ACodePastTheLimitOnTriesIsToldWhenToTryAgainAndMovesNothing()
    {
        game.Tap("Avatar", "Két sắt");
        game.UntilSees("Tạo két sắt");
        CreateCode("0123");
        game.Tap("+1M", "Gửi chip");
        game.UntilSees("Gửi 1M chip vào két thành công.");
        game.Tap("Đồng Ý");
        // The amount is entered once and stays in its field through the refusals, so the loop
        // fills in only the code.
        game.Tap("Rút khỏi két", "+1M");
        // The guesses run 0000, 0001, 0002 and so on; they miss the real code 0123 as long as
        // GuessesPerAccount is at most 123.
        for (var guess = 0; guess < DevServer.Estates.Safe.GuessesPerAccount; guess++)
        {
            game.Fill("Mật khẩu két", $"{guess:D4}");
            game.Tap("Rút chip");
            game.UntilSees("Mật khẩu két sắt không đúng.");
            game.Tap("Đồng Ý");
        }

        // Even the right code is turned away now, so the limit on tries is applied before the code
        // can open the safe.
        game.Fill("Mật khẩu két", "0123");
        game.Tap("Rút chip");
        game.UntilSees("Bạn đã thử quá nhiều lần, hãy thử lại sau 2 phút.");
        game.SavePicture("estates/safe-too-many-tries");
        Assert.Equal((9_000_000, 1_000_000), (game.Player.Chips, game.Me.CHIPBANK));
    }

    [Fact]
    public void LocalChecksSendNothingAndTheLastTurnEndsOnTheNoTurnsAlert()
    {
        game.Tap("Avatar", "Két sắt");
        game.UntilSees("Tạo két sắt");
        (string Code, string Again, string Email, string Alert)[] cases =
        [
            ("", "", "", "Bạn cần nhập mật khẩu cho KÉT SẮT!"),
            ("012", "", "", "Mật Khẩu cần 4 ký tự!"),
            ("0123", "", "", "Bạn vui lòng xác nhận mật khẩu!"),
            ("0123", "0124", "", "Mật khẩu xác nhận không trùng khớp. Bạn vui lòng kiểm tra lại!"),
            ("0123", "0123", "", "Bạn cần nhập Email phòng trường hợp quên mật khẩu!"),
        ];
        // The cases follow the order of the form's checks: each one passes those before it and
        // fails at the next, from an empty code through its length, the repeat and the match to
        // the email.
        foreach (var (code, again, email, alert) in cases)
        {
            (Form.InputMatKhau.Text, Form.InputXacNhanMatKhau.Text, Form.InputEmail.Text) = (code, again, email);
            game.Tap("Tạo két sắt");
            Assert.True(game.Sees(alert), alert);
            game.Tap("Đồng Ý");
        }
        // None of the five alerts may have been preceded by a request.
        Assert.Empty(game.Web.CallsTo("/userbank/createsecret"));

        CreateCode("4321");
        game.UntilSees("Gửi chip");
        // The amount is left at 0 throughout. The deposit sends nothing, and the withdrawal first
        // complains about the missing code, then its length, and only then about the amount.
        game.KeepsBalances(() =>
        {
            game.Tap("Gửi chip");
            game.Tap("Rút khỏi két", "Rút chip");
            Assert.True(game.Sees("Bạn cần nhập mật khẩu KÉT SẮT để rút CHIP!"));
            game.Tap("Đồng Ý");
            game.Fill("Mật khẩu két", "432");
            game.Tap("Rút chip");
            Assert.True(game.Sees("Mật Khẩu KÉT SẮT cần 4 ký tự!"));
            game.Tap("Đồng Ý");
            game.Fill("Mật khẩu két", "4321");
            game.Tap("Rút chip");
            Assert.True(game.Sees("Mời bạn nhập số CHIP cần gửi!"));
            game.Tap("Đồng Ý");
        });
        // Joining both lists lets one check prove that neither a deposit nor a withdrawal was
        // sent.
        Assert.Empty(game.Wire.Requests(MoneyCommands.DEPOSIT_BANK).Concat(game.Wire.Requests(MoneyCommands.WITHDRAW_BANK)));

        game.Tap("Gửi vào két");
        // Uses up the day's turns at 1M apiece, so the 10M in hand must cover TurnsOf(3) deposits.
        for (var turn = 0; turn < DevServer.Estates.Safe.TurnsOf(3); turn++)
        {
            game.Tap("+1M", "Gửi chip");
            game.UntilSees("Gửi 1M chip vào két thành công.");
            game.Tap("Đồng Ý");
        }
        Assert.True(game.Sees("Bạn đã hết lượt giao dịch trong ngày!"));
        game.Tap("+1M", "Gửi chip");
        Assert.True(game.Sees(KetSatConTroll.NoTurnsAlert));
        // The attempt after the last turn is stopped in the client: the alert appears but the
        // number of requests stays the same.
        Assert.Equal(DevServer.Estates.Safe.TurnsOf(3), game.Wire.Requests(MoneyCommands.DEPOSIT_BANK).Count);
    }

    [Fact]
    public void ADepositAnsweredAfterTheProfileClosedStillMovesTheChipsOnScreen()
    {
        game.Tap("Avatar", "Két sắt");
        CreateCode("0123");
        game.UntilSees("Gửi chip");
        // Delays the wire by half a second, so the profile is closed before the deposit is
        // answered; the two seconds stepped afterwards let the answer arrive.
        game.Wire.Lag = 0.5;
        game.Tap("+1M", "Gửi chip");
        game.Tap("Close");
        game.Step(2);

        // The answer must still reach the balances and the alert although the panel that sent the
        // deposit is gone.
        Assert.Equal((9_000_000, 9_000_000), (game.Player.Chips, game.Me.CHIP));
        Assert.Equal(1_000_000, game.Me.CHIPBANK);
        Assert.True(game.Sees("Gửi 1M chip vào két thành công."));
    }

    [Fact]
    public void EscapeAnswersTheNoticeOfARefusedCodeByItsOnlyButtonAndLeavesTheSafeOpen()
    {
        game.Tap("Avatar", "Két sắt");
        CreateCode("0123");
        game.UntilSees("Gửi chip");
        game.Tap("Rút khỏi két");
        game.Fill("Mật khẩu két", "0000");
        game.Tap("+1M", "Rút chip");
        game.UntilSees("Mật khẩu két sắt không đúng.");
        Assert.True(game.Sees("THÔNG BÁO"));

        // The first Escape goes to the notice on top and must neither close the safe nor ask about
        // leaving the game; the second one closes the safe.
        game.Press(Key.Escape);
        Assert.False(game.Sees("Mật khẩu két sắt không đúng.") || game.Sees("Bạn có muốn thoát game?"));
        Assert.True(game.Sees("Rút chip"));
        game.Press(Key.Escape);
        Assert.Empty(game.All<KetSatConTroll>());
    }

    /// <summary>
    /// Each row names the command whose answer is changed and the figures taken out of it. The move
    /// still counts as done, and the client gets the figures by reading the safe and the chips once
    /// more.
    /// </summary>
    [Theory]
    [InlineData(MoneyCommands.DEPOSIT_BANK, "bank")]
    [InlineData(MoneyCommands.DEPOSIT_BANK, "chip", "bank", "turn")]
    [InlineData(MoneyCommands.WITHDRAW_BANK, "chip")]
    [InlineData(MoneyCommands.WITHDRAW_BANK, "turn")]
    public void AMoveAcceptedWithoutItsFiguresIsStillDoneAndTheSafeIsReadAgain(string command, params string[] missing)
    {
        game.Tap("Avatar", "Két sắt");
        CreateCode("0123");
        game.UntilSees("Gửi chip");
        // An untouched deposit comes first, so the withdrawal rows have 1M to take out. The
        // answers are edited only after it.
        game.Tap("+1M", "Gửi chip");
        game.UntilSees("Gửi 1M chip vào két thành công.");
        game.Tap("Đồng Ý");
        game.Wire.Edit(command, answer =>
        {
            // The keys are cleared on a copy and sent on in a new packet with the same command,
            // leaving the server's own packet as it was.
            var copy = answer.param.Copy();
            foreach (var key in missing)
                copy[key] = null;
            return new GamePacket(answer.cmd, copy);
        });
        // Both counts are taken after the first deposit, so the + 1 below belongs to the edited
        // move alone.
        var (readings, refreshes) = (game.Web.CallsTo("/userbank/getinfo").Count, game.Wire.Requests("122").Count);
        if (command == MoneyCommands.DEPOSIT_BANK) game.Tap("+1M", "Gửi chip");
        else
        {
            game.Tap("Rút khỏi két");
            game.Fill("Mật khẩu két", "0123");
            game.Tap("+1M", "Rút chip");
        }
        game.UntilSees(command == MoneyCommands.DEPOSIT_BANK ? "Gửi 1M chip vào két thành công." : "Rút 1M chip khỏi két thành công.");
        game.Step(0.5);
        Assert.Equal((readings + 1, refreshes + 1), (game.Web.CallsTo("/userbank/getinfo").Count, game.Wire.Requests("122").Count));
        // A second deposit makes 2M in the safe and 8M in hand; a withdrawal empties the safe and
        // brings the hand back to 10M.
        var kept = command == MoneyCommands.DEPOSIT_BANK ? 2_000_000 : 0;
        Assert.Equal((10_000_000 - kept, kept), (game.Me.CHIP, game.Me.CHIPBANK));
        Assert.Equal(game.Player.Chips, game.Me.CHIP);
        // The typed amount has to be reset as well, so that another tap does not repeat the move.
        Assert.All(game.All<TextField>().Where(field => field.Name == "Số chip"), field => Assert.Equal("0", field.Text));
        // The first deposit and the edited move have used two turns.
        Assert.True(game.Sees($"Bạn còn {DevServer.Estates.Safe.TurnsOf(3) - 2} lượt giao dịch trong ngày!"));
    }

    /// <summary>
    /// The rows are an empty body, a page that is not JSON, an object without a status, and one
    /// with a status but without the rest of a reading.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"msg":"?"}""")]
    [InlineData("""{"status":"1","chip":"5"}""")]
    public void AnUnusableReadingOrCreationChangesNothing(string answer)
    {
        game.Web.Answer("/userbank/getinfo", answer);
        game.KeepsBalances(() => game.Tap("Avatar", "Két sắt"));
        // With no usable reading the client cannot tell whether a code exists, so neither the form
        // for a new code nor the two moves may appear.
        Assert.False(game.Sees("Tạo két sắt") || game.Sees("Gửi chip") || game.Sees("Rút chip"));

        game.Web.Restore("/userbank/getinfo");
        // The row that has a status is tried only as a reading; the other three go on to be used
        // as the answer to making a code.
        if (answer.Contains("status", StringComparison.Ordinal)) return;
        game.Web.Answer("/userbank/createsecret", answer);
        // Switching to another tab and back reads the safe again, this time from the real server.
        game.Tap("VIP", "Két sắt");
        CreateCode("0123");
        Assert.True(game.Sees("Tạo két sắt"));
        // Two readings at most, the unusable one and the restored one: a failed creation must not
        // set off a third.
        Assert.Empty(game.Web.CallsTo("/userbank/getinfo").Skip(2));
    }

    [Fact]
    public void AForgottenCodeIsReportedAsTheServerSaysAndAPlayerBelowTheVipLevelIsTold()
    {
        // An empty answer has to end in the connection alert.
        game.Web.Answer("/userbank/forgotSecret", "");
        game.Tap("Avatar", "Két sắt");
        CreateCode("0123");
        game.Tap("Rút khỏi két", "Quên mật khẩu két?");
        Assert.True(game.Sees(ConstText.ErrorConnectionLow));
        game.Tap("Đồng Ý");
        game.Web.Restore("/userbank/forgotSecret");
        game.Tap("Quên mật khẩu két?");
        // The server's own answer is shown once it is restored, so the client must not claim on
        // its own that a new code was mailed.
        Assert.False(game.Sees("Mật khẩu mới đã được gửi vào Email của bạn!"));
        game.Tap("Đồng Ý", "Close");

        // The restarted game is a separate Journey that this test disposes itself; Dispose of the
        // class ends only the first one.
        using var poor = game.Restart();
        poor.Server.CreateAccount("tanthu1", vipLevel: 0);
        poor.Device.Remember("tanthu1");
        poor.UntilScene(GameScene.HomeSceneV2);
        poor.Unobstructed().Tap("Avatar", "Két sắt");
        Assert.True(poor.Sees($"Bạn cần đạt VIP {DevServer.Estates.Safe.VipRequired} để mở Két!"));
    }

    [Fact]
    public void TheSocialPanelsUtilitiesOpenTheSafeOnItsWithdrawalAndHidingThePanelTakesBothAway()
    {
        game.Tap("Avatar", "Két sắt");
        CreateCode("0123");
        game.UntilSees("Gửi chip");
        game.Tap("Close", "Chat", "Tiện ích");
        game.SavePicture("estates/utilities");
        game.Tap("Két sắt");
        // No tab is tapped before this: opened from the utilities, the safe starts on its
        // withdrawal page.
        game.UntilSees("Rút chip");
        game.Fill("Mật khẩu két", "0123");
        game.Tap("+1M", "Rút chip");
        // Nothing was put into the safe, so the server refuses the 1M. The request uses the
        // lobby's command, since the player is not at a table.
        game.UntilSees("Số chip trong két không đủ để rút.");
        Assert.Single(game.Wire.Requests(MoneyCommands.WITHDRAW_BANK));
        game.Tap("Đồng Ý");
        game.Stage.MakeCurrent();
        // Hides the panel by a direct call, which needs the stage made current first; the step
        // after it lets the removed panels go.
        Client.Community.ChatController.Instance.Hide();
        game.Step();
        Assert.Empty(game.All<TienIchController>());
        Assert.Empty(game.All<KetSatConTroll>());
    }

    [Fact]
    public void TheUtilitiesOpenTheClanPanelOnItsRescueRequestsWithoutItsTabsSayingWhatListItIsAndItClosesWithThem()
    {
        game.Server.Server.Feature<Clans>().Enrol(game.Me.ID, Clans.Tiger);
        // The client learns of the clan only some time after the server has enrolled the player,
        // so the panel is opened once the room name has arrived.
        game.Until(() => game.Me.BangChatRoomName != "");
        game.Tap("Thêm", "Tiện ích", "Bang hội");
        var clan = game.One<Client.Community.BanghoiController>();
        // Toggle 4 is the list of rescue requests; the tabs are hidden because the panel was
        // opened from the utilities.
        Assert.Equal((4, false, true), (clan.curToggle, clan.Menu.Shown, clan.isLoadFromChat));
        game.UntilSees("Chưa có thành viên nào xin cứu trợ.");
        Assert.True(game.Sees("Thành viên xin cứu trợ"));
        game.SavePicture("estates/utilities-clan");
        game.Stage.MakeCurrent();
        // Closing the utilities has to take the clan panel with it, without a close of its own.
        game.One<TienIchController>().OnCloseTienIch();
        game.Step();
        Assert.Empty(game.All<Client.Community.BanghoiController>());
    }

    [Fact]
    public void TheUtilitiesOpenTheClanPanelInsideThemForAPlayerInNoClanTooWithoutSendingHimToTheListOfClans()
    {
        // Makes sure the player really is in no clan, or the checks below would prove nothing.
        Assert.Equal("", game.Me.BangChatRoomName);
        game.Tap("Thêm", "Tiện ích", "Bang hội");
        game.Step(1);
        var clan = game.One<Client.Community.BanghoiController>();
        Assert.Equal((false, true), (clan.Menu.Shown, clan.isLoadFromChat));
        // Being a child of the utilities ties the clan panel to them, instead of leaving it on its
        // own over the scene.
        Assert.Same(game.One<TienIchController>(), clan.Parent);
        // Opened on its own account, a lack of clan could lead to this prompt and the list of
        // clans; inside the utilities neither may show.
        Assert.False(game.Sees("Bạn Chưa Tham Gia Vào Bang! Vui Lòng Tham Gia Vào Ít Nhất 1 Bang"));
        Assert.Empty(game.All<Client.Community.DanhSachBangHoi>());
        game.SavePicture("estates/utilities-clan-none");
    }

    SafeCodePage Form => game.One<SafeCodePage>();

    /// <summary>
    /// Needs the form for a new code on screen and does not wait for the answer, so callers wait
    /// for what they expect next, such as "Gửi chip".
    /// </summary>
    void CreateCode(string code)
    {
        game.Fill("Mật khẩu két", code);
        game.Fill("Xác nhận mật khẩu", code);
        game.Fill("Email", "lan@example.vn");
        game.Tap("Tạo két sắt");
    }

    /// <summary>
    /// Opens the utilities at a table by calling the controller directly on the current scene,
    /// where the home menu's "Thêm" is not used. The stage has to be current for such a call, and
    /// the short step lets the panel come up before it is tapped.
    /// </summary>
    void OpenUtilities()
    {
        game.Stage.MakeCurrent();
        BaseController.OpenModuleTienIch(game.One<SceneController>());
        game.Step(0.3);
    }
}
