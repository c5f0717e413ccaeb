using Microsoft.Extensions.Logging;

namespace Tavrell.Client;

/// <summary>The one message box of the run. A new message replaces the one on screen, whose actions are dropped.</summary>
public sealed class AlertController : Node
{
    const int RewardCoins = 20;

    readonly MessageBox box = new();
    readonly TextButton btnCancel, btnOk, btnShowAds;
    readonly Button btnExit;
    Action? callBackOk, callBackCancel;
    Label? target;

    public AlertController()
    {
        (btnCancel, btnOk) = (Theme.CancelButton("Hủy", onClickCancel).AsCancel(), Theme.PrimaryButton("", onClickOk));
        btnExit = box.CloseButton.With(button => button.Clicked = onClickCancel);
        btnShowAds = Theme.SecondaryButton("Xem video", onShowAds, 240);
        Add(box).Buttons.AddRange(btnCancel, btnShowAds, btnOk);
    }

    public static AlertController api => Stage.Get<AlertController>();

    public bool isShowing => box.Shown;

    static CommunityOverlay Community => Stage.Get<CommunityOverlay>();

    /// <summary>A tap outside the box counts as cancel when there is one, otherwise as OK.</summary>
    public void showAlert(string alertContent, Action? callBackOk = null, bool showCancel = false, Action? callBackCancel = null)
    {
        Stage.Log.LogDebug("--------------------show Alert: {Text}", alertContent);
        Open(alertContent, "Đồng Ý", callBackOk, callBackCancel);
        (btnOk.Shown, btnOk.IsDefault, btnOk.IsForward, btnShowAds.Shown, btnCancel.Shown, btnExit.Shown) = (true, true, true, false, showCancel, showCancel);
        box.OutsideClicked = showCancel ? onTouchOutCancel : onTouchOutOk;
    }

    public void showNoneActiveFeature() => showAlert("Tính năng này hiện chưa mở");

    /// <summary>The low-money offer.</summary>
    /// <param name="chipLabel">Where the reward's chips fly to; the home header when there is none.</param>
    public void showAlertWatchAds(string alertContent, Label? chipLabel, Action? topUp)
    {
        target = chipLabel;
        Open(alertContent, "Nạp Ngay", topUp, cancel: null);
        // Two ways to chips and neither is the answer: Return takes neither.
        (btnOk.Shown, btnOk.IsDefault, btnOk.IsForward, btnShowAds.Shown, btnCancel.Shown, btnExit.Shown) = (topUp is not null, false, false, true, false, true);
        box.OutsideClicked = null;
    }

    public void ShowAdsComplete(int chipReward)
    {
        if (target is { IsDestroyed: false })
        {
            target.Text = Utilities.GetStringMoneyByLongBigSmall(MyInfo.CHIP);
            FlyChips(chipReward, target);
            if (GameHelper.ActiveScene is GameScene.BauCuaScene or GameScene.TaiXiuScene or GameScene.DuaNguaScence)
                SFS.Instance.SendZoneRefreshData();
        }
        else if (GameHelper.ActiveScene == GameScene.HomeSceneV2 && Stage.Find<IChipHeader>() is { } header)
        {
            FlyChips(chipReward, header.getTxtChipUser());
        }
        // By now the video service may have put its own message in the offer's place.
        if (btnShowAds.Shown) closePanel();
    }

    public void closePanel() => box.Hide();

    public void ShowChatButton() => Community.ShowChatButton();

    public void CloseChatWhenLogout() => Community.CloseChatWhenLogout();

    static void FlyChips(int reward, Node to) =>
        Stage.Find<IRewardAnimator>()?.playGold(reward, RewardCoins, new Vector2(Stage.UnitsPerWorldUnit), to, null, isAddChip: true);

    void onClickOk() => SoundManager.ClickThen(onTouchOutOk);

    void onClickCancel() => SoundManager.ClickThen(onTouchOutCancel);

    void onTouchOutOk() => CloseThen(callBackOk);

    void onTouchOutCancel() => CloseThen(callBackCancel);

    void onShowAds() => Stage.Find<IVideoAds>()?.ShowAds(ShowAdsComplete);

    void Open(string content, string okLabel, Action? ok, Action? cancel)
    {
        (btnOk.Text, callBackOk, callBackCancel) = (okLabel, ok, cancel);
        box.ShowMsg(content);
    }

    // In this order, so that the action may show the next message.
    void CloseThen(Action? action)
    {
        closePanel();
        action?.Invoke();
    }
}
