using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Dice;

/// <summary>The result goes out as the clock wraps, seven seconds before the next window. Live totals go out when they change.</summary>
public sealed class TaiXiuRoom(GameServer server)
    : DiceRoom(server, "Tai Xiu", CommandKey.JOIN_TAI_XIU_ROOM, TaiXiuBoard.Instance, HighestClock)
{
    string sentTotals = "";

    protected override string? KindOf(GamePacket bet) => bet.param[ParamKey.BET_TYPE] is int kind ? Packed.Write(kind) : null;

    protected override void OnSecond()
    {
        base.OnSecond();
        var totals = Totals;
        if (totals != sentTotals && totals.Length > 0) Broadcast(new GamePacket(CommandKey.UPDATE).Put(ParamKey.DETAIL_TOTAL_BETS, totals));
        sentTotals = totals;
    }
}
