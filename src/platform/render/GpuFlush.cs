using System.Runtime.InteropServices;

namespace Quadform.Platform.Render;

/// <summary>
/// Hands what has been drawn so far to the graphics driver without waiting for it. A software
/// rasteriser only starts filling pixels when it is handed the work, so flushing the 3D picture before
/// the interface is sent lets its threads fill the scene while this thread still sends the rest; on a
/// graphics card it just submits a little earlier. Without the graphics library's entry point it does
/// nothing.
/// </summary>
internal static unsafe class GpuFlush
{
    static readonly delegate* unmanaged<void> glFlush = Find();

    /// <summary>Whether flushing reaches the driver on this machine.</summary>
    internal static bool Available => glFlush != null;

    static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var f))
                return (delegate* unmanaged<void>)f;
        return null;
    }

    /// <summary>Sends the window library's pending batch and flushes; true when it reached the driver.</summary>
    internal static bool Now()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (glFlush == null) return false;
        glFlush();
        return true;
    }
}
