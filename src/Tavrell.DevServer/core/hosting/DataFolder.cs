using Microsoft.Data.Sqlite;

namespace Tavrell.DevServer;

/// <summary>Sole use of a data folder. The lock goes with the process, so a killed server leaves none behind.</summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream claim;
    readonly string databasePath;
    Database? db;

    public DataFolder(string path)
    {
        try
        {
            databasePath = Path.Combine(Directory.CreateDirectory(path).FullName, "server.db");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ServerStartException($"The data folder '{path}' cannot be used: {e.Message}", e);
        }
        try
        {
            claim = new FileStream(Path.Combine(path, "server.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e is IOException ? "is in use by another server" : "cannot be written";
            throw new ServerStartException($"The data folder '{path}' {reason}.", e);
        }
    }

    public GameServer Load(ServerOptions options, ILogger log)
    {
        try
        {
            // The host makes the server's one random source; everything else is handed this one.
#pragma warning disable RS0030
            return new GameServer(options, db = new Database(databasePath), TimeProvider.System, new Random(), log);
#pragma warning restore RS0030
        }
        catch (SqliteException e)
        {
            throw new ServerStartException($"The database '{databasePath}' cannot be read ({e.Message}) Move it away to start afresh.", e);
        }
    }

    public void Dispose()
    {
        db?.Dispose();
        claim.Dispose();
    }
}
