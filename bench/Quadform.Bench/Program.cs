using Quadform.Bench;
using Quadform.Platform.Core;
using Quadform.Platform.Host;

// Benchmarks print plain lines. Usage: Quadform.Bench <boxes|startup> [seconds per case], or shot <file.png> to look at the scene.
var name = args.Length > 0 ? args[0] : "boxes";
double seconds = args.Length > 1 && double.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 4;
Log.echoToConsole = false;
using var display = WindowVirtualDisplay.Ensure();
if (display.Display == null)
{
    Console.Error.WriteLine($"no display: {display.Problem}");
    return 2;
}
switch (name)
{
    case "boxes": RenderBench.Run(seconds); break;
    case "startup": StartupBench.Run(); break;
    case "shot": StartupBench.Screenshot(args.Length > 1 ? args[1] : "boxes.png"); break;
    default:
        Console.Error.WriteLine($"unknown benchmark '{name}'; known: boxes, startup, shot");
        return 1;
}
return 0;
