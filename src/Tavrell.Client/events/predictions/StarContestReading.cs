/*
 * Turns the star contest's answers into typed lists, one public method for each kind of answer.
 * Each names its array, which Objects fetches, and maps the entries to records. Callers check
 * IsRead to tell a missing array from an empty one, and so can keep what they show when nothing
 * could be read.
 */
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// The arrays of the star-player answers, read once with their typed getters. An answer without its array is unreadable; a value
/// missing from an entry reads as empty or 0.
/// </summary>
public static class StarContestReading
{
    public static FetchedList<Competitor> Competitors(GamePacket answer) =>
        Objects(answer, "competitors").Select(entry => new Competitor(Text(entry, "id"), Text(entry, "username"),
            entry.GetLong("totalBetMoney"), entry.GetInt("totalBetTimes"), entry.GetInt("status")));

    public static FetchedList<Prediction> History(GamePacket answer) =>
        Objects(answer, "history").Select(entry => new Prediction(Text(entry, "competitorname"), entry.GetLong("betmoney"),
            Text(entry, "created_date"), entry.GetInt("win_ratio")));

    /// <summary>
    /// The arguments go by position and many are strings, so swapping an id with a name would still
    /// compile.
    /// </summary>
    public static FetchedList<StarMatch> Matches(GamePacket answer) =>
        Objects(answer, "matchcompetitors").Select(entry => new StarMatch(Text(entry, "id"), Text(entry, "player_1_id"),
            Text(entry, "player_1_name"), entry.GetLong("totalBetPlayer1"), Text(entry, "player_2_id"), Text(entry, "player_2_name"),
            entry.GetLong("totalBetPlayer2"), Text(entry, "time"), Text(entry, "winner")));

    public static FetchedList<MatchBet> Bets(GamePacket answer) =>
        Objects(answer, "betting").Select(entry => new MatchBet(Text(entry, "playername"), Text(entry, "resultPlayername"),
            entry.GetLong("betmoney"), entry.GetLong("returnMoney"), entry.GetLong("finalMoney"), Text(entry, "created_date")));

    static FetchedList<DataObject> Objects(GamePacket answer, string key) => FetchedList.Of(answer.GetSFSArray(key)?.Objects);

    /// <summary>
    /// Turning null into "" here lets the panels show and compare these values without null checks.
    /// </summary>
    static string Text(DataObject entry, string key) => entry.GetString(key) ?? "";
}
