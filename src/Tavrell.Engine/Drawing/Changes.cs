namespace Tavrell.Engine;

/// <summary>
/// The pixels that a frame must draw again: where each node whose looks changed, or that moved, came or went, was drawn last
/// and where it is now. Every node keeps where the last frame drew it.
/// </summary>
sealed class Changes : IDisposable
{
    const int MostRectangles = 12;
    const float MostOfTheScreen = 0.5f;

    // For smoothed edges, and a picture copied pixel for pixel that lands up to half a pixel off.
    const int Margin = 2;

    readonly List<SKRectI> rectangles = new(MostRectangles + 1);
    SKRectI screen;
    long frame;
    IReadOnlySet<Node> hidden = new HashSet<Node>();

    public SKRegion Region { get; } = new();

    public IReadOnlyList<SKRectI> Rectangles => rectangles;

    /// <summary>Finds the changes since the last frame; <paramref name="hidden"/> are shown nodes that this frame does not draw.</summary>
    public void Find(Node root, Matrix3x2 matrix, SKRectI screen, long frame, IReadOnlySet<Node> hidden)
    {
        rectangles.Clear();
        (this.screen, this.frame, this.hidden) = (screen, frame, hidden);
        Survey(root, matrix, screen, inChanged: false);
        Region.SetEmpty();
        for (var i = 0; i < rectangles.Count; i++)
            Region.Op(rectangles[i], SKRegionOperation.Union);
    }

    public bool CoverMostOf(SKRectI whole)
    {
        long area = 0;
        for (var i = 0; i < rectangles.Count; i++)
            area += (long)rectangles[i].Width * rectangles[i].Height;
        return area > MostOfTheScreen * whole.Width * whole.Height;
    }

    public void CoverAll(SKRectI whole)
    {
        rectangles.Clear();
        rectangles.Add(whole);
        Region.SetRect(whole);
    }

    public void Dispose() => Region.Dispose();

    SKRect Survey(Node node, Matrix3x2 outer, SKRect clip, bool inChanged)
    {
        var matrix = Renderer.PlaceOf(node) * outer;
        var last = node.Drawn;
        var own = Within(clip, Renderer.PixelBounds(matrix, node.InkSize));
        if (last.Frame != frame - 1 || inChanged)
            Add(own);
        else if (node.LooksChanged)
        {
            // What it covered last time covers what has gone from inside it since.
            Add(last.Whole);
            Add(own);
        }
        else if (own != last.Own)
        {
            Add(last.Own);
            Add(own);
        }
        inChanged |= node.LooksChanged;
        node.LooksChanged = false;

        if (node.Clips)
            clip = Within(clip, Renderer.PixelBounds(matrix, node.Size));
        var whole = own;
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Shown && child.Opacity > 0 && !hidden.Contains(child))
                whole = Union(whole, Survey(child, matrix, clip, inChanged));
            else if (child.Drawn.Frame == frame - 1)
                Add(child.Drawn.Whole);
        }
        node.Drawn = (own, whole, frame);
        return whole;
    }

    static SKRect Within(SKRect clip, SKRect bounds) =>
        bounds.Width > 0 && bounds.Height > 0 && bounds.IntersectsWith(clip) ? SKRect.Intersect(bounds, clip) : SKRect.Empty;

    static SKRect Union(SKRect a, SKRect b) => a.IsEmpty ? b : b.IsEmpty ? a : SKRect.Union(a, b);

    void Add(SKRect bounds)
    {
        if (bounds.IsEmpty)
            return;
        var pixels = SKRectI.Ceiling(bounds, outwards: true);
        pixels.Inflate(Margin, Margin);
        if (!pixels.IntersectsWith(screen))
            return;
        pixels.Intersect(screen);
        for (var i = 0; i < rectangles.Count; i++)
        {
            if (rectangles[i].IntersectsWith(pixels))
            {
                rectangles[i] = SKRectI.Union(rectangles[i], pixels);
                return;
            }
        }
        rectangles.Add(pixels);
        if (rectangles.Count <= MostRectangles)
            return;
        var all = rectangles[0];
        for (var i = 1; i < rectangles.Count; i++)
            all = SKRectI.Union(all, rectangles[i]);
        rectangles.Clear();
        rectangles.Add(all);
    }
}
