using Quadform.Platform.UI;

namespace Quadform.Scenes.Lang;

/// <summary>
/// The fonts of each script. The interface's own font covers Latin and Cyrillic; Chinese, Japanese,
/// Korean, Devanagari and Thai get cut-down Noto faces, shaped, that lend Latin letters, digits and
/// symbols they lack from the interface's font.
/// </summary>
public static class TextFonts
{
    static readonly Dictionary<(Script, bool), UiFont> fonts = new();

    public static UiFont Regular(Script s) => For(s, false);
    public static UiFont Bold(Script s) => For(s, true);

    /// <summary>The font file of a script's face, or null for the interface's own font.</summary>
    public static string? File(Script s, bool bold)
    {
        string weight = bold ? "Bold" : "Regular";
        return s switch
        {
            Script.Chinese => $"NotoSansCJKsc-{weight}.otf",
            Script.Japanese => $"NotoSansCJKjp-{weight}.otf",
            Script.Korean => $"NotoSansCJKkr-{weight}.otf",
            Script.Devanagari => $"NotoSansDevanagari-{weight}.ttf",
            Script.Thai => $"NotoSansThai-{weight}.ttf",
            _ => null,
        };
    }

    static UiFont For(Script s, bool bold)
    {
        lock (fonts)
        {
            if (fonts.TryGetValue((s, bold), out var f)) return f;
            var plain = bold ? UiFont.Bold : UiFont.Regular;
            var file = File(s, bold);
            f = file == null ? plain : UiFont.Shaped(Path.Combine(UiFont.Folder, file), plain);
            fonts[(s, bold)] = f;
            return f;
        }
    }
}
