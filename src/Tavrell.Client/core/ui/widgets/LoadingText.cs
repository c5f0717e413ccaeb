namespace Tavrell.Client;

/// <summary>A text whose tail, such as three dots, grows by one character each second and then starts again.</summary>
public sealed class LoadingText(string orginText, string dynamicText, float fontSize = 24) : Label("", fontSize)
{
    Routine? growing;
    int countText;

    protected override void OnShown()
    {
        Step();
        growing = this.Every(1, Step);
    }

    protected override void OnHidden() => growing?.Stop();

    void Step() => Text = orginText + dynamicText[..(++countText % (dynamicText.Length + 1))];
}
