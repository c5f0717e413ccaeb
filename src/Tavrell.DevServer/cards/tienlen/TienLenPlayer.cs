using Tavrell.Domain.Cards;
using Tavrell.Domain.TienLen;

namespace Tavrell.DevServer.TienLen;

/// <summary>One player's part in one hand.</summary>
public sealed class TienLenPlayer(int sfsId, IEnumerable<int> dealt)
{
    public int SfsId => sfsId;

    /// <summary>In card order.</summary>
    public List<TLMNCard> Cards { get; } = [.. TLMNCard.Of(dealt).Order()];

    /// <summary>0 while the player is still in the hand.</summary>
    public int Rank { get; set; }

    /// <summary>Left the table or was frozen out, and paid for it then.</summary>
    public bool Forfeited { get; set; }

    public bool Passed { get; set; }

    public bool InPlay => Rank == 0;

    public bool HasPlayed => Cards.Count < CardNumber.Ranks;
}
