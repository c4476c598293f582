using System.Runtime.InteropServices;

namespace Hokm.Desktop;

/// <summary>Hands the pages that native code has freed back to the system, now and then while frames are played.</summary>
/// <remarks>The compiler, Skia and SQLite free much of what they take while a screen is built, but the C allocator only
/// gives back what lies at the top of its heaps: the rest stays resident, though unused, until it is asked to let it go.
/// Asking costs about a millisecond, so it is done at most once in a while, and never while the window rests.</remarks>
internal static partial class FreedMemory
{
    private const ulong Interval = 10_000_000_000;

    private static ulong last;
    private static bool isMissing = !OperatingSystem.IsLinux();

    /// <param name="now">Nanoseconds on a clock that only goes forward.</param>
    public static void GiveBack(ulong now)
    {
        if (isMissing || now - last < Interval)
            return;
        last = now;
        try
        {
            _ = Trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than glibc's, which has no such call: its memory stays as it is.
            isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
