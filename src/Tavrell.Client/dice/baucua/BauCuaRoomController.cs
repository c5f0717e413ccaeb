/*
 * Sets up the shared dice room with Bau Cua's texts, mat, history and round time.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

public sealed class BauCuaRoomController() : DiceRoomController(
    "BẦU CUA", "Mỗi mặt trúng ăn 1, trúng cặp ăn 5", new BauCuaMat(), new BauCuaHistoryManager(), TaiXiuConst.ROUND_TIME_BAUCUA)
{
    /// <summary>
    /// Here a bet is identified by the kind of its place.
    /// </summary>
    protected override object BetTypeOf(BetPlace place) => place.Kind;
}
