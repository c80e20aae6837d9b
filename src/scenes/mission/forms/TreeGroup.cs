using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// The woods around the arenas, in one group the form switch hides while the player flies or is
/// parked high up (tall trees would otherwise fill the view from above).
/// </summary>
internal static class TreeGroup
{
    public const int Count = 36;

    public static SceneObject Build()
    {
        var group = B.Empty("Tree");
        var bark = B.Paint("#6B4A2F");
        var leaves = new[] { B.Paint("#2F7D3A"), B.Paint("#3C9A4A"), B.Paint("#266B34") };
        var rng = new Random(17);
        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.Tau / Count + (float)rng.NextDouble() * 0.12f;
            float r = ArenaParts.Half + 8f + (float)rng.NextDouble() * 30f;
            float h = 5f + (float)rng.NextDouble() * 4f;
            var tree = B.Empty("Tree" + i, group.transform, new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r));
            B.Shape("Trunk", tree.transform, new Vector3(0, h * 0.25f, 0), Mesh.Cylinder(0.3f, h * 0.5f, 10), bark);
            var leaf = leaves[i % leaves.Length];
            B.Shape("Crown", tree.transform, new Vector3(0, h * 0.62f, 0), Mesh.Sphere(h * 0.3f, 14), leaf);
            B.Shape("Top", tree.transform, new Vector3(0, h * 0.88f, 0), Mesh.Sphere(h * 0.18f, 12), leaf);
        }
        return group;
    }
}
