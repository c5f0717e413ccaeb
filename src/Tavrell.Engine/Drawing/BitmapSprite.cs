/*
 * Keeps a picture as its file bytes and decodes them anew at each paint. TryDecode unpacks once to
 * reject unusable bytes and learn the size. Paint then unpacks the same bytes through the same
 * checks.
 */
namespace Tavrell.Engine;

/// <summary>It stays compressed: most downloaded pictures are not on screen, and those that are have their rasters.</summary>
sealed record BitmapSprite(byte[] File, Vector2 Size) : Sprite
{
    const int MaxSide = 4096;
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public override Vector2 NaturalSize => Size;

    public static BitmapSprite? TryDecode(ReadOnlySpan<byte> bytes)
    {
        using var image = bytes.IsEmpty ? null : Unpack(bytes);
        return image is null ? null : new BitmapSprite(bytes.ToArray(), new(image.Width, image.Height));
    }

    public override void Paint(SKCanvas canvas, SKRect box)
    {
        using var image = Unpack(File);
        canvas.DrawImage(image, box, Smooth);
    }

    static SKImage? Unpack(ReadOnlySpan<byte> bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // The size comes from the header, before pixels are allocated: a side of 4096 passes, 4097
        // gives null.
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } size }
            || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg
                or SKEncodedImageFormat.Webp or SKEncodedImageFormat.Gif))
            return null;
        using var bitmap = new SKBitmap(size.Width, size.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        // An immutable bitmap lets the image share its pixels instead of copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
