namespace Tavrell.Client;

/// <summary>How a list on screen takes what its fetch gave.</summary>
public static class FetchedLists
{
    /// <summary>
    /// Shows the items read; a failed or unreadable fetch leaves the list with what it showed, and so its empty notice shows only
    /// when a list was read empty. Returns whether the list was read.
    /// </summary>
    public static bool Show<TItem, TRow>(this ListView<TItem, TRow> list, FetchedList<TItem> fetched) where TRow : Node
    {
        if (fetched.IsRead)
            list.Items = fetched.Items;
        return fetched.IsRead;
    }
}
