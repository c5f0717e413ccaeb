/*
 * Checks what the home screen brings as it opens: gifts, news, hint, rating prompt, entries,
 * blessing, avatar, border and promotion. Client and server run in one process, so a test changes
 * the client's static state or the server's records directly. Most tests sign in with AtHome, make
 * such a change and then call Reopen, because a newly loaded scene is what takes the change up.
 * What the sign-in itself must see, such as an edited init answer, has to be set before AtHome.
 */
using Tavrell.Client.Home;
using Tavrell.DevServer.Home;
using Tavrell.DevServer.Community;

namespace Tavrell.Client.Tests.Home;

public sealed class HomeOpeningTests : IDisposable
{
    const string Rating = "Bạn có thích Tavrell không? hãy cho chúng tôi biết ý kiến của bạn về game nhé!";
    const string ClanLookUp = "/users/getusercclan";

    /// <summary>
    /// Not yet signed in, so that a test can choose the VIP level or script the web first.
    /// </summary>
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_sign_in_of_a_day_brings_both_gifts_in_turn_and_then_the_news_all_once()
    {
        game.AtHome(vipLevel: 3);
        // AtHome has already used up the first day. Moving the server's clock on by a day makes
        // the sign-in after the restart the first of a new one.
        game.Server.Clock.Advance(TimeSpan.FromDays(1));
        using var today = game.Restart();
        today.UntilScene(GameScene.HomeSceneV2);

        today.UntilSees("Quà tặng VIP mỗi ngày\n900.000 chip");
        today.Click("Đồng ý");
        today.UntilSees("Doanh thu mỗi ngày\n20.000 chip");
        today.Click("Đồng ý");
        today.Click("NextNews");
        today.Step(0.3);
        // Turning to the next news item and waiting must not download the same picture again.
        Assert.Single(today.Web.CallsTo("/files/news/daily-gift.png"));
        today.SavePicture("home/news");
        today.Click("Close");
        today.SavePicture("home/home");

        // A reload within the same session must bring back neither the gifts nor the news.
        GameHelper.ChangeScene(GameScene.HomeSceneV2);
        today.Step(0.5);
        Assert.False(HomeControllerV2.api!.popupAlert.IsShowing || HomeControllerV2.api.PopupTinTuc.Shown);
        // The gifts were credited on both sides: the server's balance and the client's agree.
        Assert.Equal(today.Player.Chips, today.Me.CHIP);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hint_comes_on_the_first_opening_and_the_rating_prompt_only_on_the_third(bool paymentOnThird)
    {
        game.AtHome();
        game.SavePicture("home/first-opening");
        game.Click("CloseHint");
        // AtHome was the first opening and this is the second, which shows neither hint nor
        // prompt. The calls below are the third and fourth.
        Reopen();
        Assert.False(game.Sees("Cập nhật") || game.Sees(Rating));

        GameHelper.EnablePayment = paymentOnThird;
        Reopen();
        Assert.Equal(paymentOnThird, game.Sees(Rating));
        if (paymentOnThird) game.Click("Đồng Ý");
        Assert.Equal(paymentOnThird ? [GameHelper.getAppStoreURL()] : [], game.OpenedLinks);

        // With payment back on, the fourth opening still brings no prompt, so a third opening
        // without payment has used up the chance. Both counters reach 4 because every opening
        // counts, also the one without payment.
        GameHelper.EnablePayment = true;
        Reopen();
        Assert.False(game.Sees(Rating));
        Assert.Equal((4, 4), (Stored.GetInt("rating"), Stored.GetInt("SpecWheel")));
    }

    [Fact]
    public void The_servers_switches_take_their_entries_away()
    {
        game.AtHome();
        game.Click("CloseHint");
        // The full set of texts, against which both later openings are compared. Except keeps the
        // order of this list, so the expected entries below must stand in the order of the screen.
        var all = Entries("home/all");

        (MyInfo.EVENT_STATUS, MyInfo.POST_NEWS_STATUS, MyInfo.MARKET_STATUS, MyInfo.SHOP_PHONGTHUY_STATUS) = (0, 0, 0, 0);
        (MyInfo.CLAN_STATUS, GameHelper.EnableBarGame) = (0, false);
        Reopen();
        Assert.Equal(["Xèng Hoa Quả", "Bang hội", "Sự kiện", "Đăng tin", "Tìm bang", "Chợ", "Phong thủy"], all.Except(Entries()));

        (MyInfo.EVENT_STATUS, MyInfo.POST_NEWS_STATUS, MyInfo.MARKET_STATUS, MyInfo.SHOP_PHONGTHUY_STATUS) = (1, 1, 1, 1);
        (MyInfo.CLAN_STATUS, GameHelper.EnableBarGame, GameHelper.EnablePayment) = (1, true, false);
        Reopen();
        // Only payment is off now. The star player's two texts are taken out of the difference,
        // which leaves just the entries.
        Assert.Equal(
            [
                "Lô Đề", "Vòng Quay", "Đập Heo", "Sự kiện",
                "Thông báo", "Tin sự kiện", "Đăng tin", "Cộng đồng", "Tặng chip", "Tặng gem", "Chợ", "Phong thủy",
            ],
            all.Except(Entries("home/without-payment")).Except(["THẦN BÀI", DataHelper.MasterThanBai.Name]));
        // Three openings made two look-ups, which fits the one with CLAN_STATUS at 0 asking
        // nothing.
        Assert.Equal(2, game.Web.CallsTo(ClanLookUp).Count);

        // Needs a freshly opened home, since it pages the tiles once and opens "Thêm" before it
        // reads the texts. Pictures are saved only when a name is given.
        List<string> Entries(string? picture = null)
        {
            game.Click("NextGames");
            game.Step(0.3);
            if (picture is not null) game.SavePicture(picture + "-games");
            game.Click("Thêm");
            if (picture is not null) game.SavePicture(picture + "-menu");
            return game.Texts;
        }
    }

    [Fact]
    public void Only_the_star_players_clan_can_bless_and_a_success_ends_it_for_the_scene()
    {
        game.AtHome();
        Assert.True(game.Sees(DataHelper.MasterThanBai.Name));
        Assert.False(game.Sees("Chúc phúc"));

        // The server enrols the player behind the client's back; the client learns its clan only
        // from the look-up of the next opening.
        game.Server.Server.Feature<Clans>().Enrol(game.Player, Clans.Master);
        Reopen();
        game.SavePicture("home/blessing");
        game.Click("Chúc phúc");
        game.UntilSees("Chúc Phúc Thành Công! Bạn Nhận Được 100,000 chip");
        game.Click("Đồng Ý");
        // The second click must send nothing: one request is counted below, and the chips rise
        // once, from 10,000,000 to 10,100,000.
        game.Click("Chúc phúc");
        Assert.Single(game.Wire.Requests(CommandKey.BLESSING));
        Assert.Equal(HomeControllerV2.FormatCash(10_100_000), HomeViewV2.api!.getTxtChipUser().Text);

        // The next opening is the third, which would bring the rating prompt. A count of 9 is
        // already past it and keeps the way to the button clear.
        Stored.SetInt("rating", 9);
        Reopen();
        game.Click("Chúc phúc");
        game.UntilSees("Hôm nay bạn đã chúc phúc rồi.");
        // The refused second blessing adds nothing to the chips of the first.
        Assert.Equal(10_000_000 + StarOfTheTables.BlessingChips, game.Me.CHIP);
    }

    /// <summary>The star player comes with the init answer: a clan look-up that fails keeps the clans known and hides only the blessing.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    public void The_star_player_is_shown_whatever_the_clan_look_up_answers(string? answer)
    {
        game.AtHome();
        // Taken before the look-up is broken, to show that a failed one does not overwrite the
        // clans already known.
        var known = (MyInfo.ID_BANG, MyInfo.ID_BANG_MASTER);
        game.Server.Server.Feature<Clans>().Enrol(game.Player, Clans.Master);
        // Null stands for a request that fails, "<html>" for one that succeeds with a body that is
        // not JSON.
        if (answer is null) game.Web.Fail(ClanLookUp);
        else game.Web.Answer(ClanLookUp, answer);
        Reopen();

        Assert.Equal((true, false, known), (game.Sees(DataHelper.MasterThanBai.Name), game.Sees("Chúc phúc"), (MyInfo.ID_BANG, MyInfo.ID_BANG_MASTER)));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_blessing_given_is_told_and_ends_on_the_servers_chips_without_them_or_after_the_home_was_left(
        bool leaveFirst, bool answerCarriesChips)
    {
        game.AtHome();
        game.Server.Server.Feature<Clans>().Enrol(game.Player, Clans.Master);
        Reopen();
        if (!answerCarriesChips) game.Wire.Edit(CommandKey.BLESSING, answer => answer.Without(ParamKey.CHIP));
        // Counted after the reopening, so that only refreshes caused by the blessing make a
        // difference.
        var refreshes = game.Wire.Requests(CommandKey.REFRESH).Count;
        // Keeps the request under way for half a second, so the scene can change before the answer
        // comes.
        game.Wire.Lag = 0.5;
        game.Click("Chúc phúc");
        if (leaveFirst) GameHelper.ChangeScene(GameScene.WaitingRoom);

        game.UntilSees("Chúc Phúc Thành Công! Bạn Nhận Được 100,000 chip");
        game.Until(() => game.Me.CHIP == 10_000_000 + StarOfTheTables.BlessingChips);
        // An answer without chips costs exactly one refresh to fetch the balance; one that carries
        // them costs none.
        Assert.Equal(answerCarriesChips ? refreshes : refreshes + 1, game.Wire.Requests(CommandKey.REFRESH).Count);
    }

    [Fact]
    public void The_header_takes_an_avatar_link_as_it_is_and_keeps_its_picture_when_a_download_fails()
    {
        game.AtHome();
        var (view, first) = (HomeViewV2.api!, game.Me.sprAvatar);
        Assert.NotNull(first);

        var linked = ShowAvatar(TestServer.WebRoot + "/files/avatar/avatar7.png");
        Assert.NotSame(first, linked);
        Assert.Same(linked, ShowAvatar("missing.png"));
        // Neither a missing file nor an address of another scheme replaces the picture, and the
        // calls checked below all stay under the test server's root.
        Assert.Same(linked, ShowAvatar("file:///etc/hostname"));
        Assert.Same(linked, view.Header.Avatar.Face.Sprite);
        Assert.All(game.Web.Calls, call => Assert.StartsWith(TestServer.WebRoot + "/", call.Url));

        Sprite? ShowAvatar(string name)
        {
            game.Me.AvatarName = name;
            view.UpdateAvatar();
            game.Step(0.1);
            return game.Me.sprAvatar;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_placeholder_gives_way_after_a_second_to_the_border_or_the_stock_one(bool arrives)
    {
        game.AtHome();
        Assert.False(HomeViewV2.api!.BorderAvatarMark.Shown);
        (MyInfo.MY_BOR_AVATAR, MyInfo.BorderAvatarName, MyInfo.UNREAD_INBOX) = (77, "77", 5);
        Reopen();
        // When the border arrives, the sprite known as "4" plays its part and is filed under "77"
        // below. Otherwise "-1" gives the stock border that the header falls back to.
        var (view, border) = (HomeViewV2.api!, DataHelper.GetBoderAvatar(arrives ? "4" : "-1"));
        Assert.True(view.BorderAvatarMark.Shown && game.Sees("5"));

        if (arrives) DataHelper.AddBoderAvatar("77", border);
        game.Step(1);

        Assert.Equal((false, border, border), (view.BorderAvatarMark.Shown, view.Header.Avatar.Border.Sprite, MyInfo.sprBorAvatar));
        if (arrives) game.SavePicture("home/border-and-inbox");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_promotion_marks_the_top_up_button_and_opens_its_popup(int value, bool offered)
    {
        // Must come before AtHome, because init is answered during the sign-in. For 2 the value 1
        // in the text becomes 2; for 1 the text is replaced by itself and stays as it was.
        game.Web.Edit("/game/init", real => real.Replace("\"promotion\":{\"value\":1", $"\"promotion\":{{\"value\":{value}"));

        game.AtHome();

        // Without an offer "isShowed" has no stored value, so the default of -1 comes back.
        Assert.Equal((offered, offered ? 1 : -1), (game.One<HomeDock>().PromotionBadge.IsLive, game.Device.Stored.GetInt("isShowed", -1)));
        if (offered) game.SavePicture("home/promotion");
    }

    /// <summary>
    /// Loads the home scene anew and gives its answers 0.3 seconds to arrive. Unlike AtHome it puts
    /// no dialog away, so prompts stay up for the test to see.
    /// </summary>
    void Reopen()
    {
        GameHelper.ChangeScene(GameScene.HomeSceneV2);
        game.Step(0.3);
    }
}
