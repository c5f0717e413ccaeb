namespace Tavrell.Client;

/// <summary>
/// What every scene shares, from the bottom up. Escape closes the topmost popup by its own control; with nothing open it is the
/// back key, which asks whether to quit, as the window's close button does.
/// </summary>
sealed class DontDestroyManager : Node, IKeyListener, ICloseListener
{
    public DontDestroyManager()
    {
        Size = Stage.CanvasSize;
        Keep(new PopupNotifyManager());
        Owner.Provide(Keep(new CommunityOverlay()).chatcontroller);
        Keep(new Home.LevelUp());
        Keep(new Shop.PurchasingHelper());
        Keep(new Slots.VideoAdsManager());
        Keep(new LoadingManager());
        Keep(new AlertController());
        Keep(new LinkFallback());
        Keep(new Home.AnimHomeController());
    }

    public static void AskToQuit() => AlertController.api.showAlert("Bạn có muốn thoát game?", Stage.Current.Quit, showCancel: true);

    public void OnKeyReleased(Key key)
    {
        if (key == Key.Escape && !Modal.EscapeTopmost()) AskToQuit();
    }

    public void OnCloseRequested() => AskToQuit();

    T Keep<T>(T node) where T : Node => Owner.Provide(Add(node));
}
