using Quadform.Platform.Core;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// Process-wide state of the kit's event system that world components read: whether the player's
/// control is frozen, event variables that scripted conditions test, and the main player object.
/// </summary>
public static class EventGlobals
{
    public const int EventVarCount = 20;

    /// <summary>
    /// While true the player's input is ignored (an event or a menu is running). Sequences, dialogues
    /// and menus hold it through <see cref="HoldFreeze"/>; a direct write lasts until the next release.
    /// </summary>
    public static bool freezeAll;

    /// <summary>While true the player is held by something else (a mount, a cut-in); teleporters may refuse.</summary>
    public static bool freezePlayer;

    /// <summary>Numbered event variables; steps set them, conditions compare them.</summary>
    public static readonly int[] eventVar = new int[EventVarCount];

    /// <summary>The player's main object once one is known.</summary>
    public static SceneObject? mainPlayer;

    static int holds;
    static int releasedAtFrame = -1;

    /// <summary>Freezes the player until every holder has released it.</summary>
    public static void HoldFreeze()
    {
        holds++;
        freezeAll = true;
    }

    public static void ReleaseFreeze()
    {
        if (holds == 0) return;
        if (--holds != 0) return;
        freezeAll = false;
        releasedAtFrame = Time.frameCount;
    }

    /// <summary>
    /// The freeze ended during this frame: the key press that closed a dialogue must not also start
    /// the event again in components that run later in the same frame.
    /// </summary>
    public static bool ReleasedThisFrame => releasedAtFrame == Time.frameCount;

    /// <summary>How many sequences, dialogues and menus are holding the freeze now.</summary>
    public static int FreezeHolds => holds;

    /// <summary>Reads an event variable; an index out of range reads 0.</summary>
    public static int GetVar(int id) => (uint)id < EventVarCount ? eventVar[id] : 0;

    /// <summary>Sets an event variable; an index out of range is logged and ignored.</summary>
    public static void SetVar(int id, int value)
    {
        if ((uint)id < EventVarCount) eventVar[id] = value;
        else Log.Warn($"event variable {id} is out of range 0..{EventVarCount - 1}");
    }

    /// <summary>Back to a fresh start (a new game, or between tests).</summary>
    public static void Reset()
    {
        freezeAll = freezePlayer = false;
        Array.Clear(eventVar);
        mainPlayer = null;
        holds = 0;
        releasedAtFrame = -1;
    }
}
