namespace Quadform.Scenes.Lang.Texts;

internal static class Italian
{
    public static readonly LanguageTexts Texts = new(
    [
        "Continua ▶", "ABBATTUTO", "Picchiatore", "Velocista", "Guardiano", "Attaccante",
        "OBIETTIVO RAGGIUNTO", "MISSIONE COMPIUTA", "MISSIONE FALLITA", "Zona in sicurezza",
        "MONETE GUADAGNATE", "Menu", "Rigioca", "Avanti ▶", "Il tuo robot è al tappeto. Riprendi fiato e riprova.", "Riprova",
        "IN PAUSA", "Riprendi", "Ricomincia",
        "PUGNO", "SALTO", "LEONE", "AUTO", "COLPO", "ROBOT", "SPARA", "BALZO", "RUGGITO", "VOLA", "FUOCO", "ALTEZZA MASSIMA RAGGIUNTA",
        "Lingua", "MISSIONI", "PERSONAGGIO", "Cambia il terreno", "Prova i kit ▶", "Robot · Auto · Leone · Drone",
        "Valuta", "Altri giochi", "CAMERA",
        "GAS", "FRENO", "FRENO MANO",
    ],
    "LIVELLO {0}", "Livello {0}",
    ["Campo d'allenamento", "La Fonderia", "Rottami al tramonto"],
    ["Sconfiggi i 3 predoni", "Elimina tutti e 5 i nemici", "Ferma i 4 demolitori"]);
}
