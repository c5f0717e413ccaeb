using Tavrell.Engine;

namespace Tavrell.Desktop;

/// <summary>
/// A file that says what is on screen, for scripts that drive the real window. Each line is x, y (pixels) and the text, placeholder
/// or name of a node that nothing covers, separated by tabs, the topmost last. The first line names the scene.
/// </summary>
sealed class ScreenMap(string path, Stage stage)
{
    string? written;

    public void Update()
    {
        var nodes = stage.Root.FindAll<Node>();
        var map = $"0\t0\tScene {stage.Scenes.CurrentName}\n" + string.Concat(
            from node in nodes.Index()
            let text = TextOf(node.Item)
            where text != "" && IsInView(node.Item)
            where stage.Input.NodeAt(node.Item.WorldPosition) is not { } top || top.IsWithin(node.Item) || nodes.IndexOf(top) < node.Index
            let pixel = stage.Viewport.ToPixel(node.Item.WorldPosition)
            select $"{(int)pixel.X}\t{(int)pixel.Y}\t{text.ReplaceLineEndings(" ")}\n");
        if (map == written) return;

        File.WriteAllText(path + ".tmp", written = map);
        File.Move(path + ".tmp", path, overwrite: true);
    }

    static string TextOf(Node node) => node switch
    {
        { Name: not "" } and not Label => node.Name,
        Label label => label.PlainText,
        TextField field => field.Placeholder,
        _ => "",
    };

    static bool IsInView(Node node)
    {
        var centre = node.WorldPosition;
        for (var outer = node; outer is not null; outer = outer.Parent)
        {
            // A dialog that is still springing open would have moved by the time that a click arrives.
            if (outer is Client.Dialog { Panel.IsTweening: true }) return false;
            if (outer.Opacity <= 0 || ((outer.Clips || outer.Parent is null) && !outer.Contains(outer.ToLocal(centre)))) return false;
        }
        return true;
    }
}
