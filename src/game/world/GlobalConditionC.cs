using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.World;

/// <summary>What a passed <see cref="GlobalConditionC"/> does with its target.</summary>
public enum ConditionAction
{
    Spawn = 0,
    Enable = 1,
    Delete = 2,
    None = 3,
}

/// <summary>
/// Acts on its target once a numbered event variable has reached a value: spawns a copy, switches it
/// on, removes it or just sends it a message; then (by default) removes itself, so it acts once.
/// The condition flags are the event system's own, shared by the whole program.
/// </summary>
public sealed class GlobalConditionC : Component
{
    // ---- global condition state: the event system, menus, mounts and saving set it; this game only reads it ----

    /// <summary>The numbered event variables (20 of them).</summary>
    public static int[] eventVar => EventGlobals.eventVar;

    /// <summary>The player's input is held (an event or a menu runs).</summary>
    public static bool freezeAll
    {
        get => EventGlobals.freezeAll;
        set => EventGlobals.freezeAll = value;
    }

    /// <summary>The player is held by something else (a mount, a cut-in).</summary>
    public static bool freezePlayer
    {
        get => EventGlobals.freezePlayer;
        set => EventGlobals.freezePlayer = value;
    }

    /// <summary>The player's main object, while it is alive.</summary>
    public static SceneObject? mainPlayer
    {
        get => EventGlobals.mainPlayer is { IsDestroyed: false } p ? p : null;
        set => EventGlobals.mainPlayer = value;
    }

    // ---- scene data ----

    public int eventId = 1;
    public int conditionValue = 1;
    public SceneObject? targetObject;
    public ConditionAction eventAction = ConditionAction.Spawn;
    /// <summary>Message sent to the target (or the spawned copy) when not empty.</summary>
    public string sendMsgTo = "";
    public bool keepUpdate;
    public bool checkFromStart = true;
    public bool destroyWhenPass = true;

    bool warnedRange, removed;

    protected override void OnStart()
    {
        if (checkFromStart) CheckCondition();
    }

    protected override void OnFrame()
    {
        if (keepUpdate) CheckCondition();
    }

    public void CheckCondition()
    {
        // Removal waits for the end of the frame; a condition passed at start must not act again in the same frame.
        if (removed || IsDestroyed || sceneObject.IsDestroyed) return;
        if ((uint)eventId >= EventGlobals.EventVarCount)
        {
            if (!warnedRange) Log.Warn($"condition on '{sceneObject.name}' reads event variable {eventId}, outside 0..{EventGlobals.EventVarCount - 1}; it never passes");
            warnedRange = true;
            return;
        }
        if (EventGlobals.eventVar[eventId] < conditionValue) return;
        var target = targetObject != null && !targetObject.IsDestroyed ? targetObject : null;
        switch (eventAction)
        {
            case ConditionAction.Spawn:
                // Nothing to copy: the condition still counts as passed.
                if (target == null) break;
                var copy = Copy(target, transform.Position, transform.Rotation);
                if (!string.IsNullOrEmpty(sendMsgTo)) copy.SendMessage(sendMsgTo);
                break;
            case ConditionAction.Enable:
                if (target == null) break;
                target.SetActive(true);
                if (!string.IsNullOrEmpty(sendMsgTo)) target.SendMessage(sendMsgTo);
                break;
            case ConditionAction.Delete:
                if (target != null) Destroy(target);
                break;
            case ConditionAction.None:
                if (target != null && !string.IsNullOrEmpty(sendMsgTo)) target.SendMessage(sendMsgTo);
                break;
        }
        if (!destroyWhenPass) return;
        removed = true;
        Destroy(sceneObject);
    }
}
