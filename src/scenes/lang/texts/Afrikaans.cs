namespace Quadform.Scenes.Lang.Texts;

/// <summary>Afrikaans, for the panel's South Africa entry.</summary>
internal static class Afrikaans
{
    public static readonly LanguageTexts Texts = new(
    [
        "Gaan voort ▶", "UITGESKAKEL", "Vegter", "Naelloper", "Beskermer", "Aanvaller",
        "DOEL BEREIK", "SENDING VOLTOOI", "SENDING MISLUK", "Gebied beveilig",
        "MUNTE VERDIEN", "Tuis", "Speel weer", "Volgende ▶", "Jou robot is uitgeslaan. Kry jou asem terug en probeer weer.", "Probeer weer",
        "POUSE", "Hervat", "Begin oor",
        "VUISHOU", "SPRING", "LEEU", "MOTOR", "SLAAN", "ROBOT", "SKIET", "SPRONG", "BRUL", "VLIEG", "VUUR", "HOOGTEGRENS BEREIK",
        "Taal", "SENDINGS", "KARAKTER", "Verander die grond", "Toets stelle ▶", "Robot · Motor · Leeu · Hommeltuig",
        "Gradeer", "Meer spele", "KAMERA",
        "VERSNEL", "REM", "HANDREM",
    ],
    "VLAK {0}", "Speel vlak {0}",
    ["Oefenwerf", "Die Gietery", "Skrootwerf teen skemer"],
    ["Verslaan die 3 plunderaars", "Ruim al 5 vyande op", "Stop die 4 slopers"]);
}
