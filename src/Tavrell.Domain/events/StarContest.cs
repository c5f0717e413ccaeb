namespace Tavrell.Domain.Events;

/// <summary>The star-player contest: who is in it, how it stands, and what the players staked on it and on its matches.</summary>
public static class StarContest
{
    /// <summary>The contest's status: predictions are taken only while it is open.</summary>
    public const int Open = 1, UnderWay = 2, NotYetOpen = 3;

    /// <summary>The status of a competitor who lost a match.</summary>
    public const int KnockedOut = -1;

    /// <summary>The line over the competitors, by the contest's status; null for a status that has none.</summary>
    public static string? StatusLine(int status, int winRatio) => status switch
    {
        Open => "GIẢI ĐANG BẮT ĐẦU TỈ LỆ DỰ ĐOÁN LÀ x" + winRatio,
        UnderWay => "GIẢI ĐÃ BẮT ĐẦU NGƯNG DỰ ĐOÁN",
        NotYetOpen => "CHƯA TỚI THỜI GIAN DỰ ĐOÁN",
        _ => null,
    };

    /// <summary>The only refusal that is not the server's: a prediction below the smallest stake.</summary>
    public static string BelowMinimum(long minimum) => "BẠN PHẢI DỰ ĐOÁN ÍT NHẤT LÀ " + Utilities.GetStringMoneyByLongBigSmall(minimum) + "CHIP";
}

/// <summary>One competitor of the contest, with what all players have staked on them.</summary>
/// <param name="status"><see cref="StarContest.KnockedOut"/> for one who lost a match.</param>
public sealed record Competitor(string id, string username, long totalBetMoney, int totalBetTimes, int status);

/// <summary>One of the player's predictions, at the odds of the day it was made.</summary>
public sealed record Prediction(string competitorname, long betmoney, string created_date, int win_ratio);

/// <summary>A match between two competitors; <paramref name="winner"/> is the winner's id, empty before the result.</summary>
public sealed record StarMatch(
    string id, string player_1_id, string player_1_name, long totalBetPlayer1, string player_2_id, string player_2_name,
    long totalBetPlayer2, string time, string winner)
{
    /// <summary>"thắng" or "thua" for each player once the winner is one of them; empty texts otherwise.</summary>
    public (string First, string Second) Results =>
        winner == player_1_id && winner != "" ? ("thắng", "thua") : winner == player_2_id && winner != "" ? ("thua", "thắng") : ("", "");
}

/// <summary>One of the player's match bets: the stake given back and all that came back, both 0 until the match is decided.</summary>
public sealed record MatchBet(string playername, string resultPlayername, long betmoney, long returnMoney, long finalMoney, string created_date);

/// <summary>The commands of the contest: the first six are the players', the last two the moderators'.</summary>
public static class StarCommands
{
    public const string Init = "godOfGamblerInit", Guess = "guessGodOfGambler", GuessHistory = "guessGodGamblerHistory",
        Matches = "getMatchCompetitor", BetMatch = "bettingEventMatch", MatchHistory = "getBettingMatchHistory",
        Seat = "getPlayerToPlayboard", SetWinner = "setPlayerWin";
}
