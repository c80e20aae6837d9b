/*
 * Gathers the Italian wording shown by the game into one immutable reference to a LanguageTexts
 * object. Most of it is a flat list running from result and pause texts through controls,
 * settings, dialogs, tips and help to shop and action labels. After that come the templates for
 * level numbers and story ranges, then the mission names with their goals. Callers only read the
 * field; which string they get depends on where it stands, not on any name.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>
/// No members beyond the one field, and no state that changes, so a static class is enough. The
/// informal "tu" is used in full sentences, while button labels are short verbs or nouns; keeping
/// labels about this short matters for buttons, as "FRENO MANO" shows by leaving out the
/// preposition.
/// </summary>
internal static class Italian
{
    /// <summary>
    /// Capital and mixed-case forms are stored as separate strings, for example "Impostazioni" and
    /// "IMPOSTAZIONI", so a new wording has to be entered in both. "COLPO" also occurs twice, once
    /// for a strike at index 23 and once among the special attacks near the end, and each copy
    /// holds its own slot. The prompt "premi Invio o fai clic su Inizia" quotes the "INIZIA" button
    /// just before it. In the story template {0} is the story and {1} and {2} the ends of its level
    /// range: 1, 1, 20 gives "Storia 1 · livelli 1–20".
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Continua ▶", "ABBATTUTO", "Picchiatore", "Velocista", "Guardiano", "Attaccante",
        "OBIETTIVO RAGGIUNTO", "MISSIONE COMPIUTA", "MISSIONE FALLITA", "Zona in sicurezza",
        "MONETE GUADAGNATE", "Menu", "Rigioca", "Avanti ▶", "Sei al tappeto. Riprendi fiato e riprova.", "Riprova",
        "IN PAUSA", "Riprendi", "Ricomincia",
        "PUGNO", "SALTO", "LEONE", "AUTO", "COLPO", "ROBOT", "SPARA", "BALZO", "RUGGITO", "VOLA", "FUOCO", "ALTEZZA MASSIMA RAGGIUNTA",
        "Lingua", "MISSIONI", "PERSONAGGIO", "Cambia il terreno", "Prova i kit ▶", "Robot · Auto · Leone · Drone",
        "Valuta", "Altri giochi", "CAMERA",
        "GAS", "FRENO", "FRENO MANO",
        "ROBOT  ·  AUTO  ·  LEONE  ·  DRONE", "INIZIA", "premi Invio o fai clic su Inizia", "GIOCA", "Impostazioni",
        "Valutaci", "Prova i kit", "Esci", "AUDIO SÌ", "AUDIO NO", "quattro forme · quaranta missioni", "IMPOSTAZIONI",
        "Volume", "Schermo", "Dimensione finestra", "Fatto", "TI PIACE QUADFORM?", "Una valutazione nello store aiuta molto. Ci vuole un attimo.",
        "Valuta ora", "Più tardi", "PRIMA DI ANDARE", "Vuoi valutare Quadform nello store? O uscire per ora?",
        "Esci dal gioco", "USCIRE DA QUADFORM?", "I tuoi progressi sono salvati.", "Resta", "ALTRI GIOCHI", "Chiudi",
        "Indietro", "MENU PRINCIPALE", "Ritorno all'hangar", "PERSONAGGI", "Arriva la squadra", "LIVELLI",
        "Si apre la mappa", "STORIA", "Si volta pagina", "PREPARATI", "Caricamento della missione", "Consiglio: cambia forma con i pulsanti a destra o con i tasti da 1 a 4.",
        "Consiglio: le monete delle missioni comprano nuovi personaggi.", "Consiglio: ogni personaggio mantiene i suoi colori in ogni forma.",
        "Consiglio: ogni storia ha venti livelli; il prossimo lampeggia sulla mappa.", "Consiglio: finisci con 100 di salute o più per avere tutte e tre le stelle.",
        "COME SI GIOCA", "Ogni missione ha un obiettivo in cima allo schermo. Raggiungilo prima di finire la salute: più salute conservi, più stelle guadagni.",
        "Sullo schermo: pedali e levetta ti muovono, i pulsanti rotondi attaccano e quelli delle forme a destra cambiano forma. Ogni pulsante si può cliccare.",
        "TASTIERA E MOUSE", "CONTROLLER", "Muoversi", "Guardarsi intorno", "Attaccare", "Saltare", "Cambiare forma",
        "Sparare (leone, auto)", "Telecamera auto", "Pausa / indietro", "W A S D o frecce", "mouse", "tasto sinistro o Ctrl sinistro",
        "1 robot · 2 auto · 3 leone · 4 drone", "C mentre guidi", "levetta sinistra", "levetta destra", "X (tasto sinistro)",
        "A (tasto in basso)", "pulsanti delle forme", "pulsante di sparo", "pulsante CAM", "pulsante pausa, in alto a destra",
        "Salta ▶", "< Indietro", "Ottieni monete", "COMPRA", "< > o A / D per sfogliare · Invio per comprare o giocare · Esc per tornare",
        "MONETE INSUFFICIENTI", "Vinci missioni per avere monete, o guarda un breve video per una ricompensa.",
        "Guarda il video", "Azzera i livelli", "Finisci un livello per aprire il successivo · Esc per tornare",
        "AZZERARE I LIVELLI?", "Tutti i livelli si bloccano tranne il primo. Stelle, monete e personaggi restano.",
        "Azzera", "Tieni", "BLOCCATO", "IN ARRIVO",
        "Schermo intero", "Finestra", "Tuo", "Non ancora tuo",
        "Prova gli annunci",
        "Installa ora", "Premi un gioco per aprire la sua pagina nello store",
        "ESPLODI", "Avvicinati all'auto della banda per farla saltare", "POTERE", "SPECIALE", "COLPO", "SISMA", "FULMINE", "FIAMMA",
        "ARTIGLIO",
    ],
    "LIVELLO {0}", "Livello {0}", "Storia {0} · livelli {1}–{2}",
    ["Campo d'allenamento", "La Fonderia", "Rottami al tramonto"],
    ["Sconfiggi i 3 predoni", "Elimina tutti e 6 i nemici", "Ferma 5 demolitori e l'auto"]);
}
