namespace Tavrell.Engine;

sealed record BitmapSprite(SKImage Image) : Sprite
{
    const int MaxSide = 4096;
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public override Vector2 NaturalSize { get; } = new(Image.Width, Image.Height);

    public static BitmapSprite? TryDecode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } size }
            || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg
                or SKEncodedImageFormat.Webp or SKEncodedImageFormat.Gif))
            return null;
        using var bitmap = new SKBitmap(size.Width, size.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        // The pixels are native memory, which the collector would otherwise not know to hurry for.
        return new BitmapSprite(SKImage.FromBitmap(bitmap)) { Weight = new MemoryWeight(bitmap.ByteCount) };
    }

    MemoryWeight? Weight { get; init; }

    public override void Paint(SKCanvas canvas, SKRect box) => canvas.DrawImage(Image, box, Smooth);

    sealed class MemoryWeight
    {
        readonly long bytes;

        public MemoryWeight(long bytes) => GC.AddMemoryPressure(this.bytes = bytes);

        ~MemoryWeight() => GC.RemoveMemoryPressure(bytes);
    }
}
