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
    static UiFont? anyRegular, anyBold;

    /// <summary>
    /// A font that draws a word of any of the game's scripts (a language's own name, say): the
    /// interface's font first, then each script's face in turn for the letters it lacks.
    /// </summary>
    public static UiFont AnyScript(bool bold)
    {
        lock (fonts)
        {
            ref var f = ref bold ? ref anyBold : ref anyRegular;
            if (f != null) return f;
            UiFont? chain = null;
            foreach (var s in new[] { Script.Korean, Script.Chinese, Script.Japanese, Script.Thai, Script.Devanagari })
                chain = UiFont.Shaped(Path.Combine(UiFont.Folder, File(s, bold)!), chain);
            return f = UiFont.Shaped((bold ? UiFont.Bold : UiFont.Regular).path, chain);
        }
    }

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
