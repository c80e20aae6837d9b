using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Data.Runs;
using Quadform.Scenes.Mission;

namespace Quadform.Scenes.Tests;

/// <summary>The mirror levels played through headless: the mirrors stand in view from the start, and every find and foe ends the mission complete.</summary>
public sealed class MirrorLevelTests : LevelPlayTest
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

    [Theory]
    [MemberData(nameof(MirrorLevelNumbers))]
    public void Each_mirror_level_shows_its_mirror_from_the_start_and_ends_complete(int n)
    {
        Begin(n, 1);
        host.Step(0.3);

        var mirrors = Live<MagicMirror>(n);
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
        foreach (var k in Live<keyy>(n)) Walk(k.sceneObject);
        KnockOutEnemies();
        Assert.Equal(Levels.All[n - 1].target, GameHandler.NOK);
        EndsComplete();
    }
}
