using System.Runtime.InteropServices;

namespace Quadform.Platform.Render;

/// <summary>
/// The few graphics-library calls the window library does not wrap, taken straight from the driver's
/// library. Without it (no such library or entry point) each call reports false and does nothing.
/// </summary>
internal static unsafe class GlDirect
{
    const int ClipDistance0 = 0x3000;
    static readonly IntPtr library = Load();
    static readonly delegate* unmanaged<void> glFlush = (delegate* unmanaged<void>)Find("glFlush");
    static readonly delegate* unmanaged<int, void> glEnable = (delegate* unmanaged<int, void>)Find("glEnable");
    static readonly delegate* unmanaged<int, void> glDisable = (delegate* unmanaged<int, void>)Find("glDisable");

    static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib)) return lib;
        return IntPtr.Zero;
    }

    static IntPtr Find(string entry) => library != IntPtr.Zero && NativeLibrary.TryGetExport(library, entry, out var f) ? f : IntPtr.Zero;

    /// <summary>
    /// Sends the window library's pending batch and hands everything drawn so far to the driver without
    /// waiting. A software rasteriser only starts filling pixels when it is handed the work, so flushing
    /// the 3D picture before the interface is sent lets its threads fill the scene while this thread
    /// still sends the rest; on a graphics card it just submits a little earlier.
    /// </summary>
    internal static bool Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (glFlush == null) return false;
        glFlush();
        return true;
    }

    /// <summary>Whether the first clip distance a vertex shader writes can be switched on here.</summary>
    internal static bool CanClip => glEnable != null && glDisable != null;

    /// <summary>Switches the first user clip distance on or off (pending batched drawing goes first).</summary>
    internal static void Clip(bool on)
    {
        if (!CanClip) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (on) glEnable(ClipDistance0); else glDisable(ClipDistance0);
    }
}
