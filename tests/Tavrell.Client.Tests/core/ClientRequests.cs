using System.Reflection;
using System.Text.RegularExpressions;

namespace Tavrell.Client.Tests.Core;

/// <summary>
/// Every web path that the client posts to and every command that it sends, read from its sources: the paths given to the web
/// gateway, and the names of the packets it builds. A name that is built from a variable is followed to what the variable is given
/// (an initialiser, an assignment, a loop, a parameter at every call); what cannot be followed is listed in <see cref="Unread"/>.
/// </summary>
public static partial class ClientRequests
{
    /// <summary>A request as the client names it; a web path built of a fixed start and a server's value is named by its start.</summary>
    public sealed record Sent(RequestRoad Road, string Name);

    static readonly List<string> unread = [];

    static readonly string Root = Path.Combine(ResourcePathTests.RepositoryRoot(), "src", "Tavrell.Client");

    static readonly (string Path, string Text)[] Sources =
    [
        .. Directory.EnumerateFiles(Root, "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path))
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Any(folder => folder is "obj" or "bin"))
            .Select(path => (path, File.ReadAllText(Path.Combine(Root, path)))),
    ];

    static readonly ILookup<string, string> Constants = new[] { typeof(CommandKey).Assembly, typeof(MoneyRequests).Assembly }
        .SelectMany(assembly => assembly.GetTypes())
        .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .SelectMany(field => new[] { (Key: $"{type.Name}.{field.Name}", field), (Key: field.Name, field) }))
        .ToLookup(entry => entry.Key, entry => (string)entry.field.GetRawConstantValue()!);

    public static IReadOnlyList<Sent> All { get; } = [.. WebPaths().Concat(Commands()).Distinct()];

    /// <summary>Where the name of a request could not be followed to a fixed text.</summary>
    public static IReadOnlyList<string> Unread => unread;

    static IEnumerable<Sent> WebPaths() =>
        from source in Sources
        from Match call in WebCall().Matches(source.Text)
        let argument = Arguments(source.Text, call.Index + call.Length)[0]
        where !argument.StartsWith("string ", StringComparison.Ordinal)
        select Literal().Match(argument) is { Success: true, Index: 0 } path
            ? new Sent(RequestRoad.Web, path.Groups[1].Value)
            : Unreadable(RequestRoad.Web, source.Path, argument);

    static IEnumerable<Sent> Commands() =>
        from source in Sources
        from Match packet in Packet().Matches(source.Text)
        from name in Resolve(Arguments(source.Text, packet.Index + packet.Length)[0], source, packet.Index, depth: 0)
        select new Sent(RequestRoad.Command, name);

    static Sent Unreadable(RequestRoad road, string file, string expression)
    {
        unread.Add($"{road} in {file}: {expression}");
        return new(road, "?");
    }

    /// <summary>The fixed texts that an expression can stand for.</summary>
    static IEnumerable<string> Resolve(string expression, (string Path, string Text) source, int at, int depth)
    {
        expression = expression.Trim();
        var literals = Literal().Matches(expression).Select(match => match.Groups[1].Value).ToList();
        var constants = Qualified().Matches(expression).Select(match => match.Value).Where(Constants.Contains).SelectMany(name => Constants[name]).ToList();
        if (literals.Count + constants.Count > 0) return literals.Concat(constants);
        if (Identifier().IsMatch(expression))
        {
            if (Constants[expression].Distinct().ToList() is [var value]) return [value];
            if (depth < 6 && Variable(expression, source, at, depth).ToList() is { Count: > 0 } values) return values;
        }
        if (Member().Match(expression) is { Success: true } member && depth < 6 && Property(member.Groups[1].Value, depth).ToList() is { Count: > 0 } set)
            return set;
        unread.Add($"Command in {source.Path}: {expression}");
        return [];
    }

    /// <summary>What a property of another object is given, by its initialiser or in an object's initialiser, in any file.</summary>
    static IEnumerable<string> Property(string name, int depth) =>
        from source in Sources
        from Match given in Regex.Matches(source.Text, $@"\b{name}\b\s*(?:\{{[^}}]*\}}\s*)?=(?![=>])\s*([^;,\r\n]+)")
        from value in Resolve(given.Groups[1].Value, source, given.Index, depth + 1)
        select value;

    /// <summary>What a variable of a file is given: by its initialiser or an assignment, by a loop over a list, or as a parameter.</summary>
    static IEnumerable<string> Variable(string name, (string Path, string Text) source, int at, int depth)
    {
        var text = source.Text;
        foreach (Match given in Regex.Matches(text, $@"\b{name}\b\s*(?:\{{[^}}]*\}}\s*)?=(?![=>])\s*([^;]+);"))
            foreach (var value in Resolve(given.Groups[1].Value, source, given.Index, depth + 1)) yield return value;
        foreach (Match loop in Regex.Matches(text, $@"foreach \(var {name} in (\w+)\)"))
            foreach (var value in Resolve(loop.Groups[1].Value, source, loop.Index, depth + 1)) yield return value;
        foreach (Match tuple in Regex.Matches(text, $@"\(([^()]*\b{name}\b[^()]*)\)\s*=\s*\("))
        {
            var position = Split(tuple.Groups[1].Value).FindIndex(part => part.Trim() == name);
            foreach (var value in Resolve(Arguments(text, tuple.Index + tuple.Length)[position], source, tuple.Index, depth + 1)) yield return value;
        }
        // A parameter of the method that encloses the use: the last declaration before it.
        if (Regex.Matches(text[..at], $@"(\w+)\(([^()]*\bstring\?? {name}\b[^()]*)\)").LastOrDefault() is { } declared)
        {
            var (method, position) = (declared.Groups[1].Value, Split(declared.Groups[2].Value).FindIndex(part => part.Trim().EndsWith($" {name}")));
            foreach (var (caller, call) in Calls(method, source.Path))
            {
                var arguments = Arguments(caller.Text, call.Index + call.Length);
                if (arguments.Count > position && !Declaration().IsMatch(arguments[position]) && !arguments[position].StartsWith("new ", StringComparison.Ordinal))
                    foreach (var value in Resolve(arguments[position], caller, call.Index, depth + 1)) yield return value;
            }
        }
    }

    /// <summary>
    /// The calls of a method declared in a file: unqualified, in files that declare none of that name themselves; for a constructor,
    /// the calls of the base constructor in the classes that derive from its class, and its creations.
    /// </summary>
    static IEnumerable<((string Path, string Text) Source, Match Call)> Calls(string method, string declaredIn)
    {
        var constructor = Sources.Single(source => source.Path == declaredIn).Text.Contains($"class {method}");
        foreach (var caller in Sources)
        {
            var pattern = constructor
                ? Regex.IsMatch(caller.Text, $@":\s*{method}\b") ? $@"\bbase\(|\bnew {method}\(|:\s*{method}\(" : $@"\bnew {method}\("
                : caller.Path == declaredIn || !Regex.IsMatch(caller.Text, $@"\b(?:void|string|bool|int) {method}\(") ? $@"(?<![.\w]){method}\(" : null;
            if (pattern is null) continue;
            foreach (Match call in Regex.Matches(caller.Text, pattern)) yield return (caller, call);
        }
    }

    /// <summary>The arguments of a call whose opening bracket ends just before <paramref name="start"/>.</summary>
    static List<string> Arguments(string text, int start)
    {
        var depth = 0;
        var end = start;
        for (; end < text.Length && depth >= 0; end++)
        {
            depth += text[end] switch { '(' or '[' or '{' => 1, ')' or ']' or '}' => -1, _ => 0 };
            if (text[end] == '"')
                end = text.IndexOf('"', end + 1);
        }
        return Split(text[start..(end - 1)]);
    }

    /// <summary>A list split at its commas outside brackets and texts.</summary>
    static List<string> Split(string list)
    {
        var (parts, depth, from) = (new List<string>(), 0, 0);
        for (var at = 0; at < list.Length; at++)
        {
            if (list[at] == '"') at = list.IndexOf('"', at + 1);
            else if (list[at] is '(' or '[' or '{') depth++;
            else if (list[at] is ')' or ']' or '}') depth--;
            else if (list[at] == ',' && depth == 0) (parts, from) = ([.. parts, list[from..at].Trim()], at + 1);
        }
        return [.. parts, list[from..].Trim()];
    }

    [GeneratedRegex(@"\b(?:BaseCallService|CallWithoutToken)\(")]
    private static partial Regex WebCall();

    [GeneratedRegex(@"new GamePacket\(")]
    private static partial Regex Packet();

    [GeneratedRegex("\"([^\"]*)\"")]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b[A-Za-z]\w*\.[A-Za-z_]\w*\b")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"^[\w.]+\.(\w+)$")]
    private static partial Regex Member();

    [GeneratedRegex(@"^[\w.<>?\[\]]+\s+\w+(\s*=.*)?$")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"^[A-Za-z_]\w*$")]
    private static partial Regex Identifier();
}
