using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// ALSA writes its own complaints to the standard error stream: some twenty lines on a machine without a sound card, before
/// SDL can say in one line that there is no device. Its handler is replaced by one that drops them, and the game logs SDL's
/// line instead.
/// </summary>
static unsafe class AlsaMessages
{
    /// <summary>Silences ALSA for the rest of the process, where it is installed; elsewhere, does nothing.</summary>
    public static void Silence()
    {
        // The library stays loaded, so that the handler outlives SDL's own use of it.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            _ = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Drop);
    }

    // ALSA calls it with a format's arguments after these; a function that reads none may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
