using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Events;

/// <summary>The packs of event chips that the event's shop sells, each for a store purchase or a scratch card.</summary>
public static class EventPacks
{
    public static readonly IReadOnlyList<EventPack> All =
    [
        new("event.chip.100k", 100_000, 22_000, 20_000),
        new("event.chip.300k", 300_000, 55_000, 50_000),
        new("event.chip.700k", 700_000, 109_000, 100_000),
        new("event.chip.1500k", 1_500_000, 219_000, 200_000),
    ];

    public static EventPack? ForCard(long faceValue) => All.FirstOrDefault(pack => pack.card == faceValue);

    public static EventPack? ForProduct(string productId) => All.FirstOrDefault(pack => pack.inapp_id == productId);
}
