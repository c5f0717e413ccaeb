/*
 * Fits the shared dice history popup with Bau Cua's board and faces.
 */
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Dice;

public sealed class BauCuaHistoryManager() : DiceHistoryPopup(BauCuaBoard.Instance, DiceSprites.BauCua);
