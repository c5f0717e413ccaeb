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
    readonly ChangeNameController changeName;

    public AccountPanels(IAccountHost host, bool canChangeName)
    {
        this.host = host;
        Shop = new ShopBorderAvatar(ShowPlayer, ClosePanelShopBorAvatar);
        changeName = new ChangeNameController(OnCloseChangeName);
        Profile = new PopupInfomationManager(new ProfileActions(
            Saved: () => CloseProfile(reloadAvatar: true),
            Close: () => CloseProfile(reloadAvatar: GameHelper.StoredLoginType != LoginType.Facebook),
            BorderChanged: host.UpdateInfoUser,
            OpenShop: Shop.Show,
            ChangeName: canChangeName ? changeName.Show : null));
        AddRange(Profile, Shop, changeName);
    }

    public PopupInfomationManager Profile { get; }

    public ShopBorderAvatar Shop { get; }

    void CloseProfile(bool reloadAvatar)
    {
        SoundManager.PlayClick();
        Profile.Hide();
        if (reloadAvatar) host.UpdateAvatar();
    }

    void ClosePanelShopBorAvatar() => Profile.panelAvatar.RefreshBorders();

    void OnCloseChangeName(string nameKey)
    {
        ShowPlayer();
        SFS.Instance.UpdateUserName(nameKey);
    }

    void ShowPlayer()
    {
        host.UpdateInfoUser();
        Profile.UpdateNameAndMoney();
    }
}
