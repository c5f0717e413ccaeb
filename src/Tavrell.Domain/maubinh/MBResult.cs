using static Tavrell.Domain.DelimiterKey;

namespace Tavrell.Domain.MauBinh;

/// <summary>What a hand came to for one player, in chi (stakes) and in chips.</summary>
public sealed record MBTotal(int Chi, long Change, long FinalChips);

/// <summary>A player of the hand. What the record lacked or garbled is null.</summary>
public sealed record MBPlayerResult(int SfsId, MBHand? Hand, int? ChiAt, MBTotal? Total);

/// <summary>A player whose rows were compared, with the chi of rows 1 to 3.</summary>
public sealed record MBRowResults(int SfsId, IReadOnlyList<int?> Chi);

/// <summary>The steps in which a table shows the outcome of a hand.</summary>
public enum MBPhase { WinLose, Row1, Row2, Row3, ChiAt, Total }

/// <summary>The outcome of a hand.</summary>
/// <param name="userIdFailGroup">The ids of those whose arrangement is invalid.</param>
/// <param name="userIdWinGroup">The ids of those who won at once.</param>
/// <param name="userIdDieGroup">The ids of those who lost every row to an opponent.</param>
public sealed record MBResult(
    IReadOnlyList<MBPlayerResult> Players,
    int[] userIdFailGroup,
    int[] userIdWinGroup,
    IReadOnlyList<MBRowResults> userIdNormalGroup,
    int[] userIdDieGroup)
{
    public const int PhaseSeconds = 5;

    /// <summary>How long the clients take to show it.</summary>
    public int Seconds => PhaseSeconds * Enum.GetValues<MBPhase>().Count(Lasts);

    /// <summary>Whether the phase has something to show; any other passes at once.</summary>
    public bool Lasts(MBPhase phase) => phase switch
    {
        MBPhase.WinLose => userIdWinGroup.Length + userIdFailGroup.Length > 0,
        MBPhase.ChiAt => Players.Count >= 2,
        MBPhase.Total => true,
        _ => userIdNormalGroup.Count >= 2,
    };

    /// <summary>Reads thirteen parallel lists. One that is absent or unreadable counts as empty.</summary>
    public static MBResult Parse(string? text)
    {
        var fields = new PackedFields(text, hash);
        var hands = Packed.Split(fields.Text(1), dollarPack).Select(MBHand.Parse).ToList();
        int[][] rows = [Ints(5), Ints(6), fields.Text(7) == "" ? [0, 0, 0] : Ints(7)];
        var (aces, totals, changes, finals) = (Ints(8), Ints(10), Longs(11), Longs(12));
        return new(
            Players: [.. Ints(0).Select(Player)],
            userIdFailGroup: Ints(2),
            userIdWinGroup: Ints(3),
            userIdNormalGroup: [.. Ints(4).Select((id, place) => new MBRowResults(id, [.. rows.Select(row => At(row, place))]))],
            userIdDieGroup: Ints(9));

        int[] Ints(int field) => fields.Ints(field, dollarPack);

        long[] Longs(int field) => Packed.Longs(fields.Text(field), dollarPack) ?? [];

        MBPlayerResult Player(int id, int place) => new(id, hands.ElementAtOrDefault(place), At(aces, place), Total(place));

        MBTotal? Total(int place) =>
            (At(totals, place), At(changes, place), At(finals, place)) is ({ } chi, { } change, >= 0 and { } chips)
                ? new(chi, change, chips)
                : null;
    }

    public string Pack() => Packed.Join(hash,
        OfPlayers(player => player.SfsId), OfPlayers(player => player.Hand?.Pack()), List(userIdFailGroup), List(userIdWinGroup),
        List(userIdNormalGroup.Select(player => player.SfsId)), OfRow(0), OfRow(1), OfRow(2),
        OfPlayers(player => player.ChiAt), List(userIdDieGroup),
        OfPlayers(player => player.Total?.Chi), OfPlayers(player => player.Total?.Change), OfPlayers(player => player.Total?.FinalChips));

    static T? At<T>(T[] list, int place) where T : struct => place < list.Length ? list[place] : null;

    static string List<T>(IEnumerable<T> items) => Packed.JoinList(dollarPack, items);

    string OfPlayers(Func<MBPlayerResult, object?> field) => List(Players.Select(field));

    string OfRow(int index) => List(userIdNormalGroup.Select(player => player.Chi[index]));
}
