namespace Tavrell.Client;

/// <summary>A message over a row of buttons. It comes to the front of its parent whenever it is shown.</summary>
public class MessageBox : Dialog
{
    const float TextWidth = 660, TallestText = 480;

    readonly Label txtContent = new("", 28, Palette.Text) { Width = TextWidth, Wraps = true, UsesMarkup = true, MayBeCut = true };

    public MessageBox(string title = "THÔNG BÁO") : base(title)
    {
        CloseButton.Shown = false;
        Body = new Column(36, txtContent, Buttons) { Padding = new(0, 16, 0, 0) };
    }

    public Row Buttons { get; } = new(28);

    public string Message => txtContent.Text;

    /// <summary>A new message is a new question, though the box may still be on screen: nothing sent for the last one holds its buttons.</summary>
    public void ShowMsg(string message)
    {
        foreach (var button in FindAll<Button>(includeHidden: true))
            button.PutToAnotherQuestion();
        (txtContent.Text, txtContent.Height) = (message, float.NaN);
        txtContent.Height = Math.Clamp(txtContent.Height, 64, TallestText);
        BringToFront();
        Show();
    }
}
