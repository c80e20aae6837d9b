namespace Quadform.Platform.Anim;

/// <summary>Remembers which names were already complained about, so a bad name called every frame logs one line.</summary>
internal sealed class WarnOnce
{
    readonly HashSet<string> seen = new();

    public bool First(string? key) => seen.Add(key ?? "");
}
