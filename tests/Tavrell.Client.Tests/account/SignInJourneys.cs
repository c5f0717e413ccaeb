/*
 * Covers the ways into the game from the login screen: account, sign-up, quick play, social
 * network and the automatic login after a restart, along with their failures. Each test prepares
 * the server or its answers, then clicks labels and waits for the home scene or a message. A way
 * in passes through web requests and then the game server, so tests break either stage and check
 * the scene, the stored login or the report sent. Waits of 31 seconds leave room for a request
 * that gets no answer.
 */
using Tavrell.Client.Account;
using Tavrell.DevServer.Account;

namespace Tavrell.Client.Tests.Account;

public sealed class SignInJourneys : IDisposable
{
    const string Login = "/users/login", Quick = "/users/quicklogin", Report = "/game/noticeSystemError";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewPlayerSignsUpIsRememberedAndLogsOut()
    {
        game.Step(0.2);
        game.SavePicture("account/login");
        // Five letters, one below the minimum. The form stays open with its passwords, so just the
        // name is typed again.
        game.SignUp("lanan");
        game.UntilSees("Tên đăng nhập tối thiểu 6 ký tự");
        game.SavePicture("account/sign-up");
        game.Fill("Tên đăng nhập", "lananh88");
        game.Click("Đăng ký");
        game.UntilScene(GameScene.HomeSceneV2);
        game.UntilSees("lananh88");
        game.UntilSees("50M");

        // The second run must reach home with nothing clicked, from what the first run stored.
        using var again = game.Restart();
        again.UntilScene(GameScene.HomeSceneV2);
        again.Unobstructed().Click("Avatar");
        again.Step(0.4);
        again.Click("Đăng xuất");
        again.UntilScene(GameScene.LoginScene);
        // Two seconds in which a stored login could start again by itself; the single call is the
        // one that brought this run home.
        again.Step(2);
        Assert.Single(again.Web.CallsTo(Login));

        again.SignIn("lananh88", "sai-mat-khau");
        again.UntilSees("Tên đăng nhập hoặc mật khẩu không đúng.");
        Assert.False(again.IsWaiting);
        Assert.DoesNotContain(
            game.Log.Lines.Concat(again.Log.Lines), line => line.Contains(TestServer.Password) || line.Contains(again.Me.TOKEN));
    }

    [Fact]
    public void ASignInPastTheLimitOnTriesSaysSoAndWhenToTryAgain()
    {
        game.Server.CreateAccount("lananh88");
        // The wrong guesses go straight to the server, so the client has seen none of them; its
        // own first try has the right password and is refused all the same.
        for (var guess = 0; guess < SignInService.GuessesPerName; guess++)
            game.Server.Serve("POST", TestServer.WebRoot + "/api/v1" + Login, TestServer.ApiKey, body: $"username=lananh88&pwd=sai{guess}");
        game.Step();

        game.SignIn("lananh88");
        game.UntilSees("Bạn đã thử quá nhiều lần, hãy thử lại sau 2 phút.");
        Assert.False(game.IsWaiting);
        game.SavePicture("account/sign-in-too-many-tries");
    }

    [Fact]
    public void QuickPlayReachesHomeInOneClickAndComesBackToTheSameAccount()
    {
        game.Step();
        game.Click("Chơi ngay");
        game.UntilScene(GameScene.HomeSceneV2);
        var id = game.Me.ID;
        Assert.Single(game.Web.CallsTo(Quick));
        Assert.Equal(
            ("VIP 3", 16, 6, true), (game.Me.MY_VIP, DataHelper.DicVipData.Count, DataHelper.DicItemBoom.Count, GameHelper.EnablePayment));

        using var again = game.Restart();
        again.UntilScene(GameScene.HomeSceneV2);
        Assert.Equal(id, again.Me.ID);
    }

    [Fact]
    public void TheAutomaticDeviceLoginIsSentTwiceAndKeepsTheGiftOfItsFirstAnswer()
    {
        // Gives the device its account beforehand; the day's advance then makes a gift due, and
        // the empty remembered name leads to the device login.
        game.Server.Post(Quick, "", ("device_id", game.Device.Id.Value));
        game.Server.Clock.Advance(TimeSpan.FromDays(1));
        game.Device.Remember(name: "");

        game.Until(() => GameHelper.bugState == "Server");

        // The first answer hands out the 900,000 and the second has none left to give, so the
        // second must not overwrite the stored gift.
        Assert.Equal((2, 900_000), (game.Web.CallsTo(Quick).Count, GameHelper.IsHaveBonusDaily));
        game.UntilScene(GameScene.HomeSceneV2);
    }

    /// <summary>
    /// The init answer arrives twice, and each arrival starts the chosen way: quick play is sent
    /// twice, an account sign-in already under way just once.
    /// </summary>
    [Theory]
    [InlineData("Đăng nhập", Login, 1)]
    [InlineData("Chơi ngay", Quick, 2)]
    public void ASecondInitAnswerStartsTheWayAgainButAnAwaitedAccountSignInGoesOnce(string control, string path, int sent)
    {
        game.Server.CreateAccount("lananh88");
        game.Web.Hold("/game/init");
        game.Step();
        game.Fill("Tên đăng nhập", "lananh88");
        game.Fill("Mật khẩu", TestServer.Password);
        // The social login shows no overlay before the network answers, so another way can be chosen meanwhile.
        game.Click("Mạng xã hội");
        game.Click(control);
        game.Web.Restore("/game/init");
        game.UntilScene(GameScene.HomeSceneV2);

        Assert.Equal((2, sent), (game.Web.CallsTo("/game/init").Count, game.Web.CallsTo(path).Count));
    }

    [Fact]
    public void ASocialNewcomerChoosesANameAndIsRemembered()
    {
        // Takes the name beforehand, so that the social login under it must lead to the choice of
        // another.
        game.Server.CreateAccount("Lan Anh");
        game.Step();
        game.Click("Mạng xã hội");
        game.UntilSees("MẠNG XÃ HỘI");
        game.Step(0.3);
        game.Click("Hủy");
        game.UntilSees("Đăng nhập Facebook thất bại! Vui lòng thử lại");
        Assert.Empty(game.Web.CallsTo(Login));
        game.Step(0.3);
        game.Click("Đồng Ý");

        game.Click("Mạng xã hội");
        game.Step(0.3);
        game.Fill("Tên trên mạng xã hội", "Lan Anh");
        game.SavePicture("account/social");
        game.Click("Tiếp tục");
        game.UntilSees("Tên Lan Anh đã có người sử dung, Vui lòng chọn tên khác");
        game.SavePicture("account/name-choice");
        // The suggestion is written without a space, so the prefix can't match the taken name Lan
        // Anh.
        var suggestion = game.Texts.Last(text => text.StartsWith("LanAnh"));
        game.Click(suggestion);
        game.Click("Xác nhận");
        game.UntilScene(GameScene.HomeSceneV2);
        game.UntilSees(suggestion);

        using var again = game.Restart();
        again.UntilScene(GameScene.HomeSceneV2);
        Assert.Equal(suggestion, again.Me.NAME);
    }

    [Theory]
    [InlineData("Chơi ngay")]
    [InlineData("Chơi tiếp")]
    [InlineData("Quên mật khẩu?")]
    public void MaintenanceStopsEveryWayInAndItsOkQuits(string control)
    {
        game.Server.Server.Feature<StartUpService>().InMaintenance = true;
        game.Step();
        game.Click(control);
        game.UntilSees("Máy chủ hiện đang bảo trì. Vui lòng quay lại sau.");
        game.Step(0.3);
        game.Click("Đồng ý");

        Assert.True(game.Stage.QuitRequested);
        Assert.Equal(LoginType.NonLoginYet, GameHelper.StoredLoginType);
    }

    [Theory]
    [InlineData(Login, false)]
    [InlineData(Quick, true)]
    public void OnlyTheQuickLoginsAnswerIsTestedForMaintenance(string path, bool maintenance)
    {
        game.Server.CreateAccount("lananh88");
        // real[1..] drops the opening brace, so {"id":5} becomes {"off":1,"id":5} and stays valid
        // JSON.
        game.Web.Edit(path, real => """{"off":1,""" + real[1..]);
        game.Step();
        if (path == Quick) game.Click("Chơi ngay");
        else game.SignIn("lananh88");
        game.Step(1);

        Assert.Equal(maintenance, game.Sees("Máy chủ hiện đang bảo trì. Vui lòng quay lại sau."));
        Assert.Equal(maintenance ? GameScene.LoginScene : GameScene.HomeSceneV2, game.Scene);
    }

    /// <summary>
    /// The JSON row can be parsed but not used, and none of it, neither the id 7 nor the 5 chips,
    /// may reach Me. The null row holds the request, so that the wait itself has to run out.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"id":"7","username":"khac","token":{"key":"k"},"current_vip":9,"items":{"chip":5}}""")]
    [InlineData(null)]
    public void ABadOrMissingAnswerChangesNothingIsReportedAndDoesNotBlockTheNextTry(string? answer)
    {
        game.Server.CreateAccount("lananh88");
        if (answer is null) game.Web.Hold(Login);
        else game.Web.Answer(Login, answer);
        game.Step();
        game.SignIn("lananh88");
        game.UntilSees(ConstText.Server_Was_Maintenence, seconds: 31);

        Assert.Equal(("", "", 0, 0), (game.Me.ID, game.Me.NAME, game.Me.CHIP, game.Me.MY_ID_VIP));
        Assert.Equal("uN=lananh88&BugState=Service", Assert.Single(game.Web.CallsTo(Report)).EncodeForm());
        game.Click("Đóng");
        // Takes the place of the bad answer or the hold: the server's own answer now passes
        // through unchanged.
        game.Web.Edit(Login, real => real);
        game.Click("Đăng nhập");
        game.UntilScene(GameScene.HomeSceneV2);
    }

    [Fact]
    public void ASilentSignInAfterASignUpStillEndsItsWait()
    {
        game.Step();
        // This refused try is the first of the two calls counted below; the second is the login
        // that follows the sign-up by itself and stays unanswered.
        game.SignIn("lananh88");
        game.UntilSees("Tên đăng nhập hoặc mật khẩu không đúng.");
        game.Web.Hold(Login);
        game.SignUp("lananh88");
        game.Until(() => game.Web.CallsTo(Login).Count == 2);

        game.Click("Đăng nhập");
        game.UntilSees("Đóng", seconds: 31);
        game.Click("Đóng");
        game.Web.Edit(Login, real => real);
        game.Click("Đăng nhập");

        game.UntilScene(GameScene.HomeSceneV2);
    }

    [Fact]
    public void AnotherAccountInheritsNothingAfterALostConnection()
    {
        game.Server.CreateAccount("nguoimoi");
        game.AtHome(vipLevel: 3).Me.BangChatRoomName = "clan-1";
        game.Me.MY_BORDERS_AVATAR.AddRange([2, 5]);
        game.Web.Fail("/PelkoraConfig.php");
        game.Wire.Drop();
        game.UntilSees(ConstText.ErrorConnection, seconds: 7);
        game.Tap("Đồng ý");

        // With the border list unavailable, no answer from the server can replace
        // MY_BORDERS_AVATAR; the 2 and 5 must be cleared by the client itself.
        game.Web.Fail("/users/getavatarborder");
        game.SignIn("nguoimoi");
        game.UntilScene(GameScene.HomeSceneV2);

        Assert.Equal(("nguoimoi", "VIP 0", ""), (game.Me.NAME, game.Me.MY_VIP, game.Me.BangChatRoomName));
        Assert.Empty(game.Me.MY_BORDERS_AVATAR);
    }

    [Fact]
    public void TheGamesClockStandsStillUnderTheSocialNetworksOwnScreen()
    {
        game.Step();
        var network = (CoveringNetwork)(FBController.api.Network = new CoveringNetwork());
        game.Tap("Mạng xã hội");
        var (time, realTime) = (Stage.Time, Stage.RealTime);

        // LogIn has just hidden the game, so game time stays put while real time gains 5 seconds;
        // GameShown with true sets it going again.
        game.Step(5);
        Assert.Equal(time, Stage.Time);
        Assert.Equal(realTime + 5, Stage.RealTime, precision: 1);
        network.GameShown!(true);
        game.Step(1);
        Assert.Equal(time + 1, Stage.Time, precision: 1);
    }

    [Fact]
    public void ARefusedZoneLoginIsReportedAndADeadNetworkIsNotBlamedOnTheServer()
    {
        game.Step(0.1);
        game.Web.Fail("/PelkoraConfig.php");
        // The web login succeeds but its key is spoiled, so the refusal comes from the game server
        // and the report says Server, not Service. Quick play has no typed name, hence the empty
        // uN.
        game.Web.Edit(Quick, real => real.Replace("\"key\":\"", "\"key\":\"stale"));
        game.Click("Chơi ngay");
        game.UntilSees(ConstText.ErrorConnectionLow, seconds: 31);

        Assert.Equal("uN=&BugState=Server", Assert.Single(game.Web.CallsTo(Report)).EncodeForm());
    }

    [Fact]
    public void AFullDeviceIsSignedInToTheAccountThatTheAnswerNames()
    {
        game.Server.CreateAccount("taikhoancu");
        // Code 602 answers the sign-up with another account's name and password; the client must
        // go on with those instead of the ones typed.
        game.Web.Answer("/users/create", $$"""{"code":602,"user_name":"taikhoancu","pass":"{{TestServer.Password}}"}""");
        game.Step();
        game.SignUp("taikhoanmoi");
        game.UntilScene(GameScene.HomeSceneV2);

        Assert.Equal("taikhoancu", game.Me.NAME);
        Assert.True(game.Sees(ConstText.LimitDevice));
    }

    [Fact]
    public void ThePanelToggleKeepsItsOwnStateApartFromThePanelButtons()
    {
        game.Step();
        // Calls the toggle's handler without touching the button; the first tap must still lead to
        // sign-up and the second back, whatever the handler was told.
        game.One<LoginController>().ToggleSignInOnChange(false);
        game.Tap("Đã có tài khoản");
        Assert.True(game.Sees("ĐĂNG KÝ"));
        game.Tap("Đã có tài khoản");
        Assert.True(game.Sees("ĐĂNG NHẬP"));
    }

    [Fact]
    public void AForgottenPasswordNeedsAnAddressAndShowsTheAnswerAfterTheFormHasClosed()
    {
        game.Web.Answer("/game/forgotpass", """{"message":"Đã gửi."}""");
        game.Step();
        game.Click("Quên mật khẩu?");
        game.Step(0.4);
        game.Click("Gửi");
        Assert.True(game.Sees("Vui lòng nhập địa chỉ email."));
        game.Fill("Địa chỉ email", "lan@anh");
        game.Click("Gửi");
        Assert.True(game.Sees("Địa chỉ email không hợp lệ"));
        game.SavePicture("account/forgotten-password");

        // Accepted although lan@anh was not, which fits a check that wants a dot as well as an @,
        // in either order. The @ reaches the form body as %40.
        game.Fill("Địa chỉ email", ".@");
        game.Click("Gửi");
        game.UntilSees("Đã gửi.");
        Assert.False(game.Sees("QUÊN MẬT KHẨU"));
        Assert.Equal("email=.%40", Assert.Single(game.Web.CallsTo("/game/forgotpass")).EncodeForm());
    }

    sealed class CoveringNetwork : ISocialNetwork
    {
        public Action<bool>? GameShown { get; private set; }

        public bool IsInitialized => GameShown is not null;

        public void Initialize(Action done, Action<bool> gameShown)
        {
            // Set before done runs, so that IsInitialized is already true for whatever done does
            // next.
            GameShown = gameShown;
            done();
        }

        public void ActivateApp() { }

        /// <summary>
        /// Hides the game and doesn't call done, like a login screen left open. Initialize has to
        /// come first, for GameShown is null until then.
        /// </summary>
        public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialSession?> done) => GameShown!(false);
    }
}
