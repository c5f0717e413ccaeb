/*
 * Scans the C# files under src for string literals that begin with a capitalised folder and checks
 * that each leads to a picture, a sound recipe or a registered panel. Written walks the files and
 * passes their lines to InLines, which turns matching literals into WrittenPath records; Resolves
 * then judges a record by its first folder. The main test runs this chain against the panels of a
 * started game, while the other two feed InLines and Resolves made-up lines. RepositoryRoot has to
 * find the solution file above the test binaries before any source can be read.
 */
using System.Text.RegularExpressions;

namespace Tavrell.Client.Tests;

/// <summary>
/// Every resource path written in the game's sources leads somewhere: a picture under assets/, a sound recipe, or a panel. A wrong
/// path then fails here, not in a saved picture or a silent click. The sources are read as text, so new code is covered as it is written.
/// </summary>
public sealed partial class ResourcePathTests
{
    // Panels that the code opens but that are not built yet, so opening one does nothing. A name leaves the list with its panel.
    static readonly HashSet<string> Unbuilt = [];

    /// <summary>
    /// The closing slash belongs to the value: Resolves cuts off exactly this length to get the
    /// bare name that Unbuilt holds.
    /// </summary>
    const string PanelRoot = "Modules/";

    [Fact]
    public void EveryPicturePanelAndSoundPathInTheSourcesResolves()
    {
        // A started game is needed because its stage holds the catalogue in which the panels are
        // registered.
        using var game = new Journey();
        var paths = Written().ToList();

        // This line and the next guard the scanner itself: if it found no paths, the list of wrong
        // ones would be empty too and the test would pass.
        Assert.Contains(paths, path => path.Text.StartsWith("Sounds/", StringComparison.Ordinal));
        // Prefixes don't count here, since a bare "Modules/" literal is one and would hide that no
        // full panel path was collected.
        Assert.Contains(paths, path => path.Text.StartsWith(PanelRoot, StringComparison.Ordinal) && !path.IsPrefix);
        var wrong = paths.Where(path => !Resolves(path, game.Stage.Panels)).ToList();
        Assert.True(wrong.Count == 0, "Nothing is found at " + string.Join(", ", wrong));

        var opened = paths.Select(path => path.Text).ToHashSet();
        // A name may stay in Unbuilt only while the sources still open it and, by the next line,
        // no panel is registered for it.
        Assert.All(Unbuilt, name => Assert.Contains(PanelRoot + name, opened));
        Assert.DoesNotContain(Unbuilt, name => game.Stage.Panels.Contains(PanelRoot + name));
    }

    /// <summary>
    /// The last case also shows what is passed over: "Xin chào/Tạm biệt" has a space before its
    /// slash and "image/png" starts with a small letter.
    /// </summary>
    [Theory]
    [InlineData("""new Picture("Icon/Close")""", "Icon/Close", false)]
    [InlineData("""Sprite.Load($"Dice/BauCua/{picture}")""", "Dice/BauCua/", true)]
    [InlineData("""new Picture("Icon/" + name)""", "Icon/", true)]
    [InlineData("""Play("Sounds/Common/Click"); Say("Xin chào/Tạm biệt", "image/png")""", "Sounds/Common/Click", false)]
    public void APathIsAnyTextThatBeginsWithACapitalisedFolder(string line, string text, bool isPrefix) =>
        Assert.Equal(new WrittenPath("a.cs", 1, text, isPrefix), Assert.Single(InLines("a.cs", [line])));

    [Fact]
    public void AWrongPathOrAPanelThatIsNotRegisteredFails()
    {
        // The panels come from a catalogue filled here, but pictures and sounds are still looked
        // up in the real assets and sound book, so those named below must exist.
        var panels = new Catalogue();
        panels.Register(PanelRoot + "PanelKetSat", () => new Node());

        Assert.All(InLines("a.cs", ["""("Icon/Close", "Sounds/Common/Click", "Modules/PanelKetSat", $"Cards/Court/{rank}")"""]),
            path => Assert.True(Resolves(path, panels), path.ToString()));
        Assert.All(InLines("a.cs", ["""("Icon/Clsoe", "Icn/Close", "Sounds/Common/Clik", "Modules/PanelKetSatt", $"Cards/Cort/{rank}")"""]),
            path => Assert.False(Resolves(path, panels), path.ToString()));
    }

    /// <summary>
    /// IsPrefix means that only the beginning of the path is known, as the rest is added at run
    /// time. The theory above relies on records being equal by value.
    /// </summary>
    sealed record WrittenPath(string File, int Line, string Text, bool IsPrefix)
    {
        public override string ToString() => $"{File}:{Line} \"{Text}\"";
    }

    /// <summary>
    /// The folder is tested before the prefix, so only pictures have their prefixes looked up; a
    /// "Sounds/" or "Modules/" prefix passes unchecked. An unknown folder such as "Icn" falls
    /// through to the picture arms and fails there.
    /// </summary>
    static bool Resolves(WrittenPath path, Catalogue panels) => path.Text.Split('/')[0] switch
    {
        "Sounds" => path.IsPrefix || SoundBook.Find(path.Text) is not null,
        "Modules" => path.IsPrefix || panels.Contains(path.Text) || Unbuilt.Contains(path.Text[PanelRoot.Length..]),
        _ when path.IsPrefix => Game.Assets.Paths.Any(picture => picture.StartsWith(path.Text, StringComparison.Ordinal)),
        _ => Game.Assets.Contains(path.Text),
    };

    static IEnumerable<WrittenPath> Written()
    {
        var sources = Path.Combine(RepositoryRoot(), "src");
        // The separators on both sides limit the exclusion to folders named exactly obj, whose
        // files are written by the build.
        var files = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        foreach (var file in files)
        {
            var (name, lines) = (Path.GetRelativePath(sources, file), File.ReadAllLines(file));
            foreach (var path in InLines(name, lines))
                yield return path;
            // A panel opener adds the root to a bare name, which stands in its file as a literal of one word.
            if (!lines.Any(line => line.Contains($"\"{PanelRoot}\" +", StringComparison.Ordinal)))
                continue;
            foreach (var (line, number) in lines.Select((line, index) => (line, index + 1)))
            {
                // In a file with an opener each plain one-word literal counts as a panel name,
                // even in a comment line, so "PanelKetSat" is checked as "Modules/PanelKetSat" and
                // an unrelated word would be reported.
                foreach (Match word in PanelName().Matches(line))
                    yield return new WrittenPath(name, number, PanelRoot + word.Groups[1].Value, false);
            }
        }
    }

    static IEnumerable<WrittenPath> InLines(string file, IReadOnlyList<string> lines)
    {
        for (var index = 0; index < lines.Count; index++)
        {
            // Only lines that begin as comments are skipped; a literal in a comment after code is
            // still read.
            if (lines[index].TrimStart().StartsWith("//", StringComparison.Ordinal))
                continue;
            foreach (Match literal in Literal().Matches(lines[index]))
            {
                var (text, interpolated) = (literal.Groups["text"].Value, literal.Groups["dollar"].Success);
                if (!Rooted().IsMatch(text))
                    continue;
                // An interpolated text is known only up to its first brace:
                // "Dice/BauCua/{picture}" is kept as the prefix "Dice/BauCua/". Without the dollar
                // sign a brace is ordinary text.
                var hole = interpolated ? text.IndexOf('{') : -1;
                yield return hole >= 0
                    ? new WrittenPath(file, index + 1, text[..hole], true)
                    : new WrittenPath(file, index + 1, text, text.EndsWith('/'));
            }
        }
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until the solution file appears; above the
    /// drive's root the parent is null, which ends the loop and throws.
    /// </summary>
    internal static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Tavrell.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    /// <summary>
    /// The second alternative takes a backslash together with the character after it, so an escaped
    /// quote doesn't end the literal.
    /// </summary>
    [GeneratedRegex("""
        (?<dollar>\$)?@?"(?<text>(?:[^"\\\n]|\\.)*)"
        """)]
    private static partial Regex Literal();

    [GeneratedRegex("^[A-Z][A-Za-z0-9_]*/")]
    private static partial Regex Rooted();

    /// <summary>
    /// The lookbehind leaves out interpolated and verbatim strings, and the closing quote right
    /// after the word leaves out texts with spaces or slashes.
    /// </summary>
    [GeneratedRegex("""
        (?<![$@])"([A-Za-z][A-Za-z0-9_]*)"
        """)]
    private static partial Regex PanelName();
}
