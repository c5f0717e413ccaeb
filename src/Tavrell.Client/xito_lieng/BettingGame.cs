using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>Where a player and that player's cards are on the canvas.</summary>
public readonly record struct SeatPlace(Vector2 Avatar, Vector2 Cards);

/// <summary>What sets the two betting tables apart, besides the flow of a hand.</summary>
/// <param name="Part4">The label of <see cref="XTAction.RaisePart4"/>.</param>
/// <param name="Part2">The label of <see cref="XTAction.RaisePart2"/>.</param>
/// <param name="Places">By client seat: the own one, then against the clock.</param>
public sealed record BettingGame(string Title, int HandSize, string Part4, string Part2, SeatPlace[] Places)
{
    public static readonly BettingGame XiTo = new(ConstText.XiTo, XTConst.MAX_HANDCARDS, "Tố 1/4", "Tố 1/2",
    [
        new(new(-370, -305), new(-50, -335)),
        new(new(682, 10), new(452, -20)),
        new(new(270, 340), new(270, 156)),
        new(new(-270, 340), new(-270, 156)),
        new(new(-682, 10), new(-452, -20)),
    ])
    { HidesButtonsOnPress = true, RaisesOncePerRound = true };

    public static readonly BettingGame Lieng = new("LIÊNG", LiengConst.MAX_HANDCARDS, "Tố x4", "Tố x8",
    [
        new(new(-290, -305), new(0, -335)),
        new(new(682, -34), new(478, -62)),
        new(new(640, 190), new(430, 150)),
        new(new(0, 340), new(0, 158)),
        new(new(-640, 190), new(-430, 150)),
        new(new(-682, -34), new(-478, -62)),
    ])
    { SizedRaiseSound = SoundManager.TL_NGON_VO_DAY };

    public bool HidesButtonsOnPress { get; init; }

    /// <summary>The raise panel stays shut for a player who has bet in the round.</summary>
    public bool RaisesOncePerRound { get; init; }

    /// <summary>Played for the two sized raises in place of the lines that name a share of the pot.</summary>
    public string? SizedRaiseSound { get; init; }

    public string GetTextAction(XTAction action) => action switch
    {
        XTAction.Call => "Theo",
        XTAction.Raise => "Tố",
        XTAction.RaiseMulti2 => "Tố x2",
        XTAction.RaisePart4 => Part4,
        XTAction.RaisePart2 => Part2,
        XTAction.RaiseAll => "Tố tất cả",
        XTAction.Fold => "Úp bỏ",
        XTAction.Check => "Nhường tố",
        _ => "",
    };
}
