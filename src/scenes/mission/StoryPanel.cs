using System.Numerics;
using Quadform.Game.Story;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Scenes.Common;
using Quadform.Scenes.Data;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>
/// The story panel of the gameplay scene, shared by every level's story: a card over the dimmed
/// scene where the story is typed, and the Continue button that releases the held-back enemies.
/// </summary>
public sealed class StoryPanel
{
    public const string Name = "StoryCanvas";
    public const string ContinueName = "StoryContinueButton";
    /// <summary>Seconds between the story's letters.</summary>
    public const float LetterPause = 0.04f;

    public readonly SceneObject canvas;
    readonly UiText statement;
    readonly AudioSource tick;
    readonly List<Story> stories = new();

    internal StoryPanel(Action click)
    {
        var c = Canvas.Create(Name, 45);
        canvas = c.sceneObject;
        Ui.Cover("StoryDim", c.transform, Palette.Dim).raycastTarget = true;
        var card = Ui.Panel("StoryCard", c.transform, UiAnchor.Center, new Vector2(0, 0), new Vector2(720, 330), Palette.PanelDark, 24);
        Ui.Image("StoryMark", card.transform, UiAnchor.TopLeft, new Vector2(28, 30), new Vector2(10, 42), Palette.Accent);
        statement = Ui.Text("StoryText", card.transform, "", 26, UiAnchor.Top, new Vector2(14, 28), new Vector2(620, 190), TextAlign.UpperLeft);
        var go = Ui.Button(ContinueName, card.transform, "Continue ▶", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(220, 62), Palette.Go, click, 28);
        var button = go.AddComponent<story_can_enem_contr>();
        button.story_canvas = canvas;
        go.onClick.AddListener(button.story_continue);
        tick = canvas.AddComponent<AudioSource>();
        tick.clip = ClipSynth.Click(3200f, 0.012f, 0.35f, "tick");
        canvas.SetActive(false);
    }

    /// <summary>Gives a level its story, holding back the enemies that join after it; null when the level has none.</summary>
    internal Story? ForLevel(SceneObject level, StoryEntry? entry, SceneObject? heldBack)
    {
        if (entry == null) return null;
        var story = level.AddComponent<Story>();
        story.story_start_on_enemies = entry.startsAt;
        story.story_canvas = canvas;
        story.story_statement_text = statement;
        story.missionStatements = entry.text;
        story.tik = tick;
        story.letterPause = LetterPause;
        story.new_enemies_on = heldBack;
        stories.Add(story);
        return story;
    }

    /// <summary>Names the controls every story hides while it is told.</summary>
    internal void Controls(SceneObject? driving, SceneObject? onFoot)
    {
        foreach (var s in stories)
        {
            s.drv_canvas = driving;
            s.mobile_control = onFoot;
        }
    }

    /// <summary>The hidden group for a level's held-back enemies.</summary>
    internal static SceneObject HeldBackGroup(int level, Transform parent)
    {
        var group = B.Empty($"Level{level}NewEnemies", parent);
        group.SetActive(false);
        return group;
    }
}
