/*
 * Buffers messages in a list for the whole session and writes them out in one go at quit, so
 * nothing reaches the disk before SaveLogsToFile runs.
 */
namespace Features.Logger.Scripts;

/// <summary>Keeps time-stamped lines in memory, and writes them to a file in the data folder at quit.</summary>
public sealed class LogCollector : Component, IGlobalAutoStartService
{
    private readonly List<string> _logs = [];

    /// <summary>
    /// The text ends in its own newline and WriteLine adds another, so a blank line follows each
    /// entry.
    /// </summary>
    public void Log(string message) => _logs.Add(FormattableString.Invariant($"[{Time.LocalNow:HH:mm:ss}] {message} \n"));

    /// <summary>
    /// The list is not cleared here, so a second call writes the earlier lines again under a name
    /// built from its own time.
    /// </summary>
    public void SaveLogsToFile()
    {
        if (_logs.Count == 0)
            return;
        var folder = PrivateFiles.CreateFolder(Path.Combine(Application.DataPath, "CustomLogs"));
        var path = Path.Combine(folder.FullName, FormattableString.Invariant($"logCollector_{Time.LocalNow:yyyy-MM-dd_HH-mm-ss}.txt"));
        using (var file = new StreamWriter(PrivateFiles.Open(path, FileMode.Create, FileAccess.Write)))
            _logs.ForEach(file.WriteLine);
        Hokm.Engine.Log.Info("✅ Log file saved at: " + path);
    }

    protected override void OnApplicationQuit() => SaveLogsToFile();
}
