namespace Tavrell.Domain.Horses;

/// <summary>A pair of the board with its ratio for the coming race.</summary>
public sealed record HorseBoardEntry(string Slot, int Ratio);

/// <summary>The board of the coming race, and everybody's stakes on it so far when the room gives them.</summary>
public sealed record HorseBoard(IReadOnlyList<HorseBoardEntry> Entries, IReadOnlyDictionary<string, long>? Totals);

/// <summary>A past winning pair and its ratio, for the strip.</summary>
public sealed record HorseWinner(string Slot, int Ratio);

/// <summary>The room as the player finds it ("10"). Times are milliseconds.</summary>
public sealed record HorseRoomInfo(
    string UserName, long? Chip, HorseBoard Board, IReadOnlyDictionary<string, long>? MyBets, bool IsRun, long TimeRemain, long TimeBet,
    IReadOnlyList<int>? HorseWin, IReadOnlyList<HorseWinner>? Winners);

/// <summary>What one pair brought the player in a race: the stake, and the win (0 for a loss).</summary>
public sealed record HorseResult(string Slot, long ChipWin, long Chip);

/// <summary>The end of a race and the board of the next ("212"). The result and the chips only come to those who bet.</summary>
public sealed record HorseSettlement(
    IReadOnlyList<HorseResult>? Result, long? Chip, long TimeBet, int Ratio, HorseBoard Board, IReadOnlyList<HorseWinner>? Winners);

/// <summary>A bet that the room took ("112"). The name is the bettor's display name.</summary>
public sealed record HorseBetNotice(string Slot, long BetMoney, int Ratio, string? UserName);

/// <summary>One of the player's past bets.</summary>
public sealed record HorseHistoryEntry(string Slot, long Chip, long ChipWin, int Ratio);

/// <summary>The player's latest bets and the latest race ("213").</summary>
public sealed record HorseBetHistory(IReadOnlyList<HorseHistoryEntry>? History, IReadOnlyList<int>? HorseWin, int HorseWinRatio);
