namespace Tavrell.Client.Community;

/// <summary>A tab of the social panel: an icon over its caption, with a red mark while something there is unread.</summary>
public sealed class SideTab : Toggle
{
    static readonly BoxStyle OnLook = Looks.Selected, OffLook = new(SKColors.Black.Faded(0.3f), 16);

    readonly Label caption;

    public SideTab(string icon, string text, ToggleGroup group) : base(group)
    {
        (Size, Name) = (new(200, 78), text);
        caption = Add(new Label(text, 23, Palette.Muted, Weight.Bold) { Width = 120, MayBeCut = true }.Anchored(Anchor.Left, 70));
        AddRange(new Picture(icon).Sized(40).Anchored(Anchor.Left, 18), Marker.Anchored(Anchor.TopRight, 8, 8));
        ShowState();
    }

    /// <summary>The unread mark.</summary>
    public Node Marker { get; } = UnreadMark();

    public static Node UnreadMark() => new Picture("Chat/Unread").Sized(22).Named("Unread").Hidden();

    protected override void ShowState() => (Background, caption.Color) = IsOn ? (OnLook, Palette.Money) : (OffLook, Palette.Muted);
}
