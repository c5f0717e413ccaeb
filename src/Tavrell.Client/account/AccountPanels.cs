namespace Tavrell.Client.Account;

/// <summary>A screen whose header shows the player: the home screen or the lobby.</summary>
public interface IAccountHost
{
    /// <summary>Rewrites the header from the player's state.</summary>
    void UpdateInfoUser();

    /// <summary>Downloads the player's avatar again.</summary>
    void UpdateAvatar();
}

/// <summary>The profile, the cosmetics shop and the name change, bound to each other and to the screen below them.</summary>
public sealed class AccountPanels : Node
{
    readonly IAccountHost host;
    readonly ChangeNameController PanelChangeName;

    public AccountPanels(IAccountHost host, bool canChangeName)
    {
        this.host = host;
        PanelShopBorAvatar = new ShopBorderAvatar(ShowPlayer, ClosePanelShopBorAvatar);
        PanelChangeName = new ChangeNameController(OnCloseChangeName);
        InfoUser = new PopupInfomationManager(new ProfileActions(
            BtnSaveInfoOnClick,
            BtnCloseInfoOnClick,
            BorderChanged: host.UpdateInfoUser,
            OpenPanelShopBorAvatar,
            canChangeName ? OpenPanelChangeName : null));
        AddRange(InfoUser, PanelShopBorAvatar, PanelChangeName);
    }

    public PopupInfomationManager InfoUser { get; }

    public ShopBorderAvatar PanelShopBorAvatar { get; }

    public void OpenPanelShopBorAvatar() => PanelShopBorAvatar.Show();

    void ClosePanelShopBorAvatar() => InfoUser.panelAvatar.RefreshBorders();

    void OpenPanelChangeName() => PanelChangeName.Show();

    void BtnSaveInfoOnClick()
    {
        SoundManager.ClickThen(InfoUser.Hide);
        host.UpdateAvatar();
    }

    void BtnCloseInfoOnClick()
    {
        SoundManager.ClickThen(InfoUser.Hide);
        if (GameHelper.StoredLoginType != LoginType.Facebook) host.UpdateAvatar();
    }

    void OnCloseChangeName(string nameKey)
    {
        ShowPlayer();
        SFS.Instance.UpdateUserName(nameKey);
    }

    void ShowPlayer()
    {
        host.UpdateInfoUser();
        InfoUser.UpdateNameAndMoney();
    }
}
