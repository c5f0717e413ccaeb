using System.Runtime.CompilerServices;
using Microsoft.Extensions.Logging;

namespace Tavrell.Client;

/// <summary>The one way to download a picture. Addresses come from servers and other players, so only web addresses are followed.</summary>
public static class Downloads
{
    extension(RunConfiguration run)
    {
        /// <summary>Calls back once, on a later frame: with null when the address is refused or no picture arrives.</summary>
        public void Thread(string url, Action<Sprite?> done)
        {
            if (!WebLinks.IsWebAddress(url))
            {
                Stage.Current.Post(() => done(null));
                return;
            }
            Stage.Get<IHttp>().Get(url, answer =>
            {
                var picture = answer.Ok ? Sprite.Decode(answer.Body) : null;
                // The query may hold an access token.
                if (picture is null) Stage.Log.LogDebug("No picture at {Url}", url.Split('?')[0]);
                done(picture);
            });
        }
    }

    extension(API api)
    {
        /// <summary>
        /// Shows the picture when it arrives, unless the image was asked for another since. A failure leaves it as it is.
        /// </summary>
        public void Load_Spr(string url, Picture image, Action? done = null)
        {
            var wanted = Stage.Shared<ConditionalWeakTable<Picture, string>>();
            wanted.AddOrUpdate(image, url);
            GameHelper.Thread(url, picture =>
            {
                if (picture is not null && wanted.TryGetValue(image, out var latest) && latest == url) image.Sprite = picture;
                done?.Invoke();
            });
        }

        /// <summary>Puts the stock picture back; a download still on its way for this image lands nowhere.</summary>
        public void Unload_Spr(Picture image, Sprite stock)
        {
            Stage.Shared<ConditionalWeakTable<Picture, string>>().Remove(image);
            image.Sprite = stock;
        }
    }
}
