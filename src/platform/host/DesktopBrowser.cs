using System.Diagnostics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Host;

/// <summary>Opens checked web addresses with the desktop's opener; the address is one argument, never shell text.</summary>
public static class DesktopBrowser
{
    public static void Open(string url)
    {
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(url);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not open {url}: {e.Message}");
        }
    }
}
