using Tavrell.Domain.Events;

namespace Tavrell.DevServer.Events;

/// <summary>
/// What each player has won in each game's tournament, day by day: games won, or chips won. A day ends at midnight in Vietnam and a
/// week on Sunday night.
/// </summary>
public sealed class TournamentScores
{
    public const int Shown = 10;

    readonly GameServer server;

    public TournamentScores(GameServer server)
    {
        this.server = server;
        server.Db.Define("""
            create table if not exists tournament_scores (
                account integer references accounts, game integer, kind integer, day integer, value integer not null,
                primary key (account, game, kind, day))
            """);
    }

    /// <summary>The prize of a place on a board, as the board announces it.</summary>
    public static TournamentGift PrizeOf(int rank) => rank switch
    {
        1 => new(100_000, null, 1_000_000),
        2 => new(50_000, 5, null),
        3 => new(null, 3, null),
        <= Shown => new(null, null, 50_000),
        _ => new(null, null, null),
    };

    public void Add(string accountId, GAMEID game, TournamentType kind, long value)
    {
        var day = server.Clock.Today();
        server.Db.Execute($"""
            insert into tournament_scores values ({accountId}, {(int)game}, {(int)kind}, {day}, {value})
            on conflict do update set value = value + excluded.value
            """);
    }

    /// <summary>The leaders of the day or of the week, and where the player stands among everybody who has a score.</summary>
    public (List<(string Name, long Value)> Leaders, long Mine, int MineRank) Board(string accountId, GAMEID game, TournamentType kind, int type)
    {
        var today = server.Clock.Today();
        var from = type == Leaderboard.Week ? server.Clock.ThisWeek() : today;
        var all = server.Db.Query($"""
            select accounts.id, name, sum(value) as total from tournament_scores join accounts on accounts.id = account
            where game = {(int)game} and kind = {(int)kind} and day between {from} and {today}
            group by accounts.id order by total desc, accounts.id
            """, row => (Id: row.GetString(0), Name: row.GetString(1), Value: row.GetInt64(2)));
        var mine = all.FindIndex(entry => entry.Id == accountId);
        return ([.. all.Take(Shown).Select(entry => (entry.Name, entry.Value))], mine < 0 ? 0 : all[mine].Value, mine + 1);
    }
}
