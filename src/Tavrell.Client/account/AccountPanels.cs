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
    readonly ChangeNameController PanelChangeName;

    public AccountPanels(bool canChangeName)
    {
        PanelShopBorAvatar = new ShopBorderAvatar(ClosePanelShopBorAvatar);
        PanelChangeName = new ChangeNameController(OnCloseChangeName);
        InfoUser = new PopupInfomationManager(new ProfileActions(
            BtnSaveInfoOnClick,
            BtnCloseInfoOnClick,
            BorderChanged: () => Host?.UpdateInfoUser(),
            OpenPanelShopBorAvatar,
            canChangeName ? OpenPanelChangeName : null));
        AddRange(InfoUser, PanelShopBorAvatar, PanelChangeName);
    }

    public PopupInfomationManager InfoUser { get; }

    public ShopBorderAvatar PanelShopBorAvatar { get; }

    /// <summary>An answer may come when the player has gone on to another screen.</summary>
    static IAccountHost? Host => Stage.Find<IAccountHost>();

    public void OpenPanelShopBorAvatar() => PanelShopBorAvatar.Show();

    void ClosePanelShopBorAvatar() => InfoUser.panelAvatar.RefreshBorders();

    void OpenPanelChangeName() => PanelChangeName.Show();

    void BtnSaveInfoOnClick()
    {
        SoundManager.ClickThen(InfoUser.Hide);
        Host?.UpdateAvatar();
    }

    void BtnCloseInfoOnClick()
    {
        SoundManager.ClickThen(InfoUser.Hide);
        if (GameHelper.StoredLoginType != LoginType.Facebook) Host?.UpdateAvatar();
    }

    void OnCloseChangeName(string nameKey)
    {
        Host?.UpdateInfoUser();
        InfoUser.UpdateName();
        SFS.Instance.UpdateUserName(nameKey);
    }
}
