/*
 * Gives the shared popup the Tai Xiu board and pip dice, and shows a line instead of the bets
 * after a triple.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

public sealed class TaiXiuHistoryManager() : DiceHistoryPopup(TaiXiuBoard.Instance, DiceSprites.Pips)
{
    protected override string InPlaceOfRows(DiceRoll roll) => roll.IsTriple ? "XỔ BÃO." : "";
}
