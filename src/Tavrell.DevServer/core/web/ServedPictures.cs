/*
 * Indexes the assembly's embedded SVG pictures by web path when the class is first used; Find then
 * draws a picture once and keeps its bytes in memory.
 */
using System.Collections.Frozen;
using System.Reflection;
using SkiaSharp;
using Tavrell.Pictures;

namespace Tavrell.DevServer;

/// <summary>The pictures under assets/served, each turned into a PNG on first request. Safe on any thread.</summary>
public static class ServedPictures
{
    const string Prefix = "served";

    static readonly Assembly Resources = typeof(ServedPictures).Assembly;

    /// <summary>
    /// "served/files/a.svg" becomes "/files/a.png": the cut leaves the slash after the prefix. Lazy
    /// lets one thread draw while others wait, and keeps an exception too, so a failed drawing
    /// fails again at each request.
    /// </summary>
    static readonly FrozenDictionary<string, Lazy<byte[]>> ByPath = Resources.GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix + "/", StringComparison.Ordinal))
        .ToFrozenDictionary(
            name => Path.ChangeExtension(name[Prefix.Length..].Replace('\\', '/'), ".png"),
            name => new Lazy<byte[]>(() => Draw(name)));

    /// <summary>Every address served, such as "/files/avatar/avatar1.png".</summary>
    public static IEnumerable<string> Paths => ByPath.Keys;

    /// <summary>
    /// Null for an unknown path; otherwise the cached array itself, which callers must not change.
    /// </summary>
    public static byte[]? Find(string path) => ByPath.GetValueOrDefault(path)?.Value;

    static byte[] Draw(string resource)
    {
        using var source = Resources.GetManifestResourceStream(resource)!;
        using var picture = SvgReader.Read(source);
        using var surface = SKSurface.Create(new SKImageInfo((int)picture.CullRect.Width, (int)picture.CullRect.Height));
        surface.Canvas.DrawPicture(picture);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        return png.ToArray();
    }
}
