/*
 * Keeps handlers in a list and calls them in the order added, from an array copied only after a
 * change, so repeated calls allocate nothing.
 */
using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>Handlers to call with a value when it changes (a slider moved); see <see cref="UiEvent"/>.</summary>
[CopiedPerInstance]
public sealed class UiEvent<T>
{
    List<Action<T>> handlers = new();
    Action<T>[] snapshot = [];
    bool changed;

    public int ListenerCount => handlers.Count;

    public void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
        changed = true;
    }

    /// <summary>
    /// Removes one registration, so a handler added twice still runs once per call.
    /// </summary>
    public void RemoveListener(Action<T> handler) { if (handlers.Remove(handler)) changed = true; }

    public void RemoveAllListeners() { handlers.Clear(); changed = true; }

    public void Invoke(T value)
    {
        if (changed) { snapshot = handlers.ToArray(); changed = false; }
        // The local reference keeps this loop on its own array even if a handler changes the list
        // and invokes the event again.
        var list = snapshot;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](value); }
            catch (Exception e) { Log.Error($"UI event handler failed: {e}"); }
        }
    }
}
