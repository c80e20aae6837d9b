using Quadform.Platform.Core;

namespace Quadform.Platform.Anim;

/// <summary>
/// A clip's tracks resolved to the parts of one animated root, so playing never looks parts up by
/// name. Made once per clip and root (see <see cref="AnimClip.Bind"/>); it resolves again by itself
/// when tracks are added to the clip, and on <see cref="Resolve"/> after the model was rebuilt.
/// </summary>
public sealed class ClipBinding
{
    public readonly AnimClip clip;
    public readonly Transform root;
    Transform?[] targets = [];
    int boundVersion = -1;

    /// <summary>Goes up on every resolve; owners of per-track masks compare it to know theirs is stale.</summary>
    public int Stamp { get; private set; }

    internal ClipBinding(AnimClip clip, Transform root)
    {
        this.clip = clip;
        this.root = root;
        Resolve();
    }

    public int TrackCount { get { Sync(); return targets.Length; } }

    /// <summary>The part a track moves, or null when the model has no such part.</summary>
    public Transform? Target(int track) { Sync(); return targets[track]; }

    /// <summary>Looks the parts up again (after parts were added, renamed or replaced).</summary>
    public void Resolve()
    {
        var tracks = clip.TrackList;
        if (targets.Length != tracks.Count) targets = new Transform?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            targets[i] = PartPath.Resolve(root, tracks[i].path);
            if (targets[i] == null)
                Log.Warn($"animation \"{clip.name}\": '{root.sceneObject.name}' has no part \"{tracks[i].path}\"; that track is skipped");
        }
        boundVersion = clip.Version;
        Stamp++;
    }

    void Sync()
    {
        if (boundVersion != clip.Version) Resolve();
    }

    /// <summary>
    /// Writes the pose at a time inside the clip (already wrapped). With a weight below 1 the pose is
    /// blended from what the parts hold now. A mask, when given, says which tracks may write.
    /// </summary>
    public void Apply(float clipTime, float weight, bool[]? mask = null)
    {
        Sync();
        var tracks = clip.TrackList;
        for (int i = 0; i < targets.Length; i++)
        {
            if (mask != null && (i >= mask.Length || !mask[i])) continue;
            var t = targets[i];
            if (t == null || t.sceneObject.IsDestroyed) continue;
            tracks[i].Apply(t, clipTime, weight);
        }
    }
}
