using Quadform.Scenes.Data;

namespace Quadform.Scenes.Lang.Texts;

/// <summary>The screen texts as the scenes are built with them; every other language follows this order.</summary>
internal static class English
{
    public static readonly LanguageTexts Texts = new(
    [
        // briefing, HUD and captions
        "Continue ▶", "TAKEDOWN", "Brawler", "Sprinter", "Guardian", "Striker",
        "TARGET REACHED", "MISSION COMPLETE", "MISSION FAILED", "Area secured",
        // result and pause panels
        "COINS EARNED", "Home", "Replay", "Next ▶", "Your robot was knocked out. Catch your breath and try again.", "Try again",
        "PAUSED", "Resume", "Restart",
        // control buttons
        "PUNCH", "JUMP", "LION", "CAR", "HIT", "ROBOT", "SHOOT", "POUNCE", "ROAR", "FLY", "FIRE", "HEIGHT LIMIT REACHED",
        // language panel and start screen
        "Language", "MISSIONS", "CHARACTER", "Change the ground", "Try the kits ▶", "Robot · Auto · Löwe · Дрон · Δράκος — ¡Vamos!",
        // pause panel extras and the car camera button
        "Rate", "More games", "CAM",
        // the car's pedals
        "GAS", "BRAKE", "HAND",
    ],
    "LEVEL {0}", "Play level {0}",
    // Level names and goals as the level table has them.
    Levels.All.Select(l => l.title).ToArray(),
    Levels.All.Select(l => l.objective).ToArray());
}
