using Quadform.Game.Flow.Keys;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Story;

/// <summary>Types the current level's briefing statement letter by letter with a tick, once per load of the scene.</summary>
public sealed class MissonStatements : Component
{
    /// <summary>One statement per level, level 1 first.</summary>
    public string[] missionStatements = [];
    public float letterPause = 0.1f;
    public AudioSource? tik;
    public int currentLevel;
    public UiText? textcomp;

    /// <summary>How many letters have been typed.</summary>
    public int typedLetters { get; private set; }

    protected override void OnStart()
    {
        currentLevel = world.HasSettings ? world.Settings.GetInt(FlowKeys.CurrentLevel, 1) : 1;
        textcomp = sceneObject.GetComponentInChildren<UiText>();
        int index = currentLevel - 1;
        if (index < 0 || index >= missionStatements.Length)
        {
            // A level without a statement types nothing rather than stopping the mission's start.
            Log.Warn($"no briefing statement for level {currentLevel} ({missionStatements.Length} written)");
            return;
        }
        StartRoutine(TypeStatement(missionStatements[index] ?? ""));
    }

    IEnumerator<Wait> TypeStatement(string statement)
    {
        var target = textcomp;
        Typing.Begin(target, statement);
        for (int i = 0; i < statement.Length; i++)
        {
            typedLetters = Typing.Show(target, statement, i);
            tik?.Play();
            yield return Wait.Seconds(letterPause);
        }
    }
}
