namespace Tavrell.Client;

/// <summary>Everything that the game needs from its host, be that a window or a test.</summary>
public sealed record GameServices
{
    public required AppSettings Settings { get; init; }
    public required IStoredSettings Stored { get; init; }
    public required IProtectedStorage Secrets { get; init; }
    public required DeviceId Device { get; init; }
    public required IHttp Http { get; init; }
    public required ITransport Transport { get; init; }
    public required ISound Sound { get; init; }
    public required ILinkOpener Links { get; init; }

    /// <summary>Times the link's pings.</summary>
    public required TimeProvider Clock { get; init; }
}

public static class Game
{
    /// <summary>The pictures that a stage must be given to show the game.</summary>
    public static AssetLibrary Assets => AssetLibrary.Of(typeof(Game).Assembly);

    /// <summary>Starts a run; the login scene opens on the stage's next frame. Disposing of the stage ends the run and the link.</summary>
    public static void Start(Stage stage, GameServices services)
    {
        stage.MakeCurrent();
        stage.Provide(services.Settings);
        stage.Provide(services.Stored);
        stage.Provide(services.Secrets);
        stage.Provide(services.Device);
        stage.Provide(services.Http);
        stage.Provide(services.Transport);
        stage.Provide(services.Sound);
        stage.Provide(services.Links);
        stage.Provide(services.Clock);

        SettingHelper.SOUND.Apply();
        MyInfo.PC_VERSION = services.Settings.PC_Version;
        stage.Kept.Add(new DontDestroyManager());
        foreach (var (scene, create) in Scenes.All)
        {
            stage.Scenes.Register(scene.ToString(), () =>
            {
                // Whatever the old scene was waiting for, the new one starts without its overlay.
                LoadingManager.Instance.ENABLE = false;
                return create();
            });
        }
        foreach (var (path, create) in Scenes.Panels) stage.Panels.Register(path, create);
        GameHelper.ChangeScene(GameScene.LoginScene);
    }
}
