namespace Tavrell.Client;

/// <summary>What a build is configured with, read once at start. The player's own choices are stored settings instead.</summary>
public sealed record AppSettings
{
    /// <summary>Scheme and host of the web service, without a trailing "/".</summary>
    public required string WebRoot { get; init => field = value.TrimEnd('/'); }

    /// <summary>Sent in the header "apikey" of every web request.</summary>
    public required string ApiKey { get; init; }

    /// <summary>False connects to the development game server instead of the one that the init answer names.</summary>
    public bool IsOnline { get; init; } = true;

    public string DevServerHost { get; init; } = "127.0.0.1";

    /// <summary>Fetched while a sign-in waits, to tell a dead network from a silent game server.</summary>
    public string ProbePage { get => field ?? WebRoot + "/PelkoraConfig.php"; init; }

    public string DefaultAvatar { get => field ?? WebRoot + "/files/avatar/default.png"; init; }

    /// <summary>Address of a social-network profile picture, with "{id}" in place of the user id.</summary>
    public string SocialPicture { get => field ?? DefaultAvatar; init; }

    public string SocialAppId { get; init; } = "tavrell-local";

    public string LotteryFeed { get => field ?? WebRoot + "/rss-feed/mien-bac-xsmb.rss"; init; }

    public string CommunityPage { get; init; } = "https://tavrell.example/community";

    /// <summary>The store's details page; the package identifier is added as the query key "id".</summary>
    public string StorePage { get; init; } = "https://tavrell.example/store";

    /// <summary>Used until the configuration page gives a number.</summary>
    public string Hotline { get; init; } = "19000000";

    /// <summary>The package identifiers of the seven store apps, in the order of their game kinds.</summary>
    public IReadOnlyList<string> listBundleID { get; init; } =
    [
        "vn.tavrell.all", "vn.tavrell.tlmn", "vn.tavrell.maubinh", "vn.tavrell.xito", "vn.tavrell.phom", "vn.tavrell.taixiu",
        "vn.tavrell.tldl",
    ];

    public string PackageId { get => field ?? listBundleID[0]; init; }

    /// <summary>The app's version text.</summary>
    public string Version { get; init; } = typeof(AppSettings).Assembly.GetName().Version!.ToString(3);

    /// <summary>What the version and payment gates compare.</summary>
    public int MajorVersion => System.Version.Parse(Version).Major;

    /// <summary>The last component of the login screen's version label.</summary>
    public string sVersion { get; init; } = "0";

    /// <summary>The payment screens offer scratch cards instead of store purchases.</summary>
    public bool PC_Version { get; init; }

    public bool IsShopCardFromService { get; init; }
}
