using System.Runtime.CompilerServices;

namespace Tavrell.Client;

/// <summary>
/// Picture downloads that hand a tag back with the picture. Unlike <see cref="API"/> the downloader belongs to the scene in which
/// it was made: the downloads still in flight when that scene closes end without a word, and the next scene gets a new one.
/// </summary>
public sealed class ApiHelper
{
    readonly Node? scene = Stage.Current.Scenes.Current;

    public static ApiHelper Instance
    {
        get
        {
            var registered = Stage.Shared<StrongBox<ApiHelper?>>();
            if (registered.Value is not { IsAlive: true }) registered.Value = new();
            return registered.Value;
        }
    }

    bool IsAlive => scene is not { IsDestroyed: true };

    public void CallBack(string name, string url, Action<string, Sprite?> onCallBackStringSprite) =>
        Download(name, url, onCallBackStringSprite);

    public void CallBack(int level, string url, Action<int, Sprite?> onCallBackIntSprite) => Download(level, url, onCallBackIntSprite);

    void Download<TTag>(TTag tag, string url, Action<TTag, Sprite?> done) => GameHelper.Thread(url, picture =>
    {
        if (IsAlive) done(tag, picture);
    });
}
