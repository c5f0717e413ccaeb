namespace Tavrell.Desktop;

/// <summary>
/// Sole use of a data folder by one window, taken before anything in it is touched, the log included. The claim goes with the
/// process, so a game that was killed leaves none behind.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    readonly FileStream claim;

    public DataFolderClaim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            claim = new FileStream(Path.Combine(folder, "tavrell.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (Directory.Exists(folder))
        {
            throw new StartException($"the data folder '{folder}' is in use by another window");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"the data folder '{folder}' cannot be used: {e.Message}");
        }
    }

    public void Dispose() => claim.Dispose();
}
