using System.Diagnostics;

namespace Hokm.Tests;

/// <summary>An X server without a screen, and a mouse and keyboard for it.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server =
        Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1080x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    public VirtualDisplay() => Name = ":" + server.StandardOutput.ReadLine();

    public string Name { get; }

    /// <summary>Runs xdotool or another X program, and answers what it printed.</summary>
    public string Do(FormattableString command, string program = "xdotool")
    {
        using var tool = Process.Start(new ProcessStartInfo(program, FormattableString.Invariant(command))
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" },
        })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>Clicks a point of the canvas in the game's window.</summary>
    public void Click(Vector2 point)
    {
        var window = Do($"search --name ^Hokm$ getwindowgeometry --shell").Split('\n').Select(line => line.Split('=')).ToDictionary(
            pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
        var (width, height) = (window["WIDTH"], window["HEIGHT"]);
        var offset = point * new Viewport(width, height).Scale;
        Do($"mousemove {window["X"] + (width / 2) + (int)offset.X} {window["Y"] + (height / 2) - (int)offset.Y} click 1");
    }

    /// <summary>Has windows of this process open here.</summary>
    public void TakeWindows() => SDL.SDL3.SDL_setenv_unsafe("DISPLAY", Name, 1);

    public void Dispose()
    {
        GameProcess.Signal(server, "TERM");
        server.WaitForExit();
        server.Dispose();
    }
}
