namespace Tavrell.Domain.Events;

/// <summary>The player's standing in the event: the answer "gei".</summary>
/// <param name="diftime">Seconds to the opening while closed, to the end while open.</param>
/// <param name="Balances">The event chips and points; only a player who has bought in has any.</param>
public sealed record EventState(bool isstart, bool is_join, int diftime, EventBalances? Balances);

public sealed record EventBalances(long event_money, long event_point);

/// <summary>Whether the event is open, and the seconds to its next change: the answer "geti".</summary>
public sealed record EventTime(bool isstart, int diftime);

/// <summary>One line of the event's top list.</summary>
public sealed record EventTopEntry(string username, long point);

/// <summary>A pack of event chips in the event's shop, sold in the app store and for a scratch card of the given face value.</summary>
/// <param name="inapp">The store price as shown.</param>
public sealed record EventPack(string inapp_id, int amount, double inapp, int card);
