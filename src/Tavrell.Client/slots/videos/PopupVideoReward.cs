using Tavrell.Client.Home;

namespace Tavrell.Client.Slots;

/// <summary>
/// The home screen's free chips: a few videos a day, a reward that the service may raise from view to view and a wait between
/// views. Every opening asks the service again, so the panel always follows its counts.
/// </summary>
public sealed class PopupVideoReward : Dialog, IVideoRewardPanel
{
    const int Coins = 20;

    readonly TextButton btnWatchVideo;
    readonly Label txtCurGoldReward = Theme.Money("", 34).Named("RewardNow"), txtNextGoldReward = Theme.Money("", 28).Named("RewardNext");
    readonly Label txtCountText = Theme.Text("", 26).Named("ViewsLeft");
    readonly TimeCountDownController timeCountDown = new(30, Palette.Money);
    readonly Node waiting = new Picture("Core/Spinner").Sized(56).Hidden();
    readonly HomeFreeChips home;
    string adsSecretkey = "";

    public PopupVideoReward(HomeFreeChips home) : base("CHIP MIỄN PHÍ")
    {
        this.home = home;
        btnWatchVideo = Theme.PrimaryButton("Xem video", Watch, 280, 76).Named("WatchVideo");
        timeCountDown.Shown = false;
        Body = new Column(20,
            new Picture("Icon/Video").Sized(90),
            new Row(16, Theme.Muted("Lượt này:", 26), txtCurGoldReward),
            new Row(16, Theme.Muted("Lượt sau:", 24), txtNextGoldReward),
            txtCountText,
            new Node { Size = new(300, 80) }.Holding(btnWatchVideo, timeCountDown, waiting));
        CloseButton.Clicked = close;
    }

    public bool IsReady => btnWatchVideo is { Enabled: true, Caption.Shown: true };

    public override void Show()
    {
        base.Show();
        waiting.Shown = false;
        initFirstTime();
    }

    public void close() => Hide();

    public void initFirstTime() => API.Instance.RequestAds(1, Opened);

    void Opened(string text)
    {
        var answer = JsonTree.Parse(text);
        // An opening that failed on the way says nothing of the day's views: the panel stays as it was, its key included.
        if (!answer.IsObject) return;
        if (answer["status"].Int != 1)
        {
            txtCountText.Text = "Bạn còn đã dùng hết lượt xem hôm nay";
            txtCurGoldReward.Text = txtNextGoldReward.Text = "Max";
            btnWatchVideo.Enabled = false;
            return;
        }
        ShowCounts(answer);
        if (answer["adsd"].IntOrNull is { } seconds)
        {
            startDelay(seconds);
            return;
        }
        MakeReady();
        adsSecretkey = answer["adsk"].Text;
    }

    void ShowCounts(JsonTree answer)
    {
        (txtCurGoldReward.Text, txtNextGoldReward.Text) = (answer["car"].Text, answer["nar"].Text);
        txtCountText.Text = $"Bạn còn {answer["amax"].Int - answer["asc"].Int} lượt xem";
    }

    void startDelay(int seconds)
    {
        home.Waiting(seconds);
        btnWatchVideo.Enabled = false;
        btnWatchVideo.Caption.Shown = false;
        timeCountDown.initTimeCountDown(seconds, MakeReady);
    }

    void MakeReady()
    {
        (btnWatchVideo.Caption.Shown, btnWatchVideo.Enabled, timeCountDown.Shown) = (true, true, false);
        home.CanReceive();
    }

    void Watch()
    {
        waiting.Shown = true;
        btnWatchVideo.Enabled = false;
        VideoFlow.Play(() => adsSecretkey, Claim, Claimed, result =>
        {
            // The waiting sign goes after a skipped video as after a failed one.
            waiting.Shown = false;
            btnWatchVideo.Enabled = true;
            VideoFlow.Tell(result);
        });
    }

    void Claim(string key, Action<string> claimed)
    {
        waiting.Shown = false;
        if (key != "") API.Instance.RewardAds(key, claimed);
    }

    void Claimed(string text)
    {
        var answer = JsonTree.Parse(text);
        if (!VideoFlow.IsPaid(answer))
        {
            btnWatchVideo.Enabled = true;
            // The panel's claims are refused in one word, whatever the answer adds.
            AlertController.api.showAlert("Có lỗi khi xử lý thưởng xem video, vui lòng liên hệ admin");
            return;
        }
        // The key of the opening serves the next view too: a claim's answer brings none.
        if (answer["asc"].Int < answer["amax"].Int)
        {
            startDelay(answer["adsd"].Int);
            ShowCounts(answer);
        }
        else
        {
            txtCountText.Text = "Bạn đã hết lượt xem hôm nay";
            btnWatchVideo.Enabled = false;
        }
        if (VideoFlow.ClaimedChips(answer) is not { } chips)
        {
            AcceptedBalance.Write(Balance.Chip, null);
            return;
        }
        var gained = VideoFlow.Gain(chips, MyInfo.CHIP);
        if (Stage.Find<IChipHeader>() is { } header)
            Stage.Get<AnimHomeController>().playGold(gained, Coins, btnWatchVideo.WorldPosition, header.getTxtChipUser(), null, isAddChip: true);
        else
            MyInfo.CHIP = (long)chips;
    }
}
