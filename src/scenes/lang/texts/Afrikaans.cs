/*
 * Supplies the Afrikaans screen texts, three numbered patterns and the names and goals of sixteen
 * levels as one shared LanguageTexts value. The screen texts carry no keys: a string means
 * whatever the string at the same position in the English list means. The level names and goals
 * are two further lists, matched to each other by index. The Afrikaans words for the levels in
 * tables such as RescueWords are kept there, as the last string of each list, so a wording change
 * may have to be made in both places.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>Afrikaans, for the panel's South Africa entry.</summary>
internal static class Afrikaans
{
    /// <summary>
    /// Compare with English by counting, because the rows break at different places: "Gradeer ons"
    /// opens a row here while "Rate us" ends one there. Strings that differ only in case, such as
    /// "Instellings" and "INSTELLINGS", are separate entries. A text added to English needs a
    /// string at the same position here, or the later ones shift. In the patterns, {0} is the level
    /// or story and {1} and {2} are the ends of the range: 1, 1 and 20 give "Storie 1 · vlakke
    /// 1–20". The tenth name, "Ambulansjag", pairs with the tenth goal, "Klop 2, breek die
    /// ambulans".
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Gaan voort ▶", "UITGESKAKEL", "Vegter", "Naelloper", "Beskermer", "Aanvaller",
        "DOEL BEREIK", "SENDING VOLTOOI", "SENDING MISLUK", "Gebied beveilig",
        "MUNTE VERDIEN", "Tuis", "Speel weer", "Volgende ▶", "Jy is uitgeslaan. Kry jou asem terug en probeer weer.", "Probeer weer",
        "POUSE", "Hervat", "Begin oor",
        "VUISHOU", "SPRING", "LEEU", "MOTOR", "SLAAN", "ROBOT", "SKIET", "SPRONG", "BRUL", "VLIEG", "VUUR", "HOOGTEGRENS BEREIK",
        "Taal", "SENDINGS", "KARAKTER", "Verander die grond", "Toets stelle ▶", "Robot · Motor · Leeu · Hommeltuig",
        "Gradeer", "Meer spele", "KAMERA",
        "VERSNEL", "REM", "HANDREM",
        "ROBOT  ·  MOTOR  ·  LEEU  ·  HOMMELTUIG", "BEGIN", "druk Enter of klik Begin", "SPEEL", "Instellings",
        "Gradeer ons", "Toets stelle", "Verlaat", "KLANK AAN", "KLANK AF", "vier vorme · veertig sendings", "INSTELLINGS",
        "Volume", "Skerm", "Venstergrootte", "Klaar", "GENIET JY QUADFORM?", "'n Gradering in die winkel help baie. Dit vat net 'n oomblik.",
        "Gradeer nou", "Later", "VOOR JY GAAN", "Wil jy Quadform in die winkel gradeer? Of nou eers gaan?",
        "Verlaat speletjie", "VERLAAT QUADFORM?", "Jou vordering is gestoor.", "Bly", "MEER SPELETJIES", "Maak toe",
        "Terug", "HOOFKIESLYS", "Terug na die hangar", "KARAKTERS", "Die span rol in", "VLAKKAART", "Die kaart vou oop",
        "STORIE", "'n Nuwe bladsy", "MAAK REG", "Sending laai", "Wenk: verander vorm met die knoppies regs, of sleutels 1 tot 4.",
        "Wenk: munte van sendings koop nuwe karakters.", "Wenk: elke karakter hou sy kleure in elke vorm.",
        "Wenk: elke storie het twintig vlakke; die volgende flikker op die kaart.", "Wenk: eindig met 100 gesondheid of meer vir al drie sterre.",
        "HOE OM TE SPEEL", "Elke sending het 'n doel bo-aan die skerm. Bereik dit voor jou gesondheid op is: hoe meer gesondheid oorbly, hoe meer sterre.",
        "Op die skerm: pedale en stok beweeg jou, die ronde knoppies val aan en die vormknoppies regs verander vorm. Elke knoppie kan geklik word.",
        "SLEUTELBORD EN MUIS", "BEHEERDER", "Beweeg", "Kyk rond", "Val aan", "Spring", "Verander vorm", "Skiet (leeu, motor)",
        "Motorkamera", "Pouse / terug", "W A S D of pyltjies", "muis", "linkermuisknop of linker Ctrl", "1 robot · 2 motor · 3 leeu · 4 hommeltuig",
        "C terwyl jy bestuur", "linkerstok", "regterstok", "X (linkerknoppie)", "A (onderste knoppie)", "vormknoppies op die skerm",
        "skietknoppie op die skerm", "CAM-knoppie", "pouseknoppie, regs bo", "Slaan oor ▶", "< Terug", "Kry munte",
        "KOOP", "< > of A / D om te blaai · Enter om te koop of speel · Esc om terug te gaan", "TE MIN MUNTE",
        "Wen sendings vir munte, of kyk 'n kort video vir 'n muntbeloning.", "Kyk video", "Stel vlakke terug",
        "Voltooi 'n vlak om die volgende oop te maak · Esc om terug te gaan", "STEL VLAKKE TERUG?", "Alle vlakke sluit weer behalwe die eerste. Jou sterre, munte en karakters bly.",
        "Stel terug", "Hou", "GESLUIT", "BINNEKORT",
        "Volskerm", "Venster", "Joune", "Nog nie joune nie",
        "Toets advertensies",
        "Installeer nou", "Druk op 'n speletjie om sy winkelblad oop te maak",
        "BLAAS OP", "Stap na die bende se motor om dit op te blaas", "KRAG", "SPESIAAL", "SKOOT", "BEWING", "BLITS", "VLAM",
        "KLOU",
        "OPTEL",
        "SPOED",
        "Skermkontroles", "Outo", "Altyd", "Nooit", "Kontroles", "LB / RB (skouerknoppies)", "Y (boonste knoppie)", "Select-knoppie", "Start-knoppie", "Kragte",
        "TIER", "REUS", "MOKER", "BYT",
    ],
    "VLAK {0}", "Speel vlak {0}", "Storie {0} · vlakke {1}–{2}",
    ["Oefenwerf", "Die Gietery", "Skrootwerf teen skemer", "Die Verlore Sleutels", "Etenstyd", "Die Gietery-kaart", "Die Gevangene", "Deur die Portaal", "Groot Moeilikheid", "Ambulansjag", "Oorstroomde Werf", "Nagskof", "Skrootbende", "Werf onder Beleg", "Wegkomkarre", "Die Wapenkamer"],
    ["Verslaan die 3 plunderaars", "Ruim al 6 vyande op", "Klop 5, breek die karre", "Vind sleutels en afstandbeheer", "Eet 3 etes, klop 3", "Kaartkis, afstandbeheer, klop 4", "Klop 5 wagte, bevry hom", "Robot deur portaal, klop 4", "Klop die brute en sy span", "Klop 2, breek die ambulans", "Klop 4, bly uit die water", "Klop 3 en die brute", "Klop die 5 van die skrootbende", "Klop al 5 aanvallers", "Klop 2, breek die karre", "Wapen jou, klop 4"]);
}
