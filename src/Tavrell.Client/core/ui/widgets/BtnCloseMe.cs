namespace Tavrell.Client;

/// <summary>A close button for a panel that is no dialog. It hides the panel, or destroys one that was made on demand.</summary>
public sealed class BtnCloseMe : Button
{
    readonly Node panel;

    public BtnCloseMe(Node panel, bool destroys = false, float size = 56)
    {
        (this.panel, Background, Name, Size, IsCancel) = (panel, Looks.Disc, "Close", new(size), true);
        Add(new Picture("Icon/Close").Sized(size / 2));
        Clicked = () => SoundManager.ClickThen(destroys ? DestroyAndClose : CloseMe);
    }

    public void CloseMe() => panel.Shown = false;

    public void DestroyAndClose() => panel.Destroy();
}
