using Hokm.Desktop;

namespace Hokm.Bench;

/// <summary>The ways of drawing that the benchmark measures: the processor always, OpenGL where a graphics driver runs it.</summary>
internal static class Paths
{
    public const string Processor = "CPU path";
    public const string OpenGl = "OpenGL";

    private const string RealDriver = "Drawing through OpenGL on ";

    private static string[]? detected;

    /// <summary>The paths found by a start of the real program, or only the processor's when none was made.</summary>
    public static string[] InThisProcess(VirtualDisplay display) => detected ?? [Processor];

    /// <summary>The paths worth measuring here, told by what the game chose in a start left to itself.</summary>
    public static string[] Here(string log, out string why)
    {
        var choice = log.Split('\n').FirstOrDefault(line => line.Contains("Drawing ", StringComparison.Ordinal));
        why = choice is null ? "the game did not say how it draws" : choice[(choice.IndexOf("Drawing ", StringComparison.Ordinal))..].Trim();
        return detected = choice?.Contains(RealDriver, StringComparison.Ordinal) == true ? [Processor, OpenGl] : [Processor];
    }

    /// <summary>The environment that makes the program draw this way.</summary>
    public static string[] Environment(string path) => path == Processor ? ["SDL_OPENGL_LIBRARY=/nonexistent"] : [];

    public static GameWindow OpenWindow(string path, (int Width, int Height) size)
    {
        // Without a library to load, OpenGL cannot start, and the window draws on the processor.
        if (path == Processor)
            SDL.SDL3.SDL_setenv_unsafe("SDL_OPENGL_LIBRARY", "/nonexistent", 1);
        try
        {
            return new GameWindow(size);
        }
        finally
        {
            SDL.SDL3.SDL_unsetenv_unsafe("SDL_OPENGL_LIBRARY");
        }
    }
}
