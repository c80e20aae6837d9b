using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Combat;

/// <summary>
/// What every shot looks like from the follow camera at 1280×720: a white-hot core some 20 pixels
/// across in a glow of the shot's colour, a streak behind it along its flight (it flies along -z) and
/// a thick trail that fades out. The glow is faint, so the core it wraps still reads white.
/// </summary>
internal static class ShotLook
{
    static readonly Color White = new(1, 1, 1, 1);

    public static void Build(Transform parent, Color colour, float core)
    {
        B.Shape("Head", parent, Vector3.Zero, Mesh.Sphere(core, 10), new Material(Color.Lerp(colour, White, 0.85f)) { unlit = true });
        B.Shape("Glow", parent, Vector3.Zero, Mesh.Sphere(core * 2.3f, 12), new Material(colour.WithAlpha(0.3f)) { unlit = true });
        // Seen from behind the streak lies over the core: a pale streak keeps the core light.
        float thick = core * 0.6f, length = 1.5f;
        B.Shape("Streak", parent, new Vector3(0, 0, length * 0.5f), Mesh.Box(new Vector3(thick, thick, length)),
            new Material(Color.Lerp(colour, White, 0.6f).WithAlpha(0.6f)) { unlit = true });
        Fx.Stream("Trail", parent, Vector3.Zero, 140, colour.WithAlpha(0.95f), colour.WithAlpha(0), 0.3f, 0.34f, core * 3.2f, spread: 180, endSize: 0.05f);
    }
}
