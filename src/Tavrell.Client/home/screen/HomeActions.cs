/*
 * Binds the home screen's buttons to the popups and requests they start. HomeControllerV2 makes
 * one instance, and HomeEntries and HomeViewV2 hand its methods to their buttons. Popups are
 * looked up by role on the home screen, and a role that nobody fills leaves the call without
 * effect, except for the market, which answers with an alert.
 */
namespace Tavrell.Client.Home;

/// <summary>What the home screen's controls do, and what its popups do when they close.</summary>
public sealed class HomeActions(HomeControllerV2 home)
{
    const float MapWaitSeconds = 2;

    public static void LogOutOnClick() => SoundManager.ClickThen(SFS.Instance.LogOut);

    public static void showFacebookChoChip() => WebLinks.Open(Config.CommunityPage);

    public static void gotoStorePage() => WebLinks.Open(GameHelper.getAppStoreURL());

    public static void ShowGlobalAds() => Stage.Find<IVideoAds>()?.ShowAds(null);

    public void BtnShopInfoOnClick()
    {
        home.AccountPanels.InfoUser.Hide();
        home.ShopOnClick();
    }

    /// <summary>
    /// Switches the home content off while the event popup is up. BackEventOnClick, given to
    /// Event.Init in HomeControllerV2, switches it on again.
    /// </summary>
    public void EventOnClick()
    {
        SoundManager.PlayClick();
        home.SetEnableContent(false);
        home.Event.Show();
    }

    public void BackEventOnClick()
    {
        home.SetEnableContent(true);
        home.UpdateInfoUser();
    }

    public void InboxOnClick()
    {
        SoundManager.PlayClick();
        if (home.Role<IInboxPopup>() is not { } inbox) return;
        inbox.Init(InboxExitOnClick);
        inbox.Show();
        home.View.ShowOrHideUnreadInbox();
    }

    public void rewardVideo() => home.Role<IVideoRewardPanel>()?.Show();

    public void ShowSlotMachine() => home.Role<ISlotMachine>()?.Show();

    public void ShowSpecialWheel() => home.Role<ISpecialWheel>()?.showPopupSpecWhell();

    /// <summary>The market has no screen in this game, so its entry says that it is not open rather than doing nothing.</summary>
    public void ShowMarket()
    {
        if (home.Role<IMarket>() is { } market) market.Show();
        else AlertController.api.showNoneActiveFeature();
    }

    /// <summary>
    /// The estate data held here is cleared before the request, so what the answer brings is not
    /// mixed with old entries.
    /// </summary>
    public void LayDuLieuTaiSan()
    {
        DataHelper.ClearData_TaiSan();
        home.Role<IEstateScreen>()?.RequestLayDuLieuVatPham_SoHuu();
    }

    public void OpenMap()
    {
        home.View.PanelWait.Shown = true;
        home.After(MapWaitSeconds, () =>
        {
            // Without an estate screen only ShowMap is skipped, and the wait panel still goes
            // away.
            home.Role<IEstateScreen>()?.ShowMap();
            ClosePanelWait();
        });
    }

    public void ClosePanelWait() => home.View.PanelWait.Shown = false;

    public void BtnBackCardWheelOnClick() => SoundManager.ClickThen(home.UpdateInfoUser);

    void InboxExitOnClick()
    {
        home.Role<IInboxPopup>()?.Hide();
        home.View.ShowOrHideUnreadInbox();
        home.UpdateInfoUser();
    }
}
