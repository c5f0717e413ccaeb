/*
 * Holds the table of settings and the checks that turn a setting's text into a typed value. Each
 * entry in All pairs a name with a function that returns a changed copy of LaunchOptions, so
 * settings can be applied one after another and the rest keep their values. OptionReader finds an
 * entry by name, runs its Apply and turns a FormatException into a start error. The messages
 * thrown here therefore have to finish the sentence "... must be", and must not quote the value.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Tavrell.Client;

namespace Tavrell.Desktop;

/// <summary>One setting: its name in the file and on the command line, and how its text is applied.</summary>
/// <param name="Apply">Throws a <see cref="FormatException"/> that says what was expected.</param>
sealed record Option(string Name, string Value, string Help, Func<LaunchOptions, string, LaunchOptions> Apply)
{
    /// <summary>
    /// Both help text and marker: IsSwitch compares Value with it, so an entry that uses it may
    /// stand on the command line without a value.
    /// </summary>
    const string Switch = "[true|false]";

    /// <summary>
    /// The help lists the entries in this order. Names must be unique, because the lookup takes the
    /// first match.
    /// </summary>
    public static readonly IReadOnlyList<Option> All =
    [
        App("web-root", "URL", "the web service; without it the built-in server is started", (a, v) => a with { WebRoot = Root(v) }),
        App("api-key", "KEY", "the web-service key: 64 letters and digits", (a, v) => a with { ApiKey = Key(v) }),
        new("data-dir", "DIR", "where all stored data and the log are kept", (o, v) => o with { DataFolder = FullPath(v) }),
        new("config", "FILE", "the settings file, if not config.json in the data folder", (o, v) => o with { ConfigFile = FullPath(v) }),
        new("window", "WxH", "the window's size at start; by default as it was left", (o, v) => o with { WindowSize = Size(v) }),
        new("renderer", "auto|gl|memory", "how the window is drawn", (o, v) => o with { Surface = Choice<SurfaceKind>(v) }),
        new("log-level", "LEVEL", "debug, information, warning or error", (o, v) => o with { LogLevel = Choice<LogLevel>(v) }),
        new("screen-map", "FILE", "keep a list of the texts on screen there, for scripts", (o, v) => o with { ScreenMap = FullPath(v) }),
        new("lottery-day", "SECONDS", "the built-in server's lottery day, 240 by default", (o, v) => o with { LotteryDay = Seconds(v, 20) }),
        new("race-betting", "SECONDS", "the built-in server's betting time of a horse race", (o, v) => o with { RaceBetting = Seconds(v, 5) }),
        App("online", Switch, "false uses dev-server-host, not the announced game server", (a, v) => a with { IsOnline = Bool(v) }),
        App("dev-server-host", "HOST", "the development game server", (a, v) => a with { DevServerHost = Host(v) }),
        App("probe-page", "URL", "fetched to tell a dead network from a silent server", (a, v) => a with { ProbePage = Url(v) }),
        App("default-avatar", "URL", "the picture of a player who has none", (a, v) => a with { DefaultAvatar = Url(v) }),
        App("social-picture", "URL", "a social-network profile picture; {id} is the user", (a, v) => a with { SocialPicture = Url(v) }),
        App("social-app-id", "TEXT", "this app's id on the social network", (a, v) => a with { SocialAppId = Word(v) }),
        App("lottery-feed", "URL", "the RSS feed of lottery results", (a, v) => a with { LotteryFeed = Url(v) }),
        App("community-page", "URL", "the community page", (a, v) => a with { CommunityPage = Url(v) }),
        App("store-page", "URL", "the store's details page", (a, v) => a with { StorePage = Url(v) }),
        App("hotline", "NUMBER", "the hotline, until the web service names one", (a, v) => a with { Hotline = Word(v) }),
        App("bundle-ids", "A,B,...", "the package identifiers of the seven store apps", (a, v) => a with { listBundleID = Bundles(v) }),
        App("package-id", "TEXT", "this app's package identifier; by default the first of them", (a, v) => a with { PackageId = Word(v) }),
        App("app-version", "N.N.N", "the version that the update and payment gates see", (a, v) => a with { Version = VersionText(v) }),
        App("build-label", "TEXT", "the end of the login screen's version label", (a, v) => a with { sVersion = Word(v) }),
        App("pc-version", Switch, "offer scratch cards instead of store purchases", (a, v) => a with { PC_Version = Bool(v) }),
        App("shop-from-service", Switch, "the web service decides the card shop", (a, v) => a with { IsShopCardFromService = Bool(v) }),
    ];

    public bool IsSwitch => Value == Switch;

    /// <summary>
    /// The name web-root gives TAVRELL_WEB_ROOT.
    /// </summary>
    public string Variable => "TAVRELL_" + Name.Replace('-', '_').ToUpperInvariant();

    /// <summary>
    /// Wraps a change to AppSettings as a change to LaunchOptions: the nested record is copied with
    /// the change and put into a copy of the outer one.
    /// </summary>
    static Option App(string name, string value, string help, Func<AppSettings, string, AppSettings> apply) =>
        new(name, value, help, (options, text) => options with { App = apply(options.App, text) });

    /// <summary>
    /// Returns the text unchanged when it is valid, so that a check can sit inside a larger
    /// expression, as in FullPath and Bundles.
    /// </summary>
    static string Require(string text, bool valid, string expected) => valid ? text : throw new FormatException(expected);

    static string Word(string text) => Require(text, text != "" && !text.Any(char.IsWhiteSpace), "a text without spaces");

    /// <summary>
    /// A relative path is resolved against the current directory, even when it comes from the
    /// settings file. Empty text and a NUL are refused first, since GetFullPath would answer them
    /// with an ArgumentException, which OptionReader does not catch.
    /// </summary>
    static string FullPath(string text) => Path.GetFullPath(Require(text, text.Trim() != "" && !text.Contains('\0'), "a path"));

    static string Url(string text) =>
        Require(text, Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https", "an http or https address");

    static string Root(string text) => text == "" ? "" : Url(text);

    /// <summary>
    /// A port is not part of a host name, so host:80 is refused.
    /// </summary>
    static string Host(string text) => Require(text, Uri.CheckHostName(text) != UriHostNameType.Unknown, "a host name or address");

    /// <summary>
    /// Takes whole seconds from the least up to one day, both included: with a least of 20, 19 is
    /// refused and 20 passes.
    /// </summary>
    static TimeSpan Seconds(string text, int least) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var seconds) && seconds >= least && seconds <= 86_400
            ? TimeSpan.FromSeconds(seconds)
            : throw new FormatException($"a number of seconds from {least}");

    static string Key(string text) => Require(text, text.Length == 64 && text.All(char.IsAsciiLetterOrDigit), "64 letters and digits");

    /// <summary>
    /// Version needs two to four numbers, so 1.30 passes and 1 does not. The text itself is kept,
    /// not the parsed value.
    /// </summary>
    static string VersionText(string text) => Require(text, Version.TryParse(text, out _), "a version such as 1.30.0");

    /// <summary>
    /// TryParse takes true and false in any case, which matters for JSON booleans, as they arrive
    /// spelled True and False. Only 1 and 0 pass besides.
    /// </summary>
    static bool Bool(string text) => bool.TryParse(text, out var value) ? value : Require(text, text is "0" or "1", "true or false") == "1";

    /// <summary>
    /// Six commas make seven parts. Each is trimmed and then checked by Word, so an empty part
    /// between two commas is refused.
    /// </summary>
    static string[] Bundles(string text) =>
        [.. Require(text, text.Count(',') == 6, "seven identifiers").Split(',', StringSplitOptions.TrimEntries).Select(Word)];

    /// <summary>
    /// Enum.TryParse also accepts numbers and comma-separated lists, such as 7 or gl,memory; the
    /// letters-only test keeps those out. Case does not matter.
    /// </summary>
    static T Choice<T>(string text) where T : struct, Enum => text.All(char.IsLetter) && Enum.TryParse<T>(text, true, out var value)
        ? value
        : throw new FormatException("one of " + string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant());

    /// <summary>
    /// A side that is not a number becomes 0 and so fails the minimum, and the two-element pattern
    /// refuses any other count of sides. 1280x720 gives (1280, 720); 1280 alone and 600x720 are
    /// refused.
    /// </summary>
    static (int, int) Size(string text) =>
        text.Split('x').Select(side => int.TryParse(side, CultureInfo.InvariantCulture, out var n) ? n : 0).ToArray()
            is [>= Window.MinWidth and <= 8192 and var width, >= Window.MinHeight and <= 8192 and var height]
            ? (width, height)
            : throw new FormatException($"a size such as 1280x720, at least {Window.MinWidth}x{Window.MinHeight}");
}
