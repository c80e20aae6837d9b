/*
 * Performs one GET for WebRequest and turns the expected network failures into a Result instead of
 * an exception. Get checks the address, follows redirects itself through the shared Web.Client,
 * then checks status and declared length before ReadCapped takes the body. One cancellation source
 * covers all hops and the body, so redirects do not extend the deadline. No state is kept between
 * calls.
 */
using System.Text;

namespace Quadform.Platform.Net;

/// <summary>The download itself: redirects checked hop by hop, the deadline and the size cap kept, every failure turned into a line of text.</summary>
internal static class WebFetch
{
    /// <summary>
    /// A null error means success. Status is 0 for results built by Fail, even when a timeout
    /// struck after headers had arrived.
    /// </summary>
    internal readonly record struct Result(int status, byte[] body, string? error);

    internal static async Task<Result> Get(string url, int maxBytes, TimeSpan deadline)
    {
        if (!IsWebAddress(url, out var uri)) return Fail("not an http or https address: " + Shorten(url));
        using var cts = new CancellationTokenSource(deadline);
        try
        {
            // hop counts redirects already followed. With a limit of 5, hops 0 to 4 may redirect
            // onward and a redirect at hop 5 is an error, so at most six requests are sent.
            for (int hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                // Returns once the headers are in, so the size checks run before the body is
                // buffered.
                using var response = await Web.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
                int status = (int)response.StatusCode;
                if (status is >= 300 and < 400 && response.Headers.Location != null)
                {
                    if (hop >= Web.MaxRedirects) return new Result(status, [], "too many redirects");
                    // A relative Location such as /b is resolved against the current hop's
                    // address, not the first one.
                    var next = response.Headers.Location.IsAbsoluteUri ? response.Headers.Location : new Uri(uri, response.Headers.Location);
                    if (!IsWeb(next)) return new Result(status, [], "redirect to a non-web address refused: " + Shorten(next.OriginalString));
                    uri = next;
                    continue;
                }
                // A 3xx answer without a Location also ends here, as an error.
                if (status is < 200 or >= 300) return new Result(status, [], StatusLine(response));
                long? declared = response.Content.Headers.ContentLength;
                // Without a declared length this comparison is false, and ReadCapped alone
                // enforces the cap.
                if (declared > maxBytes) return new Result(status, [], TooLarge(maxBytes));
                await using var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false);
                var body = await ReadCapped(stream, maxBytes, cts.Token).ConfigureAwait(false);
                if (body == null) return new Result(status, [], TooLarge(maxBytes));
                if (declared != null && body.Length != declared) return new Result(status, [], "connection closed before the whole response came");
                return new Result(status, body, null);
            }
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return Fail("request timeout");
        }
        catch (HttpRequestException e)
        {
            // These failures come from sending; a connection lost while reading the body surfaces
            // as IOException below.
            return Fail(e.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => "cannot resolve destination host",
                HttpRequestError.ConnectionError => "cannot connect to destination host",
                HttpRequestError.ResponseEnded => "connection closed before the whole response came",
                HttpRequestError.InvalidResponse => "the server's answer is not valid HTTP",
                _ => "request failed: " + e.Message,
            });
        }
        catch (IOException)
        {
            return Fail("connection closed before the whole response came");
        }
    }

    static Result Fail(string error) => new(0, [], error);

    static string TooLarge(int maxBytes) => $"response larger than {maxBytes} bytes";

    static string StatusLine(HttpResponseMessage r) =>
        $"HTTP/{r.Version.Major}.{r.Version.Minor} {(int)r.StatusCode} {r.ReasonPhrase ?? r.StatusCode.ToString()}";

    /// <summary>Reads at most maxBytes; null when the body is longer.</summary>
    static async Task<byte[]?> ReadCapped(Stream stream, int maxBytes, CancellationToken token)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            // Checked before writing, so the buffer never exceeds the cap. A body of exactly
            // maxBytes is accepted; one byte more gives null.
            if (buffer.Length + n > maxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    internal static bool IsWebAddress(string? url, out Uri uri)
    {
        // Callers may use uri only when the result is true.
        uri = null!;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u) || !IsWeb(u)) return false;
        uri = u;
        return true;
    }

    /// <summary>
    /// IsAbsoluteUri is tested first because Scheme throws on a relative Uri.
    /// </summary>
    static bool IsWeb(Uri u) => u.IsAbsoluteUri && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && u.Host.Length > 0;

    // Addresses come from downloaded documents: keep the log line short.
    static string Shorten(string? s) => s == null ? "(none)" : s.Length <= 120 ? s : s[..120] + "…";

    /// <summary>
    /// Invalid bytes become replacement characters rather than throwing, and GetString keeps a byte
    /// order mark, hence the trim.
    /// </summary>
    internal static string Utf8(byte[] body) => new UTF8Encoding(false).GetString(body).TrimStart('\uFEFF');

}
