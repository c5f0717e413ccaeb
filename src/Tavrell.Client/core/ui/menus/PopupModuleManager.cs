namespace Tavrell.Client;

/// <summary>The settings menu of the home screen and the lobby.</summary>
public sealed class PopupModuleManager : SettingsMenu
{
    public PopupModuleManager() : base(switchesClick: true) =>
        Rows.Add(Entry("Icon/Phone", "Hotline          " + GameHelper.getConfig("HotLine"), callHotLine));

    public void InitHome(Action logOutClick) => Rows.Add(Entry("Icon/Logout", "Đăng xuất", logOutClick));

    public void InitLobby(Action? tutorialClick = null)
    {
        if (tutorialClick is not null) Rows.Add(Entry("Icon/Book", "Hướng dẫn", tutorialClick));
    }

    public static void showFacebookFanpage() => WebLinks.Open(Config.CommunityPage);

    // The entry shows the number but leads to the admin's page.
    static void callHotLine() => WebLinks.Open(DataHelper.ZALO_ADD);
}
