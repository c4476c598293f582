namespace Hokm.Engine;

/// <summary>Files and folders that only the user may open: the data folder holds the way into the player's account.</summary>
public static class PrivateFiles
{
    public const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode UserOnlyFolder = UserOnly | UnixFileMode.UserExecute;

    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Opens or makes a file, and takes from others any access that an older file still gives them.</summary>
    public static FileStream Open(string path, FileMode mode, FileAccess access, FileShare share = FileShare.Read)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (OperatingSystem.IsWindows())
            return new FileStream(path, options);

        options.UnixCreateMode = UserOnly;
        var file = new FileStream(path, options);
        try
        {
            if (File.GetUnixFileMode(file.SafeFileHandle) is var held && (held & Others) != 0)
                File.SetUnixFileMode(file.SafeFileHandle, held & ~Others);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Makes a folder, and any missing above it, that only the user may open. A folder that exists is left as it is.</summary>
    public static DirectoryInfo CreateFolder(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, UserOnlyFolder);

    /// <summary>Takes from others any access to a file or folder, if it exists.</summary>
    public static void Tighten(string path)
    {
        if (!OperatingSystem.IsWindows() && Path.Exists(path) && File.GetUnixFileMode(path) is var held && (held & Others) != 0)
            File.SetUnixFileMode(path, held & ~Others);
    }
}
