namespace Quadform.Platform.Core;

/// <summary>
/// The game's log: every line goes to standard output, to the log file its host opened (the game
/// uses $XDG_STATE_HOME/quadform/, else ~/.local/state/quadform/; tests use a folder of their own or
/// none) and to any listeners.
/// </summary>
public static class Log
{
    static readonly object gate = new();

    /// <summary>Raised for every line after it is written.</summary>
    public static event Action<string>? LineWritten;

    /// <summary>Whether lines are also echoed to standard output (tests may switch it off to keep runs quiet).</summary>
    public static bool echoToConsole = true;

    /// <summary>The user's own log folder, where the desktop game keeps its log.</summary>
    public static string DefaultFolder
    {
        get
        {
            var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
            if (string.IsNullOrEmpty(state) || !Path.IsPathRooted(state)) // relative XDG paths are invalid
                state = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
            return Path.Combine(state, "quadform");
        }
    }

    /// <summary>The folder of the log file in use, or null when lines go to no file.</summary>
    public static string? Folder => Ambient.state.logFile?.folder;

    /// <summary>The log file in use, or null.</summary>
    public static string? FilePath => Ambient.state.logFile?.FilePath;

    /// <summary>Appends lines to quadform.log in the folder from now on; null writes no file.</summary>
    public static void UseFolder(string? folder)
    {
        lock (gate)
        {
            var s = Ambient.state;
            s.logFile?.Close();
            s.logFile = folder == null ? null : new LogFile(folder);
        }
    }

    public static void Info(string line) => Write(line);

    public static void Warn(string line) => Write("WARNING: " + line);

    public static void Error(string line) => Write("ERROR: " + line);

    /// <summary>Writes the line exactly as given.</summary>
    public static void Write(string line)
    {
        var s = Ambient.state;
        lock (gate)
        {
            if (echoToConsole) Console.Out.WriteLine(line);
            s.logFile?.Write(line);
        }
        s.logSink?.Invoke(line);
        LineWritten?.Invoke(line);
    }
}
