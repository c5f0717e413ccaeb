namespace Tavrell.Engine.TestKit;

/// <summary>
/// Finds what a player would call broken on a screen: cut or spilled text, missing glyphs, controls out of reach, tags that run into
/// each other, texts of one control written over each other, a panel over a panel in the same layer.
/// </summary>
public static class ScreenAudit
{
    const float Slack = 2, TagWidth = 640, TagHeight = 180;

    public static List<string> Faults(Stage stage)
    {
        var canvas = SKRect.Inflate(Sprite.BoxOf(Stage.CanvasSize), Slack, Slack);
        var faults = new List<string>();
        foreach (var node in stage.Root.FindAll<Node>().Where(CanBeSeen))
        {
            var isClipped = Ancestors(node).Any(ancestor => ancestor.Clips);
            if (node is Button or TextField or Slider or Label { Text.Length: > 0 } && !isClipped && !canvas.Contains(node.WorldBounds))
                faults.Add($"{node} lies outside the canvas");
            if (node is not Label { Text.Length: > 0 } label)
                continue;
            if (label.IsCut && !label.MayBeCut)
                faults.Add($"{label} is cut off");
            if (label.MissingGlyphs.Length > 0)
                faults.Add($"{label} needs glyphs that the font lacks: {label.MissingGlyphs}");
            if (Box(label) is { } box && !Holds(box.WorldBounds, label.WorldBounds))
                faults.Add($"{label} spills out of its {box}");
        }
        faults.AddRange(OverlappingTags(stage));
        faults.AddRange(OverlappingTexts(stage));
        faults.AddRange(PanelsInOneLayer(stage));
        return faults;
    }

    /// <summary>
    /// The tags of neighbouring controls of one kind, such as the plaques of the places on a map, laid over each other: a tag is a
    /// small box of one look, with texts, on a button.
    /// </summary>
    static IEnumerable<string> OverlappingTags(Stage stage)
    {
        var tags = stage.Root.FindAll<Node>().Where(IsTag).ToList();
        foreach (var (one, index) in tags.Select((tag, index) => (tag, index)))
        {
            foreach (var other in tags.Skip(index + 1).Where(other => Alike(one, other)))
            {
                var overlap = SKRect.Intersect(one.WorldBounds, other.WorldBounds);
                if (overlap.Width > Slack && overlap.Height > Slack)
                    yield return $"the tag of \"{TextOf(one)}\" runs into the tag of \"{TextOf(other)}\"";
            }
        }
    }

    /// <summary>Two texts of one control written over each other. A text on its way, such as a win rising, may cross others.</summary>
    static IEnumerable<string> OverlappingTexts(Stage stage)
    {
        foreach (var control in stage.Root.FindAll<Button>().Where(CanBeSeen))
        {
            var texts = control.FindAll<Label>()
                .Where(label => label.Text.Length > 0 && CanBeSeen(label) && !Ancestors(label).Prepend(label).Any(node => node.IsTweening))
                .ToList();
            foreach (var (one, index) in texts.Select((text, index) => (text, index)))
            {
                foreach (var other in texts.Skip(index + 1).Where(other => !one.IsWithin(other) && !other.IsWithin(one)))
                {
                    // A line's box is taller than its letters: lines stacked close share some of it.
                    var overlap = SKRect.Intersect(one.WorldBounds, other.WorldBounds);
                    if (overlap.Width > Slack && overlap.Height > 0.5f * Math.Min(one.WorldBounds.Height, other.WorldBounds.Height))
                        yield return $"{one} and {other} are written over each other";
                }
            }
        }
    }

    /// <summary>
    /// A panel opened over another in the same layer, so that nothing dims the one beneath: two banners or two close crosses drawn
    /// in one layer, or the banners and close controls of two layers drawn over each other.
    /// </summary>
    static IEnumerable<string> PanelsInOneLayer(Stage stage)
    {
        var covered = Modal.CoveredChrome(stage.Root);
        var drawn = new List<(Modal Layer, Node Chrome)>();
        foreach (var layer in stage.Root.FindAll<Modal>())
        {
            var chrome = layer.Chrome().Where(node => CanBeSeen(node) && !covered.Contains(node)).ToList();
            if (chrome.OfType<IBanner>().Skip(1).Any())
                yield return $"{layer} shows the banners {string.Join(", ", chrome.OfType<IBanner>().Select(banner => $"\"{TextOf((Node)banner)}\""))} in one layer";
            if (chrome.Count(node => node.Name == "Close") > 1)
                yield return $"{layer} shows {chrome.Count(node => node.Name == "Close")} close crosses in one layer";
            drawn.AddRange(chrome.Select(node => (layer, node)));
        }
        foreach (var (one, index) in drawn.Select((item, index) => (item, index)))
        {
            foreach (var other in drawn.Skip(index + 1).Where(other => other.Layer != one.Layer))
            {
                var overlap = SKRect.Intersect(one.Chrome.WorldBounds, other.Chrome.WorldBounds);
                if (overlap.Width > Slack && overlap.Height > Slack)
                    yield return $"{one.Chrome} of {one.Layer} lies over {other.Chrome} of {other.Layer}";
            }
        }
    }

    static bool IsTag(Node node) =>
        node is { Background: BoxStyle, Parent: Button } && node.WorldBounds is { Width: <= TagWidth, Height: <= TagHeight } && CanBeSeen(node)
        && node.FindAll<Label>().Any(label => label.Text.Length > 0 && CanBeSeen(label));

    static bool Alike(Node one, Node other) =>
        Equals(one.Background, other.Background) && one.Parent!.GetType() == other.Parent!.GetType()
        && !one.IsWithin(other) && !other.IsWithin(one) && Layer(one) == Layer(other);

    static Modal? Layer(Node node) => Ancestors(node).OfType<Modal>().FirstOrDefault();

    static string TextOf(Node tag) => string.Join(" ", tag.FindAll<Label>().Select(label => label.Text));

    /// <summary>False for a node that is faded out, shrunk to nothing or scrolled out of view.</summary>
    public static bool CanBeSeen(Node node) => node.IsLive && Ancestors(node).Prepend(node).All(outer =>
        outer.Opacity > 0 && outer.Scale.X != 0 && (!outer.Clips || outer.WorldBounds.IntersectsWithInclusive(node.WorldBounds)));

    // The nearest box that a label is drawn on. A label whose centre is off the box only hangs from it.
    static Node? Box(Label label) =>
        Ancestors(label).TakeWhile(ancestor => !ancestor.Clips).FirstOrDefault(ancestor => ancestor.Background is not null)
        is { } box && box.Contains(box.ToLocal(label.WorldPosition)) ? box : null;

    // A line's box is taller than its letters, so only its sides are judged.
    static bool Holds(SKRect box, SKRect text) => text.Left >= box.Left - Slack && text.Right <= box.Right + Slack;

    static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            yield return parent;
    }
}
