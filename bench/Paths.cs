using Hokm.Desktop;

namespace Hokm.Bench;

/// <summary>The ways of drawing that the benchmark measures: the processor always, OpenGL where a graphics driver runs it.</summary>
internal static class Paths
{
    public const string Processor = "CPU path";
    public const string OpenGl = "OpenGL";

    private const string RealDriver = "Drawing through OpenGL on ";

    private static string[]? detected;

    /// <summary>The paths found by a start of the real program, or else by a window of this process left to choose.</summary>
    public static string[] InThisProcess(VirtualDisplay display)
    {
        if (detected is null)
        {
            display.TakeWindows();
            using var probe = new GameWindow((540, 960));
            Note(probe.Choice);
        }
        return detected!;
    }

    /// <summary>The paths worth measuring here, told by what the game chose in a start left to itself.</summary>
    public static string[] Here(string log)
    {
        var choice = log.Split('\n').FirstOrDefault(line => line.Contains("Drawing ", StringComparison.Ordinal));
        Note(choice is null ? "The game did not say how it draws" : choice[choice.IndexOf("Drawing ", StringComparison.Ordinal)..].Trim());
        return detected!;
    }

    public static string[] Arguments(string path) => ["--renderer", path == Processor ? "cpu" : "gl"];

    public static GameWindow OpenWindow(string path, (int Width, int Height) size) =>
        new(size, path == Processor ? RendererKind.Cpu : RendererKind.Gl);

    private static void Note(string choice)
    {
        detected = choice.StartsWith(RealDriver, StringComparison.Ordinal) ? [Processor, OpenGl] : [Processor];
        Report.Note($"As the game chose here: {choice}.");
        if (detected is [Processor])
            Report.Note("There is no real OpenGL driver here, so only the CPU path is measured.");
    }
}
