using System.Diagnostics.CodeAnalysis;

namespace Quadform.Platform.Core;

/// <summary>What the game asks of the desktop around it: opening web pages and quitting.</summary>
public static class Application
{
    /// <summary>Set by the host: how a checked address is actually opened (a browser, or a list in tests).</summary>
    public static Action<string>? urlOpener
    {
        get => Ambient.state.urlOpener;
        set => Ambient.state.urlOpener = value;
    }

    /// <summary>
    /// Opens a web address in the user's browser. Only http and https addresses are opened: links
    /// can come from downloaded documents, and other schemes could start local programs. The opener
    /// gets the address as parsed, never the caller's text (stray spaces or line breaks are not passed on).
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!TryWebAddress(url, out var address))
        {
            Log.Warn($"not opening \"{Printable(url)}\": only http and https addresses are opened");
            return false;
        }
        urlOpener?.Invoke(address);
        return true;
    }

    public static bool IsWebAddress(string? url) => TryWebAddress(url, out _);

    /// <summary>The absolute form of an http or https address with a host, if <paramref name="url"/> is one.</summary>
    public static bool TryWebAddress(string? url, [NotNullWhen(true)] out string? address)
    {
        address = null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u) || (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(u.Host))
            return false;
        address = u.AbsoluteUri;
        return true;
    }

    // Refused text may come from a download: control characters are shown escaped so it cannot forge log lines.
    static string Printable(string? text)
    {
        if (text == null) return "";
        var b = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
            if (char.IsControl(c)) b.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else b.Append(c);
        return b.ToString();
    }

    /// <summary>Whether the game's window has the keyboard focus (always true headless); set by the host each frame.</summary>
    public static bool isFocused
    {
        get => Ambient.state.focused;
        set => Ambient.state.focused = value;
    }

    /// <summary>Ends the game at the end of this frame.</summary>
    public static void Quit() => World.Current?.Quit();
}
