/*
 * Checks how the renderer is picked from the command line, the name OpenGL reports and whether a
 * graphics device exists, and how the --renderer option is parsed. Choose returns both the
 * decision and a sentence explaining it, and the tests hold the two together.
 */
using Hokm.Desktop;

namespace Hokm.Tests;

public class RendererChoiceTests
{
    /// <summary>
    /// A single word cannot decide: a hardware row also carries LLVM in its name, and Mesa appears
    /// in both hardware and software rows. A null name means OpenGL did not start, which rules it
    /// out even when gl is asked for. A missing device changes the reason under Automatic, but not
    /// under Gl.
    /// </summary>
    [Theory]
    [InlineData(RendererKind.Automatic, "llvmpipe (LLVM 15.0.6, 256 bits)", false, "OpenGL here is llvmpipe (LLVM 15.0.6, 256 bits), a software renderer")]
    [InlineData(RendererKind.Automatic, "softpipe", false, "a software renderer")]
    [InlineData(RendererKind.Automatic, "Mesa X11 SWRAST", false, "a software renderer")]
    [InlineData(RendererKind.Automatic, "Software Rasterizer", false, "a software renderer")]
    [InlineData(RendererKind.Automatic, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", true, "on AMD Radeon")]
    [InlineData(RendererKind.Automatic, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true, "on Mesa Intel")]
    [InlineData(RendererKind.Automatic, null, false, "OpenGL could not start")]
    [InlineData(RendererKind.Gl, "llvmpipe (LLVM 15.0.6, 256 bits)", true, "as --renderer gl asks")]
    [InlineData(RendererKind.Gl, null, false, "OpenGL could not start")]
    [InlineData(RendererKind.Cpu, "NVIDIA GeForce RTX 3060/PCIe/SSE2", false, "as --renderer cpu asks")]
    [InlineData(RendererKind.Automatic, null, false, "no graphics device", false)]
    [InlineData(RendererKind.Gl, null, false, "OpenGL could not start", false)]
    public void OpenGLIsUsedOnlyOnAGraphicsDriverUnlessTheCommandLineSaysOtherwise(
        RendererKind asked, string? renderer, bool usesGl, string reason, bool hasDevice = true)
    {
        var choice = RendererChoice.Choose(asked, renderer, hasDevice);

        Assert.Equal(usesGl, choice.UsesGl);
        Assert.Contains(reason, choice.Reason);
        Assert.StartsWith(usesGl ? "Drawing through OpenGL" : "Drawing on the processor", choice.Reason);
    }

    [Theory]
    [InlineData(RendererKind.Automatic)]
    [InlineData(RendererKind.Gl, "--renderer", "gl")]
    [InlineData(RendererKind.Cpu, "--data-dir", "x", "--renderer", "cpu")]
    public void TheRendererIsAskedForOnTheCommandLine(RendererKind asked, params string[] arguments) =>
        Assert.Equal(asked, CommandLine.Parse(arguments).Renderer);

    /// <summary>
    /// The last row shows that the option is unknown once the server command comes first.
    /// </summary>
    [Theory]
    [InlineData("--renderer is gl or cpu", "--renderer", "vulkan")]
    [InlineData("--renderer needs a value", "--renderer")]
    [InlineData("Unknown option --renderer", "server", "--renderer", "gl")]
    public void AWrongRendererIsRefused(string reason, params string[] arguments) =>
        Assert.Contains(reason, Assert.Throws<StartupException>(() => CommandLine.Parse(arguments)).Message);
}
