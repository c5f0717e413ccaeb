using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Xml;
using Microsoft.Extensions.Logging;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Tavrell.Engine;

/// <summary>The SVG pictures embedded in an assembly under "assets/". Safe to share between threads and stages.</summary>
public sealed class AssetLibrary
{
    const string Prefix = "assets/";
    static readonly ConcurrentDictionary<Assembly, AssetLibrary> Libraries = new();
    static readonly Lock Parser = new();

    readonly Dictionary<string, Asset> assets;

    AssetLibrary(Assembly assembly) => assets = assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
        .ToDictionary(name => name[Prefix.Length..].Replace('\\', '/'), name => new Asset(() => assembly.GetManifestResourceStream(name)!));

    public IEnumerable<string> Paths => assets.Keys;

    public static AssetLibrary Of(Assembly assembly) => Libraries.GetOrAdd(assembly, key => new AssetLibrary(key));

    public bool Contains(string path) => Lookup(path) is not null;

    /// <summary>Parses pictures ahead of their first use. Meant for a background thread.</summary>
    public void Preload(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            _ = Lookup(path)?.Picture.Value;
    }

    // A resource path may carry the extension of the bitmap that it stands for.
    internal Asset? Lookup(string path) => assets.GetValueOrDefault(path) ?? assets.GetValueOrDefault(Path.ChangeExtension(path, null));

    internal sealed class Asset(Func<Stream> open)
    {
        public Lazy<Vector2> Size { get; } = new(() => ReadSize(open));
        public Lazy<SKPicture> Picture { get; } = new(() => Parse(open));

        static Vector2 ReadSize(Func<Stream> open)
        {
            using var stream = open();
            using var reader = XmlReader.Create(stream);
            reader.MoveToContent();
            return new(Length("width"), Length("height"));

            float Length(string name) => float.Parse(reader.GetAttribute(name)!, CultureInfo.InvariantCulture);
        }

        static SKPicture Parse(Func<Stream> open)
        {
            lock (Parser)
            {
                using var stream = open();
                using var svg = new SKSvg();
                svg.Settings.TypefaceProviders = [new EmbeddedFonts()];
                var parsed = svg.Load(stream)!;
                // A copy lets go of the parsed document.
                using var recorder = new SKPictureRecorder();
                parsed.Playback(recorder.BeginRecording(parsed.CullRect));
                return recorder.EndRecording();
            }
        }
    }

    sealed class EmbeddedFonts : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            Fonts.Typeface(weight switch
            {
                >= SKFontStyleWeight.ExtraBold => Weight.Heavy,
                SKFontStyleWeight.Bold => Weight.Bold,
                _ => Weight.Regular,
            });
    }
}

sealed record AssetSprite(string Path) : Sprite
{
    public override Vector2 NaturalSize => Asset?.Size.Value ?? Vector2.Zero;

    AssetLibrary.Asset? Asset
    {
        get
        {
            var asset = Stage.Current.Assets?.Lookup(Path);
            if (asset is null)
                Stage.Log.LogError("The picture {Path} is missing", Path);
            return asset;
        }
    }

    public override void Paint(SKCanvas canvas, SKRect box)
    {
        if (Asset is not { } asset)
            return;
        var size = asset.Size.Value;
        canvas.DrawPicture(asset.Picture.Value, SKMatrix.CreateScaleTranslation(box.Width / size.X, box.Height / size.Y, box.Left, box.Top));
    }
}
