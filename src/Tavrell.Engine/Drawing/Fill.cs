/*
 * Describes how a shape is coloured and turns that into Skia paints, with the colour arithmetic
 * beside it. ToPaint asks ToShader for a gradient over the box; a solid fill gets no shader and
 * uses its plain colour instead. The caller owns the paint or shader it receives and disposes it.
 */
namespace Tavrell.Engine;

/// <summary>One colour, or three from top to bottom (or from the centre outwards).</summary>
public readonly record struct Fill(SKColor From, SKColor Middle, SKColor To, bool IsRadial = false)
{
    public Fill(SKColor from, SKColor to, bool isRadial = false) : this(from, from.Mix(to, 0.5f), to, isRadial) { }

    public bool IsSolid => From == Middle && Middle == To;

    public static implicit operator Fill(SKColor colour) => new(colour, colour, colour);

    /// <summary>A new smooth paint that spreads the colours over a box; with a width it strokes.</summary>
    public SKPaint ToPaint(SKRect box, float strokeWidth = 0)
    {
        // The paint keeps its own reference to the shader, so this handle can go at the end of the
        // method.
        using var shader = ToShader(box);
        return new SKPaint
        {
            IsAntialias = true,
            IsDither = !IsSolid,
            Color = IsSolid ? From : SKColors.White,
            Shader = shader,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    internal SKShader? ToShader(SKRect box)
    {
        if (IsSolid)
            return null;
        SKColor[] colours = [From, Middle, To];
        // The radial gradient is set out in a unit square and stretched to the box, so it becomes
        // an ellipse: a 200 by 100 box at the origin has its centre at (100, 42) and radii of 144
        // and 72.
        return IsRadial
            ? SKShader.CreateRadialGradient(new(0.5f, 0.42f), 0.72f, colours, null, SKShaderTileMode.Clamp,
                SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top))
            : SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), colours, SKShaderTileMode.Clamp);
    }
}

public enum Shade { None, Light, Dark, Grey }

public static class Colours
{
    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Replaces the alpha instead of scaling it, so an already translucent colour can become more
    /// opaque.
    /// </summary>
    public static SKColor Faded(this SKColor colour, float opacity) => colour.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));

    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        return new(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue), Channel(from.Alpha, to.Alpha));

        // The clamp keeps an amount outside 0 to 1 from wrapping the byte.
        byte Channel(byte a, byte b) => (byte)Math.Clamp(MathF.Round(a + (b - a) * amount), 0, 255);
    }
}
