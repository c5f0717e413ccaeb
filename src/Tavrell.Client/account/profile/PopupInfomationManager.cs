/*
 * Builds the profile dialog and decides which of its five pages is visible. A change of tab,
 * whether clicked or made by code, goes through Open, which marks the tab, hides the card's
 * buttons and runs that tab's opener. The opener shows its page, then refreshes it or binds the
 * card's buttons. The password page has no tab of its own and is reached from a button of the
 * first one.
 */
namespace Tavrell.Client.Account;

/// <summary>What the profile asks of the screen that holds it.</summary>
/// <param name="saveClick">The contact fields were saved.</param>
/// <param name="ChangeName">Null where the name cannot be changed.</param>
public sealed record ProfileActions(Action saveClick, Action closeClick, Action BorderChanged, Action OpenShop, Action? ChangeName);

/// <summary>The player's own profile: a card beside the tabs for contact fields, VIP level, avatar and safe.</summary>
public sealed class PopupInfomationManager : Dialog
{
    internal static readonly Vector2 PageSize = new(820, 566);

    /// <summary>
    /// The order must match the captions given to the tabs, since an index is cast straight to this
    /// type: index 2 is Avatar, the third caption.
    /// </summary>
    enum Tab { Info, Vip, Avatar, Safe }

    readonly Tabs tabs = new(197, "Thông tin", "VIP", "Avatar", "Két sắt");
    readonly Node pages = new() { Size = PageSize, Background = Looks.Well };
    readonly ProfileCard card;
    readonly ContactPage panelInfo;
    readonly PasswordPage panelChangePass;
    readonly VipPage PanelVip;
    readonly Estates.KetSatConTroll PanelKET = new();

    public PopupInfomationManager(ProfileActions actions) : base("HỒ SƠ")
    {
        var levels = new VIP_Controll();
        card = new ProfileCard(BtnChangeAvatarOnClick, actions.ChangeName);
        panelInfo = new ContactPage(actions.saveClick);
        panelChangePass = new PasswordPage(cancel: () => SetEnablePanelRight(panelInfo));
        PanelVip = new VipPage(levels.MoDanhSachVip);
        // Takes the card, so the card has to be built first.
        panelAvatar = new AvatarPage(card, actions, BtnCancelUpdateAvatarOnClick);
        pages.AddRange(panelInfo, panelChangePass, PanelVip, panelAvatar, PanelKET);
        Body = new Row(28, card, new Column(16, tabs, pages)) { Align = Align.Fill };
        Add(levels);
        tabs.Changed += index => Open((Tab)index);
        CloseButton.Clicked = actions.closeClick;
    }

    internal AvatarPage panelAvatar { get; }

    public override void Show()
    {
        card.ShowPlayer();
        panelInfo.ShowPlayer();
        Open(Tab.Info);
        Shown = true;
        GameHelper.DoOpen(Panel);
    }

    public override void Hide()
    {
        if (!Shown) return;
        Open(Tab.Info);
        GameHelper.DoClose(Panel, base.Hide);
    }

    /// <summary>Opens the profile straight on the VIP tab.</summary>
    public void MoPanelVipNgoaiTrangHome()
    {
        // Show opens the first tab itself, so it must come before the VIP tab is chosen.
        Show();
        MoPanelVip();
    }

    public void MoPanelVip() => Open(Tab.Vip);

    /// <summary>After the name has changed under the open profile.</summary>
    public void UpdateName()
    {
        card.ShowName();
        panelInfo.ShowName();
    }

    void Open(Tab tab)
    {
        // Marked silently because the Changed event of the tabs leads back into this method.
        tabs[(int)tab].SetSilently(true);
        // The openers of the VIP tab and the safe bind no buttons, so those of the previous tab
        // have to go here.
        card.HideButtons();
        Action open = tab switch { Tab.Info => MoThongTin, Tab.Vip => MoVIP, Tab.Avatar => MoAvatar, _ => MoKET };
        open();
    }

    void MoThongTin()
    {
        SetEnablePanelRight(panelInfo);
        card.ShowButtons(("Đổi mật khẩu", OpenPasswordPage), ("Đăng xuất", () => SoundManager.ClickThen(SFS.Instance.LogOut)));
    }

    void MoVIP()
    {
        SetEnablePanelRight(PanelVip);
        PanelVip.DuLieuTapVip();
    }

    void MoAvatar()
    {
        SetEnablePanelRight(panelAvatar);
        panelAvatar.ShowPanelAvatar();
    }

    void MoKET()
    {
        SetEnablePanelRight(PanelKET);
        PanelKET.KiemTraKetSat();
    }

    /// <summary>
    /// Leaves just the given page visible. It must be a child of pages, or they all end up hidden.
    /// </summary>
    void SetEnablePanelRight(Node page)
    {
        foreach (var other in pages.Children)
            other.Shown = other == page;
    }

    void BtnChangeAvatarOnClick() => Open(Tab.Avatar);

    void BtnCancelUpdateAvatarOnClick() => Open(Tab.Info);

    /// <summary>
    /// Goes round Open, so the first tab stays marked and the card keeps its buttons while the
    /// password page is up.
    /// </summary>
    void OpenPasswordPage()
    {
        SoundManager.PlayClick();
        SetEnablePanelRight(panelChangePass);
    }
}
