using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Render;
using Quadform.Scenes.Data;
using Quadform.Scenes.Mission;
using Quadform.Testing;
using StbImageSharp;

namespace Quadform.Scenes.Tests;

/// <summary>The hall of mirrors in the real window: the red statue before the first mirror shows in its glass, where its mirror image stands.</summary>
public sealed class MirrorLevelWindowTests
{
    [Fact]
    public void The_red_statue_shows_in_the_hall_s_first_mirror_at_its_mirror_image()
    {
        int n = MirrorLevelTests.MirrorLevelNumbers.Select(r => (int)r[0]).First(l => Levels.All[l - 1].Props.Any(p => p.kind == PropKind.MirrorPanel));
        using var errors = new LogErrorGuard();
        // a blue character: nothing else red stands before the glass
        using var game = new MissionWindow(n, 1);
        var host = game.host;
        {
            host.RunFrames(40);

            var cam = Camera.main!;
            var level = host.World.Find(LevelObjects.ObjectName(n))!;
            var mirrors = new List<MagicMirror>();
            level.GetComponentsInChildren(mirrors);
            var glass = mirrors.Where(m => Vector3.Dot(cam.transform.Position - m.transform.Position, m.transform.Up) > 0)
                .OrderBy(m => Vector3.Distance(cam.transform.Position, m.transform.Position)).First();
            int statueIndex = Levels.All[n - 1].Props.ToList().FindIndex(p => p.kind == PropKind.MirrorStatue) + 1;
            var body = level.transform.FindDeep($"L{n}_{PropKind.MirrorStatue}{statueIndex}_Body")!.Position;

            // the statue's image behind the glass (the plane the mirror reflects in stands off the glass a little)
            var normal = glass.transform.Up;
            var plane = glass.transform.Position + normal * glass.m_ClipPlaneOffset;
            var image = body - 2 * Vector3.Dot(body - plane, normal) * normal;
            var at = cam.WorldToScreenPoint(image);
            var direct = cam.WorldToScreenPoint(body);
            Assert.True(Vector2.Distance(new(at.X, at.Y), new(direct.X, direct.Y)) > 40, "the image would be read off the statue itself");
            // the image lies on the glass
            var mesh = glass.GetComponent<MeshRenderer>()!.mesh!;
            var (lo, hi) = (mesh.BoundsMin, mesh.BoundsMax);
            var corners = new[] { new Vector3(lo.X, 0, lo.Z), new Vector3(lo.X, 0, hi.Z), new Vector3(hi.X, 0, lo.Z), new Vector3(hi.X, 0, hi.Z) }
                .Select(c => cam.WorldToScreenPoint(glass.transform.TransformPoint(c))).ToList();
            Assert.InRange(at.X, corners.Min(c => c.X) + 4, corners.Max(c => c.X) - 4);
            Assert.InRange(at.Y, corners.Min(c => c.Y) + 4, corners.Max(c => c.Y) - 4);

            var path = Path.Combine(AppContext.BaseDirectory, "mirror-shots", "hall-of-mirrors.png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            Assert.True(host.SaveScreenshot(path));
            var img = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
            // the statue's back faces the glass, away from the low sun: its image is a darker red than the statue
            var (r, g, b) = Mean(img, (int)at.X, (int)at.Y, 2);
            Assert.True(Red(r, g, b), $"the statue's image on the glass at ({at.X:F0}, {at.Y:F0}) is ({r:F0},{g:F0},{b:F0}), not red");
            // the other side of the glass, as far from its middle, shows no statue
            var middle = cam.WorldToScreenPoint(glass.transform.Position);
            (r, g, b) = Mean(img, (int)(2 * middle.X - at.X), (int)at.Y, 2);
            Assert.False(Red(r, g, b), $"the other side of the glass is red too ({r:F0},{g:F0},{b:F0})");

            // played again, the level's mirrors start afresh: the old hidden cameras went with the old scene
            Assert.All(mirrors, m => Assert.NotEmpty(m.m_ReflectionCameras));
            var hidden = mirrors.SelectMany(m => m.m_ReflectionCameras.Values).ToList();
            host.World.LoadScene(Game.Flow.Keys.FlowKeys.MainScene);
            host.RunFrames(30);
            Assert.All(hidden, c => Assert.True(c.IsDestroyed));
            Assert.True(SceneRenderer.LastStats.passes > 2, "the mirrors of the level played again draw no reflection");
        }
    }

    static bool Red(double r, double g, double b) => r > 45 && r > 2 * g && r > 2 * b;

    static (double r, double g, double b) Mean(ImageResult img, int cx, int cy, int half)
    {
        double r = 0, g = 0, b = 0;
        int count = 0;
        for (int y = cy - half; y <= cy + half; y++)
            for (int x = cx - half; x <= cx + half; x++)
            {
                int i = (Math.Clamp(y, 0, img.Height - 1) * img.Width + Math.Clamp(x, 0, img.Width - 1)) * 3;
                r += img.Data[i]; g += img.Data[i + 1]; b += img.Data[i + 2];
                count++;
            }
        return (r / count, g / count, b / count);
    }
}
