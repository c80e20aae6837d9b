/*
 * Builds the scene that the story tests drive and keeps its parts in public fields for them to
 * read. The constructor only registers Build, which runs on Load, so startsAt and text can still
 * be set in between, and a second Load makes new parts. Build also sets the static kill count and
 * player form to 0, so a test has to set those after Load.
 */
using Quadform.Game.Avatar;
using Quadform.Game.Flow;
using Quadform.Game.Story;
using Quadform.Platform.Audio;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Testing;

namespace Quadform.Game.Tests.Story;

/// <summary>A gameplay scene reduced to a story interruption: its panel with Continue, both control sets and a hidden enemy group.</summary>
public sealed class StoryScene : IDisposable
{
    public const string Name = "StoryScene";

    public readonly TestHost t;
    public Quadform.Game.Story.Story story = null!;
    public story_can_enem_contr continueButton = null!;
    public SceneObject panel = null!, carControls = null!, footControls = null!, enemies = null!;
    public UiText statement = null!;
    public AudioSource tick = null!;

    public int startsAt = 2;
    public string text = "Raiders are coming.";

    public StoryScene()
    {
        t = new TestHost(new TestOptions { ui = true, settings = true }, new SceneList().Add(Name, Build));
    }

    void Build(Quadform.Platform.Core.World world)
    {
        GameHandler.NOK = 0;
        Transformation.player_number = 0;
        carControls = new SceneObject("DrivingControls");
        footControls = new SceneObject("MobileControls");
        enemies = new SceneObject("NewEnemies");
        enemies.SetActive(false);
        var canvas = Canvas.Create("StoryCanvas");
        panel = canvas.sceneObject;
        statement = RectBox.Create("StoryText", panel.transform, UiAnchor.Center, default, new(600, 200)).AddComponent<UiText>();
        var button = RectBox.Create("StoryContinue", panel.transform, UiAnchor.Bottom, default, new(200, 60));
        continueButton = button.AddComponent<story_can_enem_contr>();
        continueButton.story_canvas = panel;
        // Hidden before a frame has run, so the Continue button on it does not start until the
        // panel is shown.
        panel.SetActive(false);

        // The story sits on an object of its own, not on the panel, so hiding the panel does not
        // stop it.
        var holder = new SceneObject("Story");
        tick = holder.AddComponent<AudioSource>();
        tick.clip = ClipSynth.Click();
        story = holder.AddComponent<Quadform.Game.Story.Story>();
        story.story_start_on_enemies = startsAt;
        story.story_canvas = panel;
        story.story_statement_text = statement;
        story.missionStatements = text;
        story.tik = tick;
        story.drv_canvas = carControls;
        story.mobile_control = footControls;
        story.new_enemies_on = enemies;
    }

    public void Load() => t.LoadScene(Name);

    public void Dispose() => t.Dispose();
}
