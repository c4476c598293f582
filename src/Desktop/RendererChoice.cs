namespace Hokm.Desktop;

/// <summary>The way of drawing that the player asked for, if any.</summary>
public enum RendererKind
{
    Automatic,
    Gl,
    Cpu,
}

/// <summary>Decides between OpenGL and the processor: OpenGL only where a graphics driver, not software, runs it.</summary>
public static class RendererChoice
{
    // Drawing through these costs more time and memory than Skia drawing on the processor by itself.
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software rasterizer", "gdi generic", "apple software renderer"];

    /// <summary>Whether OpenGL could run on a graphics device here. Where Linux shows none, any OpenGL is software, and
    /// trying it would only load that renderer for nothing.</summary>
    public static bool HasGraphicsDevice =>
        !OperatingSystem.IsLinux() || File.Exists("/dev/nvidia0")
        || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri").Any());

    /// <param name="asked">What the command line asked for.</param>
    /// <param name="glRenderer">What OpenGL names its renderer, or null where no OpenGL context could be had.</param>
    /// <param name="hasDevice">Whether the machine has a graphics device that OpenGL could run on.</param>
    public static (bool UsesGl, string Reason) Choose(RendererKind asked, string? glRenderer, bool hasDevice = true) =>
        (asked, glRenderer) switch
        {
            (RendererKind.Cpu, _) => (false, "Drawing on the processor, as --renderer cpu asks"),
            (RendererKind.Automatic, _) when !hasDevice =>
                (false, "Drawing on the processor: this machine has no graphics device, so its OpenGL could only be software"),
            (_, null) => (false, "Drawing on the processor: OpenGL could not start here"),
            (RendererKind.Gl, _) => (true, $"Drawing through OpenGL on {glRenderer}, as --renderer gl asks"),
            _ when IsSoftware(glRenderer) => (false, $"Drawing on the processor: OpenGL here is {glRenderer}, a software renderer"),
            _ => (true, $"Drawing through OpenGL on {glRenderer}"),
        };

    /// <summary>The renderer draws on the processor, whatever OpenGL calls it.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
