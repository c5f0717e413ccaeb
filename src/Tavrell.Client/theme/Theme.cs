namespace Tavrell.Client;

/// <summary>Makes the texts and controls of the shared look. Controls are silent: their handlers play the click.</summary>
public static class Theme
{
    public const string ChipPicture = "Money/Chip", GemPicture = "Money/Gem";

    static readonly TextFieldStyle FieldStyle =
        new(Looks.Field, Looks.FocusedField, Palette.Text, Palette.Muted.Faded(0.7f), Palette.Gilt, 26, new Padding(22, 10), Looks.Well);

    public static Label Text(string text = "", float size = 26) => new(text, size, Palette.Text);

    public static Label Strong(string text = "", float size = 26) => new(text, size, Palette.Text, Weight.Bold);

    public static Label Muted(string text = "", float size = 22) => new(text, size, Palette.Muted);

    public static Label Title(string text = "", float size = 40) => new(text, size, Palette.GoldText, Weight.Heavy);

    public static Label Money(string text = "", float size = 26) => new(text, size, Palette.Money, Weight.Bold);

    /// <summary>A player's name or anything else of unknown length: it ends in an ellipsis at the width.</summary>
    public static Label Name(float width, float size = 24, Align align = Align.Centre) =>
        new("", size, Palette.Text) { Width = width, Align = align, MayBeCut = true };

    public static Label Paragraph(string text, float width, float size = 26, Align align = Align.Centre) =>
        new(text, size, Palette.Text) { Width = width, Wraps = true, Align = align };

    /// <summary>Large outlined letters that read over the felt or cards.</summary>
    public static Label Shout(string text = "", float size = 44, Fill? fill = null) =>
        new(text, size, fill ?? Palette.GoldText, Weight.Heavy) { OutlineColor = Palette.Night, OutlineWidth = size / 12 };

    public static Label ErrorLine(float width = 560) => new("", 22, Palette.Error) { Width = width, Wraps = true };

    /// <summary>The gold action that moves its popup or form forward: where it is the only one in reach, Return presses it.</summary>
    public static TextButton PrimaryButton(string text, Action? clicked = null, float width = 220, float height = 72) =>
        new TextButton(text, Looks.GoldButton, Palette.Ink, clicked) { IsForward = true }.Sized(width, height);

    public static TextButton SecondaryButton(string text, Action? clicked = null, float width = 220, float height = 72) =>
        new TextButton(text, Looks.JadeButton, Palette.Text, clicked).Sized(width, height);

    /// <summary>Cancel, fold, pass.</summary>
    public static TextButton CancelButton(string text, Action? clicked = null, float width = 220, float height = 72) =>
        new TextButton(text, Looks.RedButton, Palette.Text, clicked).Sized(width, height);

    public static TextButton QuietButton(string text, Action? clicked = null, float width = 220, float height = 64) =>
        new TextButton(text, Looks.QuietButton, Palette.Gilt, clicked).Sized(width, height);

    /// <summary>
    /// A disc with an icon. It is named after the icon: "Icon/Back" gives "Back". A cross closes its popup, so Escape presses it; one
    /// that deletes a row says so with <c>IsCancel = false</c>.
    /// </summary>
    public static Button RoundButton(string icon, Action? clicked = null, float size = 70) =>
        new Button(clicked) { Background = Looks.Disc, Name = Path.GetFileName(icon), IsCancel = icon == CloseIcon }.Sized(size)
            .Holding(new Picture(icon).Sized(size / 2));

    const string CloseIcon = "Icon/Close";

    /// <summary>A disc with an icon over its caption, as in a dock.</summary>
    public static Button CaptionedButton(string icon, string caption, Action? clicked = null, float width = 150) =>
        new Button(clicked).Holding(new Column(6,
            new Node { Background = Looks.Disc }.Sized(66).Holding(new Picture(icon).Sized(36)),
            Text(caption, 21).Wide(width)));

    /// <summary>Plain gold words that can be clicked.</summary>
    public static Button Link(string text, Action? clicked = null, float size = 24) =>
        new Button(clicked) { Height = 56 }.Holding(new Label(text, size, Palette.Gilt, Weight.Bold));

    public static TextField Field(string placeholder = "", float width = 480, bool masked = false) =>
        new(FieldStyle) { Placeholder = placeholder, Masked = masked, Size = new(width, 68) };

    /// <summary>A row of buttons that each add their amount, read short: "+1M", "+5M".</summary>
    public static Row AmountSteps(IEnumerable<long> amounts, Action<long> add, float width = 130, float height = 64, float gap = 12) =>
        new(gap, [.. amounts.Select(amount =>
            QuietButton("+" + Utilities.GetStringMoneyByLongBigSmall(amount), () => add(amount), width, height))]);

    /// <summary>A field that takes digits only, at most <paramref name="digits"/> of them.</summary>
    public static TextField NumberField(string placeholder, float width, int digits, bool masked = false) =>
        Field(placeholder, width, masked).With(field => (field.DigitsOnly, field.MaxLength) = (true, digits));

    public static TextField TextArea(string placeholder, float width, float height) =>
        new(FieldStyle) { Placeholder = placeholder, MultiLine = true, Size = new(width, height) };

    public static Slider Slider(float width, bool wholeNumbers = false) =>
        new(Looks.Track, Looks.Capsule(Palette.Jade), 16, new Node { Background = Looks.GoldButton with { Gloss = false } }.Sized(44))
        {
            Size = new(width, 56),
            WholeNumbers = wholeNumbers,
        };

    /// <param name="columns">More than one lays every option out at once, read across.</param>
    public static DropDown DropDown(IReadOnlyList<string> options, float width = 320, int columns = 1) =>
        new DropDown(Name(width - 84, 26, Align.Start).Anchored(Anchor.Left, 22), Looks.Panel with { Radius = 16 }, Choice)
        {
            Background = Looks.Field,
            Size = new(width, 64),
            Options = options,
            Columns = columns,
        }.Holding(new Picture("Icon/Down").Sized(26).Anchored(Anchor.Right, 20));

    /// <summary>A striped list that says so when it is empty. Give it a size.</summary>
    public static ListView<TItem, TRow> List<TItem, TRow>(float rowHeight, Func<TRow> create, Action<TRow, TItem> fill, string emptyText)
        where TRow : Node =>
        new(rowHeight, create, (row, item, index) =>
        {
            row.Background = Looks.ListRow(index);
            fill(row, item);
        })
        { EmptyNotice = Muted(emptyText, 26) };

    /// <summary>A thin gold rule.</summary>
    public static Node Rule(float width) => new() { Background = new BoxStyle(Palette.Gilt.Faded(0.35f)), Size = new(width, 2) };

    /// <summary>A dark band across the window, for a header or a dock; it runs on past the canvas's edge.</summary>
    public static Node Bar(float height, bool atTop)
    {
        const float overrun = 1000;
        var side = atTop ? 1 : -1;
        return new Node { Size = new(Stage.CanvasSize.X, height), PinnedTo = atTop ? Anchor.Top : Anchor.Bottom }.Holding(
            new Node { Background = new BoxStyle(Palette.Night.Faded(0.72f)), Stretch = Stretch.WindowWidth }
                .Sized(0, height + overrun).At(0, side * overrun / 2),
            Rule(0).At(0, -side * height / 2).With(rule => rule.Stretch = Stretch.WindowWidth));
    }

    static Button Choice(string text, bool chosen) => new Button { Height = 58, Background = chosen ? Looks.Selected : null }
        .Holding(new Label(text, 26, chosen ? Palette.Money : Palette.Text) { Stretch = Stretch.Parent });
}
