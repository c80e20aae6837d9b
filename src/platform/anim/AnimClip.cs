using System.Runtime.CompilerServices;
using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>
/// A named, timed set of tracks that pose the parts of a model. Clips are plain shared data: one
/// clip can play on many models at once (each model gets its own <see cref="ClipBinding"/>).
/// Write them in code with the builder calls, e.g.
/// <c>new AnimClip("Walk", 1f, WrapMode.Loop).Rotate("ArmL", (0, back), (0.5f, front), (1f, back))</c>.
/// </summary>
public sealed partial class AnimClip
{
    public readonly string name;
    /// <summary>Length in seconds; the wrap mode applies past it.</summary>
    public readonly float length;
    public WrapMode wrapMode;
    readonly List<AnimTrack> tracks = new();
    readonly ConditionalWeakTable<Transform, ClipBinding> bindings = new();

    public AnimClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name ?? "";
        if (!float.IsFinite(length) || length < 0)
        {
            Log.Warn($"animation \"{this.name}\": length {length} is not a usable number of seconds; taken as 0");
            length = 0;
        }
        this.length = length;
        this.wrapMode = wrapMode;
    }

    public IReadOnlyList<AnimTrack> Tracks => tracks;
    internal List<AnimTrack> TrackList => tracks;

    /// <summary>Goes up whenever a track is added, so bindings know to resolve again.</summary>
    public int Version { get; private set; }

    public AnimClip Add(AnimTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        tracks.Add(track);
        Version++;
        return this;
    }

    /// <summary>The clip's parts resolved under this root; made on first use and kept for as long as the root lives.</summary>
    public ClipBinding Bind(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (bindings.TryGetValue(root, out var b)) return b;
        b = new ClipBinding(this, root);
        bindings.AddOrUpdate(root, b);
        return b;
    }

    /// <summary>Writes the pose of the parts below the root at a playing time (wrapped by the clip's wrap mode).</summary>
    public void Evaluate(Transform root, float time, float weight = 1f) =>
        Bind(root).Apply(ClipTime.Wrap(time, length, wrapMode), weight);

    public override string ToString() => name;
}
