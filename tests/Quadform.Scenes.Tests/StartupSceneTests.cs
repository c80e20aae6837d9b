/*
 * Checks that the scene at index 0 is the start-up scene, that it shows the first character's
 * forms on a turning stand, and that it waits for input. The host's time moves only when a test
 * steps it, so ten idle seconds are cheap. Button and keys must both lead to the menu's loading
 * scene.
 */
using Quadform.Game.Flow.Keys;
using Quadform.Platform.Input;
using Quadform.Scenes.Data;
using Quadform.Scenes.Shop;
using Quadform.Scenes.Startup;

namespace Quadform.Scenes.Tests;

public sealed class StartupSceneTests : SceneHostTest
{
    [Fact]
    public void The_start_up_scene_is_first_shows_the_four_forms_turning_and_goes_on_by_button()
    {
        Assert.True(host.LoadScene(0));
        Assert.Equal(StartupScene.Name, host.ActiveSceneName);
        host.Step(0.5);
        var c = Characters.All[0];
        foreach (var name in new[] { c.showcaseName, ShowcaseModels.LionName(c), ShowcaseModels.CarName(c), ShowcaseModels.DroneName(c) })
            Assert.True(Get(name).activeInHierarchy, name);
        var stand = Get("Turntable");
        // Only a difference in angle is checked, so a stand making exactly whole turns in that
        // second would look still.
        var turned = stand.transform.EulerAngles.Y;
        host.Step(1);
        Assert.NotEqual(turned, stand.transform.EulerAngles.Y);
        host.Step(10);
        Assert.Equal(StartupScene.Name, host.ActiveSceneName); // it waits for the player
        Assert.True(host.Press("StartButton"));
        host.StepFrames(1);
        Assert.Equal(FlowKeys.MainMenuLoading, host.ActiveSceneName);
        NoErrors();
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_start_too(Key key)
    {
        host.LoadScene(0);
        host.Step(0.2);
        host.TapKey(key);
        // A tapped key is given two frames to take effect, the button press above just one.
        host.StepFrames(2);
        Assert.Equal(FlowKeys.MainMenuLoading, host.ActiveSceneName);
    }
}
