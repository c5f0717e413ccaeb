namespace Tavrell.Domain.Horses;

/// <summary>The six horses of a race and the fifteen pairs that can be bet on. A pair wins when its two horses come first and second.</summary>
public static class HorsePairs
{
    public const int Horses = 6;

    /// <summary>"1-2" to "5-6", the smaller id first.</summary>
    public static readonly IReadOnlyList<string> All =
        [.. Enumerable.Range(1, Horses).SelectMany(first => Enumerable.Range(first + 1, Horses - first).Select(second => Of(first, second)))];

    public static string Of(int first, int second) => $"{Math.Min(first, second)}-{Math.Max(first, second)}";

    /// <summary>The pair of a finishing order's first two horses; empty for an order of fewer than two.</summary>
    public static string Winner(IReadOnlyList<int>? order) => order is [var first, var second, ..] ? Of(first, second) : "";
}

/// <summary>The keys of the horse room's messages, spelt as they travel.</summary>
public static class HorseKey
{
    public const string Slot = "slot", BetMoney = "bm", Ratio = "ratio", UserName = "uname", Chip = "chip", ChipWin = "chipwin";
    public const string Board = "board_bet", TotalBets = "uBets", MyBets = "myBets", IsRunning = "isrun";
    public const string TimeRemain = "timeremain", TimeBet = "timebet", HorseWin = "horsewin", Result = "result", History = "history";
    public const string WinHistory = "slot_win_history", WinRatioHistory = "slot_win_ratio_history", HorseWinRatio = "horsewinratio";
}
