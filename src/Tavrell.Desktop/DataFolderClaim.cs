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
            OwnerOnly(folder);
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

    /// <summary>The folder holds what signs a player in, so other users of the machine must not look into it.</summary>
    static void OwnerOnly(string folder)
    {
        const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else if (!Directory.Exists(folder)) Directory.CreateDirectory(folder, Private);
        else if (File.GetUnixFileMode(folder) != Private) File.SetUnixFileMode(folder, Private);
    }
}
