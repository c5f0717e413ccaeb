namespace Tavrell.Client.Dice;

/// <summary>A line that stays over the mat for a second. A new one replaces it and has its own second.</summary>
public sealed class MessagePanel : Row
{
    readonly Label text = Theme.Strong(size: 36);
    Routine? hiding;

    public MessagePanel()
    {
        (Background, Padding, Shown) = (Looks.Panel, new Padding(56, 26), false);
        Add(text);
    }

    public bool IsShowingMessage => Shown;

    public void AnimateShowMessage(string message)
    {
        (text.Text, Shown) = (message, true);
        hiding?.Stop();
        hiding = this.After(1, () => Shown = false);
    }
}
