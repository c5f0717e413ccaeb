using Tavrell.Domain.Dice;

namespace Tavrell.DevServer.Dice;

/// <summary>The result goes out as soon as betting has closed, because the client needs ten seconds to show it.</summary>
public sealed class BauCuaRoom(GameServer server)
    : DiceRoom(server, "Bau Cua", CommandKey.JOIN_BAU_CUA_ROOM, BauCuaBoard.Instance, SettlingClock)
{
    protected override string? KindOf(GamePacket bet) => bet.GetString(ParamKey.BET_TYPE);
}
