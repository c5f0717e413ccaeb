/*
 * Loads a picture for the latest path asked for and drops answers to earlier ones.
 */
namespace Tavrell.Client.Home;

/// <summary>A news picture from the web root, with a marker while it loads.</summary>
public sealed class NewsPicture : Picture
{
    const string SprThongBaoMacDinh = "Home/NewsPlaceholder";

    readonly LoadingMarker PanelLoad = new();
    string? wanted;

    public NewsPicture() : base(SprThongBaoMacDinh) => this.Sized(960, 500).Holding(PanelLoad);

    public void ShowTinTuc(string path)
    {
        (wanted, PanelLoad.Shown) = (path, true);
        GameHelper.Thread(API.DOMAIN + "/" + path, picture =>
        {
            // Ask for A, then B: A's late answer finds B wanted and changes nothing, so the marker
            // stays on for B. A null picture gives the placeholder.
            if (wanted == path) (Sprite, PanelLoad.Shown) = (picture ?? SprThongBaoMacDinh, false);
        });
    }

    /// <summary>
    /// With nothing wanted, a picture still on its way is dropped when it arrives.
    /// </summary>
    public void Clear() => (wanted, Sprite, PanelLoad.Shown) = (null, SprThongBaoMacDinh, false);
}
