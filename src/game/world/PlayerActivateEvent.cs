using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Kits.Touch;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Game.World;

/// <summary>
/// On the player: looks a short way ahead for something to use (an object tagged "TriggerEvent"),
/// shows "[e] Check" while it sees one and starts its event when the trigger key is pressed.
/// </summary>
public sealed class PlayerActivateEvent : Component
{
    public const string TriggerTag = EventActivator.TriggerTag;

    /// <summary>The key's name, as on the prompt ("e").</summary>
    public string triggerKey = "e";
    public float checkDistance = 1.5f;
    public bool showUi;
    public GuiStyle textStyle = new() { alignment = TextAlign.MiddleCenter };
    /// <summary>How far above the bottom of the screen the prompt's top edge sits; scenes raise it clear of their own bar.</summary>
    public float bottomMargin = 65;
    /// <summary>Drawn behind the prompt so it reads over any scenery (clear: none).</summary>
    public Color backing = Color.clear;

    // Prompts showing now: a key that uses something in front of the player is not also an attack key.
    static readonly List<PlayerActivateEvent> showing = new();

    string? parsedFrom;
    Key key;
    string label = "";

    protected override void OnFrame()
    {
        if (GlobalConditionC.freezeAll) return;
        Refresh();
        if (TouchInput.GetKeyDown(key)) ActivateEvent();
        showUi = Look(out _);
        bool listed = showing.Contains(this);
        if (showUi && !listed) showing.Add(this);
        else if (!showUi && listed) showing.Remove(this);
    }

    protected override void OnDisabled()
    {
        showUi = false;
        showing.Remove(this);
    }

    /// <summary>Whether a prompt for this key shows now (the key then uses what the player faces).</summary>
    public static bool IsPrompting(Key k)
    {
        for (int i = 0; i < showing.Count; i++)
        {
            var p = showing[i];
            if (p.IsDestroyed || !p.isActiveAndEnabled || GlobalConditionC.freezeAll) continue;
            p.Refresh();
            if (p.key == k) return true;
        }
        return false;
    }

    public void ActivateEvent()
    {
        if (!Look(out var hit)) return;
        hit.sceneObject.GetComponent<EventActivator>()?.ActivateEvent();
    }

    protected override void OnGui()
    {
        if (!showUi || GlobalConditionC.freezeAll) return;
        Refresh();
        var r = new Rect(Screen.width / 2 - 50, Screen.height - bottomMargin, 100, 50);
        if (backing.a > 0) Gui.Box(new Rect(r.x - 20, r.y + 4, r.width + 40, r.height - 8), backing);
        Gui.Label(r, label, textStyle);
    }

    bool Look(out RaycastHit hit) =>
        Physics.Raycast(transform.Position, transform.Forward, checkDistance, out hit) && hit.sceneObject.CompareTag(TriggerTag);

    // The key and the prompt are worked out again only when the key's name changes.
    void Refresh()
    {
        if (ReferenceEquals(parsedFrom, triggerKey)) return;
        parsedFrom = triggerKey;
        var name = triggerKey ?? "";
        key = name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse(name, true, out Key k) ? k : Key.None;
        if (key == Key.None && name.Length == 1 && char.IsAsciiDigit(name[0])) key = Key.Alpha0 + (name[0] - '0');
        label = "[" + name + "] Check";
    }
}
