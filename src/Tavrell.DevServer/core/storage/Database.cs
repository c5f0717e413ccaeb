using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tavrell.DevServer;

/// <summary>The server's SQLite file. Values in an interpolated statement always travel as parameters, never as SQL.</summary>
public sealed class Database : IDisposable
{
    public const string InMemory = ":memory:";

    readonly SqliteConnection connection;

    public Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // Checked before anything is written, so that a damaged file is left as it was found.
            if (Text($"pragma integrity_check") is not "ok" and var damage)
                throw new InvalidDataException($"The database is damaged: {damage}");
            // A write-ahead log synchronised at every commit: neither a killed process nor a power cut loses a commit.
            Define("pragma journal_mode = wal; pragma synchronous = full; pragma foreign_keys = on");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs fixed statements, such as a feature's "create table if not exists".</summary>
    public void Define(string statements)
    {
        using var command = new SqliteCommand(statements, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(FormattableString statement)
    {
        using var command = Command(statement);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> read)
    {
        using var command = Command(statement);
        using var rows = command.ExecuteReader();
        var results = new List<T>();
        while (rows.Read()) results.Add(read(rows));
        return results;
    }

    /// <summary>The first value of the first row; 0 when there is none.</summary>
    public long Number(FormattableString statement) => Query(statement, row => row.IsDBNull(0) ? 0 : row.GetInt64(0)).FirstOrDefault();

    /// <summary>The first value of the first row; null when there is none.</summary>
    public string? Text(FormattableString statement) => Query(statement, row => row.IsDBNull(0) ? null : row.GetString(0)).FirstOrDefault();

    /// <summary>Keeps everything that the work writes, or nothing when it throws. Transactions nest.</summary>
    public void Transaction(Action work) => TryTransaction(() =>
    {
        work();
        return true;
    });

    /// <summary>Like <see cref="Transaction"/>, and also keeps nothing when the work answers false.</summary>
    public bool TryTransaction(Func<bool> work)
    {
        Define("savepoint work");
        var keep = false;
        try
        {
            return keep = work();
        }
        finally
        {
            Define(keep ? "release work" : "rollback to work; release work");
        }
    }

    public void Dispose() => connection.Dispose();

    SqliteCommand Command(FormattableString statement)
    {
        var names = Enumerable.Range(0, statement.ArgumentCount).Select(index => $"$p{index}").ToArray();
        var command = new SqliteCommand(string.Format(CultureInfo.InvariantCulture, statement.Format, names), connection);
        foreach (var (name, value) in names.Zip(statement.GetArguments())) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
