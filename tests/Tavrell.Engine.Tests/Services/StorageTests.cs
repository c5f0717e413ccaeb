/*
 * Tests what the engine keeps on disk: settings, protected values, the device id and the log.
 * xUnit makes a new instance for each test, so each has its own temporary folder, deleted in
 * Dispose. A new object on the same path plays the part of the next run, and what it reads must
 * therefore have come from the disk. Logs are disposed before the next one opens the same path.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Tavrell.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    static readonly ILogger Log = NullLogger.Instance;

    readonly string folder = Directory.CreateTempSubdirectory("tavrell").FullName;

    string SettingsFile => Path.Combine(folder, "settings.json");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void SettingsOutliveTheRun()
    {
        var first = new FileSettings(SettingsFile, Log);
        first.SetInt("sound", 0);
        first.SetString("name", "Đặng \"Tí\"");
        first.SetInt("gone", 1);
        first.Delete("gone");

        var second = new FileSettings(SettingsFile, Log);
        // The fallback of 1 differs from the stored 0, so a lost value would show.
        Assert.Equal((0, "Đặng \"Tí\"", false), (second.GetInt("sound", 1), second.GetString("name"), second.HasKey("gone")));
        // A value of the other type counts as absent and gives the fallback.
        Assert.Equal((-1, "none"), (second.GetInt("name", -1), second.GetString("sound", "none")));
        // Saving must leave no temporary file beside the settings.
        Assert.Equal([SettingsFile], Directory.GetFiles(folder));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void OnlyTheOwnerCanReadTheFile()
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        new FileSettings(SettingsFile, Log).SetInt("sound", 0);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(SettingsFile));

        // Opens the file to group and others. Loading it again, with no write, has to narrow the
        // mode back to the owner.
        File.SetUnixFileMode(SettingsFile, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Assert.Equal(0, new FileSettings(SettingsFile, Log).GetInt("sound", 1));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(SettingsFile));
    }

    /// <summary>
    /// Empty, cut off, an array instead of an object, and an object with a duplicate key: the last
    /// is valid to many JSON parsers but counts as damaged here.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"sound\": 0, \"na")]
    [InlineData("[0]")]
    [InlineData("{\"sound\": 0, \"sound\": 0}")]
    public void ADamagedFileIsSetAside(string content)
    {
        File.WriteAllText(SettingsFile, content);

        var settings = new FileSettings(SettingsFile, Log);
        // Getting 1 and not 0 shows that nothing is salvaged from the damaged content.
        Assert.Equal(1, settings.GetInt("sound", 1));
        settings.SetInt("music", 0);

        Assert.Equal(content, File.ReadAllText(SettingsFile + ".damaged"));
        Assert.Equal(0, new FileSettings(SettingsFile, Log).GetInt("music", 1));
    }

    [Fact]
    public void SettingsThatCannotBeSavedStillHoldForTheRun()
    {
        // The parent of the settings path is a file, so no folder can be made there and saving
        // fails. The value must live on in memory without an exception.
        File.WriteAllText(SettingsFile, "a file where a folder should be");
        var settings = new FileSettings(Path.Combine(SettingsFile, "settings.json"), Log);

        settings.SetInt("sound", 0);

        Assert.Equal(0, settings.GetInt("sound", 1));
    }

    [Fact]
    public void ASecretIsReadableOnlyWithItsKeys()
    {
        // Builds storage and settings anew on each call, so only the key folder and the settings
        // file link one call to the next.
        IProtectedStorage Open(string keys) =>
            ProtectedStorage.InFolder(Path.Combine(folder, keys), new FileSettings(SettingsFile, Log), Log);

        Open("keys").Set("pass", "matkhau123");

        Assert.DoesNotContain("matkhau123", File.ReadAllText(SettingsFile));
        Assert.Equal("matkhau123", Open("keys").Get("pass"));
        // A value that the keys cannot decrypt reads as empty text instead of throwing, and so
        // does the plain text written below.
        Assert.Equal("", Open("other-keys").Get("pass"));

        new FileSettings(SettingsFile, Log).SetString("pass", "not encrypted!");
        Assert.Equal("", Open("keys").Get("pass"));
    }

    [Fact]
    public void EachInstallationKeepsItsOwnDeviceId()
    {
        var id = DeviceId.LoadOrCreate(SettingsFile, Log);

        Assert.Equal(id, DeviceId.LoadOrCreate(SettingsFile, Log));
        Assert.NotEqual(id, DeviceId.LoadOrCreate(Path.Combine(folder, "other.json"), Log));
    }

    [Fact]
    public void TheLogKeepsThePreviousRunAndCannotBeForgedAndTheTerminalShowsIt()
    {
        var path = Path.Combine(folder, "game.log");
        // Disposing closes the file before the next log on this path moves it to
        // game.previous.log.
        using (var log = new FileLog(path, LogLevel.Information, TimeProvider.System, TextWriter.Null)) log.LogInformation("first run");
        var terminal = new StringWriter();
        using (var log = new FileLog(path, LogLevel.Information, TimeProvider.System, terminal))
        {
            log.LogDebug("too fine");
            log.LogInformation("Scene {Scene} opened", "Home");
            // The value carries a line break and a made-up entry, which must not end up looking
            // like a real one.
            log.LogWarning("{Answer}", "bad\n12:00:00.000 error forged");
        }

        Assert.Contains("info first run", File.ReadAllText(Path.Combine(folder, "game.previous.log")));
        // Real entries begin with the time, hence a digit. A continued line must begin with
        // something else, so the forged text is filtered out and two entries remain.
        var entries = File.ReadAllLines(path).Where(line => char.IsDigit(line[0])).ToList();
        Assert.Collection(entries, line => Assert.EndsWith(" info Scene Home opened", line), line => Assert.EndsWith(" warn bad", line));
        Assert.Equal(File.ReadAllText(path), terminal.ToString());
    }

    [Fact]
    public void ALongRunStartsItsFileAgainAndStillKeepsThePreviousRun()
    {
        var path = Path.Combine(folder, "game.log");
        using (var log = new FileLog(path, LogLevel.Information, TimeProvider.System, TextWriter.Null)) log.LogInformation("first run");
        // Twelve entries pass 100 bytes more than once. A full file becomes game.earlier.log and a
        // new one starts, leaving game.previous.log to the first run.
        using (var log = new FileLog(path, LogLevel.Information, TimeProvider.System, TextWriter.Null, maxFileBytes: 100))
        {
            foreach (var entry in Enumerable.Range(0, 12)) log.LogInformation("second run, entry {Entry}", entry);
        }

        Assert.Contains("info first run", File.ReadAllText(Path.Combine(folder, "game.previous.log")));
        Assert.Contains("entry 11", File.ReadAllText(path));
        Assert.Contains("second run", File.ReadAllText(Path.Combine(folder, "game.earlier.log")));
        // Opening the log once more makes the last file the previous one and removes the earlier
        // part.
        using (new FileLog(path, LogLevel.Information, TimeProvider.System, TextWriter.Null)) { }
        Assert.Contains("entry 11", File.ReadAllText(Path.Combine(folder, "game.previous.log")));
        Assert.False(File.Exists(Path.Combine(folder, "game.earlier.log")), "the run before the previous one is not kept");
    }
}
