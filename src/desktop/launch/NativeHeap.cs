using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>Makes the GNU C library give the memory of dropped pictures back to the system.</summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    /// <summary>Left alone, it keeps ever larger blocks in a heap for each thread, whose holes stay resident.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = SetOption(MmapThreshold, 64 << 10);
            _ = SetOption(ArenaMax, 1);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has neither the options nor the habit.
        }
    }

    /// <summary>Gives the system back the pages that the C library's heaps hold free.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            _ = TrimHeaps(0);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which gives them back itself or not at all.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimHeaps(nuint pad);
}
