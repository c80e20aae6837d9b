/*
 * Holds the Dutch strings behind entry 3 of LanguageTable, which Localization.Fill passes to a
 * scene's translation as Dutch_Lang once ScreenTexts.For has expanded them. For builds a new array
 * at each call and only reads the arrays here, so one instance serves repeated calls. The arrays
 * stay writable, though, and a changed element would show in whatever For builds afterwards. The
 * entry's script is Latin, so Fill leaves its font slots null and the authored fonts stay.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>
/// The static field is filled once, by the type initialiser; building LanguageTable.All reads it
/// and so needs these strings ready.
/// </summary>
internal static class Dutch
{
    /// <summary>
    /// Repeated wording keeps separate places: "Beoordeel" stands once for "Rate" and once for
    /// "Rate us", since a string is picked by position and the English texts differ. Level 3 reads
    /// both level arrays at index 2 and yields "NIVEAU 3", "Speel niveau 3", "Schroot bij schemer"
    /// and "Stop 5 slopers en hun auto". ScreenTexts.For checks the length of each array by itself
    /// and puts an empty string for a level past its end, so names and goals may differ in number
    /// without an exception.
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Doorgaan ▶", "UITGESCHAKELD", "Vechter", "Sprinter", "Bewaker", "Aanvaller",
        "DOEL BEREIKT", "MISSIE VOLTOOID", "MISSIE MISLUKT", "Gebied veiliggesteld",
        "VERDIENDE MUNTEN", "Start", "Nog eens", "Volgende ▶", "Je bent knock-out. Kom op adem en probeer het opnieuw.", "Opnieuw",
        "GEPAUZEERD", "Hervatten", "Herstarten",
        "STOMP", "SPRING", "LEEUW", "AUTO", "SLAG", "ROBOT", "SCHIET", "SPRONG", "BRUL", "VLIEG", "VUUR", "MAXIMALE HOOGTE BEREIKT",
        "Taal", "MISSIES", "PERSONAGE", "Andere ondergrond", "Probeer de kits ▶", "Robot · Auto · Leeuw · Drone",
        "Beoordeel", "Meer games", "CAMERA",
        "GAS", "REM", "HANDREM",
        "ROBOT  ·  AUTO  ·  LEEUW  ·  DRONE", "START", "druk op Enter of klik op Start", "SPELEN", "Instellingen",
        "Beoordeel", "Probeer de kits", "Stoppen", "GELUID AAN", "GELUID UIT", "vier vormen · veertig missies",
        "INSTELLINGEN", "Volume", "Scherm", "Venstergrootte", "Klaar", "VIND JE QUADFORM LEUK?", "Een beoordeling in de winkel helpt echt. Het kost maar even.",
        "Nu beoordelen", "Later", "VOORDAT JE GAAT", "Wil je Quadform in de winkel beoordelen? Of ga je nu weg?",
        "Spel afsluiten", "QUADFORM AFSLUITEN?", "Je voortgang is bewaard.", "Blijven", "MEER GAMES", "Sluiten",
        "Terug", "HOOFDMENU", "Terug naar de hangar", "PERSONAGES", "De ploeg rolt aan", "LEVELKAART", "De kaart gaat open",
        "VERHAAL", "Een nieuwe bladzijde", "MAAK JE KLAAR", "Missie laden", "Tip: wissel van vorm met de knoppen rechts, of met de toetsen 1 tot 4.",
        "Tip: met munten uit missies koop je nieuwe personages.", "Tip: elk personage houdt zijn kleuren in elke vorm.",
        "Tip: elk verhaal heeft twintig levels; het volgende knippert op de kaart.", "Tip: eindig met 100 gezondheid of meer voor alle drie de sterren.",
        "ZO SPEEL JE", "Elke missie heeft een doel bovenaan het scherm. Haal het voordat je gezondheid op is: hoe meer gezondheid je houdt, hoe meer sterren.",
        "Op het scherm: pedalen en stick bewegen je, de ronde knoppen vallen aan en de vormknoppen rechts wisselen van vorm. Op elke knop kun je klikken.",
        "TOETSENBORD EN MUIS", "CONTROLLER", "Bewegen", "Rondkijken", "Aanvallen", "Springen", "Van vorm wisselen",
        "Schieten (leeuw, auto)", "Autocamera", "Pauze / terug", "W A S D of pijltjes", "muis", "linkermuisknop of linker Ctrl",
        "1 robot · 2 auto · 3 leeuw · 4 drone", "C tijdens het rijden", "linkerstick", "rechterstick", "X (linkerknop)",
        "A (onderste knop)", "vormknoppen op het scherm", "schietknop op het scherm", "CAM-knop", "pauzeknop, rechtsboven",
        "Overslaan ▶", "< Terug", "Munten halen", "KOPEN", "< > of A / D om te bladeren · Enter om te kopen of spelen · Esc om terug te gaan",
        "TE WEINIG MUNTEN", "Win missies voor munten, of kijk een korte video voor een muntbeloning.",
        "Video kijken", "Levels resetten", "Haal een level om het volgende te openen · Esc om terug te gaan",
        "LEVELS RESETTEN?", "Alle levels gaan weer op slot behalve het eerste. Je sterren, munten en personages blijven.",
        "Resetten", "Houden", "OP SLOT", "BINNENKORT",
        "Volledig scherm", "Venster", "In bezit", "Nog niet in bezit",
        "Probeer de advertenties",
        "Installeren", "Druk op een game om zijn winkelpagina te openen",
        "OPBLAZEN", "Loop naar de auto van de bende om hem op te blazen", "KRACHT", "SPECIAAL", "SCHOT", "BEVING", "BLIKSEM", "VLAMMEN",
        "KLAUW",
    ],
    "NIVEAU {0}", "Speel niveau {0}", "Verhaal {0} · levels {1}–{2}",
    ["Oefenterrein", "De Gieterij", "Schroot bij schemer"],
    ["Versla de 3 plunderaars", "Ruim alle 6 vijanden op", "Stop 5 slopers en hun auto"]);
}
