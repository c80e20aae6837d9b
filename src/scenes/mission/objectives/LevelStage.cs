using Quadform.Platform.Core;

namespace Quadform.Scenes.Mission.Objectives;

/// <summary>What a level's objective extras are wired to: its hidden enemy groups, the characters and the movement control.</summary>
internal sealed class LevelStage(int number, Transform level, SceneObject?[] groups, SceneObject[] players, SceneObject? joystick)
{
    public int number = number;
    public Transform level = level;
    /// <summary>The hidden enemy groups by number (1 to 4; 0 and missing groups are null).</summary>
    public SceneObject?[] groups = groups;
    public SceneObject[] players = players;
    public SceneObject? joystick = joystick;

    SceneObject? hidden;

    /// <summary>Where the level's hidden finds wait until a gold key reveals them.</summary>
    public SceneObject Hidden()
    {
        if (hidden != null) return hidden;
        hidden = Common.Build.Empty($"L{number}_HiddenFinds", level);
        hidden.SetActive(false);
        return hidden;
    }

    public SceneObject? Group(int g) => g >= 0 && g < groups.Length ? groups[g] : null;
}
