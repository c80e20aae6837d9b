/*
 * Setters store a button's wanted state by name, NextFrame shifts it into now and before, and
 * Held, Down and Up read only those two. A button change therefore shows after the next NextFrame,
 * and an edge lasts until the one after it. Axes skip this step and read back at once.
 */
namespace Quadform.Platform.Input;

/// <summary>Named buttons and axes held by on-screen controls; a handful of names, so a flat list is fastest.</summary>
internal sealed class VirtualControls
{
    sealed class Entry
    {
        public string name = "";
        public bool wanted, now, before;
        public float axis;
    }

    readonly List<Entry> entries = new();

    Entry Get(string name)
    {
        for (int i = 0; i < entries.Count; i++) if (entries[i].name == name) return entries[i];
        var e = new Entry { name = name };
        entries.Add(e);
        return e;
    }

    /// <summary>
    /// Looks up without adding, so asking for an unknown name gives false or 0 and does not grow
    /// the list.
    /// </summary>
    Entry? Peek(string name)
    {
        for (int i = 0; i < entries.Count; i++) if (entries[i].name == name) return entries[i];
        return null;
    }

    internal void SetButton(string name, bool down) => Get(name).wanted = down;
    internal void SetAxis(string name, float v) => Get(name).axis = v;

    internal void NextFrame()
    {
        // The old value must move to before first, or the two would match and no edge would show.
        // A press and release between two calls is lost, as only the last wanted state counts.
        for (int i = 0; i < entries.Count; i++) { var e = entries[i]; e.before = e.now; e.now = e.wanted; }
    }

    internal void Clear() => entries.Clear();

    internal bool Held(string name) => Peek(name)?.now ?? false;
    internal bool Down(string name) { var e = Peek(name); return e != null && e.now && !e.before; }
    internal bool Up(string name) { var e = Peek(name); return e != null && !e.now && e.before; }
    internal float Axis(string name) => Peek(name)?.axis ?? 0f;
}
