namespace Tavrell.Client;

/// <summary>
/// What every scene shares, from the bottom up. Escape and Return go to the topmost popup, which closes by its own control or is
/// answered by its OK. With nothing open Escape presses the scene's back arrow; in a scene without one it is the back key, which
/// asks whether to quit, as the window's close button does everywhere (after a table's own question in mid-hand); so does Return
/// over the home screen.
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
        var taken = key switch
        {
            Key.Escape => Modal.EscapeTopmost(),
            Key.Enter => Modal.EnterTopmost() || Stage.All<Home.HomeViewV2>().Count == 0,
            Key.Left or Key.Right => TurnPage(key == Key.Left ? -1 : 1),
            _ => true,
        };
        if (!taken) AskToQuit();
    }

    static bool TurnPage(int step)
    {
        Modal.TurnPageTopmost(step);
        return true;
    }

    /// <summary>The window's close button: where leaving costs something now, the scene says what first.</summary>
    public void OnCloseRequested()
    {
        if (Stage.Find<IQuitCost>()?.AskBeforeQuitting(AskToQuit) != true)
            AskToQuit();
    }

    T Keep<T>(T node) where T : Node => Owner.Provide(Add(node));
}
