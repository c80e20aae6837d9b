namespace Quadform.Platform.Core;

/// <summary>
/// The game's log: every line goes to standard output, to a file under the user's state folder
/// ($XDG_STATE_HOME/quadform/, else ~/.local/state/quadform/) and to any listeners a host attaches.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;
    static bool fileTried;

    /// <summary>Raised for every line after it is written; the headless host captures lines through it.</summary>
    public static event Action<string>? LineWritten;

    /// <summary>Whether lines are also echoed to standard output (tests may switch it off to keep runs quiet).</summary>
    public static bool echoToConsole = true;

    public static string Folder
    {
        get
        {
            var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
            if (string.IsNullOrEmpty(state) || !Path.IsPathRooted(state)) // relative XDG paths are invalid
                state = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
            return Path.Combine(state, "quadform");
        }
    }

    public static string FilePath => Path.Combine(Folder, "quadform.log");

    public static void Info(string line) => Write(line);

    public static void Warn(string line) => Write("WARNING: " + line);

    public static void Error(string line) => Write("ERROR: " + line);

    /// <summary>Writes the line exactly as given.</summary>
    public static void Write(string line)
    {
        lock (gate)
        {
            if (echoToConsole) Console.Out.WriteLine(line);
            OpenFile();
            try { file?.WriteLine(line); }
            catch (IOException) { file = null; }
        }
        LineWritten?.Invoke(line);
    }

    static void OpenFile()
    {
        if (fileTried) return;
        fileTried = true;
        try
        {
            Directory.CreateDirectory(Folder);
            file = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only home must not stop the game; standard output still has every line.
            Console.Error.WriteLine("log file unavailable: " + e.Message);
        }
    }
}
