namespace Tavrell.Engine;

/// <summary>A sprite as pixels. Its box is <see cref="Width"/> by <see cref="Height"/>, inside a margin for its bleed.</summary>
sealed class Raster : IDisposable
{
    const int PixelsPerBand = 60_000;

    SKPicture? recording;
    SKBitmap? pixels;
    SKImage? image;

    /// <summary>Only records the sprite. The painting is done by the <see cref="Bands"/>, which need no stage.</summary>
    public Raster(Sprite sprite, Vector2 size, int width, int height, int margin)
    {
        (Width, Height, Margin) = (width, height, margin);
        pixels = new SKBitmap(width + 2 * margin, height + 2 * margin);
        Bytes = pixels.ByteCount;

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(pixels.Info.Rect);
        canvas.Translate(margin + width / 2f, margin + height / 2f);
        canvas.Scale(width / size.X, height / size.Y);
        Stage.Current.Guard(() => sprite.Paint(canvas, Sprite.BoxOf(size)));
        recording = recorder.EndRecording();
    }

    public int Width { get; }
    public int Height { get; }
    public int Margin { get; }
    public long Bytes { get; }
    public long LastFrame { get; set; }
    public bool IsPainted => image is not null;

    /// <summary>Stripes that together cover the raster, and may be painted on as many threads.</summary>
    public IEnumerable<SKRectI> Bands
    {
        get
        {
            var (width, height) = (pixels!.Width, pixels.Height);
            var count = Math.Clamp(width * height / PixelsPerBand, 1, Environment.ProcessorCount);
            return Enumerable.Range(0, count).Select(band => new SKRectI(0, height * band / count, width, height * (band + 1) / count));
        }
    }

    public void Paint(SKRectI band)
    {
        using var canvas = new SKCanvas(pixels!);
        canvas.ClipRect(band);
        canvas.Clear();
        canvas.DrawPicture(recording);
    }

    /// <summary>After the last band.</summary>
    public void Seal()
    {
        pixels!.SetImmutable();
        image = SKImage.FromBitmap(pixels);
        pixels.Dispose();
        recording!.Dispose();
        (pixels, recording) = (null, null);
    }

    /// <summary>Once drawn by a graphics device, the pixels live there and nowhere else.</summary>
    public SKImage ImageFor(GRContext? device)
    {
        if (device is not null && !image!.IsTextureBacked && image.ToTextureImage(device, mipmapped: false, budgeted: false) is { } texture)
        {
            image.Dispose();
            image = texture;
        }
        return image!;
    }

    public void Dispose() => image?.Dispose();
}
