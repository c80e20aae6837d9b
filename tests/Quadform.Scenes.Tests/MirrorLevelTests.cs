using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.Flow.Keys;
using Quadform.Game.Combat;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Data.Runs;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>The mirror levels played through headless: the mirrors stand in view from the start, and every find and foe ends the mission complete.</summary>
public sealed class MirrorLevelTests : SceneHostTest
{
    /// <summary>The numbers of the mirror run's levels.</summary>
    public static IEnumerable<object[]> MirrorLevelNumbers
    {
        get
        {
            var run = LevelRanges.All.Single(r => ReferenceEquals(r.levels, MirrorLevels.All));
            for (int i = 0; i < run.levels.Count; i++) yield return [run.first + i];
        }
    }

    SceneObject Player => host.FindWithTag(FlowKeys.PlayerTag) ?? throw new Xunit.Sdk.XunitException("no player");

    [Theory]
    [MemberData(nameof(MirrorLevelNumbers))]
    public void Each_mirror_level_shows_its_mirror_from_the_start_and_ends_complete(int n)
    {
        Play(n, 1);
        host.Press("ContinueButton");
        host.Step(0.5);

        var mirrors = new List<MagicMirror>();
        Get(LevelObjects.ObjectName(n)).GetComponentsInChildren(mirrors);
        Assert.NotEmpty(mirrors);
        var cam = Camera.main!;
        bool inView = false;
        foreach (var m in mirrors)
        {
            Assert.True(m.isActiveAndEnabled);
            Assert.Equal(MagicMirror.UnreflectedLayer, m.sceneObject.layer);
            var material = m.GetComponent<MeshRenderer>()!.material!;
            Assert.Equal(SurfaceShader.Mirror, material.shader);
            Assert.True(material.HasProperty(MagicMirror.ReflectionProperty));
            // facing the player's camera, and on the screen
            var p = cam.WorldToScreenPoint(m.transform.Position);
            if (Vector3.Dot(cam.transform.Position - m.transform.Position, m.transform.Up) > 0
                && p.Z > 0 && p.X > 0 && p.X < cam.PixelWidth && p.Y > 0 && p.Y < cam.PixelHeight) inView = true;
        }
        Assert.True(inView, $"level {n}: no mirror faces the camera at the start");

        // every find taken, every foe knocked out
        var finds = new List<keyy>();
        Get(LevelObjects.ObjectName(n)).GetComponentsInChildren(finds);
        foreach (var k in finds)
        {
            Player.transform.Position = k.transform.Position + new Vector3(0, 0.05f, 0);
            host.Step(0.3);
        }
        foreach (var e in host.World.FindAllWithTag(FlowKeys.EnemyTag)) e.GetComponent<CharacterStatusC>()?.OnDamage(100_000, 0);
        host.Step(0.2);
        Assert.Equal(Levels.All[n - 1].target, GameHandler.NOK);
        Assert.True(GameHandler.condition_checker);
        Assert.False(GameHandler.PlayerDead);
        host.Step(5.5);
        Assert.True(Get("MC_Canvas").ActiveSelf);
        Assert.False(Get("MF_Canvas").ActiveSelf);
    }
}
