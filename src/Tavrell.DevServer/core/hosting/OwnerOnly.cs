namespace Tavrell.DevServer;

/// <summary>Keeps the server's files from the other users of the machine, who could read password hashes in them.</summary>
static class OwnerOnly
{
    const UnixFileMode PrivateFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode PrivateFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, or takes it back from others.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(path);
        else if (!Directory.Exists(path)) Directory.CreateDirectory(path, PrivateFolder);
        else if (File.GetUnixFileMode(path) != PrivateFolder) File.SetUnixFileMode(path, PrivateFolder);
    }

    /// <summary>Takes a file that exists back from others.</summary>
    public static void Tighten(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && (File.GetUnixFileMode(path) & ~PrivateFile) != 0)
            File.SetUnixFileMode(path, PrivateFile);
    }

    /// <summary>Opens a file that, when it is made, only its owner can read.</summary>
    public static FileStream Open(string path, FileMode mode, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.ReadWrite, Share = share };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PrivateFile;
        return new FileStream(path, options);
    }
}
