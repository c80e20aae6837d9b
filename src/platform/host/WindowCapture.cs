using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.Host;

/// <summary>Screenshots of the window, taken while a frame is being drawn (before it is shown, when the picture is known).</summary>
internal sealed class WindowCapture
{
    string? pending;

    internal bool LastResult { get; private set; }

    internal void Request(string path) => pending = path;

    internal void TakePending()
    {
        if (pending == null) return;
        var path = pending;
        pending = null;
        LastResult = Save(path);
    }

    /// <summary>Writes what has been drawn so far in this frame to the file.</summary>
    internal static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!ok) Log.Error($"screenshot could not be written to {path}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }
}
