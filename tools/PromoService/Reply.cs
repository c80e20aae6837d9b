using System.Text;

namespace Quadform.PromoService;

/// <summary>What the service answers to one path; tests make odd ones (a body cut short, a server that never answers, redirects).</summary>
public sealed record Reply(int status, string contentType, byte[] body)
{
    /// <summary>Keeps the connection open and never answers.</summary>
    public bool hang { get; init; }

    /// <summary>Announces the whole body but sends only this many bytes and closes.</summary>
    public int? cutAfter { get; init; }

    /// <summary>A redirect's target.</summary>
    public string? location { get; init; }

    public static Reply Json(string text) => new(200, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(text));
    public static Reply Bytes(byte[] body, string type) => new(200, type, body);
    public static Reply Redirect(string to) => new(302, "text/plain", []) { location = to };
    public static Reply NotFound() => new(404, "text/plain", Encoding.UTF8.GetBytes("not found"));
    public static Reply NeverAnswers() => new(200, "text/plain", []) { hang = true };
}
