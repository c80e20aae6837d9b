/*
 * Runs one benchmark or picture run per process, picked by the first argument, and reports through
 * the exit code: 0 when it ran or no name was given, 1 for an unknown name, 2 when no display
 * could be had. Control passes through two switches. The first runs the benchmarks that need no
 * display and returns at once, lets the windowed names through, and answers anything else with the
 * usage text. Only then is a display ensured, and the second switch starts the windowed run.
 */
using Quadform.Bench;
using Quadform.Platform.Core;
using Quadform.Platform.Host;

// Benchmarks print plain lines. Usage: Quadform.Bench <name> [seconds per case]; "shot <file.png>" saves a picture of the box scene.
var name = args.Length > 0 ? args[0] : "";
// Read with the invariant culture, so "2.5" means the same on every machine. Text that is no
// number gives 4, which lets the picture runs use this same argument as a folder.
double seconds = args.Length > 1 && double.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 4;
Log.echoToConsole = false;

switch (name)
{
    case "headless": HeadlessFrameBench.Run(); return 0;
    case "startup": StartupBench.Run(); return 0;
    case "physics": PhysicsBench.Run(); return 0;
    case "settings-lock": SettingsLockBench.Run(); return 0;
    // A windowed name must stand here as well as in the second switch: missing here, it ends in
    // the usage text with exit code 1.
    case "boxes": case "levels": case "startup-game": case "startup-bare": case "shot": case "kitdemo": case "missions": case "forms": case "flow": case "ads": case "promo": case "fight": case "fight-fps": case "languages": case "framing": case "mirror": case "hud": break;
    default:
        Console.Error.WriteLine("benchmarks: headless (frame cost by object count), physics (fixed-step cost), settings-lock (frame time of a settings write on a free and on a held file), boxes (window fps), levels [seconds] [levels] (each level, or those given as 1,2,3, in a fight against bare drawing of the same geometry), startup (time to the first frame, the game against a bare window), kitdemo (fps of the kit demo), missions <folder> [levels] (pictures of each level: briefing, fight, each find, won; the first three lost too; levels as 4,5,6), forms <folder> (pictures of every form), flow <folder> (pictures of every screen of the flow at two sizes), ads <folder> (pictures of every kind of ad), promo <folder> (pictures of the promotion screens, fed by the promotion service), fight <folder> (pictures of every attack), framing <folder> (pictures of a fight with four enemies in every form), fight-fps (fps of a fight with and without its effects, and its headless frame time), mirror [seconds] (fps of each mirror level with its mirrors reflecting and switched off), hud [seconds] [level] [game|reference|areas|allocations] (a fight's frame against bare drawing with one part left out at a time: the interface, each canvas, picture passes, fog; or one side held for a profiler, what the frame draws, what it allocates), languages <folder> [index] (the panel and the screens in every language), shot <file.png>");
        return name.Length == 0 ? 0 : 1;
}

// Held until the program returns, since the windowed runs below draw on it.
using var display = WindowVirtualDisplay.Ensure();
if (display.Display == null)
{
    Console.Error.WriteLine($"no display: {display.Problem}");
    return 2;
}
switch (name)
{
    case "boxes": RenderBench.Run(seconds); break;
    // Without an argument each side gets 20 seconds a round, so three rounds of game and reference
    // take about 120 seconds of measuring per level.
    case "levels": LevelsBench.Run(args.Length > 1 ? seconds : 20, args.Length > 2 ? args[2] : null); break;
    case "startup-game": StartupBench.GameChild(); break;
    case "startup-bare": StartupBench.BareChild(); break;
    case "kitdemo": KitDemoBench.Run(seconds); break;
    case "missions": MissionShots.Run(args.Length > 1 ? args[1] : "mission-shots", args.Length > 2 ? args[2] : null); break;
    case "forms": FormShots.Run(args.Length > 1 ? args[1] : "form-shots"); break;
    case "flow": FlowShots.Run(args.Length > 1 ? args[1] : "flow-shots"); break;
    case "languages": LanguageShots.Run(args.Length > 1 ? args[1] : "language-shots", args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : null); break;
    case "ads": AdShots.Run(args.Length > 1 ? args[1] : "ad-shots"); break;
    case "promo": PromoShots.Run(args.Length > 1 ? args[1] : "promo-shots"); break;
    case "fight-fps": FightBench.Run(seconds); break;
    case "mirror": MirrorBench.Run(seconds); break;
    // Defaults to 2 seconds on level 2. Unlike the seconds, a level that is no whole number throws
    // instead of falling back.
    case "hud": HudBench.Run(args.Length > 1 ? seconds : 2, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 2, args.Length > 3 ? args[3] : null); break;
    case "framing": FramingShots.Run(args.Length > 1 ? args[1] : "framing-shots"); break;
    case "fight": CombatShots.Run(args.Length > 1 ? args[1] : "fight-shots"); break;
    // Reached only by "shot", the one name let through above without a case of its own here.
    default: StartupBench.Screenshot(args.Length > 1 ? args[1] : "boxes.png"); break;
}
return 0;
