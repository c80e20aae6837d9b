using Quadform.Game.Avatar;
using Quadform.Game.Flow;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Game.Story;

/// <summary>
/// A story interruption of a level: once the mission count reaches its value the controls go, the
/// story panel opens and its text is typed with a tick; after Continue the new enemies join and
/// the controls come back. It runs at most once per load of the scene.
/// </summary>
public sealed class Story : Component
{
    public int story_start_on_enemies;
    public SceneObject? story_canvas;
    /// <summary>Where the text is typed, after whatever it holds already.</summary>
    public UiText? story_statement_text;
    public string missionStatements = "";
    public AudioSource? tik;
    public float letterPause = 0.1f;
    public SceneObject? drv_canvas;
    public SceneObject? mobile_control;
    public SceneObject? new_enemies_on;

    /// <summary>The story has started.</summary>
    public bool check;
    /// <summary>The new enemies have not been released yet.</summary>
    public bool conditiion_checker = true;

    /// <summary>How many letters of the story have been typed.</summary>
    public int typedLetters { get; private set; }

    protected override void OnStart()
    {
        conditiion_checker = true;
        check = false;
        typedLetters = 0;
        // The flags live on the Continue button, which sits on the hidden panel and would not reset them for a replay.
        story_can_enem_contr.active_enemies = false;
        story_can_enem_contr.continuehogya = false;
    }

    protected override void OnFrame()
    {
        // Reaching the value counts, not only landing on it: two kills in one frame must not skip the story.
        if (!check && GameHandler.NOK >= story_start_on_enemies)
        {
            check = true;
            StartRoutine(Tell());
            story_canvas?.SetActive(true);
            CurrentControls()?.SetActive(false);
        }
        if (story_can_enem_contr.active_enemies && conditiion_checker)
        {
            new_enemies_on?.SetActive(true);
            CurrentControls()?.SetActive(true);
            conditiion_checker = false;
        }
    }

    SceneObject? CurrentControls() => Transformation.player_number == 1 ? drv_canvas : mobile_control;

    IEnumerator<Wait> Tell()
    {
        yield return Wait.Seconds(2);
        // Continued within the delay: the panel stays closed.
        if (!story_can_enem_contr.continuehogya) story_canvas?.SetActive(true);
        var target = story_statement_text;
        var statement = missionStatements ?? "";
        Typing.Begin(target, statement);
        for (int i = 0; i < statement.Length; i++)
        {
            typedLetters = Typing.Show(target, statement, i);
            if (!story_can_enem_contr.continuehogya) tik?.Play();
            yield return Wait.Seconds(letterPause);
        }
    }
}
