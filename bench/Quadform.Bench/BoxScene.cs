/*
 * Builds a lit test scene in code: a sun, the main camera, a static ground plane and a grid of
 * boxes. List wraps Build in a scene list under the name "boxes", so a host can load it like any
 * other scene. The boxes share one mesh and one material per palette colour, and isStatic decides
 * whether they stand still or each carry a Spin component.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;

namespace Quadform.Bench;

/// <summary>A lit ground with a grid of boxes in a few shared colours, seen from above and in front.</summary>
internal static class BoxScene
{
    static readonly Color[] palette = [new(0.85f, 0.3f, 0.25f), new(0.3f, 0.7f, 0.35f), new(0.3f, 0.45f, 0.85f), new(0.9f, 0.8f, 0.3f)];

    internal static SceneList List(int count, bool isStatic) =>
        new SceneList().Add("boxes", w => Build(w, count, isStatic));

    internal static void Build(World world, int count, bool isStatic)
    {
        RenderSettings.Reset();
        var sun = new SceneObject("Sun");
        sun.transform.LocalEulerAngles = new Vector3(-50, 30, 0);
        sun.AddComponent<Light>().intensity = 1.1f;

        var cam = new SceneObject("Camera") { tag = Camera.MainCameraTag };
        cam.transform.Position = new Vector3(0, 28, 40);
        cam.transform.LookAt(new Vector3(0, 0, -6));
        cam.AddComponent<Camera>();

        var ground = new SceneObject("Ground");
        var gr = ground.AddComponent<MeshRenderer>();
        gr.mesh = Mesh.Plane(200, 200);
        gr.material = new Material(new Color(0.45f, 0.5f, 0.42f));
        gr.isStatic = true;

        var materials = new Material[palette.Length];
        for (int i = 0; i < palette.Length; i++) materials[i] = new Material(palette[i]) { name = $"box {i}" };
        // Makes the grid a little wider than deep: 1000 boxes give ceil(sqrt(1250)) = 36 columns
        // and 28 rows, the last one partly filled.
        int columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.25f));
        var box = Mesh.Box(Vector3.One);
        for (int i = 0; i < count; i++)
        {
            int x = i % columns, z = i / columns;
            var o = new SceneObject($"Box {i}");
            // Columns are centred on x = 0, while row 0 starts at z = 12 and later rows run away
            // from the camera, 1.6 apart.
            o.transform.Position = new Vector3((x - columns / 2f) * 1.6f, 0.5f, -z * 1.6f + 12f);
            o.transform.LocalEulerAngles = new Vector3(0, i * 17 % 90, 0);
            var r = o.AddComponent<MeshRenderer>();
            r.mesh = box;
            r.material = materials[i % materials.Length];
            r.isStatic = isStatic;
            if (!isStatic) o.AddComponent<Spin>();
        }
    }
}
