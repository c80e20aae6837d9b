/*
 * Supplies the French wording of the game: button labels, menu titles, tips, control help, shop
 * and settings texts, level captions and mission texts. Everything is packed into one
 * LanguageTexts object, built from a long list of strings, three templates with numbered
 * placeholders, and two short lists for mission names and goals. Nothing is computed or looked up
 * here; a caller reads the one shared object, and the place of a string in its list is all that
 * says where it belongs.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>
/// Holds data only, so it is static and is never instantiated. The wording addresses the player as
/// "tu" throughout and puts a space before a colon, semicolon or question mark, as French
/// typography asks; new strings should keep both habits.
/// </summary>
internal static class French
{
    /// <summary>
    /// The long list has no keys, so a string added or removed in the middle shifts every later one
    /// onto the wrong label. Repeats are therefore deliberate slots: counting from zero, "JOUER"
    /// stands at 44 and again at 46, and merging them would move the rest up. The hint at 45 names
    /// the button at 44, so reword them together. Placeholders must survive translation: filled
    /// with 1, 1 and 20, the story template reads "Histoire 1 · niveaux 1–20". Names and goals pair
    /// by index, "La Fonderie" with the 6 enemies.
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Continuer ▶", "ÉLIMINÉ", "Bagarreur", "Sprinteur", "Gardien", "Attaquant",
        "OBJECTIF ATTEINT", "MISSION ACCOMPLIE", "MISSION ÉCHOUÉE", "Zone sécurisée",
        "PIÈCES GAGNÉES", "Accueil", "Rejouer", "Suivant ▶", "Tu es K.-O. Reprends ton souffle et réessaie.", "Réessayer",
        "PAUSE", "Reprendre", "Recommencer",
        "COUP", "SAUT", "LION", "AUTO", "FRAPPE", "ROBOT", "TIR", "BOND", "RUGIR", "VOL", "FEU", "ALTITUDE MAXIMALE ATTEINTE",
        "Langue", "MISSIONS", "PERSONNAGE", "Changer le sol", "Essayer les kits ▶", "Robot · Voiture · Lion · Drone",
        "Noter", "Plus de jeux", "CAMÉRA",
        "GAZ", "FREIN", "FREIN MAIN",
        "ROBOT  ·  AUTO  ·  LION  ·  DRONE", "JOUER", "appuie sur Entrée ou clique sur Jouer", "JOUER", "Réglages",
        "Noter le jeu", "Essayer les kits", "Quitter", "SON ACTIVÉ", "SON COUPÉ", "quatre formes · quarante missions",
        "RÉGLAGES", "Volume", "Affichage", "Taille de fenêtre", "OK", "QUADFORM TE PLAÎT ?", "Une note sur la boutique aide beaucoup. Ça ne prend qu'un instant.",
        "Noter", "Plus tard", "AVANT DE PARTIR", "Veux-tu noter Quadform sur la boutique ? Ou partir pour l'instant ?",
        "Quitter le jeu", "QUITTER QUADFORM ?", "Ta progression est enregistrée.", "Rester", "AUTRES JEUX", "Fermer",
        "Retour", "MENU PRINCIPAL", "Retour au hangar", "PERSONNAGES", "La troupe arrive", "NIVEAUX",
        "On déplie la carte", "HISTOIRE", "On tourne la page", "PRÉPARE-TOI", "Chargement de la mission", "Astuce : change de forme avec les boutons à droite, ou les touches 1 à 4.",
        "Astuce : les pièces des missions achètent de nouveaux personnages.", "Astuce : chaque personnage garde ses couleurs dans toutes ses formes.",
        "Astuce : chaque histoire a vingt niveaux ; le prochain à jouer clignote sur la carte.", "Astuce : finis avec 100 points de vie ou plus pour gagner les trois étoiles.",
        "COMMENT JOUER", "Chaque mission a un objectif en haut de l'écran. Atteins-le avant d'être à bout de vie : plus tu gardes de vie, plus tu gagnes d'étoiles.",
        "À l'écran : les pédales et le stick te déplacent, les boutons ronds attaquent et les boutons de forme à droite changent de forme. Chaque bouton se clique.",
        "CLAVIER ET SOURIS", "MANETTE", "Se déplacer", "Regarder", "Attaquer", "Sauter", "Changer de forme", "Tirer (lion, auto)",
        "Caméra auto", "Pause / retour", "W A S D ou flèches", "souris", "clic gauche ou Ctrl gauche", "1 robot · 2 auto · 3 lion · 4 drone",
        "C en conduisant", "stick gauche", "stick droit", "X (bouton gauche)", "A (bouton du bas)", "boutons de forme à l'écran",
        "bouton de tir à l'écran", "bouton CAM", "bouton pause, en haut à droite", "Passer ▶", "< Retour", "Gagner des pièces",
        "ACHETER", "< > ou A / D pour parcourir · Entrée pour acheter ou jouer · Échap pour revenir", "PAS ASSEZ DE PIÈCES",
        "Gagne des missions pour des pièces, ou regarde une courte vidéo pour une récompense.", "Voir la vidéo",
        "Réinitialiser", "Finis un niveau pour ouvrir le suivant · Échap pour revenir", "RÉINITIALISER ?",
        "Tous les niveaux se verrouillent sauf le premier. Tes étoiles, pièces et personnages restent.",
        "Réinitialiser", "Garder", "VERROUILLÉ", "BIENTÔT",
        "Plein écran", "Fenêtre", "Possédé", "Pas encore à toi",
        "Essayer les pubs",
        "Installer", "Touche un jeu pour ouvrir sa page dans la boutique",
        "EXPLOSER", "Approche-toi de la voiture du gang pour la faire sauter", "POUVOIR", "SPÉCIAL", "TIR", "SÉISME", "ÉCLAIR", "BRASIER",
        "GRIFFE",
    ],
    "NIVEAU {0}", "Niveau {0}", "Histoire {0} · niveaux {1}–{2}",
    ["Cour d'entraînement", "La Fonderie", "Casse au crépuscule"],
    ["Bats les 3 pillards", "Élimine les 6 ennemis", "Arrête 5 casseurs et leur auto"]);
}
