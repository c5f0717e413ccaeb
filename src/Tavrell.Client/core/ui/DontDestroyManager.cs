namespace Tavrell.Client;

/// <summary>The screen objects that every scene shares, from the bottom up. It turns the back key into the question whether to quit.</summary>
sealed class DontDestroyManager : Node, IKeyListener
{
    public DontDestroyManager()
    {
        Size = Stage.CanvasSize;
        Keep(new ChipLabels());
        Keep(new PopupNotifyManager());
        Keep(new CommunityOverlay());
        Keep(new LoadingManager());
        Keep(new AlertController());
    }

    public void OnKeyReleased(Key key)
    {
        if (key == Key.Escape) AlertController.api.showAlert("Bạn có muốn thoát game?", Owner.Quit, showCancel: true);
    }

    void Keep<T>(T node) where T : Node => Owner.Provide(Add(node));
}
