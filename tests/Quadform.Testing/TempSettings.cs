using Quadform.Platform.Storage;

namespace Quadform.Testing;

/// <summary>A settings file path of its own in a temporary folder; the folder goes when disposed.</summary>
public sealed class TempSettings : IDisposable
{
    readonly TempFolder folder = new();

    public string Path => folder.File("settings.db");
    public string Folder => folder.Path;

    /// <summary>Opens the store at <see cref="Path"/> (the caller disposes it).</summary>
    public StoredSettings Open() => new(Path);

    public void Dispose() => folder.Dispose();
}
