namespace Tavrell.Client.Tables;

/// <summary>
/// A seat's speech bubble. It stands over the avatar, below the strip of the table's header and corner buttons; where that
/// leaves no room, beside it: towards the middle for a seat at the left, otherwise to its left, clear of the seat's cards.
/// </summary>
public sealed class ChatBubble : Node
{
    const float Clearance = 78, MaxTextHeight = 112, Margin = 10, HeaderStrip = 104, TailReach = 20;

    static readonly BoxStyle Look = new BoxStyle(Palette.Night, 22) { Shadow = 4 }.Edged(Palette.Gilt, 2.5f);

    readonly Label text = new("", 25, weight: Weight.Bold) { Wraps = true, MaxWidth = 380, MayBeCut = true };
    readonly Column box;
    readonly Picture tail = new("Chat/Tail");

    public ChatBubble()
    {
        Shown = false;
        box = Add(new Column(0, text) { Background = Look, Padding = new Padding(26, 12) });
        Add(tail);
    }

    public void Show(string line, SKColor colour, Vector2 avatar)
    {
        (Shown, WorldPosition) = (true, avatar);
        (text.Text, text.Color, text.Height) = (line, colour, float.NaN);
        if (text.Height > MaxTextHeight)
            text.Height = MaxTextHeight;

        var room = (Stage.CanvasSize - box.Size) / 2 - new Vector2(Margin);
        var highest = new Vector2(room.X, room.Y + Margin - HeaderStrip);
        var rise = Clearance + box.Height / 2;
        var isOver = avatar.Y + rise <= highest.Y;
        var side = avatar.X < -Stage.CanvasSize.X / 4 ? 1 : -1;
        var offset = isOver ? new Vector2(0, rise) : new Vector2(side * (Clearance + box.Width / 2), 0);
        box.Position = Vector2.Clamp(avatar + offset, -room, highest) - avatar;
        tail.Position = Vector2.Normalize(offset) * (Clearance - 7);
        if (!isOver)
            tail.Y = Math.Max(box.Y - box.Height / 2 + TailReach, Math.Min(0, box.Y + box.Height / 2 - TailReach));
        tail.Rotation = isOver ? 0 : -90 * side;
        this.StopTweens();
        this.Scaled(0.7f).ScaleTo(1, 0.18f, Ease.OutBack);
    }
}
