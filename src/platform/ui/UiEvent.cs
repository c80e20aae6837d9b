using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>
/// Handlers to call when a UI event happens (a click). A failing handler is logged and the others
/// still run. Copies of a template get their own list, with handlers on copied objects remapped.
/// </summary>
[CopiedPerInstance]
public sealed class UiEvent
{
    List<Action> handlers = new();
    Action[] snapshot = [];
    bool changed;

    public int ListenerCount => handlers.Count;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
        changed = true;
    }

    public void RemoveListener(Action handler) { if (handlers.Remove(handler)) changed = true; }

    public void RemoveAllListeners() { handlers.Clear(); changed = true; }

    public void Invoke()
    {
        // Handlers may add or remove handlers; the ones registered when the event fired all run.
        if (changed) { snapshot = handlers.ToArray(); changed = false; }
        var list = snapshot;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](); }
            catch (Exception e) { Log.Error($"UI event handler failed: {e}"); }
        }
    }
}
