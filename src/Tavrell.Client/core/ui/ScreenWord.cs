namespace Tavrell.Client;

/// <summary>
/// Where a screen's word on a web answer goes: into its own alert while the screen is on screen, else into the global alert, so
/// that an answer that comes after its popup closed is still told, once.
/// </summary>
public static class ScreenWord
{
    public static void Tell(Node screen, string text, Action<string> ownAlert)
    {
        if (screen.IsLive) ownAlert(text);
        else AlertController.api.showAlert(text);
    }
}
