using Tavrell.Domain.Events;
using Key = Tavrell.Domain.Events.EventParamKey;

namespace Tavrell.Client.Events;

/// <summary>The event's answers read into their records, once. Null is an answer that cannot be read.</summary>
public static class EventReading
{
    public static EventState? State(GamePacket answer)
    {
        if (answer.param[Key.IsStart] is not bool isStart || answer.param[Key.DifTime] is not long left)
            return null;
        var isJoin = answer.param[Key.IsJoin] is true;
        // Balances that a joined player's state lacks are left as they are; the rest of the state still holds.
        var balances = isJoin && answer.param[Key.EventMoney] is long chips && answer.param[Key.EventPoint] is long points
            ? new EventBalances(chips, points)
            : null;
        return new EventState(isStart, isJoin, Seconds(left), balances);
    }

    public static EventTime? Time(GamePacket answer) =>
        answer.param[Key.IsStart] is bool isStart && answer.param[Key.DifTime] is long left ? new EventTime(isStart, Seconds(left)) : null;

    /// <summary>Null when the list is missing; entries that cannot be read are left out.</summary>
    public static List<EventTopEntry>? Top(GamePacket answer) => answer.GetSFSArray(Key.Top)?.Objects
        .Where(entry => entry[Key.Point] is long && entry[Key.UserName] is string)
        .Select(entry => new EventTopEntry(entry.GetString(Key.UserName)!, entry.GetLong(Key.Point)))
        .ToList();

    /// <summary>The shop's packs, or null when the answer is not a list of them.</summary>
    public static List<EventPack>? Packs(string json)
    {
        var tree = JsonTree.Parse(json);
        if (!tree.IsArray)
            return null;
        var packs = tree.Items.Select(item => item["inapp_id"].Text is { Length: > 0 } id && item["amount"].IntOrNull is { } amount
            && item["inapp"].DoubleOrNull is { } price && item["card"].IntOrNull is { } card
                ? new EventPack(id, amount, price, card) : null).ToList();
        return packs.Contains(null) ? null : [.. packs.OfType<EventPack>()];
    }

    // The count is 64-bit on the wire and used as 32-bit.
    static int Seconds(long left) => (int)Math.Clamp(left, int.MinValue, int.MaxValue);
}
