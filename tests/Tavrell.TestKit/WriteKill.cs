namespace Tavrell.TestKit;

/// <summary>
/// As if the process died just before its Nth write to the money's tables: that write and every later one fail, so nothing after it
/// reaches the file, and the transaction around it is never committed. Stop the server after it fired and dispose of it before
/// starting again, as a restart after a kill would find the file.
/// </summary>
public sealed class WriteKill : IDisposable
{
    public const string Message = "killed";

    /// <summary>Where the money of settlements, stakes, vaults, safes, loans and letters is written.</summary>
    public static readonly IReadOnlyList<string> MoneyTables =
        ["balances", "journal", "house", "stakes", "held_stakes", "clans", "clan_duels", "inbox", "lottery_draws", "lottery_bets", "horse_races", "horse_bets"];

    static readonly string[] Writes = ["insert", "update", "delete"];

    readonly Database db;
    readonly IReadOnlyList<string> tables;

    public WriteKill(Database db, int atWrite, IReadOnlyList<string>? tables = null)
    {
        (this.db, this.tables) = (db, tables ?? MoneyTables);
        db.Define($"create temp table if not exists kill_countdown (writes integer); delete from kill_countdown; insert into kill_countdown values ({atWrite})");
        foreach (var table in this.tables)
        {
            foreach (var write in Writes)
            {
                // The count goes down with each write; a failed write takes its own step back, so every write after the Nth fails too.
                db.Define($"""
                    create temp trigger kill_{write}_{table} before {write} on main.{table}
                    begin
                        update kill_countdown set writes = writes - 1;
                        select raise(abort, '{Message}') where (select writes from kill_countdown) <= 0;
                    end
                    """);
            }
        }
    }

    /// <summary>Whether the Nth write came, so that the server is as good as dead.</summary>
    public bool Fired { get; private set; }

    /// <summary>Runs the work and takes the kill's failures off the server's errors; any other error is thrown as usual.</summary>
    public void Through(TestServer host, Action work)
    {
        try
        {
            work();
        }
        catch (AggregateException failure) when (failure.InnerExceptions.All(IsKill))
        {
            Fired = true;
        }
        Fired |= host.Errors.RemoveAll(IsKill) > 0;
    }

    static bool IsKill(Exception error) => error.ToString().Contains(Message, StringComparison.Ordinal);

    public void Dispose()
    {
        foreach (var table in tables)
        {
            foreach (var write in Writes) db.Define($"drop trigger if exists kill_{write}_{table}");
        }
        db.Define("drop table if exists kill_countdown");
    }
}
