/*
 * Turns the command line, the environment and the settings file into one LaunchOptions. Each
 * source yields Given entries, and Read joins them from weakest to strongest, so that Apply can
 * fold them over the defaults and the last one wins. Whatever is wrong with a setting or the file
 * leaves here as a StartException that names the place.
 */
using System.Text.Json;

namespace Tavrell.Desktop;

/// <summary>Gathers the settings: the command line holds over the environment, and that over the settings file.</summary>
public static class OptionReader
{
    /// <summary>
    /// Where is the source as the user knows it, a variable, an argument or a file entry, and opens
    /// the error message.
    /// </summary>
    sealed record Given(Option Option, string Text, string Where);

    /// <summary>The settings for a terminal, in two columns.</summary>
    public static string Help => Listed(option => $"  {$"--{option.Name} {option.Value}",-34}{option.Help}");

    /// <summary>The settings for a box, whose letters are not all of one width: one line each, which a narrow box wraps.</summary>
    public static string BoxHelp => Listed(option => $"--{option.Name} {option.Value}: {option.Help}");

    static string Listed(Func<Option, string> line) => $$"""
        Usage: tavrell [--name value]...

        {{string.Join('\n', Option.All.Select(line))}}

        Each can also be set in the environment (TAVRELL_WEB_ROOT=...) or in the settings file ({ "web-root": "..." }).
        The command line holds over the environment, and the environment over the file.
        """;

    /// <summary>
    /// Works in two passes, because the direct settings decide where the file is. They are applied
    /// again after the file's entries, to win over them. A config or data-dir inside the file does
    /// not lead to another file. A file named by config must exist, while the default config.json
    /// may be absent.
    /// </summary>
    public static LaunchOptions Read(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        List<Given> direct = [.. FromEnvironment(environment), .. FromCommandLine(args)];
        var located = Apply(direct);
        var file = located.ConfigFile ?? Path.Combine(located.DataFolder, "config.json");
        var options = located.ConfigFile is not null || File.Exists(file) ? Apply([.. FromFile(file), .. direct]) : located;
        // Checked only on the merged result, since address and key may come from different
        // sources.
        return options is { UsesEmbeddedServer: false, App.ApiKey: "" } ? throw new StartException("web-root needs an api-key") : options;
    }

    /// <summary>
    /// Every entry is applied, so a bad value stops the start even when a stronger source would
    /// replace it.
    /// </summary>
    static LaunchOptions Apply(IEnumerable<Given> all) => all.Aggregate(new LaunchOptions(), (options, given) =>
    {
        try
        {
            return given.Option.Apply(options, given.Text);
        }
        catch (FormatException e)
        {
            // The value is not echoed: it may be the key.
            throw new StartException($"{given.Where} must be {e.Message}");
        }
    });

    static Option Find(string name, string where) =>
        Option.All.FirstOrDefault(option => option.Name == name) ?? throw new StartException($"{where} is not a setting; see --help");

    /// <summary>
    /// An empty variable counts as not set and leaves the file's value in place.
    /// </summary>
    static IEnumerable<Given> FromEnvironment(Func<string, string?> environment) =>
        from option in Option.All
        let text = environment(option.Variable)
        where !string.IsNullOrEmpty(text)
        select new Given(option, text, option.Variable);

    static IEnumerable<Given> FromCommandLine(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            // Only the first equals sign splits, so a URL value may contain more of them.
            var parts = args[i].Split('=', 2);
            // An argument without the two dashes is looked up as an empty name, which no setting
            // has, so Find reports it.
            var option = Find(IsName(parts[0]) ? parts[0][2..] : "", parts[0]);
            // The next argument is taken as the value unless it starts with two dashes; such a
            // value needs the = form.
            var text = parts.Length == 2 ? parts[1]
                : i + 1 < args.Count && !IsName(args[i + 1]) ? args[++i]
                : option.IsSwitch ? "true"
                : throw new StartException($"{parts[0]} needs a value");
            yield return new(option, text, parts[0]);
        }

        static bool IsName(string arg) => arg.StartsWith("--", StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds the whole list before returning, because the entries cannot be read once the document
    /// is disposed. An array is joined with commas, the form that bundle-ids expects.
    /// </summary>
    static List<Given> FromFile(string path)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path), new() { CommentHandling = JsonCommentHandling.Skip });
            if (json.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it does not hold an object");
            return
            [
                .. from entry in json.RootElement.EnumerateObject()
                   let place = $"\"{entry.Name}\" in {path}"
                   let value = entry.Value
                   let text = value.ValueKind == JsonValueKind.Array ? string.Join(',', value.EnumerateArray()) : value.ToString()
                   select new Given(Find(entry.Name, place), text, place),
            ];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartException($"{path} cannot be read: {e.Message}");
        }
    }
}
