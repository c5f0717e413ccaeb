namespace Tavrell.Client.Home;

/// <summary>An announced event. <see cref="Winners"/> is empty while the event is undecided.</summary>
public sealed record EventRecord(string Title, string Description, long Chips, string Gems, string Start, string End, IReadOnlyList<string> Winners)
{
    public bool HasWinners { get; init; }

    /// <summary>The events of the answer's "data"; a failed or unreadable answer is not a list without events.</summary>
    public static FetchedList<EventRecord> ReadAll(string answer) => FetchedList.Read(answer, tree => tree["data"], item => new EventRecord(
        item["title"].Text, item["description"].Text, item["bonus"]["chip"].Long, item["bonus"]["gem"].Text, item["start_time"].Text,
        item["end_time"].Text, [.. item["result"].Items.Select(name => name.Text)])
    {
        HasWinners = item["result"].Text != "null" && item["result"].Exists,
    });
}
