namespace Tavrell.Client.Estates;

/// <summary>
/// Another player's estate, only looked at, in a layer of its own over whatever opened it: its owner named over the map, and its
/// close on its own panel.
/// </summary>
public sealed class EstateViewer : Dialog
{
    readonly Label owner = Theme.Strong("", 28);

    public EstateViewer(float width) : base("TÀI SẢN")
    {
        Map = new MadControll(width);
        Body = new Column(14, new Row(10, Theme.Muted("Chủ sở hữu:", 24), owner), Map);
        CloseButton.Clicked = () => SoundManager.ClickThen(Hide);
    }

    public MadControll Map { get; }

    /// <summary>
    /// Fetches the estate and shows it once it has come; an answer that is no estate opens nothing. A viewer shown already draws the
    /// estate when it comes.
    /// </summary>
    public void Open(string accountId, string ownerName)
    {
        owner.Text = ownerName;
        Map.XemTaiSan(accountId, Show);
    }
}
