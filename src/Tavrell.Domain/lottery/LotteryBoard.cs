namespace Tavrell.Domain.Lottery;

/// <summary>One prize of the northern draw: its name on the board, how many numbers it has and how many digits each.</summary>
public sealed record LotteryPrize(int Index, string Name, int Count, int Width)
{
    public static readonly IReadOnlyList<LotteryPrize> All =
    [
        new(0, "Đặc Biệt", 1, 5), new(1, "Giải Nhất", 1, 5), new(2, "Giải Nhì", 2, 5), new(3, "Giải Ba", 6, 5),
        new(4, "Giải Tư", 4, 4), new(5, "Giải Năm", 6, 4), new(6, "Giải Sáu", 3, 3), new(7, "Giải Bảy", 4, 2),
    ];

    /// <summary>The key of the number at a position counted from 1: "db" for the special, "1" for the first prize, else "3_2".</summary>
    public string KeyOf(int position) => Index switch { 0 => "db", 1 => "1", _ => $"{Index}_{position}" };
}

/// <summary>One number on the board.</summary>
public sealed record LotteryCell(LotteryPrize Prize, string Key, string Number);

/// <summary>A cell where a bet won, and how much of it to colour: "2" or "3" last digits, "dau" the fourth, "duoi" the fifth.</summary>
public sealed record LotteryHit(string Key, string Mode);

/// <summary>The numbers of one draw prize by prize, and where a bet finds its number among them.</summary>
public sealed class LotteryBoard
{
    public const string HitColour = "<color=#A500ECFF>", EndColour = "</color>";

    LotteryBoard(IReadOnlyList<LotteryCell> cells) => Cells = cells;

    /// <summary>In board order. A prize text with fewer numbers than its prize has gives fewer cells, and one with more is cut.</summary>
    public IReadOnlyList<LotteryCell> Cells { get; }

    public static LotteryBoard Of(DataResultLottery draw) => new([.. LotteryPrize.All.SelectMany(prize =>
        draw.Prizes[prize.Index].Split('|').Select(part => part.Trim()).Where(part => part.Length > 0).Take(prize.Count)
            .Select((number, index) => new LotteryCell(prize, prize.KeyOf(index + 1), number)))]);

    /// <summary>Every cell whose digits make the bet win, in board order; the count is how many times the number came out.</summary>
    public IReadOnlyList<LotteryHit> Find(string betNumber, int type) =>
        [.. Cells.Where(cell => Compared(cell, type) == betNumber).Select(cell => new LotteryHit(cell.Key, ModeOf(type)))];

    /// <summary>Wraps the part of a cell's text that won in the colour tags.</summary>
    public static string Highlight(string text, string mode) => mode switch
    {
        "2" when text.Length > 2 => text[..^2] + HitColour + text[^2..] + EndColour,
        "3" when text.Length > 3 => text[..^3] + HitColour + text[^3..] + EndColour,
        "2" or "3" => HitColour + text + EndColour,
        "dau" when text.Length >= 5 => text[..3] + HitColour + text[3] + EndColour + text[4..],
        "duoi" when text.Length >= 5 => text[..4] + HitColour + text[4] + EndColour,
        _ => text,
    };

    static string ModeOf(int type) => type switch { 1 or 2 => "3", 5 => "dau", 6 => "duoi", _ => "2" };

    /// <summary>The digits of a cell that a kind compares, taken by position; null where the kind does not look.</summary>
    static string? Compared(LotteryCell cell, int type)
    {
        var (prize, number) = (cell.Prize, cell.Number);
        var (start, length) = type switch
        {
            0 => (prize.Width - 2, 2),
            1 when prize.Index <= 6 => (prize.Width - 3, 3),
            2 when prize.Index == 0 => (2, 3),
            3 when prize.Index == 7 => (0, 2),
            4 when prize.Index == 0 => (3, 2),
            5 when prize.Index == 0 => (3, 1),
            6 when prize.Index == 0 => (4, 1),
            _ => (-1, 0),
        };
        return start >= 0 && number.Length == prize.Width ? number.Substring(start, length) : null;
    }
}
