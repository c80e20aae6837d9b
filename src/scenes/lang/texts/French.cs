namespace Quadform.Scenes.Lang.Texts;

internal static class French
{
    public static readonly LanguageTexts Texts = new(
    [
        "Continuer ▶", "ÉLIMINÉ", "Bagarreur", "Sprinteur", "Gardien", "Attaquant",
        "OBJECTIF ATTEINT", "MISSION ACCOMPLIE", "MISSION ÉCHOUÉE", "Zone sécurisée",
        "PIÈCES GAGNÉES", "Accueil", "Rejouer", "Suivant ▶", "Ton robot est K.-O. Reprends ton souffle et réessaie.", "Réessayer",
        "PAUSE", "Reprendre", "Recommencer",
        "COUP", "SAUT", "LION", "AUTO", "FRAPPE", "ROBOT", "TIR", "BOND", "RUGIR", "VOL", "FEU", "ALTITUDE MAXIMALE ATTEINTE",
        "Langue", "MISSIONS", "PERSONNAGE", "Changer le sol", "Essayer les kits ▶", "Robot · Voiture · Lion · Drone",
        "Noter", "Plus de jeux", "CAMÉRA",
        "GAZ", "FREIN", "FREIN MAIN",
    ],
    "NIVEAU {0}", "Niveau {0}",
    ["Cour d'entraînement", "La Fonderie", "Casse au crépuscule"],
    ["Bats les 3 pillards", "Élimine les 5 ennemis", "Arrête les 4 casseurs"]);
}
