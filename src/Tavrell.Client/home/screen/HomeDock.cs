/*
 * Lays out the bottom band as two halves around the top-up button, with a pop-up grid holding the
 * rest of the features. HomeEntries supplies the entries, and Control turns each into a captioned
 * button. ExpandMenu and HideAllMenu switch the grid's backdrop and the expand button together, so
 * one of the two is visible at a time.
 */
namespace Tavrell.Client.Home;

/// <summary>The band of features at the bottom, and the menu that unfolds from its last button.</summary>
public sealed class HomeDock : Node
{
    const float BandHeight = 120, HalfWidth = 620;

    readonly Modal BgMenu = new(dim: 0.45f) { Shown = false };
    readonly Button BtnExpand;

    internal HomeDock(HomeEntries entries, Action topUp)
    {
        Size = Stage.CanvasSize;
        BtnExpand = Control(new HomeEntry("More", "Thêm", ExpandMenu));
        var btnShop = Theme.PrimaryButton("Nạp chip", topUp, 250, 80).Holding(PromotionBadge.Anchored(Anchor.TopRight, -30, -34));
        Add(Theme.Bar(BandHeight, atTop: false)).Add(new Row(14,
            Half(entries.DockLeft.Select(Control)),
            btnShop,
            Half([.. entries.DockRight.Select(Control), BtnExpand])));

        // The delegates are joined so that the menu closes first and the feature opens after it.
        // The record is copied, so the entry itself keeps its own action.
        var items = entries.Menu.Select(entry => Control(entry with { Open = HideAllMenu + entry.Open }));
        var groupListIconTop = new Grid(4, new Vector2(10, 20), items) { Background = Looks.Panel, Padding = 26, BlocksPointer = true };
        var btnHide = Control(new HomeEntry("Down", "Thu gọn", HideAllMenu));
        BgMenu.OutsideClicked = HideAllMenu;
        Add(BgMenu).Add(new Node { Size = Size }).AddRange(groupListIconTop.Anchored(Anchor.BottomRight, 24, BandHeight + 12), btnHide);
        // Placed after both buttons are in the tree, because a world position depends on the
        // parents. The fold button then lies exactly over the expand button.
        btnHide.WorldPosition = BtnExpand.WorldPosition;
    }

    /// <summary>Marks the top-up button while there is a promotion.</summary>
    public Node PromotionBadge { get; } = new Picture("Home/GoldTime").Named("Promotion").Hidden();

    public void ExpandMenu() => (BgMenu.Shown, BtnExpand.Opacity) = (true, 0);

    public void HideAllMenu() => (BgMenu.Shown, BtnExpand.Opacity) = (false, 1);

    /// <summary>
    /// Both halves have the same fixed width, which keeps the top-up button central however many
    /// entries are offered on each side.
    /// </summary>
    static Row Half(IEnumerable<Button> controls) => new(6, controls) { Width = HalfWidth };

    /// <summary>
    /// An entry that is not offered still becomes a button, but a hidden one.
    /// </summary>
    static Button Control(HomeEntry entry) =>
        Theme.CaptionedButton("Icon/" + entry.Picture, entry.Caption, entry.Press).With(button => button.Shown = entry.IsOffered);
}
