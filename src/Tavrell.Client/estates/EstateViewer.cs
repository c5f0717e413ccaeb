namespace Tavrell.Client.Estates;

/// <summary>
/// Another player's estate, only looked at, in a layer of its own over whatever opened it: its owner named over the map, and its
/// close on its own panel.
/// </summary>
public sealed class EstateViewer : Dialog
{
    readonly Label owner = Theme.Strong("", 28);
    readonly MadControll map;

    public EstateViewer(float width) : base("TÀI SẢN")
    {
        map = new MadControll(width);
        Body = new Column(14, new Row(10, Theme.Muted("Chủ sở hữu:", 24), owner), map);
        CloseButton.Clicked = () => SoundManager.ClickThen(Hide);
    }

    /// <summary>
    /// Fetches the estate and shows it once it has come; an answer that is no estate opens nothing. A viewer shown already draws the
    /// estate when it comes.
    /// </summary>
    public void Open(string accountId, string ownerName)
    {
        owner.Text = ownerName;
        map.XemTaiSan(accountId, Show);
    }
}
