using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Platform.Net;

/// <summary>
/// One HTTP GET. It runs off the main loop; its result (text or bytes, a decoded picture, or an error
/// text) is handed over at the start of a frame, so game code only ever sees it change between frames.
/// A timed routine waits for it with <c>Wait.Until(() => request.isDone)</c>.
/// </summary>
public sealed class WebRequest
{
    public readonly string url;
    readonly int maxBytes;
    readonly bool picture;
    Func<bool>? doneCheck;

    public bool isDone { get; private set; }

    /// <summary>Null when the request succeeded; otherwise what went wrong, in a line.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status of the last answer, 0 when none came.</summary>
    public int responseCode { get; private set; }

    /// <summary>The body (empty on error).</summary>
    public byte[] data { get; private set; } = [];

    /// <summary>The body as UTF-8 text (empty on error).</summary>
    public string text { get; private set; } = "";

    /// <summary>The decoded picture of a picture request that succeeded.</summary>
    public Texture? texture { get; private set; }

    WebRequest(string url, int maxBytes, bool picture)
    {
        this.url = url;
        this.maxBytes = maxBytes;
        this.picture = picture;
    }

    /// <summary>A condition for a routine's wait (made once per request).</summary>
    public Func<bool> Done => doneCheck ??= () => isDone;

    /// <summary>Fetches a text document of at most <see cref="Web.MaxTextBytes"/>.</summary>
    public static WebRequest GetText(string url) => Start(new WebRequest(url, Web.MaxTextBytes, false));

    /// <summary>Fetches bytes of at most the given size.</summary>
    public static WebRequest GetBytes(string url, int maxBytes = Web.MaxPictureBytes) => Start(new WebRequest(url, maxBytes, false));

    /// <summary>Fetches a PNG or JPEG of at most <see cref="Web.MaxPictureBytes"/> and decodes it off the main loop.</summary>
    public static WebRequest GetPicture(string url) => Start(new WebRequest(url, Web.MaxPictureBytes, true));

    static WebRequest Start(WebRequest r)
    {
        Web.Started();
        var deadline = Web.timeout;
        _ = Task.Run(() => r.Run(deadline));
        return r;
    }

    async Task Run(TimeSpan deadline)
    {
        WebFetch.Result result;
        Texture? decoded = null;
        try
        {
            result = await WebFetch.Get(url, maxBytes, deadline).ConfigureAwait(false);
            if (result.error == null && picture)
            {
                decoded = PictureDecoder.Decode(result.body, out var problem);
                if (decoded == null) result = result with { error = problem };
            }
        }
        catch (Exception e)
        {
            // Nothing may escape a request; the game sees a failed download instead.
            result = new WebFetch.Result(0, [], $"request failed: {e.GetType().Name}: {e.Message}");
        }
        MainLoop.Post(() => Complete(result, decoded));
        Web.Finished();
    }

    void Complete(WebFetch.Result result, Texture? decoded)
    {
        responseCode = result.status;
        error = result.error;
        if (error == null)
        {
            data = result.body;
            text = picture ? "" : WebFetch.Utf8(result.body);
            texture = decoded;
        }
        isDone = true;
    }
}
