using Microsoft.Extensions.Logging;

namespace Tavrell.Client;

/// <summary>
/// The gateway to the web service; its operations are grouped in the <c>…Paths</c> classes. A callback runs once, on a later frame,
/// with the body of the answer whatever its status, or with "" when nothing arrived. Requests outlive the screen that sent them.
/// </summary>
public sealed class API
{
    public const int Version = 30;
    public const int VersionUpdate = 1;

    // Keys that many forms and answers share.
    public const string ApiKey = "apikey", TOKEN = "token", KEY = "key", EXPIRED = "expired_at", DEVICE_ID = "device_id";
    public const string ID = "id", UNAME = "username", PASS = "pwd", OLD_PASS = "old_pwd", AVATAR = "avatar";
    public const string INFO = "info", FULL_NAME = "fullname", EMAIL = "email", PHONE = "phone", CMND = "cmnd";
    public const string ITEM = "items", CHIP = "chip", GEM = "gem", GOLD = "gold", VIPPOINT = "vippoint", UNREAD_INBOX = "unread_inbox";
    public const string PROVIDER = "provider", CARD_TYPE = "cardtype", CARD_PRICE = "cardprice", AMOUNT = "amount";
    public const string CODE = "code", PIN = "pin", SERIAL = "serial";

    string gameHost = "";
    int gamePort;

    public static API Instance => Stage.Shared<API>();

    /// <summary>The web root, without a final "/": a setting.</summary>
    public static string MAIN_DOMAIN => Config.WebRoot;

    /// <summary>The web-service key: a setting, sent in the header "apikey" of every request.</summary>
    public static string API_KEY => Config.ApiKey;

    /// <summary>The web root, to which pages and pictures are added. Build them from a server's texts with <see cref="WebUrl"/>.</summary>
    public static string DOMAIN => MAIN_DOMAIN;

    public static string PrefixImage => DOMAIN;

    public static string prefixImage => DOMAIN;

    public static string domainAPI => DOMAIN + "/api/v1";

    public static string PREFIX_AVT => DOMAIN + "/files/avatar/";

    public static string PREFIX_AVT_BORDER => DOMAIN + "/files/avatar_border/";

    public static string prefixAVT => PREFIX_AVT;

    public static string prefixAVBorder => PREFIX_AVT_BORDER;

    public static string getAPIKey() => API_KEY;

    /// <summary>The game server's host, from the init answer.</summary>
    public static string DomainSFS { get => Instance.gameHost; set => Instance.gameHost = value; }

    public static int PortSFS { get => Instance.gamePort; set => Instance.gamePort = value; }

    /// <summary>The web root with a path that a server gave, or "" when the result would lead to another host.</summary>
    public static string WebUrl(string path) =>
        Uri.TryCreate(DOMAIN + path, UriKind.Absolute, out var url) && Origin(url) == Origin(new Uri(DOMAIN)) ? DOMAIN + path : "";

    /// <summary>The address of an avatar, given as a link or as a name in the avatar folder; "" for a name that leaves it.</summary>
    public static string AvatarUrl(string name) => WebLinks.IsWebAddress(name) ? name : FileUrl(PREFIX_AVT, name);

    /// <summary>The address of a file in a folder of the web root, or "" for a name that is empty or leaves the folder.</summary>
    public static string FileUrl(string folder, string name) =>
        name == "" || name.Split('/', '\\').Contains("..") ? "" : folder + string.Join('/', name.Split('/').Select(Uri.EscapeDataString));

    /// <summary>
    /// Posts a form to a path. A request that moves money goes after the same request under way, and the tap that sent it waits
    /// for its answer before it takes another.
    /// </summary>
    public void BaseCallService(string path, WebForm form, Action<string> done) =>
        MoneyTaps.Post(path, form, answered => APIThread(domainAPI + path, form, withToken: true, answer =>
        {
            answered();
            done(answer);
        }));

    /// <summary>Posts to a news page. Its path comes from the news list, and must not take the key and token elsewhere.</summary>
    public void BaseCallService_TinTuc(string path, WebForm form, Action<string> done)
    {
        if (WebUrl(path) is not "" and var url)
        {
            APIThread(url, form, withToken: true, done);
            return;
        }
        Stage.Log.LogWarning("A news page outside the web root was refused: {Path}", path);
        Stage.Current.Post(() => done(""));
    }

    /// <summary>Posts to one of the paths that are open before sign-in.</summary>
    internal void CallWithoutToken(string path, WebForm form, Action<string> done) =>
        APIThread(domainAPI + path, form, withToken: false, done);

    static string Origin(Uri url) => url.GetComponents(UriComponents.SchemeAndServer | UriComponents.UserInfo, UriFormat.UriEscaped);

    // Forms and answers carry passwords, tokens and card codes: only the address is logged.
    static void APIThread(string url, WebForm form, bool withToken, Action<string> done)
    {
        List<KeyValuePair<string, string>> headers = [new(ApiKey, API_KEY)];
        if (withToken) headers.Add(new(TOKEN, MyInfo.TOKEN));
        Stage.Log.LogDebug("___ URL: {Url}", url);
        Stage.Get<IHttp>().Send(new WebCall(url) { Form = [.. form], Headers = headers }, answer =>
        {
            Stage.Log.LogDebug("Rsp API - {Url}", url);
            done(answer.Text);
        });
    }
}
