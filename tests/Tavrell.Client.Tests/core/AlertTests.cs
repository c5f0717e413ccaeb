/*
 * Checks the windows that interrupt the player: the global alert, the scene's alert and question,
 * the toast, the loading overlay and the server's broadcast. Most tests show a window, click or
 * let time pass, and read the visible texts or the ran list, in which the callbacks leave their
 * names in order. The global alert closes itself when answered, while the scene's alert and
 * question wait to be hidden. Time moves through Step, so the durations are exact sums of the
 * steps.
 */
namespace Tavrell.Client.Tests;

public sealed class AlertTests : IDisposable
{
    /// <summary>
    /// A point beside the alert's box; a click here counts as cancel when there is a cancel button
    /// and as OK when there is none.
    /// </summary>
    static readonly Vector2 Outside = new(-760, -420);

    readonly Journey game = new Journey().InBlankScene();
    readonly List<string> ran = [];

    static AlertController Alert => AlertController.api;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, "Đồng Ý", "ok", true)]
    [InlineData(false, null, "ok", false)]
    [InlineData(true, "Hủy", "cancel", true)]
    [InlineData(true, "Close", "cancel", true)]
    [InlineData(true, null, "cancel", false)]
    public void Each_way_out_runs_one_action_of_the_latest_alert(bool showCancel, string? button, string action, bool clicks)
    {
        // The first alert has the opposite buttons and its own callbacks, so anything left over
        // from it would show up as "replaced" or as a wrong button.
        Alert.showAlert("first", () => ran.Add("replaced"), !showCancel, () => ran.Add("replaced"));
        Alert.showAlert("second", () => ran.Add("ok"), showCancel, () => ran.Add("cancel"));

        if (button is null) game.Click(Outside);
        else game.Click(button);

        Assert.Equal([action], ran);
        Assert.Equal(clicks, game.Sounds.Contains(SoundManager.BUTTON_CLICK));
        Assert.False(Alert.isShowing);
    }

    [Fact]
    public void An_alert_that_an_action_shows_stays_and_any_length_fits()
    {
        var endless = string.Concat(Enumerable.Repeat("Máy chủ hiện đang bảo trì. ", 200));
        // The second alert is shown from inside the first one's action, so closing the first must
        // not take the new one with it.
        Alert.showAlert("first", () => Alert.showAlert(endless));

        game.Click("Đồng Ý");
        game.Step(0.3);

        Assert.True(game.Sees(endless));
        game.SavePicture("core/alert-long");
    }

    [Fact]
    public void The_video_offer_closes_on_its_reward_but_spares_the_rewards_message()
    {
        // The existing reward animator and video manager are removed so that the Ads node below is
        // the one found for both roles.
        Client.Home.AnimHomeController.api.Destroy();
        Stage.Get<Client.Slots.VideoAdsManager>().Destroy();
        var (ads, chips) = (game.Show(new Ads()), game.Show(Theme.Money().At(0, 400)));
        game.Me.CHIP = 499_999;
        Assert.False(Alert.isShowing);
        game.Me.CheckMoney(chips, () => ran.Add("top-up"));
        game.Step(0.3);
        game.SavePicture("core/video-offer");
        // A click outside does not close this offer, as the next click on its button shows.
        game.Click(Outside);
        game.Click("Xem video");

        ads.Reward!(1_000);
        Assert.False(Alert.isShowing);
        Assert.Equal(("500K", 1_000, chips), (chips.Text, ads.Flown, ads.Target));

        // Without a top-up action the offer has no top-up button.
        game.Me.CheckMoney(null, null);
        Assert.False(game.Sees("Nạp Ngay"));
        game.Click("Xem video");
        // The reward's own message has replaced the offer by the time the reward arrives. Closing
        // the offer must not close this message.
        Alert.showAlert("Bạn nhận được 1000 chip");
        ads.Reward(1_000);
        Assert.True(Alert.isShowing);
        Assert.Empty(ran);
    }

    [Fact]
    public void The_scene_alert_and_the_question_close_only_when_their_action_says_so()
    {
        var scene = SceneController.Current!;
        var question = scene.Add(new PopupFullManager());
        scene.Add(new Modal());

        scene.popupAlert.Show(ConstText.RoomIsPlaying, () => ran.Add("ok"));
        game.Step(0.3);
        game.SavePicture("core/scene-alert");
        game.Click("Đồng ý");
        // The button works twice because its action does not hide the alert.
        game.Click("Đồng ý");
        scene.popupAlert.Hide();
        // The first action belongs to Hủy and the second to Đồng ý, so Đồng ý adds "right" and
        // leaves the question open until Hủy hides it.
        question.Show(ConstText.NotifyExitTLMN, question.Hide, () => ran.Add("right"));
        game.Click("Đồng ý");
        game.Step(0.3);
        game.SavePicture("core/question");
        game.Click("Hủy");

        Assert.Equal(["ok", "ok", "right"], ran);
        Assert.Empty(game.Texts);
    }

    [Fact]
    public void A_title_changes_nothing_that_is_shown()
    {
        var (popup, question) = (SceneController.Current!.popupAlert, SceneController.Current.Add(new PopupFullManager()));

        Assert.Equal(Seen(() => popup.Show(ConstText.RoomIsPlaying, () => ran.Add("ok"))),
            Seen(() => popup.Show("Lỗi", ConstText.RoomIsPlaying, () => ran.Add("titled ok"))));
        Assert.Equal(Seen(() => question.Show(ConstText.NotifyExitTLMN, question.Hide, () => ran.Add("right"))),
            Seen(() => question.Show("Thoát", ConstText.NotifyExitTLMN, question.Hide, () => ran.Add("titled right"))));
        Assert.Equal(["ok", "titled ok", "right", "titled right"], ran);

        // Returns the texts one showing produced. It hides both windows itself because the OK
        // actions do not, and checks that nothing is left to spoil the next comparison.
        List<string> Seen(Action show)
        {
            show();
            game.Step(0.3);
            var texts = game.Texts;
            game.Click("Đồng ý");
            question.Hide();
            popup.Hide();
            Assert.Empty(game.Texts);
            return texts;
        }
    }

    [Fact]
    public void A_toast_replaces_what_was_shown_and_lasts_one_second_from_its_own_start()
    {
        var popup = SceneController.Current!.popupAlert;
        popup.Show("box", popup.Hide);
        popup.ShowNoti("first");
        game.Step(0.7);

        popup.ShowNoti("Bài không hợp lệ");
        game.Step(0.4);
        game.SavePicture("core/toast");
        // Now 0.9 after the second toast began and 1.6 after the first. The first one's end must
        // not have removed the second; the next 0.14 passes its full second.
        game.Step(0.5);
        Assert.Equal(["Bài không hợp lệ"], game.Texts);
        game.Step(0.14);
        Assert.Empty(game.Texts);

        popup.ShowNoti("third");
        game.Step(0.3);
        popup.Show("box again", popup.Hide);
        game.Step(0.05);
        Assert.Equal((false, true), (game.Sees("third"), game.Sees("box again")));
        // The third toast would have ended during this step, and its timer must not hide the box
        // that replaced it.
        game.Step(1);
        Assert.True(game.Sees("box again"));
    }

    [Fact]
    public void The_overlay_times_out_once_and_every_showing_starts_it_afresh()
    {
        var overlay = LoadingManager.Instance;
        overlay.ENABLE = true;
        overlay.setHandleTimeOut(() => ran.Add("cleared"));
        overlay.setTextLoginTimeOut();
        game.Step(22);
        game.SavePicture("core/loading");

        // Showing the overlay again drops the earlier handler and restarts the time. Without the
        // restart, 22 and 29.9 would add up to 51.9 and the new handler could run too early.
        overlay.ENABLE = true;
        overlay.setHandleTimeOut(() => ran.Add("timed out"));
        game.Step(29.9);
        Assert.Empty(ran);
        // Far past the limit, to show that the handler runs once and is not repeated.
        game.Step(40);

        Assert.Equal(["timed out"], ran);
        Assert.Equal([ConstText.ErrorConnectionLow, "Đóng"], game.Texts);
        game.SavePicture("core/loading-error");
        game.Click("Đóng");
        Assert.False(game.IsWaiting);
    }

    /// <summary>
    /// Each run takes 9 seconds, so a count of 2 gives 18, and 0 still runs once. With -1 it is
    /// still running when the loop stops at 60. Without payment, a separator or a numeric count
    /// nothing is shown, and text after a second # is left out.
    /// </summary>
    [Theory]
    [InlineData("2#Xin chào#ignored", true, 18)]
    [InlineData("0#Xin chào", true, 9)]
    [InlineData("-1#Xin chào", true, 60)]
    [InlineData("2#Xin chào", false, 0)]
    [InlineData("Xin chào", true, 0)]
    [InlineData("two#Xin chào", true, 0)]
    public void A_broadcast_runs_for_its_count_and_a_repeat_does_not_prolong_it(string message, bool payment, int seconds)
    {
        game.Connected();
        GameHelper.EnablePayment = payment;

        game.Push(new Frame.AdminMessage(message));
        var elapsed = 0;
        for (; elapsed < 60 && PopupNotifyManager.Instance.Shown; elapsed++)
        {
            if (elapsed == 3) Assert.Equal(["Xin chào"], game.Texts);
            // The same text with a count of 9 arrives while the first is running; if it were
            // added, the cases of 9 and 18 seconds would last longer.
            if (elapsed == 5) game.Wire.Push(new Frame.AdminMessage("9#Xin chào"));
            game.Step(1);
        }

        Assert.Equal(seconds, elapsed);
    }

    /// <summary>
    /// Plays both the video provider and the reward animation. It keeps the reward callback so that
    /// a test decides when the video pays out, and records the amount and target without calling
    /// the animation's callback.
    /// </summary>
    sealed class Ads : Node, IVideoAds, IRewardAnimator
    {
        public Action<int>? Reward { get; private set; }
        public int Flown { get; private set; }
        public Node? Target { get; private set; }

        public void ShowAds(Action<int>? rewarded) => Reward = rewarded;

        public void playGold(int addedGold, int numPrefab, Vector2 originPos, Node targetMove, Action? cb, bool isAddChip) =>
            (Flown, Target) = (addedGold, targetMove);
    }
}
