namespace Tavrell.Engine;

/// <summary>Walks the tree and draws it. A node draws through this, with the origin at its centre and y down.</summary>
public sealed class Renderer : IDisposable
{
    const int CachedScreens = 8;
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), Exact = new(SKFilterMode.Nearest);

    readonly SKPaint paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly ColourFilters filters = new();
    readonly Changes changes = new();
    SKCanvas canvas = null!;
    GRContext? device;
    Matrix3x2 matrix;
    Vector4 tint;
    Shade shade;
    SKRect visible;
    float pixelsPerUnit;
    long frame;
    Viewport lastViewport;
    bool drawsAll;
    IReadOnlySet<Node> covered = new HashSet<Node>();

    internal RasterCache Rasters { get; } = new();

    /// <summary>The canvas, set to the space of the node being drawn.</summary>
    public SKCanvas Canvas
    {
        get
        {
            canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            return canvas;
        }
    }

    /// <summary>The shared paint, carrying the node's tint and opacity; with a width it strokes. Valid until the next call.</summary>
    public SKPaint Paint(SKColor colour, float strokeWidth = 0, SKShader? shader = null)
    {
        paint.Color = colour.WithAlpha((byte)(colour.Alpha * tint.W));
        paint.ColorFilter = filters.Get(tint.AsVector3(), shade);
        paint.Shader = shader;
        paint.IsAntialias = true;
        paint.IsStroke = strokeWidth > 0;
        paint.StrokeWidth = strokeWidth;
        return paint;
    }

    public void DrawSprite(Sprite sprite, Vector2 size)
    {
        if (!(size.X > 0 && size.Y > 0) || !IsVisible(size + new Vector2(2 * sprite.Bleed)))
            return;
        if (sprite is BoxStyle { IsFlat: true } flat)
        {
            Canvas.DrawRect(Sprite.BoxOf(size), Paint(flat.Fill.From));
            return;
        }
        var raster = Rasters.Get(sprite, size, pixelsPerUnit * ScaleStep());
        if (!raster.IsPainted)
            return;
        var (image, imagePaint) = (raster.ImageFor(device), Paint(SKColors.White));
        if (matrix is { M12: 0, M21: 0 } && Math.Abs(size.X * matrix.M11 - raster.Width) <= 0.51f
            && Math.Abs(size.Y * matrix.M22 - raster.Height) <= 0.51f)
        {
            // Pixel for pixel is both the sharpest and the cheapest.
            canvas.ResetMatrix();
            imagePaint.IsAntialias = false;
            var (left, top) = (MathF.Floor(matrix.M31 - raster.Width / 2f + 0.5f), MathF.Floor(matrix.M32 - raster.Height / 2f + 0.5f));
            canvas.DrawImage(image, left - raster.Margin, top - raster.Margin, Exact, imagePaint);
            return;
        }
        var withBleed = size * (Vector2.One + new Vector2(2 * raster.Margin) / new Vector2(raster.Width, raster.Height));
        Canvas.DrawImage(image, Sprite.BoxOf(withBleed), Smooth, imagePaint);
    }

    /// <summary>Whether any of a box of this size around the node's centre can be seen.</summary>
    public bool IsVisible(Vector2 size) => PixelBounds(size).IntersectsWith(visible);

    public void Dispose()
    {
        Rasters.Clear();
        filters.Dispose();
        changes.Dispose();
        paint.Dispose();
    }

    /// <summary>
    /// Draws the frame. With <paramref name="keepsLastFrame"/> the canvas still holds the last frame, and only what changed since
    /// then is drawn again, unless most of it changed. Gives the pixels that were drawn.
    /// </summary>
    internal IReadOnlyList<SKRectI> Render(SKCanvas target, Node root, Viewport viewport, bool keepsLastFrame)
    {
        (canvas, tint, shade, pixelsPerUnit) = (target, Vector4.One, Shade.None, viewport.Scale);
        var screen = SKRectI.Create(viewport.Width, viewport.Height);
        covered = Modal.CoveredChrome(root);
        changes.Find(root, Start(viewport), screen, frame++, covered);
        var whole = !keepsLastFrame || viewport != lastViewport || changes.CoverMostOf(screen);
        (lastViewport, drawsAll) = (viewport, whole);
        if (whole)
            changes.CoverAll(screen);
        else if (changes.Rectangles.Count == 0)
            return changes.Rectangles;
        else
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRegion(changes.Region);
        }

        // A frame that meets new pictures is drawn twice: once to learn them all, so that they can be painted side by side.
        do
        {
            visible = whole ? screen : changes.Region.Bounds;
            canvas.Clear(SKColors.Black);
            Visit(root);
        }
        while (Rasters.PaintNew());
        canvas.ResetMatrix();
        if (!whole)
            canvas.Restore();
        Rasters.EndFrame(4L * viewport.Width * viewport.Height * CachedScreens);
        return changes.Rectangles;
    }

    Matrix3x2 Start(Viewport viewport)
    {
        device = canvas.Context as GRContext;
        visible = SKRect.Create(viewport.Width, viewport.Height);
        return matrix = new Matrix3x2(viewport.Scale, 0, 0, viewport.Scale, viewport.Width / 2f, viewport.Height / 2f);
    }

    void Visit(Node node)
    {
        // Where only some pixels are drawn again, what lies wholly elsewhere is not even walked.
        if (!node.Shown || node.Opacity <= 0 || covered.Contains(node) || (!drawsAll && !node.Drawn.Whole.IntersectsWith(visible)))
            return;
        var outer = (matrix, tint, shade, visible);
        matrix = PlaceOf(node) * matrix;
        tint *= new Vector4(node.Tint.Red, node.Tint.Green, node.Tint.Blue, node.Tint.Alpha * Math.Min(1, node.Opacity)) / 255;
        shade = node.Shade == Shade.None ? shade : node.Shade;
        node.Owner.Guard(static call => call.node.Draw(call.renderer), (node, renderer: this));
        if (node.Clips)
        {
            canvas.Save();
            Canvas.ClipRect(Sprite.BoxOf(node.Size));
            visible.Intersect(PixelBounds(node.Size));
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i]);
        if (node.Clips)
            canvas.Restore();
        (matrix, tint, shade, visible) = outer;
    }

    // The tree's y points up and the canvas's down.
    internal static Matrix3x2 PlaceOf(Node node)
    {
        var local = node.LocalMatrix;
        var squeeze = node.Squeeze;
        return new Matrix3x2(local.M11 * squeeze, -local.M12 * squeeze, -local.M21 * squeeze, local.M22 * squeeze, local.M31, -local.M32);
    }

    SKRect PixelBounds(Vector2 size) => PixelBounds(matrix, size);

    // Half-octave steps keep a growing or shrinking node from being rasterised on every frame.
    float ScaleStep()
    {
        var squared = Math.Max(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22);
        var step = MathF.Ceiling(MathF.Log2(squared / (pixelsPerUnit * pixelsPerUnit)) - 0.3f);
        return MathF.Pow(2, Math.Clamp(step, -3, 4) / 2);
    }

    internal static SKRect PixelBounds(Matrix3x2 matrix, Vector2 size)
    {
        var reach = (Vector2.Abs(new(matrix.M11, matrix.M12)) * size.X + Vector2.Abs(new(matrix.M21, matrix.M22)) * size.Y) / 2;
        return new SKRect(matrix.M31 - reach.X, matrix.M32 - reach.Y, matrix.M31 + reach.X, matrix.M32 + reach.Y);
    }
}
