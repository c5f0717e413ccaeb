namespace Tavrell.Client.Home;

/// <summary>An announced event. <see cref="Winners"/> is empty while the event is undecided.</summary>
public sealed record EventRecord(string Title, string Description, long Chips, string Gems, string Start, string End, IReadOnlyList<string> Winners)
{
    public bool HasWinners { get; init; }

    public static IReadOnlyList<EventRecord> ReadAll(JsonTree data) => [.. data.Items.Select(item => new EventRecord(
        item["title"].Text, item["description"].Text, item["bonus"]["chip"].Long, item["bonus"]["gem"].Text, item["start_time"].Text,
        item["end_time"].Text, [.. item["result"].Items.Select(name => name.Text)])
    {
        HasWinners = item["result"].Text != "null" && item["result"].Exists,
    })];
}
