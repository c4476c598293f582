namespace Hokm.Desktop;

/// <summary>The folder that holds the device's state, locked against a second copy of the program, and the log inside it.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream lockFile;
    private readonly StreamWriter log;

    public DataFolder(string? chosen, string defaultName)
    {
        Path = System.IO.Path.GetFullPath(chosen ?? System.IO.Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                defaultName));
        var lockPath = System.IO.Path.Combine(Path, "hokm.lock");
        try
        {
            PrivateFiles.CreateFolder(Path);
            // A folder that the player chose may hold more than the game's files; the default one is the game's alone.
            if (chosen is null)
                PrivateFiles.Tighten(Path);
            lockFile = PrivateFiles.Open(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            log = new StreamWriter(PrivateFiles.Open(LogPath, FileMode.Create, FileAccess.Write)) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(error is IOException && lockFile is null && File.Exists(lockPath)
                ? $"Another copy of Hokm is using {Path}. Close it, or choose another --data-dir."
                : $"The data folder {Path} cannot be written to.");
        }
    }

    public string Path { get; }
    public string LogPath => System.IO.Path.Combine(Path, "hokm.log");

    public void Log(LogLevel level, string message)
    {
        log.WriteLine(FormattableString.Invariant($"{DateTime.Now:HH:mm:ss.fff} {level} {message}"));
        if (level == LogLevel.Fault)
            Console.Error.WriteLine(message);
    }

    public void Dispose()
    {
        log.Dispose();
        lockFile.Dispose();
    }
}
