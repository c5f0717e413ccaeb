/*
 * Checks how launch settings are gathered from the command line, the environment and config.json,
 * and how a bad one is reported. The environment is a dictionary handed to the reader as a lookup,
 * so the variables of the machine play no part. The constructor points the data folder at a
 * temporary one, which is where WriteConfig puts the file that Read then finds.
 */
namespace Tavrell.Desktop.Tests;

public sealed class OptionReaderTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavrell").FullName;
    readonly Dictionary<string, string> environment = [];

    public OptionReaderTests() => environment["TAVRELL_DATA_DIR"] = folder;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheCommandLineHoldsOverTheEnvironmentAndThatOverTheFile()
    {
        // With no web root set anywhere, the program falls back on its embedded server.
        Assert.True(Read("").UsesEmbeddedServer);

        WriteConfig($$"""
            { "web-root": "https://file.example/", "api-key": "{{new string('k', 64)}}", "hotline": 1, "build-label": "file",
              "online": false, "bundle-ids": ["a", "b", "c", "d", "e", "f", "g"] }
            """);
        environment["TAVRELL_HOTLINE"] = "2";
        environment["TAVRELL_BUILD_LABEL"] = "environment";

        var options = Read("--pc-version --hotline 3 --window=1600x900");

        var app = options.App;
        // The hotline is set in all three places and the command line's 3 wins; the label is set
        // in two and the environment wins. The web root comes from the file and loses its closing
        // slash.
        Assert.Equal(("https://file.example", "environment", "3"), (app.WebRoot, app.sVersion, app.Hotline));
        // A switch without a value means true, a value may follow a space or an equals sign, and
        // the first of the bundle ids is taken.
        Assert.Equal((false, true, "a", (1600, 900)), (app.IsOnline, app.PC_Version, app.PackageId, options.WindowSize));
        Assert.StartsWith("https://file.example/files/", app.DefaultAvatar);
    }

    [Theory]
    [InlineData("--colour red", null, "--colour is not a setting")]
    [InlineData("stray", null, "stray is not a setting")]
    [InlineData("--data-dir", null, "--data-dir needs a value")]
    [InlineData("--web-root ftp://host", null, "--web-root must be an http or https address")]
    [InlineData("--web-root https://host", null, "web-root needs an api-key")]
    [InlineData("--api-key secret", null, "--api-key must be 64 letters and digits")]
    [InlineData("--window 10x10", null, "--window must be a size")]
    [InlineData("--renderer 7", null, "--renderer must be one of auto, gl, memory")]
    [InlineData("--app-version new", null, "--app-version must be a version")]
    [InlineData("--config nowhere.json", null, "nowhere.json cannot be read")]
    [InlineData("", "{ \"online\": ", "config.json cannot be read")]
    [InlineData("", "[]", "config.json cannot be read")]
    [InlineData("", "{ \"online\": \"maybe\" }", "config.json must be true or false")]
    public void ABadValueIsNamed(string commandLine, string? config, string expected)
    {
        if (config is not null) WriteConfig(config);

        var message = Assert.Throws<StartException>(() => Read(commandLine)).Message;

        Assert.Contains(expected, message);
        // Only the api-key case passes this word: its message must name the setting without
        // repeating the key.
        Assert.DoesNotContain("secret", message);
    }

    void WriteConfig(string text) => File.WriteAllText(Path.Combine(folder, "config.json"), text);

    /// <summary>
    /// Splits at spaces, so a value in these tests cannot contain one; an empty line gives no
    /// arguments at all.
    /// </summary>
    LaunchOptions Read(string commandLine) =>
        OptionReader.Read(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), environment.GetValueOrDefault);
}
