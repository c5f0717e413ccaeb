using Tavrell.Client.Cards;

namespace Tavrell.Client.MauBinh;

public sealed class MBPlayerView(int clientPos) : BasePlayerView(clientPos, ringOnLeft: clientPos == 1)
{
    /// <summary>Lies on the felt, not in the seat, so that it outlasts a leaver.</summary>
    public MBSeatHand Place { get; } = new(MBLayout.Seats[clientPos]);
}
