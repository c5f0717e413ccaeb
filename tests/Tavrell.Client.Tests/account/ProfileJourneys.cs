/*
 * Follows the profile window from the home screen: avatar, border, contact details, password, VIP
 * pages, rename and logout. Each test starts signed in as lananh88 with 10,000,000 chips at VIP 3,
 * set up by the field initializer, and drives the window by its labels. The checks compare Me,
 * Player, the header and the requests sent, with web answers replaced where a failure is wanted.
 */
using Tavrell.Client.Account;
using Tavrell.Client.Home;
using Tavrell.Client.Tests.Home;

namespace Tavrell.Client.Tests.Account;

public sealed class ProfileJourneys : IDisposable
{
    const string Update = "/users/update";

    readonly Journey game = new Journey().AtHome("lananh88", chips: 10_000_000, vipLevel: 3);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAvatarAndABoughtBorderEndUpInTheHeader(bool inLobby)
    {
        if (inLobby) game.InLobby(GAMEID.TLMN);
        // Taken once and kept: later changes must show on this very header, not merely on one
        // built afterwards.
        var header = game.One<PlayerHeader>();
        var oldFace = header.Avatar.Face.Sprite;
        // The first tap opens the profile, the second its avatar tab.
        game.Tap("Avatar", "Avatar", "avatar12.png");
        game.SavePicture("account/avatars");
        game.Tap("Cập nhật", "Close");
        Assert.Equal("avatar12.png", game.Player.Account.Avatar);
        Assert.EndsWith("/avatar12.png", game.Web.Calls[^1].Url);
        Assert.NotSame(oldFace, header.Avatar.Face.Sprite);

        game.Tap("Avatar", "Avatar", "Đổi khung", "Thêm Khung");
        game.SavePicture("account/shop-borders");
        game.Tap("Offer1");
        game.SavePicture("account/shop-buy-border");
        game.Tap("Mua");
        Assert.True(game.Sees("Giao dịch thành công!"));
        // 10,000,000 less 500,000 for Offer1, which the header shortens to 9.5M.
        Assert.Equal((9_500_000, "9.5M"), (game.Player.Chips, header.Chips.Amount.Text));

        game.Tap("Đồng ý", "Close", "Border1");
        game.SavePicture("account/borders");
        game.Tap("Cập nhật", "Close");
        Assert.Equal(1, game.Player.Account.Border);
        Assert.Same(DataHelper.GetBoderAvatars()["1"], header.Avatar.Border.Sprite);
    }

    [Fact]
    public void AnswersThatComeAfterTheScreenWasLeftReachTheNextHeader()
    {
        string[] paths = [Update, "/users/buyavatarborder"];
        // Both answers stay out until the lobby has replaced the home screen, so they can't rely
        // on the header that was there when the requests went out.
        Array.ForEach(paths, game.Web.Hold);
        game.Tap("Cosmetics", "Offer1", "Mua", "Close", "Close", "Avatar", "Lưu");
        game.InLobby();
        Array.ForEach(paths, game.Web.Restore);
        game.Step(0.1);

        Assert.True(game.Sees("9.5M"));
    }

    [Fact]
    public void TheAvatarTabComesBackWithItsOwnButtonsAndAFailedSaveChangesNothing()
    {
        game.Web.Answer(Update, "");
        game.Web.Answer("/users/chooseavatarborder", """{"status":0}""");
        // The same label saves a border on one page and an avatar on the other; one call to each
        // path proves that the button changed back with the tab.
        game.Tap("Avatar", "Avatar", "Đổi khung", "Border0", "Cập nhật", "VIP", "Avatar", "avatar3.png", "Cập nhật");

        Assert.Equal((1, 1), (game.Web.CallsTo("/users/chooseavatarborder").Count, game.Web.CallsTo(Update).Count));
        Assert.Equal(("avatar1.png", "-1"), (game.Me.AvatarName, game.Me.BorderAvatarName));
        game.Tap("Hủy");
        Assert.True(game.Sees("Đăng xuất"));
    }

    [Fact]
    public void TheDisplayNameThatCannotBeTypedInTakesNoKeyboardAndDoesNotLookLikeAField()
    {
        game.Tap("Avatar");
        // Another field may hold the same name out of reach, hence the second condition. The phone
        // field serves as the working counterpart in the checks below.
        var name = game.All<TextField>().Single(field => field.Text == game.Me.NAME && game.CanReach(field));
        var phone = (TextField)game.Find("Điện thoại");

        game.Click(name);
        game.Type("x");
        game.Hover(game.PointOn(name));

        Assert.Equal((null, "lananh88"), (game.Stage.Input.Focused, name.Text));
        Assert.NotEqual(phone.Background, name.Background);
        Assert.Equal(Cursor.Arrow, game.Stage.Input.Cursor);
        game.Click(phone);
        Assert.Equal(phone, game.Stage.Input.Focused);
    }

    [Fact]
    public void ContactFieldsAreCheckedSavedAndKeptThroughAFailedSave()
    {
        game.Tap("Avatar");
        game.Fill("Điện thoại", "0901234567");
        // This address has no dot and stops the first save; the corrected one goes through and
        // closes the window, which the missing HỒ SƠ title shows.
        game.Fill("Email", "lan@anh");
        game.Tap("Lưu");
        Assert.True(game.Sees("Email không hợp lệ."));
        game.SavePicture("account/profile");
        game.Fill("Email", "lan@anh.vn");
        game.Tap("Lưu");
        Assert.Equal(("0901234567", "lan@anh.vn", false), (game.Player.Account.Phone, game.Me.EMAIL, game.Sees("HỒ SƠ")));

        game.Web.Answer(Update, """{"code":400,"message":"Thử lại sau."}""");
        game.Tap("Avatar", "Lưu");
        Assert.Equal(("0901234567", true), (game.Me.PHONE, game.Sees("Thử lại sau.")));
    }

    /// <summary>
    /// A null answer lets the test server judge the old password. The stored password may change in
    /// the first row alone; an empty or unreadable answer counts as a connection failure, not as
    /// success.
    /// </summary>
    [Theory]
    [InlineData(TestServer.Password, null, "Đổi mật khẩu thành công.", "mat-khau-moi")]
    [InlineData("sai-roi", null, "Mật khẩu cũ không đúng.", TestServer.Password)]
    [InlineData(TestServer.Password, "", ConstText.ErrorConnectionLow, TestServer.Password)]
    [InlineData(TestServer.Password, "<html>", ConstText.ErrorConnectionLow, TestServer.Password)]
    public void OnlyAnAcceptedPasswordIsRemembered(string old, string? answer, string line, string remembered)
    {
        if (answer is not null) game.Web.Answer(Update, answer);
        game.Tap("Avatar", "Đổi mật khẩu");
        game.Fill("Mật khẩu cũ", old);
        game.Fill("Mật khẩu mới", "mat-khau-moi");
        game.Fill("Nhập lại", "mat-khau-moi");
        game.Tap("Cập nhật");

        Assert.Equal((true, remembered), (game.Sees(line), GameHelper.GetPass()));
        game.SavePicture("account/password");
    }

    [Fact]
    public void TheVipTabAndListShowTheCatalogueOnceAndSurviveWithoutIt()
    {
        game.Me.MY_VIP_COLLECT = 260_000;
        game.Tap("VIP 3");
        Assert.True(game.Sees("Nhận 900,000 Chip mỗi ngày"));
        game.SavePicture("account/vip");
        game.Tap("Các cấp VIP");
        var list = game.One<VIP_Controll>();
        // Calls the opener on a list that is already filled: 16 labels, not 32, show that it
        // doesn't add its rows again.
        list.MoDanhSachVip();
        Assert.Equal(16, list.FindAll<Label>().Count(label => label.Text.StartsWith("VIP Point: ")));
        game.SavePicture("account/vip-list");

        // With the table empty, the tab still has the player's own points to show but loses the
        // line on the daily chips.
        DataHelper.DicVipData.Clear();
        game.Tap("Close", "Két sắt");
        game.SavePicture("account/safe");
        game.Tap("VIP");
        Assert.Equal((true, false), (game.Sees("VIP POINT: 260,000"), game.Sees("Nhận 900,000 Chip mỗi ngày")));
    }

    [Theory]
    [InlineData("Avatar")]
    [InlineData("Menu")]
    public void EitherLogOutLeavesNothingForTheNextAccount(string way)
    {
        game.Server.CreateAccount("nguoimoi");
        // Given a value so that the empty name after the next login proves a reset, as VIP 0 after
        // VIP 3 does.
        game.Me.BangChatRoomName = "clan-1";
        game.Tap(way, "Đăng xuất");
        game.SignIn("nguoimoi");
        game.UntilScene(GameScene.HomeSceneV2);

        Assert.Equal(("nguoimoi", "VIP 0", ""), (game.Me.NAME, game.Me.MY_VIP, game.Me.BangChatRoomName));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewNameCostsItsFeeAndReachesTheHeaderAndTheGameServer(bool answerCarriesChips)
    {
        if (!answerCarriesChips) game.Web.Edit("/userinfo/changeUsername", answer => JsonKeys.Without(answer, "chip"));
        AskForName();
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        game.Tap("Đồng Ý");

        Assert.True(game.Sees("ĐỔI TÊN THÀNH CÔNG!"));
        // An answer without chips makes the client ask for the balance with one more REFRESH; both
        // ways end at 10,000,000 less the fee of 1,000,000.
        Assert.Equal(answerCarriesChips ? refreshes : refreshes + 1, game.Wire.Requests(CommandKey.REFRESH).Count);
        game.Until(() => game.Me.CHIP == 9_000_000);
        Assert.Equal("Lan Anh Mới", game.One<PlayerHeader>().PlayerName.Text);
        Assert.Equal("Lan Anh Mới", Assert.Single(game.Wire.Requests("uun")).GetString("uN"));
    }

    [Theory]
    [InlineData("Hủy")]
    [InlineData(null)]
    public void TheFeeQuestionIsCancelledByItsButtonOrATapOutside(string? button)
    {
        AskForName();
        game.SavePicture("account/name-fee-question");
        game.KeepsBalances(() =>
        {
            if (button is null) game.Click(new Vector2(-760, -420));
            else game.Tap(button);
            // The extra second gives a wrongly sent request or a late charge time to show inside
            // KeepsBalances.
            game.Step(1);
        });

        Assert.Equal(("lananh88", false), (game.Me.NAME, game.Sees("Bạn Có Chắc Muốn Đổi Tên Với Chi Phí Là 1M Chip")));
        Assert.Empty(game.Web.CallsTo("/userinfo/changeUsername"));
    }

    /// <summary>
    /// The second answer looks complete, with a new name and a chip of 1; its status of 0 must keep
    /// both out.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"status":0,"chip":1,"name":"Lan Anh Mới","name_key":"x"}""")]
    public void AnEmptyOrRefusedRenameChangesNothing(string answer)
    {
        game.Web.Answer("/userinfo/changeUsername", answer);
        AskForName();
        game.KeepsBalances(() => game.Tap("Đồng Ý"));
        // The window is opened again on an answer that names no fee, and must still show 1M.
        game.Web.Answer("/userinfo/initchangeusername", "{}");
        game.Tap("Đồng Ý", "Close", "ChangeName");

        Assert.Equal(("lananh88", 10_000_000, true), (game.Me.NAME, game.Me.CHIP, game.Sees("Phí Đổi Tên Là 1M Chip")));
        Assert.Empty(game.Wire.Requests("uun"));
    }

    /// <summary>
    /// Stops at the open fee question, so that each test gives its own reply to it.
    /// </summary>
    void AskForName()
    {
        game.Tap("Avatar", "ChangeName");
        game.Fill("Tên mới", "Lan Anh Mới");
        game.SavePicture("account/name-change");
        game.Tap("Đổi tên");
        Assert.True(game.Sees("Bạn Có Chắc Muốn Đổi Tên Với Chi Phí Là 1M Chip"));
    }
}
