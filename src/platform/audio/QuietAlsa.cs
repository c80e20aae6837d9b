using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quadform.Platform.Audio;

/// <summary>
/// On Linux the sound system's library writes a line to the console for every device it probes and
/// cannot open; on a machine without sound that is dozens at every start. Its messages go nowhere
/// instead (the game logs once that it runs without sound).
/// </summary>
internal static unsafe class QuietAlsa
{
    static bool done;

    public static void Apply()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        // The handler takes a printf-style argument list; a handler that reads none of it is safe to call.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
