namespace Quadform.PromoService;

/// <summary>
/// The service's files: the feed and the offline list (with "{{host}}" and "{{store}}" filled in
/// when served) and the pictures, read once from the content folder. Pictures are served by exact
/// file name only; nothing from a request is used as a path.
/// </summary>
public sealed class PromoContent
{
    public const string FeedPath = "/games/getjson";
    public const string OfflinePath = "/games/offline";
    public const string PicturesPath = "/pictures/";

    /// <summary>Where the sample games' store pages are said to be; a setting of the service.</summary>
    public const string DefaultStore = "https://store.quadform.example";

    public readonly string feed, offline;
    public readonly IReadOnlyDictionary<string, byte[]> pictures;

    public PromoContent(string? folder = null)
    {
        folder ??= Path.Combine(AppContext.BaseDirectory, "content");
        feed = File.ReadAllText(Path.Combine(folder, "feed.json"));
        offline = File.ReadAllText(Path.Combine(folder, "offline.json"));
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var f in Directory.GetFiles(Path.Combine(folder, "pictures")))
        {
            var ext = Path.GetExtension(f);
            if (ext is ".png" or ".jpg") files[Path.GetFileName(f)] = File.ReadAllBytes(f);
        }
        pictures = files;
    }

    public static string Fill(string template, string host, string store) =>
        template.Replace("{{host}}", host, StringComparison.Ordinal).Replace("{{store}}", store.TrimEnd('/'), StringComparison.Ordinal);

    public static string TypeOf(string name) => name.EndsWith(".png", StringComparison.Ordinal) ? "image/png" : "image/jpeg";
}
