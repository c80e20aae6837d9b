/*
 * Provides the German interface and mission wording as a single ready-made LanguageTexts value.
 * The constructor call takes the general strings first, then the level heading, level button and
 * story range templates, and last the mission names and their goals. There is no logic to follow:
 * the value is built once when the type is initialised, and readers share it afterwards. What
 * matters when editing is that order and placeholders stay intact, since neither is checked by the
 * compiler.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>
/// Static because it only carries a constant set of texts. The player is addressed with the
/// informal "du", and keys go by their German keyboard names, such as "Strg" for Ctrl, so the help
/// matches what is printed on the keys.
/// </summary>
internal static class German
{
    /// <summary>
    /// Equal strings are separate entries: "Weiter ▶" sits at index 0 and 13 and "Bewerten" at 37
    /// and 48, counting from zero. Change one without the other if only one place needs new
    /// wording, but don't drop either, or all that follows slides by one. Numbers inside sentences
    /// are plain text, such as twenty levels per story or 100 health for three stars, and won't
    /// follow a change in the game's rules. With 3 as its argument the second template gives "Level
    /// 3 spielen".
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Weiter ▶", "ERLEDIGT", "Schläger", "Sprinter", "Wächter", "Stürmer",
        "ZIEL ERREICHT", "MISSION ERFÜLLT", "MISSION GESCHEITERT", "Gebiet gesichert",
        "VERDIENTE MÜNZEN", "Menü", "Nochmal", "Weiter ▶", "Du bist k.o. Atme durch und versuch es noch einmal.", "Neuer Versuch",
        "PAUSE", "Fortsetzen", "Neustart",
        "SCHLAG", "SPRUNG", "LÖWE", "AUTO", "HIEB", "ROBOTER", "SCHUSS", "SATZ", "BRÜLLEN", "FLUG", "FEUER", "HÖHENGRENZE ERREICHT",
        "Sprache", "MISSIONEN", "FIGUR", "Boden wechseln", "Kits testen ▶", "Roboter · Auto · Löwe · Drohne",
        "Bewerten", "Mehr Spiele", "KAMERA",
        "GAS", "BREMSE", "HAND",
        "ROBOTER  ·  AUTO  ·  LÖWE  ·  DROHNE", "START", "Enter drücken oder Start klicken", "SPIELEN", "Einstellungen",
        "Bewerten", "Kits testen", "Beenden", "TON AN", "TON AUS", "vier Formen · vierzig Missionen", "EINSTELLUNGEN",
        "Lautstärke", "Anzeige", "Fenstergröße", "Fertig", "GEFÄLLT DIR QUADFORM?", "Eine Bewertung im Store hilft sehr. Es dauert nur einen Moment.",
        "Jetzt bewerten", "Später", "BEVOR DU GEHST", "Möchtest du Quadform im Store bewerten? Oder erst einmal gehen?",
        "Spiel beenden", "QUADFORM BEENDEN?", "Dein Fortschritt ist gespeichert.", "Bleiben", "WEITERE SPIELE",
        "Schließen", "Zurück", "HAUPTMENÜ", "Zurück zum Hangar", "FIGUREN", "Die Truppe rollt an", "LEVELKARTE",
        "Die Karte wird entfaltet", "GESCHICHTE", "Eine neue Seite", "MACH DICH BEREIT", "Mission wird geladen",
        "Tipp: Wechsle die Form mit den Knöpfen rechts oder den Tasten 1 bis 4.", "Tipp: Mit Münzen aus Missionen kaufst du neue Figuren.",
        "Tipp: Jede Figur behält in jeder Form ihre Farben.", "Tipp: Jede Geschichte hat zwanzig Level; das nächste blinkt auf der Karte.",
        "Tipp: Beende mit 100 Gesundheit oder mehr für alle drei Sterne.", "SO WIRD GESPIELT", "Jede Mission hat ein Ziel oben auf dem Bildschirm. Erreiche es, bevor deine Gesundheit aufgebraucht ist: Je mehr Gesundheit übrig bleibt, desto mehr Sterne.",
        "Auf dem Bildschirm: Pedale und Stick bewegen dich, die runden Knöpfe greifen an, die Formknöpfe rechts wechseln die Form. Jeder Knopf lässt sich anklicken.",
        "TASTATUR UND MAUS", "CONTROLLER", "Bewegen", "Umsehen", "Angreifen", "Springen", "Form wechseln", "Schießen (Löwe, Auto)",
        "Autokamera", "Pause / zurück", "W A S D oder Pfeiltasten", "Maus", "linke Maustaste oder linke Strg",
        "1 Roboter · 2 Auto · 3 Löwe · 4 Drohne", "C beim Fahren", "linker Stick", "rechter Stick", "X (linke Taste)",
        "A (untere Taste)", "Formknöpfe am Bildschirm", "Schussknopf am Bildschirm", "CAM-Knopf", "Pauseknopf oben rechts",
        "Überspringen ▶", "< Zurück", "Münzen holen", "KAUFEN", "< > oder A / D zum Blättern · Enter zum Kaufen oder Spielen · Esc zurück",
        "ZU WENIG MÜNZEN", "Gewinne Missionen für Münzen oder sieh dir ein kurzes Video für eine Belohnung an.",
        "Video ansehen", "Level zurücksetzen", "Schaffe ein Level, um das nächste zu öffnen · Esc zurück",
        "LEVEL ZURÜCKSETZEN?", "Alle Level außer dem ersten werden wieder gesperrt. Sterne, Münzen und Figuren bleiben.",
        "Zurücksetzen", "Behalten", "GESPERRT", "BALD",
        "Vollbild", "Fenster", "Im Besitz", "Noch nicht im Besitz",
        "Werbung testen",
        "Installieren", "Tippe auf ein Spiel, um seine Store-Seite zu öffnen",
        "SPRENGEN", "Geh zum Auto der Bande, um es zu sprengen", "KRAFT", "SPEZIAL", "SCHUSS", "BEBEN", "BLITZ", "FLAMME",
        "KRALLE",
    ],
    "LEVEL {0}", "Level {0} spielen", "Geschichte {0} · Level {1}–{2}",
    ["Trainingshof", "Die Gießerei", "Schrottplatz am Abend"],
    ["Besiege die 3 Plünderer", "Schalte alle 6 Gegner aus", "Stoppe 5 Schrotter und ihr Auto"]);
}
