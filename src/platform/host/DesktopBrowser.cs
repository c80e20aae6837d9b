using System.Diagnostics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Host;

/// <summary>Opens web addresses with the desktop's opener; the address is one argument, never shell text.</summary>
public static class DesktopBrowser
{
    public static void Open(string url)
    {
        // Checked again here: this is the last step before another program runs with the address.
        if (!Application.TryWebAddress(url, out var address))
        {
            Log.Warn($"not opening \"{url}\": only http and https addresses are opened");
            return;
        }
        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(address);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not open {address}: {e.Message}");
        }
    }
}
