namespace Quadform.Platform.Core;

/// <summary>The file log lines are appended to; opened on the first line so a game that logs nothing creates nothing.</summary>
internal sealed class LogFile(string folder)
{
    public readonly string folder = folder;
    StreamWriter? writer;
    bool tried;

    public string FilePath => Path.Combine(folder, "quadform.log");

    public void Write(string line)
    {
        if (!tried)
        {
            tried = true;
            try
            {
                Directory.CreateDirectory(folder);
                writer = new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A read-only home must not stop the game; standard output still has every line.
                Console.Error.WriteLine("log file unavailable: " + e.Message);
            }
        }
        try { writer?.WriteLine(line); }
        catch (IOException) { writer = null; }
    }

    public void Close()
    {
        try { writer?.Dispose(); }
        catch (IOException) { }
        writer = null;
    }
}
