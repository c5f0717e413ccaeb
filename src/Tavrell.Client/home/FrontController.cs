using Tavrell.Client.Account;
using Tavrell.Client.Tables;
using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>What the home screen and the lobby both do: the header's controls, the top-up popup and invitations.</summary>
public abstract class FrontController : SceneController, IForegroundListener, IAccountHost
{
    protected FrontController(bool canChangeName)
    {
        PanelPopup = Add(new PopupHomeManager(BtnCancelInvitedOnClick, BtnOkInvitedOnClick));
        AccountPanels = PanelPopup.Add(new AccountPanels(canChangeName));
        popupInvited = PanelPopup.ShowInvited();
        Module = PanelPopup.Add(new PopupModuleManager());
        PanelPopup.Add(new Shop.PopupShopManager());
        Add(new Estates.EstateShopRows());
    }

    /// <summary>Lies over the view and under the scene alert.</summary>
    public PopupHomeManager PanelPopup { get; }

    public AccountPanels AccountPanels { get; }

    /// <summary>The card of a player named in a chat line, made when it is first wanted.</summary>
    public PopupInfoEnemy InfoEnemy => field ??= PanelPopup.Add(new PopupInfoEnemy());

    protected PopupInvited popupInvited { get; }

    protected PopupModuleManager Module { get; }

    protected abstract FrontView Front { get; }

    /// <summary>Where the chips of a low-money video reward fly to; null leaves that to the alert.</summary>
    protected virtual Label? LowChipsTarget => null;

    ITopUpPopup? Shop => Role<ITopUpPopup>();

    /// <summary>The node of this scene that plays a role, shown or not.</summary>
    public T? Role<T>() where T : class => Find<T>(includeHidden: true);

    /// <summary>Rewrites the header from the player's state.</summary>
    public abstract void UpdateInfoUser();

    public void UpdateAvatar() => Front.UpdateAvatar();

    public abstract void RqJoinGameRoom(int roomId, string pass);

    public void OnForegroundChanged(bool inForeground)
    {
        if (inForeground) SFS.Instance.SendZoneRefreshData();
    }

    public void SetEnableContent(bool enable) => Front.SetEnablePanelUI(enable);

    public void ShopOnClick() => OpenShop(byGem: false);

    public void ShopOnClick_GEM() => OpenShop(byGem: true);

    public void BtnBackShopOnClick()
    {
        SoundManager.PlayClick();
        Shop?.Hide();
        SetEnableContent(true);
        OfferChipsWhenLow();
    }

    public void BtnAvatarOnClick() => SoundManager.ClickThen(AccountPanels.InfoUser.Show);

    public virtual void ModuleOnClick() => Module.Show();

    public virtual void BtnOkInvitedOnClick(int roomID, string pass)
    {
        SoundManager.PlayClick();
        if (roomID != PopupInvited.CannotAfford)
        {
            RqJoinGameRoom(roomID, pass);
            return;
        }
        ShowAlert(ConstText.ErrorNoMoneyToPlay);
        popupInvited.Hide();
    }

    public void BtnCancelInvitedOnClick() => SoundManager.ClickThen(popupInvited.Hide);

    protected override void OnCreated() => Shop?.Init(UpdateInfoUser, BtnBackShopOnClick);

    protected void OfferChipsWhenLow() => MyInfo.CheckMoney(LowChipsTarget, CheckMoneyAndOpenShop);

    protected virtual void CheckMoneyAndOpenShop() => ShopOnClick();

    /// <summary>Gives the invitation, shown or not; null for one that cannot be read.</summary>
    protected Invitation? RspInvited(GamePacket packet)
    {
        var invitation = Invitation.Parse(packet.GetString(Invitation.Key));
        if (invitation is not null) popupInvited.Show(invitation);
        return invitation;
    }

    protected abstract void RspError(JoinRefusal refusal);

    /// <summary>Whatever the reason, the wait is over.</summary>
    protected void OnRefused(GamePacket packet)
    {
        RspError((JoinRefusal)packet.GetInt(ParamKey.REASON));
        LoadingManager.Instance.ENABLE = false;
    }

    protected static GamePacket JoinRequest(int roomId, string pass) =>
        new GamePacket(CommandKey.JOIN_GAME_ROOM).Put(ParamKey.ROOM_ID, roomId).Put(ParamKey.ROOM_PASSWORD, pass == "" ? null : pass);

    void OpenShop(bool byGem)
    {
        SoundManager.PlayClick();
        if (Shop is not { } shop) return;
        shop.Show(byGem);
        SetEnableContent(false);
    }
}
