namespace Tavrell.Domain;

/// <summary>
/// A record, map or table that a screen fetches whole, as its fetch gave it: the <see cref="FetchedList{T}"/> rule for what is not a
/// list. Only a value that was read replaces what a screen shows; a failed or unreadable fetch keeps it.
/// </summary>
public sealed record Fetched<T>(Fetch Outcome, T? Value) where T : class
{
    public bool IsRead => Outcome == Fetch.Read;

    /// <summary>The value read, or the one kept when none could be read.</summary>
    public T Or(T kept) => Value ?? kept;
}

public static class Fetched
{
    /// <summary>What <paramref name="read"/> makes of the text of a web answer ("" when nothing came); null from it is unreadable.</summary>
    public static Fetched<T> Read<T>(string? text, Func<JsonTree, T?> read) where T : class =>
        string.IsNullOrWhiteSpace(text) ? new(Fetch.Failed, null) : Of(read(JsonTree.Parse(text)));

    /// <summary>A value that came in some other form (a packet), or, as null, could not be read.</summary>
    public static Fetched<T> Of<T>(T? value) where T : class => value is null ? new(Fetch.Unreadable, null) : new(Fetch.Read, value);
}
