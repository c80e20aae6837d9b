namespace Quadform.Scenes.Data;

/// <summary>The languages of the language panel, by the stored "localvalue".</summary>
public static class Languages
{
    public static readonly string[] Names =
    [
        "English", "Français", "Español", "Nederlands", "Italiano", "Chinese", "Japanese", "Korean", "Deutsch",
        "Русский", "Português", "Hindi", "Bahasa Indonesia", "Türkçe", "Thai", "Bahasa Melayu", "Afrikaans",
    ];
}
