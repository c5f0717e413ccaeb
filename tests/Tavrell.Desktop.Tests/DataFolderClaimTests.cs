/*
 * Checks that a data folder serves one window at a time, is closed to other users, and gives a
 * readable error when it cannot be made. Each test works in a temporary folder of its own, which
 * is deleted afterwards, so a claim has to be released before the test ends.
 */
namespace Tavrell.Desktop.Tests;

public sealed class DataFolderClaimTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavrell").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondWindowOnTheFolderIsTurnedAwayUntilTheFirstHasGone()
    {
        var log = Path.Combine(folder, "tavrell.log");
        File.WriteAllText(log, "the first window's log");

        using (new DataFolderClaim(folder))
        {
            var message = Assert.Throws<StartException>(() => new DataFolderClaim(folder)).Message;
            Assert.Equal($"the data folder '{folder}' is in use by another window", message);
        }

        // The refused second claim must not have emptied or replaced the log of the window that is
        // running.
        Assert.Equal("the first window's log", File.ReadAllText(log));
        using var later = new DataFolderClaim(folder);
    }

    [Theory]
    [InlineData("new")]
    [InlineData("")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void OnlyTheOwnerCanLookIntoTheFolder(string child)
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // An empty child leaves the path as the existing folder, whose wider rights must be
        // narrowed; "new" has to be created with the right ones.
        var claimed = Path.Combine(folder, child);
        File.SetUnixFileMode(folder, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherExecute);

        using (new DataFolderClaim(claimed)) Assert.Equal(OwnerOnly, File.GetUnixFileMode(claimed));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsNamed()
    {
        // A plain file stands where a parent folder would be needed, so nothing can be created
        // below it.
        var blocked = Path.Combine(folder, "file");
        File.WriteAllText(blocked, "");

        var message = Assert.Throws<StartException>(() => new DataFolderClaim(Path.Combine(blocked, "data"))).Message;

        Assert.StartsWith($"the data folder '{Path.Combine(blocked, "data")}' cannot be used", message);
    }
}
