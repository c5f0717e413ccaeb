/*
 * Turns the command line into a ServerOptions value and looks after the web-service key. Read
 * folds the arguments, two at a time, over the defaults and then settles the key: the option wins
 * over the environment variable, then comes the key file, then a fresh random key. A fresh key
 * exists only in memory at that point, so the caller has to hand the returned path and key to
 * KeepKey once the server has started. Bad options and key file errors end as a
 * ServerStartException.
 */
using System.Security.Cryptography;

namespace Tavrell.DevServer;

/// <summary>The command line of the server when it runs alone.</summary>
static class StandAloneOptions
{
    public const string Usage = """
        Options:
          --data-dir DIR   where the database is kept; by default Tavrell/shared-server in the user's data folder
          --address IP     the address to listen on; 127.0.0.1 by default
          --web-port N     8933 by default; 0 takes any free port
          --game-port N    9933 by default; 0 takes any free port
          --maintenance on refuse every sign-in with the maintenance notice
          --lottery-day S  the lottery's day in seconds, 240 by default: betting for its first half, the draw at six tenths
          --race-betting S how many seconds bets are taken before each horse race, 30 by default
          --event-open S   opens the event at start for S seconds; otherwise it opens every 20 minutes for 15
          --moderators A,B the sign-in names of the star-player contest's moderators; trongtai by default
          --api-key KEY    the web-service key, also read from TAVRELL_API_KEY; by default one is made and kept in the data folder
        """;

    /// <summary>The options, and the file that the key came from when none was given.</summary>
    public static (ServerOptions Options, string? KeyFile) Read(string[] args)
    {
        // DoNotVerify gives the path even when the folder does not exist yet; without it the
        // result would be empty and the data folder relative to the working directory.
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // Pairs apply from left to right, so a repeated option takes its last value. A flag left
        // without a value becomes a chunk of one, which matches no pattern in Apply and is
        // refused.
        var options = args.Chunk(2).Aggregate(
            new ServerOptions
            {
                DataFolder = Path.Combine(userData, "Tavrell", "shared-server"),
                ApiKey = Environment.GetEnvironmentVariable("TAVRELL_API_KEY") ?? "",
                WebPort = 8933,
                GamePort = 9933,
            },
            Apply);
        // Checked only after the fold, because --data-dir may have moved the folder that holds the
        // key file. A null file tells the caller that there is no key to keep.
        if (options.ApiKey.Length > 0) return (options, null);
        var keyFile = Path.Combine(options.DataFolder, "api-key.txt");
        return (options with { ApiKey = KeptKey(keyFile) }, keyFile);
    }

    /// <summary>
    /// A value that fails its guard falls through to the last arm: "--lottery-day 19" is refused
    /// with the usage text, while 20 is taken.
    /// </summary>
    static ServerOptions Apply(ServerOptions options, string[] pair) => pair switch
    {
        ["--data-dir", var folder] => options with { DataFolder = folder },
        ["--address", var address] => options with { Address = address },
        ["--maintenance", "on" or "off"] => options with { Maintenance = pair[1] == "on" },
        ["--api-key", var key] => options with { ApiKey = key },
        ["--web-port", var text] when Packed.ToInt(text) is { } port => options with { WebPort = port },
        ["--game-port", var text] when Packed.ToInt(text) is { } port => options with { GamePort = port },
        ["--lottery-day", var text] when Packed.ToInt(text) is >= 20 and var seconds =>
            options with { LotteryDay = TimeSpan.FromSeconds(seconds) },
        ["--race-betting", var text] when Packed.ToInt(text) is >= 5 and var seconds =>
            options with { RaceBetting = TimeSpan.FromSeconds(seconds) },
        ["--event-open", var text] when Packed.ToInt(text) is >= 1 and var seconds =>
            options with { EventOpenAtStart = TimeSpan.FromSeconds(seconds) },
        ["--moderators", var names] => options with { Moderators = names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) },
        _ => throw new ServerStartException($"The option {pair[0]} is unknown or lacks a usable value.{Environment.NewLine}{Usage}"),
    };

    /// <summary>Writes a key that was made for this start, once the start has succeeded.</summary>
    public static void KeepKey(string file, string key)
    {
        try
        {
            // A key that was read from the file is already there, so a later start leaves it as it
            // is.
            if (File.Exists(file)) return;
            // CreateNew fails if the file has appeared since the check, rather than overwriting
            // another key.
            var creation = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            // Only the owner may read or write the file; setting this property on Windows would
            // throw.
            if (!OperatingSystem.IsWindows()) creation.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using var writer = new StreamWriter(file, creation);
            writer.Write(key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The key file '{file}' cannot be written: {e.Message}", e);
        }
    }

    /// <summary>The key in the file, or a new one, which is written only when the server has started.</summary>
    static string KeptKey(string file)
    {
        try
        {
            // Trim drops a line end that an editor may have added. A new key is 64 hex digits, or
            // 32 random bytes.
            return File.Exists(file) ? File.ReadAllText(file).Trim() : RandomNumberGenerator.GetHexString(64, lowercase: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ServerStartException($"The key file '{file}' cannot be used: {e.Message}", e);
        }
    }
}
