namespace Tavrell.Client;

/// <summary>
/// The broadcast ticker: one line that runs from right to left. It works only while payment is switched on. It runs in the topmost
/// <see cref="TickerBand"/> that is shown, so that it lies under the scene's popups; a scene without one has it over its top edge.
/// </summary>
public sealed class PopupNotifyManager : Row
{
    // Where the text's right end starts and stops, from the right end of the strip.
    const float PartWidth = 100, EndOffset = -1900;
    static readonly Vector2 OwnSize = new(860, TickerBand.Thickness);

    readonly Label txt = new("", 20, Palette.Text) { UsesMarkup = true };
    Node? own;

    public PopupNotifyManager() : base(gap: 14)
    {
        (Padding, Size, PinnedTo) = (new(14, 0, 20, 0), OwnSize, Anchor.Top);
        this.Hidden().Background = Looks.Capsule(Palette.Red.To);
        Add(new Picture("Icon/Megaphone").Sized(20));
        // The text hangs from the strip's right end, so a band of another width does not move it.
        var rail = new Node().Anchored(Anchor.Right).Holding(txt);
        Add(new Node { Clips = true, Grow = 1, Height = 30 }.Holding(rail));
    }

    public static PopupNotifyManager Instance => Stage.Get<PopupNotifyManager>();

    /// <summary>A repeat of the running message is ignored; another message takes its place.</summary>
    /// <param name="passes">The number of passes; 0 is one pass, and a negative number never ends.</param>
    public void Show(int passes, string msg)
    {
        msg = msg.ReplaceLineEndings(" ");
        if (!GameHelper.EnablePayment || (Shown && msg == txt.Text)) return;
        (txt.Text, Shown) = (msg, true);
        var centre = -txt.Width / 2;
        txt.StopTweens();
        txt.X = centre + (msg.Length / 5 + 1) * PartWidth;
        txt.MoveTo(new Vector2(centre + EndOffset, 0), msg.Length / 4 + 7, Ease.Linear).Loop(passes).Then(() => Shown = false);
    }

    /// <summary>
    /// Moves into the topmost band that is shown. While a full-screen popup hides the scene's bands, it stays in one of them, under
    /// that popup; only a scene without any has it over its top edge.
    /// </summary>
    internal void Settle()
    {
        var band = Stage.All<TickerBand>().LastOrDefault() ?? Stage.Current.Scenes.Current?.FindAll<TickerBand>(includeHidden: true).LastOrDefault();
        if (band is null)
        {
            if (own is not null && Parent != own) own.Insert(0, this);
            (Stretch, Size, PinnedTo) = (Stretch.None, OwnSize, Anchor.Top);
        }
        else if (Parent != band)
        {
            band.Add(this);
            (Stretch, PinnedTo, Position) = (Stretch.Parent, null, Vector2.Zero);
        }
    }

    protected override void OnCreated()
    {
        own = Parent;
        Settle();
    }
}
