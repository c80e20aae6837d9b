using Quadform.Game.Flow.Keys;
using Quadform.Platform.Core;
using Quadform.Platform.UI;
using Quadform.Scenes.Data;
using Quadform.Scenes.Flow;
using Quadform.Scenes.Mission;
using Quadform.Scenes.Startup;

namespace Quadform.Scenes.Tests;

public sealed class FlowScenesTests : SceneHostTest
{
    [Theory]
    [MemberData(nameof(GameTables.LevelNumbers), MemberType = typeof(GameTables))]
    public void Play_level_buttons_store_the_level_and_open_it(int n)
    {
        host.Settings.SetInt(FlowKeys.CurrentLevel, 9);
        host.LoadScene(0);
        host.Step(0.1);
        Assert.True(host.Press($"PlayLevel{n}Button"));
        host.Step(0.2);
        Assert.Equal(n, host.Settings.GetInt(FlowKeys.CurrentLevel));
        Assert.Equal(MainScene.Name, host.ActiveSceneName);
        Assert.True(host.Find(LevelObjects.ObjectName(n))!.activeInHierarchy);
        NoErrors();
    }

    [Fact]
    public void Character_picker_stores_the_choice_and_shows_that_robot_on_the_stand()
    {
        int last = Characters.All.Count - 1, before = last - 1;
        host.Settings.SetInt(FlowKeys.CurrentItemInPlay, last);
        host.LoadScene(0);
        host.Step(0.1);
        Assert.Equal(Characters.All[last].name, host.Find("CharacterName")!.GetComponent<UiText>()!.text);
        Assert.True(host.Press("NextCharacterButton")); // wraps round to the first
        Assert.Equal(0, host.Settings.GetInt(FlowKeys.CurrentItemInPlay));
        Assert.True(host.Press("PrevCharacterButton"));
        Assert.True(host.Press("PrevCharacterButton"));
        Assert.Equal(before, host.Settings.GetInt(FlowKeys.CurrentItemInPlay));
        for (int i = 0; i < Characters.All.Count; i++)
            Assert.Equal(i == before, host.World.FindIncludingInactive(Characters.All[i].showcaseName)!.activeInHierarchy);
        host.Press("PlayLevel1Button");
        host.Step(0.2);
        Assert.Equal(Characters.All[before].ObjectName, host.FindWithTag(FlowKeys.PlayerTag)!.name);
    }

    [Theory]
    [InlineData(LoadingScenes.MainMenuLoading)]
    [InlineData(LoadingScenes.LevelManagerLoading)]
    public void Loading_screens_move_on_to_the_start_up_scene_by_themselves_or_on_continue(string scene)
    {
        Assert.True(host.LoadScene(scene));
        host.Step(LoadingScenes.WaitSeconds - 0.5);
        Assert.Equal(scene, host.ActiveSceneName);
        var bar = host.Find("LoadingBar")!.GetComponent<UiImage>()!;
        Assert.InRange(bar.fillAmount, 0.7f, 0.95f);
        host.Step(1);
        Assert.Equal(StartupScene.Name, host.ActiveSceneName);

        host.LoadScene(scene);
        host.Step(0.1);
        Assert.True(host.Press("ContinueButton"));
        host.Step(0.1);
        Assert.Equal(StartupScene.Name, host.ActiveSceneName);
        NoErrors();
    }

    [Fact]
    public void Start_up_scene_is_first_and_every_scene_the_mission_names_exists()
    {
        var scenes = GameScenes.All;
        Assert.Equal(StartupScene.Name, scenes[0].name);
        foreach (var name in new[] { FlowKeys.MainScene, FlowKeys.MainMenuLoading, FlowKeys.LevelManagerLoading })
            Assert.True(scenes.IndexOf(name) > 0, name);
    }
}
