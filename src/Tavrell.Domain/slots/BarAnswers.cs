namespace Tavrell.Domain.Slots;

/// <summary>The rates of the fruit machine: points given per gem, points taken per gem, and each slot's ratio as sent.</summary>
public sealed record BarData(int GemToPoint, int PointToGem, IReadOnlyList<string> Ratios)
{
    /// <summary>Null unless the status is 1.</summary>
    public static BarData? Read(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].Int != 1) return null;
        return new(answer["gem_to_point"]["out"].Int, answer["point_to_gem"]["in"].Int,
            [.. BarSlots.Keys.Select(key => answer["data"][key]["value"].Text)]);
    }
}

/// <summary>A bonus shot of a lucky cell.</summary>
public sealed record BarShot(int Cell, int Point, int Slot);

/// <summary>
/// The answer to a run. Any status but -1 and -2 is a result; an answer that lacks the cell (a failed transfer) is neither and
/// reads as null. A result that lacks the balance after it is still a result, whose balance is null.
/// </summary>
public sealed record BarRun(int Status, int Cell, int? CurrentPoint, int WinPoint, string FirstPoint, int Slot, IReadOnlyList<BarShot> Bonus)
{
    public const int TooFewPoints = -1, NothingStaked = -2;

    public bool IsRefused => Status is TooFewPoints or NothingStaked;

    public static BarRun? Read(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].IntOrNull is not { } status) return null;
        if (status is TooFewPoints or NothingStaked) return new(status, 0, 0, 0, "0", 0, []);
        if (answer["index"].IntOrNull is not ({ } cell and >= 0 and < BarSlots.Cells)) return null;
        var bonus = answer["lucky_bonus"].Items
            .Select(shot => new BarShot(shot["index"].Int, shot["point"].Int, shot["id"].Int))
            .Where(shot => shot.Cell is >= 0 and < BarSlots.Cells);
        return new(status, cell, answer["current_point"].IntOrNull, answer["win_point"].Int, answer["first_point"].Exists ? answer["first_point"].Text : "0",
            answer["id"].Int, [.. bonus]);
    }
}

/// <summary>The answer to a double-up: null unless it is a success that tells what the stake became; its balance may be missing.</summary>
public sealed record BarLucky(int? CurrentPoint, string LuckyPoint, int Point)
{
    public static BarLucky? Read(string text)
    {
        var answer = JsonTree.Parse(text);
        return answer["status"].Int == 1 && answer["point"].IntOrNull is { } point
            ? new(answer["current_point"].IntOrNull, answer["luckypoint"].Text, point)
            : null;
    }
}

/// <summary>
/// Both balances after an exchange of gems and bar points: null unless the status is 1. An accepted exchange that lacks one of
/// them is still done, and the missing balance is null.
/// </summary>
public sealed record BarExchange(int? BarPoint, long? Gem)
{
    public static BarExchange? Read(string text)
    {
        var answer = JsonTree.Parse(text);
        return answer["status"].Int == 1 ? new(answer["bar_point"].IntOrNull, answer["gem"].IntOrNull) : null;
    }
}
