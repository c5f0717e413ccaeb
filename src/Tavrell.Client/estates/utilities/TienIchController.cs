namespace Tavrell.Client.Estates;

/// <summary>The clan panel as the utilities panel opens it: without its own menu, and knowing where it came from.</summary>
public interface IClanPanelFromChat
{
    bool isLoadFromChat { set; }
}

/// <summary>
/// The utilities of the social panel: the safe and the clan. Both open inside this panel, so they close with it.
/// </summary>
public sealed class TienIchController : Dialog
{
    public const string Path = "Modules/PanelTienIch";

    public TienIchController() : base("TIỆN ÍCH")
    {
        Shown = true;
        Body = new Row(40,
            Choice("Account/Safe", "Két sắt", OnClickShowKetSat).Named("BtnKetSat"),
            Choice("Icon/Clan", "Bang hội", OnClickShowBangHoi).Named("BtnBangHoi"));
        CloseButton.Clicked = OnCloseTienIch;
        OutsideClicked = OnCloseTienIch;
    }

    public void OnCloseTienIch() => Destroy();

    public void OnClickShowKetSat()
    {
        SoundManager.PlayClick();
        if (Stage.Current.Panels.Create(SafeDialog.Path) is not SafeDialog safe) return;
        Add(safe.Named("KETSAT")).Position = Vector2.Zero;
        safe.OpenFromChatTienIch();
    }

    /// <summary>The clan panel on its rescue requests, inside this panel, whether or not the player is in a clan.</summary>
    public void OnClickShowBangHoi()
    {
        SoundManager.PlayClick();
        if (Stage.Current.Panels.Create("Modules/PanelBangHoi") is not { } clan) return;
        Add(clan).Position = Vector2.Zero;
        if (clan.Children.FirstOrDefault(child => child.Name == "Menu") is { } menu) menu.Shown = false;
        if (clan is IClanPanelFromChat fromChat) fromChat.isLoadFromChat = true;
    }

    static Button Choice(string picture, string caption, Action clicked) =>
        new Button(clicked) { Background = Looks.Plate, Size = new(260, 250) }.Holding(
            new Column(16, new Picture(picture).Sized(140), Theme.Strong(caption, 28)));
}
