/*
 * Starts the built program on a given display and data folder, then follows it through its log
 * file, exit code and standard error. Callers wait for texts in the log, send signals and collect
 * the result with Exit, and Dispose kills a process that is still running. The waits here run on
 * real time and not on a test's manual clock.
 */
using System.Diagnostics;

namespace Hokm.Tests;

/// <summary>The real program, in a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string logPath;
    private readonly Task<string> errors;

    /// <param name="environment">Pairs such as "TZ=Asia/Tehran".</param>
    public GameProcess(string dataFolder, string display, string[]? arguments = null, params string[] environment)
    {
        logPath = Path.Combine(dataFolder, "hokm.log");
        var start = new ProcessStartInfo("dotnet", [Program, .. arguments ?? [], "--data-dir", dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "dummy", ["XDG_RUNTIME_DIR"] = "/" },
        };
        // Only the first two pieces are used, so a value must not contain an equals sign.
        foreach (var pair in environment.Select(text => text.Split('=')))
            start.Environment[pair[0]] = pair[1];
        Process = Process.Start(start)!;
        // Reading starts at once, so that a full pipe cannot block the program.
        errors = Process.StandardError.ReadToEndAsync();
    }

    public static string Program { get; set; } = Path.Combine(AppContext.BaseDirectory, "Hokm.dll");

    public Process Process { get; }

    public string Log
    {
        get
        {
            if (!File.Exists(logPath))
                return "";
            // The program may still hold the log open for writing, which the reader has to allow.
            using var reader = new StreamReader(new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("sh", ["-c", FormattableString.Invariant($"kill -{signal} {process.Id}")]);
        kill.WaitForExit();
    }

    /// <summary>Waits for a text in the log, doing something between looks.</summary>
    public void WaitFor(string text, Action? meanwhile = null)
    {
        for (var waiting = Stopwatch.StartNew(); !Log.Contains(text, StringComparison.Ordinal); Thread.Sleep(5))
        {
            // Exit is asked for the errors only once the process has ended, since it would
            // otherwise wait for that.
            if (Process.HasExited || waiting.Elapsed > Patience)
                Assert.Fail($"The log never said \"{text}\":\n{Log}\n{(Process.HasExited ? Exit().Errors : "")}");
            meanwhile?.Invoke();
        }
    }

    /// <summary>Waits for the end, after sending a signal if one is named.</summary>
    public (int Code, string Errors) Exit(string? signal = null)
    {
        if (signal is not null)
            Signal(Process, signal);
        Assert.True(Process.WaitForExit(Patience), "The program did not end.");
        return (Process.ExitCode, errors.GetAwaiter().GetResult().Trim());
    }

    public void Dispose()
    {
        // Waiting after the kill makes sure the process has let go of its files before the caller
        // clears the folder.
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
