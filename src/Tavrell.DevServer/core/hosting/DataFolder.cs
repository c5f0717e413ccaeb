using Microsoft.Data.Sqlite;

namespace Tavrell.DevServer;

/// <summary>
/// Sole use of a data folder, which only its owner can read. The lock goes with the process, so a killed server leaves none behind;
/// a start that fails takes away what it made here.
/// </summary>
sealed class DataFolder : IDisposable
{
    static readonly string[] OwnFiles = ["server.lock", "server.db", "server.db-wal", "server.db-shm"];

    readonly string folder;
    readonly bool foundFolder;
    readonly string[] foundFiles;
    readonly FileStream claim;
    Database? db;

    public DataFolder(string path)
    {
        folder = path;
        try
        {
            foundFolder = Directory.Exists(path);
            foundFiles = [.. OwnFiles.Where(name => File.Exists(Path.Combine(path, name)))];
            OwnerOnly.Folder(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ServerStartException($"The data folder '{path}' cannot be used: {e.Message}", e);
        }
        try
        {
            claim = OwnerOnly.Open(Place("server.lock"), FileMode.OpenOrCreate, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = e is IOException ? "is in use by another server" : "cannot be written";
            Abandon();
            throw new ServerStartException($"The data folder '{path}' {reason}.", e);
        }
    }

    public GameServer Load(ServerOptions options, ILogger log)
    {
        var databasePath = Place("server.db");
        try
        {
            // SQLite takes an empty file for a new database, and gives its journals the database's mode.
            foreach (var name in OwnFiles) OwnerOnly.Tighten(Place(name));
            OwnerOnly.Open(databasePath, FileMode.OpenOrCreate).Dispose();
            // The host makes the server's one random source; everything else is handed this one.
#pragma warning disable RS0030
            return new GameServer(options, db = new Database(databasePath), TimeProvider.System, new Random(), log);
#pragma warning restore RS0030
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            throw new ServerStartException($"The database '{databasePath}' cannot be read ({e.Message}) Move it away to start afresh.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The database '{databasePath}' cannot be used: {e.Message}", e);
        }
    }

    public void Dispose()
    {
        db?.Dispose();
        claim?.Dispose();
    }

    /// <summary>Closes the folder after a start that failed, leaving only what was found in it.</summary>
    public void Abandon()
    {
        Dispose();
        SqliteConnection.ClearAllPools();
        if (!foundFolder)
        {
            Directory.Delete(folder, recursive: true);
            return;
        }
        foreach (var name in OwnFiles.Except(foundFiles)) File.Delete(Place(name));
    }

    string Place(string name) => Path.Combine(folder, name);
}
