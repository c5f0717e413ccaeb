namespace Tavrell.Client;

/// <summary>The root of a scene. It hears the game server, and has the scene's own alert and toast.</summary>
public abstract class SceneController : Node, IGameController
{
    protected SceneController()
    {
        Size = Stage.CanvasSize;
        popupAlert = Add(new PopupAlertManager());
        Line = Add(new PopupLine());
    }

    public static SceneController? Current => Stage.Current.Scenes.Current as SceneController;

    public PopupAlertManager popupAlert { get; }

    /// <summary>Where the popups that the scene opens by itself wait their turn.</summary>
    public PopupLine Line { get; }

    /// <summary>A message whose OK only closes it.</summary>
    public void ShowAlert(string content) => popupAlert.Show(content, popupAlert.Hide);

    public virtual void OnSFSResponse(GamePacket packet) { }

    public virtual void OnVariableResponse(IReadOnlyList<UserRecord> users) { }

    public virtual void OnPublicMsg(string text) { }

    /// <summary>The level-up record, after the level-up overlay has seen it.</summary>
    public virtual void OnModeratorMessage(string text) { }

    public virtual void OnConnectFailed() => ShowAlert(ConstText.Server_Was_Maintenence);

    /// <summary>The zone login has succeeded.</summary>
    public virtual void OnLoginSFS() { }

    /// <summary>OK leads to the login scene, whose automatic sign-in is the reconnection.</summary>
    public virtual void OnConnectionLost() =>
        popupAlert.ShowFinal(ConstText.ErrorConnection, () => GameHelper.ChangeScene(GameScene.LoginScene));
}
