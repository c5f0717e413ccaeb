using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>The missions of the answer "150", read once; a record that cannot be read is left out.</summary>
public static class MissionReading
{
    /// <summary>Unreadable without its array "result".</summary>
    public static FetchedList<Mission> List(GamePacket answer) =>
        FetchedList.Of(answer.GetSFSArray("result")?.Objects.Select(Read).OfType<Mission>());

    static Mission? Read(DataObject entry) =>
        entry["id"] is string id && entry["current"] is int current && entry["require"] is int require
            && entry["status"] is int status && entry.GetObject("gift") is { } gift
            ? new Mission(id, entry.GetString("name") ?? "", current, require, gift.GetInt("chip"), gift.GetInt("circle"), status,
                entry.GetInt("type"), entry.GetString("additional_data") ?? "")
            : null;
}
