namespace Tavrell.Domain.Account;

/// <summary>The start-up page of the web root: one key, a TAB and a value on each line.</summary>
public static class ConfigPage
{
    public const string Path = "/PelkoraConfig.php";
    public const string HotLine = "HotLine";
    public const string ShowIOS = "ShowIOS";

    /// <summary>Lines without a value are skipped, and the first value of a key stays.</summary>
    public static Dictionary<string, string> Parse(string page)
    {
        Dictionary<string, string> entries = [];
        foreach (var (key, value) in Lines(page))
            entries.TryAdd(key, value);
        return entries;
    }

    /// <summary>Here the last line with the key decides.</summary>
    public static bool ShowsStoreSensitiveObjects(string page) => Lines(page).LastOrDefault(line => line.Key == ShowIOS).Value == "true";

    static IEnumerable<(string Key, string Value)> Lines(string page) =>
        page.Split('\n').Select(line => line.Split('\t')).Where(pieces => pieces.Length > 1).Select(pieces => (pieces[0], pieces[1]));
}
