/*
 * Indexes an assembly's embedded pictures by path and draws them as sprites. Of keeps one library
 * per assembly, whose constructor gathers names only; a picture is parsed when its Lazy is first
 * read. AssetSprite holds just a path and looks it up in the current stage's library at each
 * measure or paint, so a missing picture logs an error, measures zero and paints nothing.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Microsoft.Extensions.Logging;
using Tavrell.Pictures;

namespace Tavrell.Engine;

/// <summary>The SVG pictures embedded in an assembly under "assets/". Safe to share between threads and stages.</summary>
public sealed class AssetLibrary
{
    const string Prefix = "assets/";
    static readonly ConcurrentDictionary<Assembly, AssetLibrary> Libraries = new();

    readonly Dictionary<string, Lazy<SKPicture>> assets;

    /// <summary>
    /// Backslashes become slashes, so "assets/ui\a.svg" is found as "ui/a.svg"; two names that end
    /// up equal would throw here.
    /// </summary>
    AssetLibrary(Assembly assembly) => assets = assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
        .ToDictionary(name => name[Prefix.Length..].Replace('\\', '/'), name => new Lazy<SKPicture>(() =>
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            return SvgReader.Read(stream);
        }));

    public IEnumerable<string> Paths => assets.Keys;

    public static AssetLibrary Of(Assembly assembly) => Libraries.GetOrAdd(assembly, key => new AssetLibrary(key));

    public bool Contains(string path) => Lookup(path) is not null;

    // A resource path may carry the extension of the bitmap that it stands for.
    internal Lazy<SKPicture>? Lookup(string path) =>
        assets.GetValueOrDefault(path) ?? assets.GetValueOrDefault(Path.ChangeExtension(path, null));
}

sealed record AssetSprite(string Path) : Sprite
{
    public override Vector2 NaturalSize => Drawing?.CullRect is { } box ? new(box.Width, box.Height) : Vector2.Zero;

    SKPicture? Drawing
    {
        get
        {
            var asset = Stage.Current.Assets?.Lookup(Path);
            if (asset is null)
                Stage.Log.LogError("The picture {Path} is missing", Path);
            return asset?.Value;
        }
    }

    public override void Paint(SKCanvas canvas, SKRect box)
    {
        // Drawing is read once, since each read repeats the lookup and its error.
        if (Drawing is not { CullRect: var own } drawing)
            return;
        canvas.DrawPicture(drawing, SKMatrix.CreateScaleTranslation(box.Width / own.Width, box.Height / own.Height, box.Left, box.Top));
    }
}
