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
    /// can come from downloaded documents, and other schemes could start local programs.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warn($"not opening \"{url}\": only http and https addresses are opened");
            return false;
        }
        urlOpener?.Invoke(url!);
        return true;
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(u.Host);

    /// <summary>Ends the game at the end of this frame.</summary>
    public static void Quit() => World.Current?.Quit();
}
