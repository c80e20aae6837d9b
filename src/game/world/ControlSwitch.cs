using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Minimap;
using Quadform.Platform.UI;

namespace Quadform.Game.World;

/// <summary>
/// Hands control to one of several bodies at a time (keys 1, 2, 3 … or buttons): only the chosen
/// body's steering components, camera and on-screen controls are on, and the map follows it.
/// </summary>
public sealed class ControlSwitch : Component
{
    public List<ControlSet> sets = new();
    public Minimap? map;
    public UiText? label;
    public string labelFormat = "Controlling: {0}";
    public int current = -1;
    public int startWith;
    string[] labels = [];

    protected override void OnStart()
    {
        labels = new string[sets.Count];
        for (int i = 0; i < sets.Count; i++) labels[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, labelFormat, sets[i].name);
        Select(startWith);
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < sets.Count && i < 9; i++)
            if (Input.GetKeyDown(Key.Alpha1 + i)) Select(i);
    }

    public void Select(int index)
    {
        if (index < 0 || index >= sets.Count) return;
        current = index;
        // Everything off first, so a camera or control shared by two sets ends up on.
        for (int i = 0; i < sets.Count; i++) if (i != index) Apply(sets[i], false);
        Apply(sets[index], true);
        if (map != null) map.target = sets[index].mapTarget;
        if (label != null && index < labels.Length) label.text = labels[index];
    }

    public void SelectFirst() => Select(0);
    public void SelectSecond() => Select(1);
    public void SelectThird() => Select(2);

    static void Apply(ControlSet set, bool on)
    {
        for (int i = 0; i < set.controls.Count; i++) if (set.controls[i] != null) set.controls[i].enabled = on;
        set.camera?.SetActive(on);
        set.hud?.SetActive(on);
    }
}
