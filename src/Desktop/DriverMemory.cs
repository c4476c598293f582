using System.Globalization;
using System.Runtime.InteropServices;

namespace Hokm.Desktop;

/// <summary>Gives back the memory of a graphics library that stays loaded after it was let go.</summary>
internal static partial class DriverMemory
{
    private const int PageOut = 21;

    /// <summary>Asks Linux to reclaim the pages of every mapped file whose name holds the text.</summary>
    /// <remarks>LLVM, which software OpenGL loads, can never be unloaded. Reclaiming keeps what the pages hold, and the
    /// pages come back should anything touch them again.</remarks>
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
                var range = line[..line.IndexOf(' ', StringComparison.Ordinal)].Split('-');
                var (start, end) = (ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                _ = Advise((nint)start, (nuint)(end - start), PageOut);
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
