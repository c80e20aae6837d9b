using System.Numerics;
using Quadform.Game.World;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Testing;

namespace Quadform.Game.Tests.World;

/// <summary>The mirror's reflected view worked out by hand, headless.</summary>
public sealed class MagicMirrorMathTests
{
    static void Near(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");

    [Fact]
    public void The_reflected_view_and_the_oblique_projection_of_a_camera_facing_a_wall_mirror_match_the_hand_worked_values()
    {
        using var t = new TestHost();
        // camera at (0, 1, 5) looking down -Z, 60° field of view, square picture; the mirror at the origin faces +Z
        var o = new SceneObject("Eye");
        o.transform.Position = new Vector3(0, 1, 5);
        var cam = o.AddComponent<Camera>();
        cam.targetTexture = new RenderTexture(64, 64);
        var (view, projection) = MagicMirror.ReflectedView(cam, Vector3.Zero, Vector3.UnitZ, 0.07f);

        // reflecting across z = 0.07 sends z to 0.14 − z, then the camera's view moves by (0, −1, −5):
        // a world point (x, y, z) lands at (x, y − 1, −z − 4.86)
        var expectedView = new Matrix4x4(
            1, 0, 0, 0,
            0, 1, 0, 0,
            0, 0, -1, 0,
            0, -1, -4.86f, 1);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++) Near(expectedView[r, c], view[r, c], $"view [{r},{c}]");

        // The offset glass z = 0.07 is 4.93 in front of that view: the plane (0, 0, −1, −4.93).
        // With f = 1/tan 30°, near 0.3, far 1000 the corner opposite the plane is q = (0, 0, −1, 1/far),
        // c·q = 1 − 4.93/1000 = 0.99507, so the third column becomes 2/0.99507 × (0, 0, −1, −4.93) − (0, 0, −1, 0).
        float f = 1f / MathF.Tan(MathF.PI / 6);
        float scale = 2f / 0.99507f;
        var expectedProjection = new Matrix4x4(
            f, 0, 0, 0,
            0, f, 0, 0,
            0, 0, -scale + 1, -1,
            0, 0, -4.93f * scale, 0);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++) Near(expectedProjection[r, c], projection[r, c], $"projection [{r},{c}]");

        // the glass itself lies on the near plane: its depth is −1 after the divide
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(0.3f, 1.2f, 0.07f, 1), view), projection);
        Near(-1f, clip.Z / clip.W, "depth of the glass");
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 1, 0, 3, 4, 8)]         // a lake seen from above
    [InlineData(2, 1, -3, 0.6f, 0, 0.8f, -1, 2, 5)] // a tilted standing mirror
    [InlineData(5, 0, 5, -1, 0, 0, 1, 1.5f, 2)]     // a wall mirror facing -X
    public void A_point_and_its_mirror_image_look_the_same_to_the_reflected_view_and_what_is_behind_the_glass_is_clipped(
        float px, float py, float pz, float nx, float ny, float nz, float ex, float ey, float ez)
    {
        using var t = new TestHost();
        var o = new SceneObject("Eye");
        o.transform.Position = new Vector3(ex, ey, ez);
        var pos = new Vector3(px, py, pz);
        var normal = Vector3.Normalize(new Vector3(nx, ny, nz));
        o.transform.LookAt(pos);
        var cam = o.AddComponent<Camera>();
        var (view, projection) = MagicMirror.ReflectedView(cam, pos, normal, 0f);

        // something in front of the glass, seen in the mirror, is where the real camera sees its image behind the glass
        var front = pos + normal * 1.5f + Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY + new Vector3(0.1f, 0, 0.2f)));
        var image = front - 2 * Vector3.Dot(front - pos, normal) * normal;
        var seen = Vector3.Transform(front, view);
        var real = Vector3.Transform(image, cam.ViewMatrix);
        Assert.True(Vector3.Distance(seen, real) < 1e-3f, $"{seen} against {real}");

        // something behind the glass falls in front of the reflected near plane and is clipped
        var behind = pos - normal * 0.5f;
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(behind, 1), view), projection);
        Assert.True(clip.Z < -clip.W, $"a point behind the mirror is not clipped: z {clip.Z}, w {clip.W}");
        var inFront = Vector4.Transform(Vector4.Transform(new Vector4(front, 1), view), projection);
        Assert.True(inFront.Z >= -inFront.W, "a point before the mirror is clipped");
    }
}
