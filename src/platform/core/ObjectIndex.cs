/*
 * Keeps two dictionaries of buckets, one keyed by name and one by tag, with objects in the order
 * they were added. Lookups read one bucket and test activity at that moment, so switching an
 * object on or off needs no update here. A name or tag change must be reported, because Remove
 * looks under the current values.
 */
namespace Quadform.Platform.Core;

/// <summary>Scene objects by name and by tag, so finding one never scans the scene.</summary>
internal sealed class ObjectIndex
{
    readonly Dictionary<string, List<SceneObject>> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<SceneObject>> byTag = new(StringComparer.Ordinal);

    internal void Add(SceneObject o)
    {
        Bucket(byName, o.name).Add(o);
        Bucket(byTag, o.tag).Add(o);
    }

    internal void Remove(SceneObject o)
    {
        if (byName.TryGetValue(o.name, out var n)) n.Remove(o);
        if (byTag.TryGetValue(o.tag, out var t)) t.Remove(o);
    }

    internal void Rename(SceneObject o, string from, string to)
    {
        // An object not found under its old name is not added, so renaming an unindexed one
        // changes nothing. A moved object goes last in its new bucket, behind earlier namesakes.
        if (byName.TryGetValue(from, out var n) && n.Remove(o)) Bucket(byName, to).Add(o);
    }

    internal void Retag(SceneObject o, string from, string to)
    {
        if (byTag.TryGetValue(from, out var t) && t.Remove(o)) Bucket(byTag, to).Add(o);
    }

    internal SceneObject? FirstActiveNamed(string name) => FirstActive(byName, name);
    internal SceneObject? FirstActiveTagged(string tag) => FirstActive(byTag, tag);

    internal SceneObject? FirstNamedIncludingInactive(string name) =>
        byName.TryGetValue(name, out var list) && list.Count > 0 ? list[0] : null;

    internal void AllActiveTagged(string tag, List<SceneObject> results)
    {
        if (!byTag.TryGetValue(tag, out var list)) return;
        for (int i = 0; i < list.Count; i++) if (list[i].activeInHierarchy) results.Add(list[i]);
    }

    static SceneObject? FirstActive(Dictionary<string, List<SceneObject>> map, string key)
    {
        // TryGetValue throws on a null key, so null is answered as not found.
        if (key == null || !map.TryGetValue(key, out var list)) return null;
        for (int i = 0; i < list.Count; i++) if (list[i].activeInHierarchy) return list[i];
        return null;
    }

    static List<SceneObject> Bucket(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) { list = new List<SceneObject>(1); map[key] = list; }
        return list;
    }
}
