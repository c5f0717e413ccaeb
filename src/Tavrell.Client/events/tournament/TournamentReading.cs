using Tavrell.Domain.Events;
using Key = Tavrell.Domain.Events.TournamentKey;

namespace Tavrell.Client.Events;

/// <summary>The tournament's answers read into their records, once. Null is an answer that cannot be read.</summary>
public static class TournamentReading
{
    public static TournamentTimes? Times(GamePacket answer) =>
        answer.param[Key.Time] is long toOpen && answer.param[Key.EndTime] is long toClose
            ? new TournamentTimes(toOpen, toClose, answer.GetString(Key.Alert) ?? "")
            : null;

    public static OpenTournaments? Games(GamePacket answer) =>
        answer.GetIntArray(Key.WinCountGames) is { } winCount && answer.GetIntArray(Key.MoneyWinGames) is { } moneyWin
            ? new OpenTournaments(winCount, moneyWin)
            : null;

    /// <summary>A tournament of money won brings its bet limits; one without them cannot be started.</summary>
    public static WaitingRoomEntry? Entry(GamePacket answer) => answer.param[Key.Type] switch
    {
        (int)TournamentType.WinCount => new WaitingRoomEntry(TournamentType.WinCount, []),
        (int)TournamentType.MoneyWin when answer.GetLongArray(Key.BettingMoney) is { } limits =>
            new WaitingRoomEntry(TournamentType.MoneyWin, limits),
        _ => null,
    };

    /// <summary>Rows that cannot be read are left out.</summary>
    public static Leaderboard? Board(GamePacket answer, TournamentType kind) =>
        answer.param[Key.Type] is int type and (Leaderboard.Day or Leaderboard.Week) && answer.GetSFSArray(Key.Leaderboard) is { } rows
            ? new Leaderboard(type, [.. rows.Objects.Select(row => Row(row, kind)).OfType<LeaderboardRow>()],
                answer.param[Key.Mine] is long mine ? mine : 0, answer.param[Key.MineRank] is int rank ? rank : 0)
            : null;

    // Money won is 64-bit, a count of games won 32-bit.
    static LeaderboardRow? Row(DataObject row, TournamentType kind)
    {
        var value = kind == TournamentType.MoneyWin ? row[Key.Value] as long? : row[Key.Value] as int?;
        if (row[Key.UserName] is not string name || value is null) return null;
        var gift = row.GetObject(Key.Gift);
        return new LeaderboardRow(name, value.Value,
            new TournamentGift(gift?[Key.Card] as int?, gift?[Key.Wheel] as int?, gift?[Key.Chip] as int?));
    }
}
