/*
 * Checks the sizing and storing of the main window. The placement tests go through a real file in
 * a temporary folder, which xUnit makes anew for each test case and Dispose deletes.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Tavrell.Desktop.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavrell").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The expected sizes agree with a 16:9 fit inside 80% of each side. 2560x1400 gives 2048x1120,
    /// where height decides: 1120 * 16 / 9 is 1991. At 1080x1880 width decides, 864x486. 700x500
    /// would give 560x315, so 640x360 acts as the floor.
    /// </summary>
    [Theory]
    [InlineData(2560, 1400, 1991, 1120)]
    [InlineData(1920, 1040, 1479, 832)]
    [InlineData(3440, 1400, 1991, 1120)]
    [InlineData(1080, 1880, 864, 486)]
    [InlineData(700, 500, 640, 360)]
    public void AFirstWindowIsTheLargest16By9InMostOfTheUsableArea(int usableWidth, int usableHeight, int width, int height) =>
        Assert.Equal((width, height), WindowPlacement.DefaultSize(usableWidth, usableHeight));

    [Theory]
    [InlineData("""{"X":40,"Y":30,"Width":1700,"Height":960}""", true)]
    [InlineData("""{"X":40,"Y":30,"Width":200,"Height":100}""", false)]
    [InlineData("""{"X":40,""", false)]
    [InlineData(null, false)]
    public void OnlyAWholeUsablePlacementIsTakenBack(string? stored, bool taken)
    {
        var file = Path.Combine(folder, "window.json");
        // The null case writes nothing, so Load meets a missing file.
        if (stored is not null) File.WriteAllText(file, stored);

        Assert.Equal(taken ? new WindowPlacement(40, 30, 1700, 960) : null, WindowPlacement.Load(file, NullLogger.Instance));
    }

    [Fact]
    public void APlacementThatWasKeptIsTheOneRead()
    {
        var file = Path.Combine(folder, "window.json");
        // The negative X must survive the round trip.
        new WindowPlacement(-1200, 80, 1100, 640).Save(file, NullLogger.Instance);

        Assert.Equal(new WindowPlacement(-1200, 80, 1100, 640), WindowPlacement.Load(file, NullLogger.Instance));
    }
}
