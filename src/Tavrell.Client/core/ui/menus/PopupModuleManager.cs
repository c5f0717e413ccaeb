namespace Tavrell.Client;

/// <summary>The settings menu of the home screen and the lobby.</summary>
public sealed class PopupModuleManager : SettingsMenu
{
    public PopupModuleManager() : base(switchesClick: true) =>
        Rows.Add(Entry("Icon/Phone", "Hotline          " + GameHelper.getConfig("HotLine"), DataHelper.OpenAdminContact));

    public void InitHome(Action logOut) => Rows.Add(Entry("Icon/Logout", "Đăng xuất", logOut));

    public void InitLobby(Action? tutorial = null)
    {
        if (tutorial is not null) Rows.Add(Entry("Icon/Book", "Hướng dẫn", tutorial));
    }

    public void showFacebookFanpage() => Stage.Get<ILinkOpener>().Open(Config.CommunityPage);
}
