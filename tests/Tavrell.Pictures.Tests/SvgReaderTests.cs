using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Tavrell.Pictures.Tests;

public sealed class SvgReaderTests
{
    /// <summary>
    /// A failure means that a picture uses more of SVG than the reader knows: write it more plainly, or teach the reader.
    /// </summary>
    [Fact]
    public void Every_picture_looks_as_it_does_in_a_full_SVG_renderer()
    {
        var assembly = typeof(SvgReaderTests).Assembly;
        Assert.NotEmpty(assembly.GetManifestResourceNames());
        Assert.All(assembly.GetManifestResourceNames(), name =>
        {
            using var full = new SKSvg();
            full.Settings.TypefaceProviders = [new GameFont()];
            using var picture = SvgReader.Read(assembly.GetManifestResourceStream(name)!);
            var (ours, theirs) = (Pixels(picture), Pixels(full.Load(assembly.GetManifestResourceStream(name)!)!));

            Assert.Equal(theirs.Length, ours.Length);
            // The two place the edges of letters a fraction of a pixel apart.
            Assert.InRange(ours.Zip(theirs).Count(pair => Math.Abs(pair.First - pair.Second) > 32), 0, ours.Length * 0.006);
        });
    }

    static byte[] Pixels(SKPicture picture)
    {
        using var bitmap = new SKBitmap((int)picture.CullRect.Width, (int)picture.CullRect.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    sealed class GameFont : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            OpenSans.Of((int)weight);
    }
}
