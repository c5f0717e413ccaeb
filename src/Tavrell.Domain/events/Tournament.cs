namespace Tavrell.Domain.Events;

public static class TournamentKey
{
    public const string Time = "time", EndTime = "endtime", Alert = "alert", WinCountGames = "event1", MoneyWinGames = "event2";
    public const string Type = "type", GameId = "game_id", BettingMoney = "betting_money", TopType = "top_type";
    public const string Leaderboard = "leaderboard", Mine = "mine", MineRank = "mine_rank", MaxBetMoney = "max_bet_money";
    public const string UserName = "username", Value = "value", Gift = "gift", Card = "card", Wheel = "wheel", Chip = "chip";
    public const string IsRoomEvent = "is_room_event";
}

/// <summary>When the tournament opens and closes: the answer "get_event_status".</summary>
/// <param name="ToOpen">Milliseconds until it opens; 0 or less once it is open.</param>
/// <param name="ToClose">Milliseconds until it closes.</param>
/// <param name="Alert">Says when it opens, to a player who is early.</param>
public sealed record TournamentTimes(long ToOpen, long ToClose, string Alert);

/// <summary>The games whose tournament is open, by kind: the answer "join_event_request".</summary>
public sealed record OpenTournaments(IReadOnlyList<int> WinCount, IReadOnlyList<int> MoneyWin);

/// <summary>A game's waiting room: the answer "join_game_event".</summary>
/// <param name="BetLimits">The tables' stakes to choose from, in a tournament of money won.</param>
public sealed record WaitingRoomEntry(TournamentType Type, IReadOnlyList<long> BetLimits);

/// <summary>What a place on a leaderboard wins; each part only where it is given.</summary>
public sealed record TournamentGift(int? Card, int? Wheel, int? Chip);

/// <param name="Value">Money won in a tournament of money won, otherwise games won.</param>
public sealed record LeaderboardRow(string UserName, long Value, TournamentGift Gift);

/// <summary>A day's or a week's ranking: the answer "leaderboard".</summary>
/// <param name="Type">1 the day, 2 the week.</param>
/// <param name="MineRank">Below 1: the player is not ranked.</param>
public sealed record Leaderboard(int Type, IReadOnlyList<LeaderboardRow> Rows, long Mine, int MineRank)
{
    public const int Day = 1, Week = 2;
}

/// <summary>The tournament's texts.</summary>
public static class TournamentTexts
{
    public const string NotYet = "Sự kiện chưa diễn ra, ";
    public const string Opening = "Đã đến giờ diễn ra sự kiện Đấu trường - mọi người hãy cùng nhau vào tranh tài nhé";

    /// <summary>The waiting room's title for a game code; empty for any other code.</summary>
    public static string Title(int gameCode) => gameCode switch
    {
        1 => "Xì Tố",
        2 => "Mậu Binh",
        3 => "Tài Xỉu",
        4 => "Phỏm",
        5 => "Tiến Lên Miền Nam",
        6 => "Tiến Lên Đếm Lá",
        _ => "",
    };
}

public static class TournamentGames
{
    /// <summary>The game codes whose buttons an app of this kind can show: its own game and Tai Xiu, or all six.</summary>
    public static IReadOnlyList<int> Offered(GameKind kind) => kind switch
    {
        GameKind.TLMN => [3, 5],
        GameKind.MB => [2, 3],
        GameKind.XT => [1, 3],
        GameKind.Phom => [3, 4],
        GameKind.TLDL => [3, 6],
        GameKind.TaiXiu => [3],
        _ => [1, 2, 3, 4, 5, 6],
    };

    /// <summary>What a place on a leaderboard wins, as its row shows it.</summary>
    public static string Text(TournamentGift gift)
    {
        var text = gift.Card is { } card ? $"Thẻ cào: {card}" : "";
        if (gift.Wheel is { } wheel) text += $" Vòng quay: {wheel}";
        if (gift.Chip is { } chip) text += $" Chip: {Utilities.GetStringMoneyByLong(chip)}";
        return text;
    }
}
