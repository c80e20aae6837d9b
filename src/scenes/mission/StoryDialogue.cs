using Quadform.Game.Story;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;

namespace Quadform.Scenes.Mission;

/// <summary>
/// A level's opening dialogue in the kit's dialogue window, typed by the game's typewriter: it opens
/// when the briefing's Continue is pressed.
/// </summary>
public static class StoryDialogue
{
    public const string WindowName = "StoryDialogue";
    public const string SpeakerName = "LevelDialogue";
    /// <summary>Real seconds between the dialogue's letters.</summary>
    public const float LetterDelay = 0.03f;

    internal static DialogueEvent? Build(int number, LevelEntry level, SceneObject briefing)
    {
        if (level.dialogue == null || level.dialogue.Count == 0) return null;
        var window = DialogueWindow.Create(WindowName);
        var typer = window.bodyText!.sceneObject.AddComponent<AnimateText>();
        typer.textUI = window.bodyText;
        typer.delay = LetterDelay;

        var dialogue = new SceneObject(SpeakerName).AddComponent<DialogueEvent>();
        dialogue.window = window;
        dialogue.typeLetters = false; // the typewriter types, and takes the presses
        dialogue.advanceWithKeys = false;
        foreach (var line in level.dialogue) dialogue.pages.Add(new DialoguePage(line.speaker, line.text));

        var go = briefing.transform.FindDeep("ContinueButton")?.sceneObject.GetComponent<UiButton>();
        if (go == null) Log.Warn($"level {number}'s briefing has no Continue button; its dialogue is not shown");
        else go.onClick.AddListener(() => dialogue.Play());
        return dialogue;
    }
}
