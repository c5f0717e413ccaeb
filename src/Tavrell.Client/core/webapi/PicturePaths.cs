namespace Tavrell.Client;

/// <summary>Pictures under the web root.</summary>
public static class PicturePaths
{
    extension(API api)
    {
        public void Load_SprItem(string name, Picture image) => api.Load_Spr(API.FileUrl(API.DOMAIN + "/files/assets/", name), image);

        public string GetAvatarBorderUrl(string avatarId) => API.FileUrl(API.PREFIX_AVT_BORDER, avatarId + "_min.png");

        public string GetAvatarBorderShopUrl(string avatarId) => API.FileUrl(API.PREFIX_AVT_BORDER, avatarId + ".png");

        public void LoadBoderAvatar(string avatarId) => Keep(api.GetAvatarBorderUrl(avatarId), avatarId, DataHelper.AddBoderAvatar);

        public void LoadShopBoderAvatar(string avatarId) =>
            Keep(api.GetAvatarBorderShopUrl(avatarId), avatarId, DataHelper.AddBoderAvatar_Shop);
    }

    // Misses are normal, and must not replace a good picture or hide the stock border.
    static void Keep(string url, string id, Action<string, Sprite> store) => GameHelper.Thread(url, picture =>
    {
        if (picture is not null) store(id, picture);
    });
}
