/*
 * Lays out the lobby in its constructor and leaves all decisions to its creator. The four actions
 * passed in are wired to the buttons and the rules link. The labels and the countdown are public
 * because nothing here fills them after construction: the owner writes the name, balances and
 * status into them. Until then the balances read "0" and the status is empty.
 */
namespace Tavrell.Client.Events;

/// <summary>The event's lobby: the player, the event balances, whether the event is open and for how long, and the ways on.</summary>
public sealed class EventWaiting : Node
{
    public EventWaiting(Action join, Action shop, Action top, Action rules)
    {
        Size = new Vector2(1000, 640);
        Background = Looks.Dialog;
        var avatar = new Avatar(110);
        // The avatar is read once, here; when MyInfo has none, the face keeps the sprite it was
        // made with. A later change of MyInfo.sprAvatar does not reach this node.
        avatar.Face.Sprite = MyInfo.sprAvatar ?? avatar.Face.Sprite;
        var player = new Row(24,
            avatar,
            new Column(10, txtUserName,
                new Row(16, Balance("Event/Coins", txtChipEvent, "Chip sự kiện"), Balance("Icon/Star", txtPointEvent, "Điểm sự kiện")))
            {
                Align = Align.Start,
            });
        var status = new Column(6, txtTimeStatus, timeCountDownEvent) { Background = Looks.Well, Size = new(760, 150) };
        var buttons = new Row(20,
            Theme.SecondaryButton("Cửa hàng", shop, 210),
            Theme.PrimaryButton("Tham gia", join, 260, 84),
            Theme.SecondaryButton("Top", top, 210));
        AddRange(
            new Picture(BronzeDrum.Face) { Opacity = 0.12f }.Sized(560),
            Theme.Title("SỰ KIỆN TÀI XỈU", 46).At(0, 262),
            player.At(0, 130),
            status.At(0, -40),
            buttons.At(0, -190),
            Theme.Link("Thể lệ sự kiện", rules).At(0, -272));
    }

    public Label txtUserName { get; } = Theme.Name(420, 32, Align.Start);

    public Label txtChipEvent { get; } = Theme.Money("0", 30);

    public Label txtPointEvent { get; } = Theme.Money("0", 30);

    public Label txtTimeStatus { get; } = Theme.Strong("", 30);

    /// <summary>
    /// The outline is a twelfth of the 64 passed to the countdown, about 5.3; change the two
    /// together to keep the proportion.
    /// </summary>
    public TimeCountDownControllerEvent timeCountDownEvent { get; } =
        new(new TimeCountDownController(64, Palette.Money, Weight.Heavy) { OutlineColor = Palette.Night, OutlineWidth = 64 / 12f }
            .Wide(500));

    /// <summary>
    /// The pill holds the very label it is given, so writing to txtChipEvent or txtPointEvent
    /// changes what the pill shows.
    /// </summary>
    static Node Balance(string icon, Label amount, string caption) =>
        new Row(8, new Picture(icon).Sized(44), new Column(0, Theme.Muted(caption, 20), amount) { Align = Align.Start })
        {
            Background = Looks.Pill,
            Size = new(260, 72),
            Padding = new(12, 0, 20, 0),
            Justify = Align.Start,
        };
}
