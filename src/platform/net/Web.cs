using System.Net;
using Quadform.Platform.Core;

namespace Quadform.Platform.Net;

/// <summary>
/// The one HTTP client of the process and the limits every download keeps: a timeout, size caps for
/// documents and pictures, redirects followed only to http and https addresses.
/// </summary>
public static class Web
{
    /// <summary>A document from the network is small; anything bigger is refused.</summary>
    public const int MaxTextBytes = 256 * 1024;

    /// <summary>The largest picture file fetched.</summary>
    public const int MaxPictureBytes = 4 * 1024 * 1024;

    public const int MaxRedirects = 5;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>How long a whole request (connecting, headers and body) may take; a new world starts with the default.</summary>
    public static TimeSpan timeout
    {
        get => Ambient.state.webTimeout ?? DefaultTimeout;
        set => Ambient.state.webTimeout = value;
    }

    static int inFlight;

    // One client for the whole process: it keeps its connections for every request.
    internal static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false, // followed by hand, so each hop's scheme is checked
        AutomaticDecompression = DecompressionMethods.None,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        UseProxy = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan, // each request has a deadline of its own
    };

    /// <summary>Requests started and not yet handed to the main loop.</summary>
    public static int InFlight => Volatile.Read(ref inFlight);

    internal static void Started() => Interlocked.Increment(ref inFlight);
    internal static void Finished() => Interlocked.Decrement(ref inFlight);

    /// <summary>
    /// Blocks until no request is running (its result is then waiting for the next frame) or the
    /// real-time limit has passed; returns whether all are over. For tools and tests that step
    /// frames faster than a network answers.
    /// </summary>
    public static bool WaitForIdle(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (InFlight > 0)
        {
            if (DateTime.UtcNow >= until) return false;
            Thread.Sleep(2);
        }
        return true;
    }
}
