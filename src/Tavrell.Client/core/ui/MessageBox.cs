namespace Tavrell.Client;

/// <summary>A message over a row of buttons. It comes to the front of its parent whenever it is shown.</summary>
public class MessageBox : Dialog
{
    const float TextWidth = 660, TallestText = 480;

    readonly Label text = new("", 28, Palette.Text) { Width = TextWidth, Wraps = true, UsesMarkup = true, MayBeCut = true };

    public MessageBox(string title = "THÔNG BÁO") : base(title)
    {
        CloseButton.Shown = false;
        Body = new Column(36, text, Buttons) { Padding = new(0, 16, 0, 0) };
    }

    public Row Buttons { get; } = new(28);

    public string Message => text.Text;

    public void ShowMessage(string message)
    {
        (text.Text, text.Height) = (message, float.NaN);
        text.Height = Math.Clamp(text.Height, 64, TallestText);
        BringToFront();
        Show();
    }
}
