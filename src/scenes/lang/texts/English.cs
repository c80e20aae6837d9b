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
        "COINS EARNED", "Home", "Replay", "Next ▶", "You were knocked out. Catch your breath and try again.", "Try again",
        "PAUSED", "Resume", "Restart",
        // control buttons
        "PUNCH", "JUMP", "LION", "CAR", "HIT", "ROBOT", "SHOOT", "POUNCE", "ROAR", "FLY", "FIRE", "HEIGHT LIMIT REACHED",
        // language panel and start screen
        "Language", "MISSIONS", "CHARACTER", "Change the ground", "Try the kits ▶", "Robot · Car · Lion · Drone",
        // pause panel extras and the car camera button
        "Rate", "More games", "CAM",
        // the car's pedals
        "GAS", "BRAKE", "HAND",
        // start-up, main menu and its panels, loading screens and the tutorial, shop and level map
        "ROBOT  ·  CAR  ·  LION  ·  DRONE", "START", "press Enter or click Start", "PLAY", "Settings", "Rate us",
        "Try the kits", "Quit", "SOUND ON", "SOUND OFF", "four forms · forty missions", "SETTINGS", "Volume", "Display",
        "Window size", "Done", "ENJOYING QUADFORM?", "A rating on the store helps a lot. It only takes a moment.",
        "Rate now", "Later", "BEFORE YOU GO", "Would you rate Quadform on the store? Or leave for now?", "Quit game",
        "QUIT QUADFORM?", "Your progress is saved.", "Stay", "MORE GAMES", "Close", "Back", "MAIN MENU", "Heading back to the hangar",
        "CHARACTERS", "Rolling out the line-up", "LEVEL MAP", "Unfolding the map", "STORY", "Turning the page",
        "GET READY", "Loading the mission", "Tip: change form with the buttons on the right, or keys 1 to 4.",
        "Tip: coins from missions buy new characters.", "Tip: each character keeps its colours in every form.",
        "Tip: each story has twenty levels; the next one to play pulses on the map.", "Tip: finish with 100 health or more to earn all three stars.",
        "HOW TO PLAY", "Every mission has a goal at the top of the screen. Reach it before your health runs out: the more health you keep, the more stars you earn.",
        "On screen: the pedals and stick move you, the round buttons attack, and the form buttons on the right change form. Every button can be clicked.",
        "KEYBOARD & MOUSE", "PAD", "Move", "Look around", "Attack", "Jump", "Change form", "Shoot (lion, car)", "Car camera",
        "Pause / back", "W A S D or arrow keys", "mouse", "left mouse button or Left Ctrl", "1 robot · 2 car · 3 lion · 4 drone",
        "C while driving", "left stick", "right stick", "X (left face button)", "A (bottom face button)", "on-screen form buttons",
        "on-screen shot button", "CAM button", "pause button, top right", "Skip ▶", "< Back", "Get coins", "BUY",
        "< > or A / D to browse · Enter to buy or play · Escape to go back", "NOT ENOUGH COINS", "Win missions to earn coins, or watch a short video for a coin reward.",
        "Watch video", "Reset levels", "Finish a level to open the next · Escape to go back", "RESET LEVELS?",
        "Every level locks again except the first. Your stars, coins and characters stay.", "Reset", "Keep",
        "LOCKED", "COMING SOON",
        // words the settings panel and the shop put in as they show a choice
        "Full screen", "Window", "Owned", "Not owned yet",
        // the main menu's ad yard
        "Try the ads",
        // the house ad and the promotion panel
        "Install now", "Press a game to open its store page",
        // attack and power buttons, the remote-blast car
        "BLAST", "Walk up to the gang's car to blow it up", "POWER", "SPECIAL", "SHOT", "QUAKE", "BOLT", "BLAZE",
        // the lion's attack button
        "CLAW",
        // the weapon pick-up button
        "PICK",
        // the ball's boost button
        "BOOST",
        // the on-screen controls setting, the pause panel's controls card and its pad column
        "On-screen controls", "Auto", "Always", "Never", "Controls", "LB / RB (shoulder buttons)", "Y (top face button)", "Select button", "Start button", "Powers",
        // the giant, tiger and dinosaur buttons
        "TIGER", "GIANT", "SMASH", "BITE",
    ],
    "LEVEL {0}", "Play level {0}", "Story {0} · levels {1}–{2}",
    // Level names and goals as the level table has them.
    Levels.All.Select(l => l.title).ToArray(),
    Levels.All.Select(l => l.objective).ToArray());
}
