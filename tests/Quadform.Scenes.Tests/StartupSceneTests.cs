using Quadform.Platform.Core;
using Quadform.Platform.Host;
using Quadform.Platform.Render;
using Quadform.Scenes;
using Quadform.Scenes.Startup;
using Quadform.Testing;

namespace Quadform.Scenes.Tests;

public sealed class StartupSceneTests : IDisposable
{
    readonly TempSettings settings = new();
    readonly string db;

    public StartupSceneTests() => db = settings.Path;

    public void Dispose() => settings.Dispose();

    [Fact]
    public void Start_up_scene_is_first_and_its_button_cycles_the_ground_colour()
    {
        using var host = new HeadlessHost(GameScenes.All, db);
        Assert.True(host.LoadScene(0));
        Assert.Equal(StartupScene.Name, host.ActiveSceneName);
        host.Step(0.5);
        var ground = host.Find("Ground")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(StartupScene.GroundColours[0], ground.material!.color);

        Assert.True(host.Press("ColourButton"));
        host.Step(0.1);
        Assert.Equal(StartupScene.GroundColours[1], ground.material.color);
        for (int i = 0; i < StartupScene.GroundColours.Length - 1; i++) host.Press("ColourButton");
        Assert.Equal(StartupScene.GroundColours[0], ground.material.color);

        var robot = host.Find(Data.Characters.All[0].showcaseName)!;
        var turned = robot.transform.EulerAngles.Y;
        host.Step(1);
        Assert.NotEqual(turned, robot.transform.EulerAngles.Y); // the figure turns on its stand
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("ERROR", StringComparison.Ordinal) || l.StartsWith("WARNING", StringComparison.Ordinal));
    }
}
