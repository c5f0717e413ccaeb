/*
 * Fits its caption to the button's size each time it is arranged, so callers set only the size of
 * the button.
 */
namespace Tavrell.Client;

/// <summary>A pill with a caption that is sized to it.</summary>
public class TextButton : Button
{
    public TextButton(string text, Sprite look, Fill textColor, Action? clicked = null) : base(clicked)
    {
        Background = look;
        Caption = Add(new Label(text, color: textColor, weight: Weight.Heavy));
    }

    public Label Caption { get; }

    public string Text { get => Caption.Text; set => Caption.Text = value; }

    public override string ToString() => $"Button \"{Text}\"";

    protected override void Arrange()
    {
        // A height of 72 gives 28.8; below 50 the size stays at 20, above 90 at 36.
        Caption.FontSize = Math.Clamp(Height * 0.4f, 20, 36);
        Caption.Width = Width - Height * 0.45f;
    }
}
