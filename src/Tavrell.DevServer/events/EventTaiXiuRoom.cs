using Tavrell.DevServer.Dice;
using Tavrell.Domain.Dice;
using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Events;

/// <summary>
/// The event's edition of the small Tai Xiu game: staked in event chips, taken only while the event is open, and paying event points
/// beside the winnings. The event's lobby admits to it.
/// </summary>
public sealed class EventTaiXiuRoom(GameServer server, EventSchedule schedule)
    : LuckyRoom(server, "Event Tai Xiu", null, Currency.EventChip, "event_lucky")
{
    /// <summary>Points for every whole thousand of a stake that played; a stake that won earns them twice.</summary>
    public const long ChipsPerPoint = 1_000;

    /// <summary>The name that players know the game by.</summary>
    public const string Title = "Tài Xỉu sự kiện";

    protected override bool TakesStakes => schedule.IsOpen;

    public static long PointsFor(LuckyShare share) =>
        (share.Stake - share.Refund) / ChipsPerPoint * (share.Gain > 0 ? 2 : 1);

    protected override IEnumerable<Posting> Rewards(IReadOnlyList<LuckyShare> shares) =>
        shares.Select(share => new Posting(share.AccountId, PointsFor(share), Currency.EventPoint));

    protected override long? Points(Player player) => PointsOf(player.AccountId);

    public long PointsOf(string accountId) => Server.Ledger.Balance(accountId, Currency.EventPoint);

    /// <summary>The client asks for the state itself once it has heard that it is in.</summary>
    protected override void Welcome(Player player)
    {
        Send(player, new GamePacket(LuckyMiniCommandKey.JOIN_LUCKY_MINi_GAME));
        Send(player, new GamePacket(EventCommandKey.JOIN_EVENT_TAIXIU_GAME));
    }
}
