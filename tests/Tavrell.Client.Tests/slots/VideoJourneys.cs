/*
 * Checks the rewards for watched videos in three places: the free-chip panel, the video offered
 * outside it, and the free lucky wheel. In each, a video must play to its end before the client
 * sends a claim to the web, and the claim's answer brings chips, a view count or a wheel prize.
 * Tests step game time past the video's length and then compare the client's chips with the
 * server's ledger. Failures are made by holding, replacing or editing the web answers. The panel
 * also carries a key, fetched when it opens and sent with its claims.
 */
using Tavrell.Client.Slots;
using Tavrell.Client.Tests.Account;
using Tavrell.DevServer.Slots;
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Tests.Slots;

public sealed class VideoJourneys : IDisposable
{
    /// <summary>
    /// The starting balance of each test's account; expected balances are written as this plus the
    /// reward.
    /// </summary>
    const long Start = 1_000_000;
    /// <summary>
    /// The panel shows this one text for an overflowing balance as well as for refused or empty
    /// claims.
    /// </summary>
    const string PanelRefusal = "Có lỗi khi xử lý thưởng xem video, vui lòng liên hệ admin";

    readonly Journey game = new Journey().AtHome(chips: Start);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The ledger's own balance, read afresh at each use, so that a client balance written without
    /// a payment behind it is noticed.
    /// </summary>
    long ServerChips => game.Server.Server.Ledger.Balance(game.Me.ID);

    /// <summary>The free-chip panel's sign that a video is on its way.</summary>
    Picture Spinner => game.One<PopupVideoReward>().FindAll<Picture>(includeHidden: true).Single(picture => picture.Sprite == Sprite.Load("Core/Spinner"));

    [Fact]
    public void AVideoWatchedToTheEndPaysItsChipsAndASkippedOnePaysNothing()
    {
        OpenFreeChips();
        Assert.True(game.Sees("Bạn còn 5 lượt xem"));
        game.SavePicture("slots/free-chips");
        // Skipping must leave balances as they were; the check that no claim was sent follows
        // outside, since an unpaid claim would not show in them.
        game.KeepsBalances(() =>
        {
            game.Click("WatchVideo");
            game.Step(1);
            Assert.True(Spinner.Shown);
            game.SavePicture("slots/video-stand-in");
            game.Click("Bỏ qua");
            game.UntilSees(VideoFlow.Skipped);
            game.Click("Đồng Ý");
        });
        Assert.False(Spinner.Shown);
        Assert.Empty(game.Web.CallsTo("/users/rewardads"));

        game.Click("WatchVideo");
        // The extra half second lets the video end and its claim go out; the payment is then
        // waited for separately.
        game.Step(LocalVideo.Seconds + 0.5);
        game.Until(() => game.Me.CHIP == Start + RewardedVideos.FirstViewChips, 5);
        Assert.Equal(ServerChips, game.Me.CHIP);
        Assert.True(game.Sees("Bạn còn 4 lượt xem"));
        Assert.False(game.One<PopupVideoReward>().IsReady);
        // Game time and the server's clock move separately, so both are taken past the wait.
        game.Step(RewardedVideos.Wait.TotalSeconds + 1);
        game.Server.Advance(RewardedVideos.Wait + TimeSpan.FromSeconds(1));
        Assert.True(game.One<PopupVideoReward>().IsReady);
    }

    [Fact]
    public void TheNextVideoAfterTheWaitIsClaimedWithTheKeyOfTheOpeningAndPaidWithoutOpeningThePanelAgain()
    {
        OpenFreeChips();
        // Counted after the opening, so that the comparison at the end shows that no further key
        // was fetched for the second view.
        var key = game.Web.CallsTo("/users/requestads").Count;
        for (var view = 0; view < 2; view++)
        {
            if (view > 0)
            {
                // The server must have passed the wait as well, or it could refuse the second
                // claim even though the panel is ready.
                game.Server.Advance(RewardedVideos.Wait + TimeSpan.FromSeconds(1));
                game.Step(RewardedVideos.Wait.TotalSeconds + 1);
            }
            Assert.True(game.One<PopupVideoReward>().IsReady);
            game.Click("WatchVideo");
            game.Step(LocalVideo.Seconds + 0.5);
            game.Until(() => game.Web.CallsTo("/users/rewardads").Count == view + 1, 5);
            game.Step(3);
        }
        var claims = game.Web.CallsTo("/users/rewardads").Select(call => call.Form!.Single().Value).ToList();
        // The claim's only form field is the key; both views send the same one, and it is not
        // empty.
        Assert.Equal(claims[0], claims[1]);
        Assert.NotEqual("", claims[1]);
        Assert.Equal(key, game.Web.CallsTo("/users/requestads").Count);
        // Rewards are looked up by view number from 0. The two views take the count from 5 to 3.
        Assert.Equal(Start + RewardedVideos.Reward(0) + RewardedVideos.Reward(1), ServerChips);
        Assert.Equal(ServerChips, game.Me.CHIP);
        Assert.True(game.Sees("Bạn còn 3 lượt xem"));
    }

    /// <summary>
    /// The panel has no key yet when its video starts, as its openings are still unanswered; they answer while it plays, and the video
    /// ends with the key that they brought.
    /// </summary>
    [Fact]
    public void AVideoStartedBeforeThePanelsOpeningIsAnsweredIsClaimedWithTheKeyThatTheAnswerBrought()
    {
        // Needs a journey of its own: the class's game is already at home, and the opening has to
        // be held back before that.
        using var early = new Journey();
        early.Web.Hold("/users/requestads");
        early.AtHome(chips: Start);
        early.Click("Thêm");
        early.Click("Chip miễn phí");
        early.Step(0.3);
        early.Click("WatchVideo");
        early.Step(1);
        // The key arrives about a second into the video, so a claim built from what was known at
        // its start would be sent without one.
        early.Web.Restore("/users/requestads");
        early.Step(LocalVideo.Seconds);
        early.Until(() => early.Me.CHIP == Start + RewardedVideos.FirstViewChips, 5);
        Assert.NotEqual("", early.Web.CallsTo("/users/rewardads").Single().Form!.Single().Value);
        Assert.Equal(early.Server.Server.Ledger.Balance(early.Me.ID), early.Me.CHIP);
    }

    [Fact]
    public void AVideoWhoseChipsTheBalanceCannotHoldSaysSoAndPaysNothing()
    {
        // Only one more chip would fit, so the reward overflows and the server has to refuse it.
        // The view stays unused: 5 are still left.
        game.Server.SetChips(game.Me.ID, long.MaxValue - 1);
        OpenFreeChips();
        game.Click("WatchVideo");
        game.Step(LocalVideo.Seconds + 0.5);
        game.UntilSees(PanelRefusal, 5);
        Assert.Equal(long.MaxValue - 1, ServerChips);
        Assert.True(game.Sees("Bạn còn 5 lượt xem"));
    }

    /// <summary>An opening that failed on the way is no day's end: the panel keeps what it showed, and its key.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>502</html>")]
    public void AnOpeningThatFailedKeepsThePanelAsItWasAndItsVideoStillPays(string failed)
    {
        OpenFreeChips();
        Assert.True(game.Sees("Bạn còn 5 lượt xem"));
        game.Click("Close");
        // Only the second opening fails, with an empty body or a page that is no JSON; the first
        // one has already brought the count and key that must survive.
        game.Web.Answer("/users/requestads", failed);
        OpenFreeChips();

        Assert.True(game.Sees("Bạn còn 5 lượt xem") && !game.Sees("Max"));
        Assert.True(game.One<PopupVideoReward>().IsReady);
        // Playing to a payment shows that the key from the first opening is still held and still
        // accepted.
        game.Click("WatchVideo");
        game.Step(LocalVideo.Seconds + 0.5);
        game.Until(() => game.Me.CHIP == Start + RewardedVideos.FirstViewChips, 5);
    }

    /// <summary>The panel's refusals say one thing, whatever the answer adds, and give the watch button back.</summary>
    [Theory]
    [InlineData("""{"status":0}""")]
    [InlineData("""{"status":0,"msg":"Phần thưởng đã được nhận."}""")]
    [InlineData("")]
    public void ARefusedClaimOfThePanelSaysSoAndLetsThePlayerWatchAgain(string answer)
    {
        OpenFreeChips();
        game.Web.Answer("/users/rewardads", answer);
        game.KeepsBalances(() =>
        {
            game.Click("WatchVideo");
            game.Step(LocalVideo.Seconds + 0.5);
            game.UntilSees(PanelRefusal, 5);
        });
        // The server's reason must not appear, although one of the answers carries it.
        Assert.False(game.Sees("Phần thưởng đã được nhận."));
        Assert.True(game.One<PopupVideoReward>().IsReady);
    }

    [Theory]
    [InlineData("/users/rewardads")]
    [InlineData("/users/rewardglobalads")]
    public void AClaimAcceptedWithoutTheChipsAfterItStillCountsTheViewAndAsksTheServerForThem(string claim)
    {
        // The claim is paid on the server but the client cannot find the chips in its answer, so
        // it has to ask for them with request 122.
        game.Web.Edit(claim, text => text.Replace("\"chip\"", "\"lost\"", StringComparison.Ordinal));
        if (claim == "/users/rewardads")
        {
            OpenFreeChips();
            game.Click("WatchVideo");
        }
        else
        {
            game.Click("Thêm");
            HomeActions();
        }
        game.Step(LocalVideo.Seconds + 0.5);
        game.Until(() => game.Web.CallsTo(claim).Count == 1, 5);
        game.Step(0.5);

        Assert.Single(game.Wire.Requests("122"));
        Assert.Equal(ServerChips, game.Me.CHIP);
        // Rules out the case where both sides agree only because nothing was paid.
        Assert.True(ServerChips > Start);
        if (claim == "/users/rewardads") Assert.True(game.Sees("Bạn còn 4 lượt xem"));
    }

    [Fact]
    public void AVideoOfferedWithoutACallerCreditsItsChipsItself()
    {
        game.Click("Thêm");
        HomeActions();
        game.Step(LocalVideo.Seconds + 0.5);
        game.UntilSees($"Bạn nhận được {RewardedVideos.OfferChips} chip", 5);
        Assert.Equal((Start + RewardedVideos.OfferChips, ServerChips), (game.Me.CHIP, ServerChips));
    }

    /// <summary>A control whose claim goes out only once its video has ended: tapped again before that claim's answer, it claims once.</summary>
    [Theory]
    [InlineData("FreeSpin", "/event/freewheelads")]
    [InlineData("WatchVideo", "/users/rewardads")]
    [InlineData("Xem video", "/users/rewardglobalads")]
    public void AVideosControlTappedAgainWhileItsClaimIsUnansweredPlaysNoSecondVideoAndClaimsOnce(string control, string claim)
    {
        // Brings up the control under test: the wheel's button in the promotions, the free-chip
        // panel, or the alert shown to a player out of chips.
        if (control == "FreeSpin") game.Tap("Khuyến mãi", "Vòng quay miễn phí");
        else if (control == "WatchVideo") OpenFreeChips();
        else game.Do(() => AlertController.api.showAlertWatchAds("Bạn đã hết chip", null, null));
        // The claim is counted as soon as it is sent, while its answer stays held, which leaves
        // the control in the state that the repeated taps are aimed at.
        game.Web.Hold(claim);
        game.Click(control);
        game.Step(LocalVideo.Seconds + 0.5);
        Assert.Single(game.Web.CallsTo(claim));

        Assert.Equal(1, game.TapsBeforeTheAnswer(game.Find(control), () => game.Web.CallsTo(claim).Count));
        // A second video started by those taps would end within this step and send a second claim,
        // so the count is checked again afterwards.
        game.Step(LocalVideo.Seconds + 0.5);
        game.Web.Restore(claim);
        game.Step(1);
        Assert.Single(game.Web.CallsTo(claim));
        Assert.Equal(ServerChips, game.Me.CHIP);
    }

    [Fact]
    public void TheFreeWheelSpinsToTheServersPrizeAfterAWatchedVideoAndTheHeaderShowsItOnOk()
    {
        // Fixes the prize at 50,000 chips, which the claim's answer names.
        game.Server.Server.Feature<FreeWheel>().Draw = () => 5;
        game.Click("Khuyến mãi");
        game.Click("Vòng quay miễn phí");
        game.Click("FreeSpin");
        game.Step(LocalVideo.Seconds + 0.5);
        Assert.True(game.One<PopupLuckyWheelManager>().IsRolling);
        // The chips are written with the claim's answer, while the wheel is still turning towards
        // the prize.
        Assert.Equal(Start + 50_000, game.Me.CHIP);
        game.Step(4);
        game.SavePicture("slots/free-wheel");
        game.Step(6);
        Assert.True(game.Sees("Chúc mừng bạn đã nhận được\n50,000 Chip"));
        // Three sectors of 45 degrees are taken off, so the face has to rest between 135 and 179
        // degrees.
        Assert.InRange(WheelTargets.Resting(game.One<PopupLuckyWheelManager>().Face.FaceAngle - 45 * 3), 0, 44);
        game.Click("Đồng ý");
        Assert.False(game.One<PopupLuckyWheelManager>().IsRolling);
    }

    [Fact]
    public void AFreeWheelClaimWithoutItsPrizeAndBalancesStartsNoSpinAndChangesNothing()
    {
        // Accepted and with a reward named, but without the index and the items: there is no place
        // to spin to and no balance to write.
        game.Web.Edit("/event/freewheelads", _ => """{"code":1,"rewards":{"value":50000,"type":"Chip"}}""");
        game.Click("Khuyến mãi");
        game.Click("Vòng quay miễn phí");
        game.KeepsBalances(() =>
        {
            game.Click("FreeSpin");
            game.Step(LocalVideo.Seconds + 0.5);
            // Longer than the ten seconds a spin gets elsewhere, so a spin started by mistake
            // would have ended and told its prize by now.
            game.Step(12);
            var wheel = game.One<PopupLuckyWheelManager>();
            Assert.False(wheel.IsRolling);
            Assert.DoesNotContain(game.Texts, text => text.StartsWith("Chúc mừng", StringComparison.Ordinal));
            // Only the slow turn made while the video played: no spin to a prize followed it.
            Assert.Equal(360, wheel.Face.Rotation, 0.5f);
        });
    }

    /// <summary>Code -1 refuses the spin whatever else the answer carries; its message, when it has one, is told.</summary>
    [Theory]
    [InlineData("""{"code":-1,"message":"Hết lượt quay","index":3,"rewards":{"value":50000,"type":"Chip"},"items":{"chip":5}}""", "Hết lượt quay")]
    [InlineData("""{"code":-1,"index":3,"rewards":{"value":50000,"type":"Chip"},"items":{"chip":5,"gold":5,"vippoint":5}}""", null)]
    public void AFreeWheelClaimRefusedSpinsNothingAndWritesNoBalance(string answer, string? told)
    {
        game.Web.Edit("/event/freewheelads", _ => answer);
        game.Click("Khuyến mãi");
        game.Click("Vòng quay miễn phí");
        // Gold and VIP points are kept for their own comparison, as the second answer tries to set
        // them to 5 too.
        var (gold, vip) = (game.Me.GOLD, game.Me.VIPPOINT);
        game.KeepsBalances(() =>
        {
            game.Click("FreeSpin");
            game.Step(LocalVideo.Seconds + 0.5);
            Assert.False(game.One<PopupLuckyWheelManager>().IsRolling);
        });
        Assert.Equal((gold, vip), (game.Me.GOLD, game.Me.VIPPOINT));
        // The answer without a message has no text to look for; for it, only the still wheel and
        // the unchanged balances count.
        if (told is not null) Assert.True(game.Sees(told));
    }

    [Fact]
    public void AFreeWheelClaimWithItsPrizeButWithoutTheBalancesSpinsToItAndAsksForTheChips()
    {
        game.Server.Server.Feature<FreeWheel>().Draw = () => 5;
        // Hides the balances but leaves the prize and its index readable, so the wheel can still
        // spin while the chips are fetched with request 122.
        game.Web.Edit("/event/freewheelads", text => text.Replace("\"items\"", "\"lost\"", StringComparison.Ordinal));
        game.Click("Khuyến mãi");
        game.Click("Vòng quay miễn phí");
        game.Click("FreeSpin");
        game.Step(LocalVideo.Seconds + 0.5);

        Assert.True(game.One<PopupLuckyWheelManager>().IsRolling);
        Assert.Single(game.Wire.Requests("122"));
        game.Step(10);
        Assert.True(game.Sees("Chúc mừng bạn đã nhận được\n50,000 Chip"));
        Assert.Equal((Start + 50_000, ServerChips), (game.Me.CHIP, ServerChips));
    }

    [Fact]
    public void AFreeWheelClosedWhileItsVideoPlaysIsPaidAndTellsThePrizeWithoutHoldingTheEventsPopup()
    {
        game.Server.Server.Feature<FreeWheel>().Draw = () => 5;
        game.Click("Khuyến mãi");
        game.Click("Vòng quay miễn phí");
        game.Click("FreeSpin");
        game.Step(1);
        // Kept in a variable because the popup is hidden next and its state is still read
        // afterwards.
        var wheel = game.One<PopupLuckyWheelManager>();
        wheel.Hide();
        // The video runs on after the wheel is hidden, and with the second already played this
        // takes it past its end, so that the claim goes out without a visible wheel.
        game.Step(LocalVideo.Seconds);
        game.UntilSees("Chúc mừng bạn đã nhận được\n50,000 Chip", 5);
        Assert.Equal((Start + 50_000, ServerChips), (game.Me.CHIP, ServerChips));
        Assert.False(wheel.IsRolling);
        game.Click("Đồng Ý");
        game.Click("Close");
        // Closing must work at once: a spin left running on the hidden wheel would be able to keep
        // the promotions popup open.
        Assert.False(game.Sees("KHUYẾN MÃI"));
    }

    /// <summary>
    /// Starts from the home screen. The short step lets the panel's opening be answered, so its
    /// count and key are there when the caller goes on.
    /// </summary>
    void OpenFreeChips()
    {
        game.Click("Thêm");
        game.Click("Chip miễn phí");
        game.Step(0.3);
    }

    /// <summary>
    /// Offers the video with no callback for its reward. The class is named in full because this
    /// method's own name hides it here.
    /// </summary>
    void HomeActions() => Client.Home.HomeActions.ShowGlobalAds();
}
