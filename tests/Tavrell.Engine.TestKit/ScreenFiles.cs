/*
 * Renders a driver's stage, at another size if the environment asks for one, and writes it as a
 * PNG below the repository root, which is found by walking up from the test binaries.
 */
using System.Globalization;

namespace Tavrell.Engine.TestKit;

/// <summary>Writes pictures of a stage under artifacts/screens. TAVRELL_SCREEN_SIZE=2560x1440 chooses another size.</summary>
static class ScreenFiles
{
    static readonly string Folder = Path.Combine(RepositoryRoot(), "artifacts", "screens");

    public static void Save(StageDriver driver, string name)
    {
        // Kept so that the stage goes back to its own size after the picture, and later steps see
        // the same viewport.
        var before = driver.Stage.Viewport;
        if (Environment.GetEnvironmentVariable("TAVRELL_SCREEN_SIZE")?.Split('x') is [var width, var height])
            driver.Stage.Resize(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture));
        using var bitmap = driver.Render();
        driver.Stage.Resize(before.Width, before.Height);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        var path = Path.Combine(Folder, name + ".png");
        // The folder is taken from the full path, since a name may itself contain subfolders.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, png.AsSpan());
    }

    static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Stops at the first folder with a .slnx file, or at the drive's root if there is none.
        while (folder.Parent is not null && !folder.EnumerateFiles("*.slnx").Any())
            folder = folder.Parent;
        return folder.FullName;
    }
}
