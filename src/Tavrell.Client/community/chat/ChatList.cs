namespace Tavrell.Client.Community;

/// <summary>
/// A list of chat lines, oldest at the top, that follows the newest line while the reader is at the bottom. Removing a line
/// destroys what shows it.
/// </summary>
public sealed class ChatList : ScrollView
{
    /// <summary>A list with more lines than this loses its oldest one before taking a new one, so it holds one more.</summary>
    public const int maxMessage = 50;

    const float LineGap = 6, FontSize = 24;

    readonly List<(Messager Line, Node Row, bool FromBacklog)> lines = [];
    readonly Action<Messager>? tapped;
    readonly float width;
    int added;

    /// <param name="tapped">What a tap on a line does; null for lines that cannot be tapped.</param>
    public ChatList(float width, float height, Action<Messager>? tapped = null, string emptyText = "Chưa có tin nhắn nào.")
        : base(new Column(LineGap) { Align = Align.Start })
    {
        (this.width, this.tapped, Size) = (width, tapped, new(width, height));
        Empty = Add(Theme.Muted(emptyText, 24));
    }

    public IReadOnlyList<Messager> Lines => [.. lines.Select(entry => entry.Line)];


    /// <summary>
    /// Appends the room's backlog in its order. The backlog holds the room's lines up to the request, also those that came live
    /// since the room was joined, so it replaces an earlier backlog and each live line that it holds; the lines that it cannot
    /// hold (the clan's own event lines, live lines after it) stay where they are.
    /// </summary>
    public void AddBacklog(IReadOnlyList<Messager> backlog, bool capped)
    {
        var held = backlog.ToList();
        foreach (var entry in lines.ToList())
        {
            if (!entry.FromBacklog && (entry.Line.IsSystem || !held.Remove(entry.Line))) continue;
            entry.Row.Destroy();
            lines.Remove(entry);
        }
        Empty.Shown = lines.Count == 0;
        foreach (var line in backlog) Add(line, capped, colour: null, fromBacklog: true);
    }

    Label Empty { get; }

    /// <summary>What the list says while it has no line.</summary>
    public string EmptyText { get => Empty.Text; set => Empty.Text = value; }

    /// <summary>Adds a line at the end; with <paramref name="capped"/> the oldest goes first when the list is over its cap.</summary>
    public void Add(Messager line, bool capped = true, SKColor? colour = null) => Add(line, capped, colour, fromBacklog: false);

    void Add(Messager line, bool capped, SKColor? colour, bool fromBacklog)
    {
        if (capped && lines.Count > maxMessage) RemoveOldest();
        var follows = Offset >= MaxOffset - 1;
        var text = new Label(line.Shown, FontSize, colour ?? line.Colour ?? Palette.Text)
        {
            Width = width - 44,
            Wraps = true,
            Align = Align.Start,
        };
        var plate = new Column(0, text)
        {
            Background = Looks.ListRow(added++),
            Padding = new(14, 8),
            Width = width - 16,
            Align = Align.Start,
        };
        Node row = tapped is null ? plate : new Button(() => tapped(line)).Holding(plate);
        Content.Add(row);
        lines.Add((line, row, fromBacklog));
        Empty.Shown = false;
        if (follows) ScrollToEnd();
    }

    public void Clear()
    {
        foreach (var (_, row, _) in lines) row.Destroy();
        lines.Clear();
        Empty.Shown = true;
    }

    void RemoveOldest()
    {
        lines[0].Row.Destroy();
        lines.RemoveAt(0);
    }
}
