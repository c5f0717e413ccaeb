namespace Tavrell.Domain;

public static class JsonTables
{
    /// <summary>
    /// Replaces a table's entries by those read from a list and their positions. Of two with one key, the later stays. What is no list
    /// (absent, a text, a number) leaves the table as it was: it says nothing of what the table holds.
    /// </summary>
    public static void Refill<TKey, TValue>(this Dictionary<TKey, TValue> table, JsonTree list, Func<JsonTree, int, (TKey, TValue)> read)
        where TKey : notnull
    {
        if (!list.IsArray && !list.IsObject)
            return;
        table.Clear();
        foreach (var (key, value) in list.Items.Select(read))
            table[key] = value;
    }
}
