using System.Numerics;
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Anim;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.UI;

namespace Quadform.Game.Combat;

/// <summary>
/// The small steps every attack component shares: the chosen character's entry of a list, tagged
/// points looked up until found, buttons locked and freed, copies with a lifetime, sounds.
/// Missing objects make each step do nothing, so an incomplete scene still plays.
/// </summary>
public static class CombatSlots
{
    /// <summary>The stored character index (0 when nothing is stored).</summary>
    public static int ChosenIndex(Platform.Core.World world) =>
        world.HasSettings ? world.Settings.GetInt(FlowKeys.CurrentItemInPlay, 0) : 0;

    /// <summary>The entry at the index, or null past the list's end.</summary>
    public static SceneObject? Pick(SceneObject[]? list, int i) =>
        list != null && (uint)i < (uint)list.Length ? list[i] : null;

    /// <summary>The animator on the object or below it, hidden parts included.</summary>
    public static Animator? AnimatorOf(SceneObject? o) =>
        Live(o) ? o!.GetComponentInChildren<Animator>(true) : null;

    public static bool Live(SceneObject? o) => o != null && !o.IsDestroyed;

    /// <summary>Fills an empty (or destroyed) slot with the active object carrying the tag.</summary>
    public static void FillTagged(Platform.Core.World world, ref SceneObject? slot, string tag)
    {
        if (Live(slot)) return;
        slot = world.FindWithTag(tag);
    }

    public static void Play(Animator? a, string state)
    {
        if (a != null && !a.IsDestroyed) a.Play(state, true);
    }

    /// <summary>Plays the press animation of a visible button.</summary>
    public static void PressAnimation(SceneObject? button) => Play(AnimatorOf(button), "button");

    public static void Interactable(SceneObject? button, bool on)
    {
        var b = Live(button) ? button!.GetComponent<UiButton>() : null;
        if (b != null) b.interactable = on;
    }

    public static void Show(SceneObject? o, bool on)
    {
        if (Live(o)) o!.SetActive(on);
    }

    public static void Play(AudioSource? s)
    {
        if (s != null && !s.IsDestroyed) s.Play();
    }

    public static void Stop(AudioSource? s)
    {
        if (s != null && !s.IsDestroyed) s.Stop();
    }

    /// <summary>A copy of the template at the point's world position with no rotation, removed after the lifetime.</summary>
    public static SceneObject? CopyAt(SceneObject? template, SceneObject? point, double lifetime) =>
        Live(point) ? CopyFor(template, point!.transform.Position, Quaternion.Identity, lifetime) : null;

    /// <summary>
    /// A copy of the template that goes after the lifetime (0: it stays). Copies that go come from the
    /// template's pool: a fight fires and bursts all the time, and each would otherwise copy a whole tree.
    /// </summary>
    public static SceneObject? CopyFor(SceneObject? template, Vector3 position, Quaternion rotation, double lifetime)
    {
        if (!Live(template)) return null;
        if (!(lifetime > 0)) return Component.Copy(template!, position, rotation);
        var copy = Component.PooledCopy(template!, position, rotation);
        Component.Destroy(copy, lifetime);
        return copy;
    }

    /// <summary>The kit's attack trigger of an object (or of the form it belongs to).</summary>
    public static AttackTrigger? TriggerOf(SceneObject? o) =>
        Live(o) ? o!.GetComponentInParent<AttackTrigger>() : null;
}
