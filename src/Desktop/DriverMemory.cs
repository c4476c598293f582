using System.Globalization;
using System.Runtime.InteropServices;

namespace Hokm.Desktop;

/// <summary>Gives back the memory of a graphics library that stays loaded after it was let go.</summary>
internal static partial class DriverMemory
{
    private const int DontNeed = 4;
    private const int PageOut = 21;

    /// <summary>Asks Linux to reclaim the pages of every mapped file whose name holds the text.</summary>
    /// <remarks>LLVM, which software OpenGL loads, can never be unloaded. Code is never written, so its pages are dropped
    /// outright and come back from the file should anything run them again; that holds even where another process, such as
    /// the X server, maps the same library. Other pages may hold relocations, so they are only offered for reclaiming.</remarks>
    public static void Release(string library)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                if (!line.Contains(library, StringComparison.Ordinal))
                    continue;
                var fields = line.Split(' ', 3);
                var range = fields[0].Split('-');
                var (start, end) = (ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                _ = Advise((nint)start, (nuint)(end - start), fields[1] == "r-xp" ? DontNeed : PageOut);
            }
        }
        catch (IOException)
        {
            // Without /proc the pages stay, which costs memory and nothing else.
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Advise(nint address, nuint length, int advice);
}
