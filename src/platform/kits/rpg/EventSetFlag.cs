namespace Quadform.Platform.Kits.Rpg;

/// <summary>Sets one of the numbered event variables (or adds to it), for conditions elsewhere to test.</summary>
public sealed class EventSetFlag : EventStep
{
    public int id;
    public int value = 1;
    /// <summary>Adds <see cref="value"/> instead of setting it.</summary>
    public bool add;

    public EventSetFlag() { }
    public EventSetFlag(int id, int value) { this.id = id; this.value = value; }

    protected internal override bool Begin(EventSequence sequence)
    {
        EventGlobals.SetVar(id, add ? EventGlobals.GetVar(id) + value : value);
        return true;
    }
}
