namespace Tavrell.Client;

/// <summary>A cell of a list or grid that reports its index when it is tapped.</summary>
public class ItemIdView : Button
{
    /// <summary>Replaces an earlier binding.</summary>
    public void Init(int index, Action<int> onClick) => Clicked = () => onClick(index);

    /// <summary>Writes the cell's first label.</summary>
    public void InitText(string text) => Find<Label>(includeHidden: true)?.Text = text;
}
