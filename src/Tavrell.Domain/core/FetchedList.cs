namespace Tavrell.Domain;

/// <summary>How the fetch of a list ended.</summary>
public enum Fetch
{
    /// <summary>Nothing came: the request failed, and the web client handed over an empty text.</summary>
    Failed,

    /// <summary>Something came that holds no list: an error page, a cut answer, an object where the list should be.</summary>
    Unreadable,

    /// <summary>The list came; it may be empty.</summary>
    Read,
}

/// <summary>
/// A list as its fetch gave it. Only a list that was read tells what there is: a failed or unreadable fetch says nothing about it,
/// so a screen keeps what it showed, and only a list read empty says that there is nothing.
/// </summary>
public sealed record FetchedList<T>(Fetch Outcome, IReadOnlyList<T> Items)
{
    public bool IsRead => Outcome == Fetch.Read;

    /// <summary>A list that was read and has nothing in it: the only answer that may say "nothing here".</summary>
    public bool IsEmpty => IsRead && Items.Count == 0;

    /// <summary>The items read, or those kept when none could be read.</summary>
    public IReadOnlyList<T> Or(IReadOnlyList<T> kept) => IsRead ? Items : kept;

    /// <summary>The same fetch, each item turned into another.</summary>
    public FetchedList<TOther> Select<TOther>(Func<T, TOther> change) => new(Outcome, [.. Items.Select(change)]);
}

public static class FetchedList
{
    public static FetchedList<T> Failed<T>() => new(Fetch.Failed, []);

    public static FetchedList<T> Unreadable<T>() => new(Fetch.Unreadable, []);

    /// <summary>
    /// The list that <paramref name="locate"/> finds in the text of a web answer ("" when nothing came): it must be a JSON array. An
    /// element that <paramref name="read"/> makes nothing of (null, or one that is not an object when objects are expected) is left out,
    /// and the others are kept.
    /// </summary>
    public static FetchedList<T> Read<T>(string? text, Func<JsonTree, JsonTree> locate, Func<JsonTree, T?> read) where T : class =>
        string.IsNullOrWhiteSpace(text) ? Failed<T>() : Read(locate(JsonTree.Parse(text)), read);

    /// <summary>The answer's text is the array itself.</summary>
    public static FetchedList<T> Read<T>(string? text, Func<JsonTree, T?> read) where T : class => Read(text, tree => tree, read);

    /// <summary>A list already found in an answer: unreadable unless it is an array.</summary>
    public static FetchedList<T> Read<T>(JsonTree list, Func<JsonTree, T?> read) where T : class =>
        list.IsArray ? new(Fetch.Read, [.. list.Items.Select(read).OfType<T>()]) : Unreadable<T>();

    /// <summary>A list that came whole in some other form (a packet's array, a packed text), or, as null, did not.</summary>
    public static FetchedList<T> Of<T>(IEnumerable<T>? items) => items is null ? Unreadable<T>() : new(Fetch.Read, [.. items]);
}
