namespace Tavrell.Client.Lottery;

/// <summary>Today's betting window, as one opening of the lottery sees it.</summary>
public enum BettingWindow
{
    /// <summary>The room's clock has not ticked yet, so nobody knows whether betting is open.</summary>
    Awaited,

    /// <summary>Bets are taken until the clock runs out.</summary>
    Open,

    /// <summary>Closed for today, or switched off by the room.</summary>
    Closed,
}
