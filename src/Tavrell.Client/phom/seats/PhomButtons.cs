/*
 * Lays out the turn's buttons around one point and starts with all of them hidden. The owner of
 * the zone decides which ones show; those sharing the middle must be shown one at a time, or they
 * cover each other.
 */
namespace Tavrell.Client.Phom;

/// <summary>The six actions of a turn. The four that carry it on take turns in one place.</summary>
public sealed class PhomButtons : Node
{
    /// <summary>
    /// Centres lie 214 apart and buttons are 200 wide, which leaves a gap of 14.
    /// </summary>
    const float ButtonWidth = 200, ButtonHeight = 68, Apart = 214;

    public PhomButtons()
    {
        AddRange(DrawCard, Discard, LayDown, SendCard, Meld.At(-Apart, 0), ChangeCombo.At(Apart, 0));
        this.At(450, -152);
        HideAll();
    }

    public Button DrawCard { get; } = Theme.SecondaryButton("Bốc bài", null, ButtonWidth, ButtonHeight);
    public Button Meld { get; } = Theme.CancelButton("Ăn bài", null, ButtonWidth, ButtonHeight);
    public Button Discard { get; } = Theme.PrimaryButton("Đánh", null, ButtonWidth, ButtonHeight);
    public Button LayDown { get; } = Theme.PrimaryButton("Hạ phỏm", null, ButtonWidth, ButtonHeight);
    public Button SendCard { get; } = Theme.PrimaryButton("Gửi bài", null, ButtonWidth, ButtonHeight);
    public Button ChangeCombo { get; } = Theme.QuietButton("Đổi phỏm", null, ButtonWidth, ButtonHeight);

    /// <summary>
    /// Hides the buttons and the zone itself, so showing one again takes both flags.
    /// </summary>
    public void HideAll()
    {
        foreach (var button in Children)
            button.Shown = false;
        Shown = false;
    }
}
