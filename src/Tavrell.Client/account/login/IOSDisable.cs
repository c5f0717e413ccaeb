using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>Shows or hides objects that a store may object to, as the configuration page says, and then removes itself.</summary>
public sealed class IOSDisable(IReadOnlyList<Node> lstObject) : Node
{
    public void getConfigIOS() => Stage.Get<IHttp>().Get(API.DOMAIN + ConfigPage.Path, answer =>
    {
        if (!answer.Ok || ConfigPage.ShowsStoreSensitiveObjects(answer.Text) is not { } shown) return;
        if (shown) showIOSButton();
        else hideIOSButton();
    });

    public void showIOSButton() => Finish(shown: true);

    public void hideIOSButton() => Finish(shown: false);

    void Finish(bool shown)
    {
        foreach (var node in lstObject)
            node.Shown = shown;
        Destroy();
    }
}
