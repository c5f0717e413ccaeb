namespace Tavrell.Engine;

/// <summary>A rounded box of any size. A radius of half the height or more gives a pill or a disc.</summary>
public sealed record BoxStyle(Fill Fill, float Radius = 0) : Sprite
{
    public const float Pill = float.MaxValue;

    public Fill Edge { get; init; }
    public float EdgeWidth { get; init; }

    /// <summary>The softness of the drop shadow; 0 for none.</summary>
    public float Shadow { get; init; }

    /// <summary>A band of light across the upper part.</summary>
    public bool Gloss { get; init; }

    public override Vector2 NaturalSize => Vector2.Zero;
    public override float Bleed => Shadow * 3.5f;

    /// <summary>A plain rectangle needs no raster.</summary>
    internal bool IsFlat => Fill.IsSolid && Radius == 0 && EdgeWidth == 0 && Shadow == 0 && !Gloss;

    public BoxStyle Edged(Fill edge, float width) => this with { Edge = edge, EdgeWidth = width };

    public override void Paint(SKCanvas canvas, SKRect box)
    {
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        if (Shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Shadow);
            using var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.Faded(0.45f), MaskFilter = blur };
            canvas.DrawRoundRect(SKRect.Create(box.Left, box.Top + Shadow * 0.8f, box.Width, box.Height), radius, radius, shadow);
        }
        var inset = EdgeWidth / 2;
        var (body, corner) = (SKRect.Inflate(box, -inset, -inset), Math.Max(0, radius - inset));
        using (var fill = Fill.ToPaint(box))
            canvas.DrawRoundRect(body, corner, corner, fill);
        if (Gloss)
        {
            var band = SKRect.Create(box.Left + box.Height * 0.16f, box.Top + 5, box.Width - box.Height * 0.32f, box.Height * 0.38f);
            using var light = new SKPaint { IsAntialias = true, Color = SKColors.White.Faded(0.16f) };
            canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, light);
        }
        if (EdgeWidth > 0)
        {
            using var edge = Edge.ToPaint(box, EdgeWidth);
            canvas.DrawRoundRect(body, corner, corner, edge);
        }
    }
}
