namespace Tavrell.Domain;

public static class JsonTables
{
    /// <summary>Replaces a table's entries by those read from a list and their positions. Of two with one key, the later stays.</summary>
    public static void Refill<TKey, TValue>(this Dictionary<TKey, TValue> table, JsonTree list, Func<JsonTree, int, (TKey, TValue)> read)
        where TKey : notnull
    {
        table.Clear();
        foreach (var (key, value) in list.Items.Select(read))
            table[key] = value;
    }
}
