namespace Tavrell.Client;

/// <summary>The broadcast ticker: one line that runs from right to left. It works only while payment is switched on.</summary>
public sealed class PopupNotifyManager : Node
{
    // Where the text's right end starts and stops, from the right end of the band.
    const float PartWidth = 100, EndOffset = -1900;

    readonly Label txt = new("", 20, Palette.Text) { UsesMarkup = true };
    readonly Node band = new Node { Clips = true }.Sized(792, 30);

    public PopupNotifyManager()
    {
        // The top edge is the one strip that no scene and no dialog uses.
        this.Sized(860, 26).Anchored(Anchor.Top).Hidden().Background = Looks.Capsule(Palette.Red.To);
        Add(new Picture("Icon/Megaphone").Sized(20).Anchored(Anchor.Left, 14));
        Add(band.Holding(txt).Anchored(Anchor.Right, 20));
    }

    public static PopupNotifyManager Instance => Stage.Get<PopupNotifyManager>();

    /// <summary>A repeat of the running message is ignored; another message takes its place.</summary>
    /// <param name="passes">The number of passes; 0 is one pass, and a negative number never ends.</param>
    public void Show(int passes, string msg)
    {
        msg = msg.ReplaceLineEndings(" ");
        if (!GameHelper.EnablePayment || (Shown && msg == txt.Text)) return;
        (txt.Text, Shown) = (msg, true);
        var home = (band.Width - txt.Width) / 2;
        txt.StopTweens();
        txt.X = home + (msg.Length / 5 + 1) * PartWidth;
        txt.MoveTo(new Vector2(home + EndOffset, 0), msg.Length / 4 + 7, Ease.Linear).Loop(passes).Then(() => Shown = false);
    }
}
