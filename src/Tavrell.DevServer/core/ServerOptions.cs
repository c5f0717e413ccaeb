namespace Tavrell.DevServer;

public sealed record ServerOptions
{
    /// <summary>Holds the database. Only one server at a time can use a folder.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>What clients must send in the header "apikey".</summary>
    public string ApiKey { get; init; } = "";

    /// <summary>The IP address to listen on.</summary>
    public string Address { get; init; } = "127.0.0.1";

    /// <summary>0 takes any free port.</summary>
    public int WebPort { get; init; }

    /// <summary>0 takes any free port.</summary>
    public int GamePort { get; init; }

    /// <summary>Tells clients that the servers are closed, and lets nobody sign in.</summary>
    public bool Maintenance { get; init; }

    /// <summary>Crosses the ticker of a player who stays on the home screen after signing in; empty for none.</summary>
    public string Greeting { get; init; } = "Xin chào! Chúc bạn chơi vui cùng Tavrell.";

    /// <summary>The lottery's day: betting for its first half, the draw at six tenths, then the results until the next day.</summary>
    public TimeSpan LotteryDay { get; init; } = TimeSpan.FromMinutes(4);

    /// <summary>How long bets are taken before each horse race.</summary>
    public TimeSpan RaceBetting { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Opens the event when the server starts, for this long, instead of waiting for its next hour.</summary>
    public TimeSpan? EventOpenAtStart { get; init; }

    /// <summary>The sign-in names of the moderators, who run the star-player contest's matches.</summary>
    public IReadOnlyList<string> Moderators { get; init; } = ["trongtai"];

    /// <summary>Passwords are hashed off the loop, each in about 26 ms.</summary>
    public int PasswordHashRounds { get; init; } = 100_000;
}
