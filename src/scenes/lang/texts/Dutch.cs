namespace Quadform.Scenes.Lang.Texts;

internal static class Dutch
{
    public static readonly LanguageTexts Texts = new(
    [
        "Doorgaan ▶", "UITGESCHAKELD", "Vechter", "Sprinter", "Bewaker", "Aanvaller",
        "DOEL BEREIKT", "MISSIE VOLTOOID", "MISSIE MISLUKT", "Gebied veiliggesteld",
        "VERDIENDE MUNTEN", "Start", "Nog eens", "Volgende ▶", "Je robot is knock-out. Kom op adem en probeer het opnieuw.", "Opnieuw",
        "GEPAUZEERD", "Hervatten", "Herstarten",
        "STOMP", "SPRING", "LEEUW", "AUTO", "SLAG", "ROBOT", "SCHIET", "SPRONG", "BRUL", "VLIEG", "VUUR", "MAXIMALE HOOGTE BEREIKT",
        "Taal", "MISSIES", "PERSONAGE", "Andere ondergrond", "Probeer de kits ▶", "Robot · Auto · Leeuw · Drone",
        "Beoordeel", "Meer games", "CAMERA",
        "GAS", "REM", "HANDREM",
    ],
    "NIVEAU {0}", "Speel niveau {0}",
    ["Oefenterrein", "De Gieterij", "Schroot bij schemer"],
    ["Versla de 3 plunderaars", "Ruim alle 5 vijanden op", "Stop de 4 slopers"]);
}
