using Tavrell.Domain.TienLen;

namespace Tavrell.Client.TienLen;

/// <summary>What the player's next play has to go by, as the server last told it.</summary>
public sealed class TLMNRound
{
    /// <summary>The last play, in card order. A new round leaves it here; only <see cref="isNewRound"/> says that it is beaten.</summary>
    public List<TLMNCard> currentCards { get; set; } = [];

    public bool isNewRound { get; set; }

    /// <summary>The table's first hand has had no play or pass yet.</summary>
    public bool isFirstGame { get; set; }

    /// <summary>From the start of the player's turn until another seat's turn starts.</summary>
    public bool isOnMyTurn { get; set; }
}
