namespace Quadform.Scenes.Lang.Texts;

internal static class German
{
    public static readonly LanguageTexts Texts = new(
    [
        "Weiter ▶", "ERLEDIGT", "Schläger", "Sprinter", "Wächter", "Stürmer",
        "ZIEL ERREICHT", "MISSION ERFÜLLT", "MISSION GESCHEITERT", "Gebiet gesichert",
        "VERDIENTE MÜNZEN", "Menü", "Nochmal", "Weiter ▶", "Dein Roboter ist k.o. Atme durch und versuch es noch einmal.", "Neuer Versuch",
        "PAUSE", "Fortsetzen", "Neustart",
        "SCHLAG", "SPRUNG", "LÖWE", "AUTO", "HIEB", "ROBOTER", "SCHUSS", "SATZ", "BRÜLLEN", "FLUG", "FEUER", "HÖHENGRENZE ERREICHT",
        "Sprache", "MISSIONEN", "FIGUR", "Boden wechseln", "Kits testen ▶", "Roboter · Auto · Löwe · Drohne",
        "Bewerten", "Mehr Spiele", "KAMERA",
        "GAS", "BREMSE", "HAND",
    ],
    "LEVEL {0}", "Level {0} spielen",
    ["Trainingshof", "Die Gießerei", "Schrottplatz am Abend"],
    ["Besiege die 3 Plünderer", "Schalte alle 5 Gegner aus", "Stoppe die 4 Verschrotter"]);
}
