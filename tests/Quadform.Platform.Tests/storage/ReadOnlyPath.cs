using System.Diagnostics;
using System.Runtime.Versioning;

namespace Quadform.Platform.Tests.Storage;

/// <summary>
/// Makes a file or folder unwritable until disposed. Permission bits are cleared, and for an administrator, whom
/// permission bits do not stop, the immutable attribute is set as well. Either way a real write is tried to make sure.
/// </summary>
[UnsupportedOSPlatform("windows")]
sealed class ReadOnlyPath : IDisposable
{
    readonly string path;
    readonly UnixFileMode mode;
    readonly bool immutable;

    public ReadOnlyPath(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        if (Environment.IsPrivilegedProcess)
        {
            immutable = true;
            Chattr("+i");
        }
        if (CanWrite())
        {
            Dispose();
            Assert.Fail($"could not make {path} read-only here (as an administrator this needs chattr and a file system that keeps the immutable attribute)");
        }
    }

    bool CanWrite()
    {
        try
        {
            if (Directory.Exists(path))
                using (new FileStream(Path.Combine(path, "write-probe"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            else
                using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite)) { }
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    void Chattr(string change)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true, UseShellExecute = false })!;
            chattr.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr: the write probe reports it.
        }
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i");
        File.SetUnixFileMode(path, mode);
    }
}
