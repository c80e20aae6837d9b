using Quadform.Game.Story;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Lang;

/// <summary>
/// Gives a built scene its translation: every text that shows one of the screen texts is named by
/// that text's index and listed, and one <see cref="TranslationAlgorithm"/> holds the strings and
/// fonts of all 17 languages. Texts whose words change during play are left out by their subtree.
/// </summary>
public static class Localization
{
    public static TranslationAlgorithm Attach(World world, SceneObject? languagePanel, params SceneObject?[] leaveOut)
    {
        var listed = new List<UiText>();
        var objects = world.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            var t = o.GetComponent<UiText>();
            if (t == null || o.IsDestroyed || Excluded(o, leaveOut)) continue;
            int n = ScreenTexts.IndexOf(t.text);
            if (n < 0) continue;
            o.name = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            listed.Add(t);
        }

        var translation = B.Empty("TranslationAlgorithm").AddComponent<TranslationAlgorithm>();
        translation.Language_panel = languagePanel;
        translation.LocalizeAbleText = listed.ToArray();
        Fill(translation);
        return translation;
    }

    static bool Excluded(SceneObject o, SceneObject?[] leaveOut)
    {
        for (int i = 0; i < leaveOut.Length; i++)
            if (leaveOut[i] != null && (o == leaveOut[i] || o.transform.IsChildOf(leaveOut[i]!.transform))) return true;
        return false;
    }

    static void Fill(TranslationAlgorithm t)
    {
        var all = LanguageTable.All;
        var s = new string[all.Count][];
        for (int i = 0; i < all.Count; i++) s[i] = ScreenTexts.For(all[i]);
        t.English_Lang = s[0]; t.French_Lang = s[1]; t.Spanish_Lang = s[2]; t.Dutch_Lang = s[3]; t.Italian_Lang = s[4];
        t.Chinese_lang = s[5]; t.Japan_Lang = s[6]; t.Korean_Lang = s[7]; t.German_Lang = s[8]; t.Russian_Lang = s[9];
        t.Portuguese_Lang = s[10]; t.Hindi_Lang = s[11]; t.Indonesian_Lang = s[12]; t.Turkey_Lang = s[13]; t.Thai_Lang = s[14];
        t.Singapore_Lang = s[15]; t.SouthAfrica_Lang = s[16];
        t.RegularFonts = new UiFont?[all.Count];
        t.BoldFonts = new UiFont?[all.Count];
        for (int i = 0; i < all.Count; i++)
        {
            // The interface's own font draws Latin and Cyrillic: those languages keep the authored fonts.
            if (all[i].script is Script.Latin or Script.Cyrillic) continue;
            t.RegularFonts[i] = TextFonts.Regular(all[i].script);
            t.BoldFonts[i] = TextFonts.Bold(all[i].script);
        }
    }
}
