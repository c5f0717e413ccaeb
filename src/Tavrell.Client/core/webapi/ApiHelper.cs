namespace Tavrell.Client;

/// <summary>Picture downloads that hand a tag back with the picture, and that end without a word when their scene closes.</summary>
public static class ApiHelper
{
    public static void CallBack<TTag>(TTag tag, string url, Action<TTag, Sprite?> done)
    {
        var scene = Stage.Current.Scenes.Current;
        GameHelper.Thread(url, picture =>
        {
            if (scene is not { IsDestroyed: true }) done(tag, picture);
        });
    }
}
