namespace Tavrell.Domain.Account;

/// <summary>The start-up page of the web root: one key, a TAB and a value on each line, with no line break after the last.</summary>
public static class ConfigPage
{
    public const string Path = "/PelkoraConfig.php";
    public const string HotLine = "HotLine";
    public const string ShowIOS = "ShowIOS";

    /// <summary>
    /// A line without a TAB (an empty one too) or a key named before ends the reading: the entries before it are kept, but the
    /// page was not read to its end, which the automatic login waits for.
    /// </summary>
    public static ConfigReading Parse(string page)
    {
        Dictionary<string, string> entries = [];
        foreach (var line in page.Split('\n'))
        {
            var pieces = line.Split('\t');
            if (pieces.Length < 2 || !entries.TryAdd(pieces[0], pieces[1])) return new(entries, ReadToEnd: false);
        }
        return new(entries, ReadToEnd: true);
    }

    /// <summary>
    /// Here the last line with the key decides, and other lines without a TAB are skipped; the key's own line without a TAB ends the
    /// reading undecided (null), which leaves the objects as they are.
    /// </summary>
    public static bool? ShowsStoreSensitiveObjects(string page)
    {
        var shown = false;
        foreach (var pieces in page.Split('\n').Select(line => line.Split('\t')).Where(pieces => pieces[0] == ShowIOS))
        {
            if (pieces.Length < 2) return null;
            shown = pieces[1] == "true";
        }
        return shown;
    }
}

/// <param name="ReadToEnd">Whether every line was read: only then does the page give the hotline and start the automatic login.</param>
public sealed record ConfigReading(Dictionary<string, string> Entries, bool ReadToEnd);
