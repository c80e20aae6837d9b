/*
 * Prints two cost breakdowns to the console and changes nothing in the scene. Passes reads a
 * recording already taken and counts geometry as mesh size times the number of copies drawn. Areas
 * reads the live canvases instead, so it describes the interface at the moment of the call, and it
 * sums boxes rather than visible pixels: overlapping graphics each count in full.
 */
using System.Globalization;
using Quadform.Platform.Render;
using Quadform.Platform.UI;

namespace Quadform.Bench;

/// <summary>Counts of what a frame draws: each camera pass's geometry, and the screen area of the interface.</summary>
internal static class FrameReport
{
    /// <summary>What each camera pass of the recorded frame drew, and its heaviest draws.</summary>
    internal static void Passes(FrameRecording recording)
    {
        foreach (var pass in recording.passes)
        {
            long verts = 0, tris = 0;
            foreach (var d in pass.draws) { verts += (long)d.mesh.VertexCount * d.transforms.Length; tris += (long)d.mesh.TriangleCount * d.transforms.Length; }
            Console.WriteLine($"pass {(pass.target != null ? "picture" : "screen")} {pass.width}x{pass.height}: {pass.draws.Count} draws, {verts} vertices, {tris} triangles");
            // Only draws above 300 triangles over all their copies are listed, in recorded order:
            // 12 triangles x 30 copies is 360 and shows, x 25 is exactly 300 and does not.
            foreach (var d in pass.draws)
                if (d.mesh.TriangleCount * d.transforms.Length > 300) Console.WriteLine($"   {d.mesh.TriangleCount} triangles x {d.transforms.Length}{(d.instanced ? " instanced" : "")}, colour #{d.color.R8:X2}{d.color.G8:X2}{d.color.B8:X2}");
        }
    }

    /// <summary>The screen area each drawn picture of the interface covers, largest first: what the rasteriser blends.</summary>
    internal static void Areas(List<Canvas> canvases)
    {
        var rows = new List<(double area, string what)>();
        var graphics = new List<UiGraphic>();
        double total = 0;
        foreach (var c in canvases)
        {
            // Emptied so that the previous canvas's graphics are not counted again under this one.
            graphics.Clear();
            c.sceneObject.GetComponentsInChildren(graphics);
            double canvasArea = 0;
            foreach (var g in graphics)
            {
                if (!g.isActiveAndEnabled || g.DrawColor.a <= 0f) continue;
                var r = g.Box.ScreenRect;
                // Each side is clamped before multiplying, as two negative sides would otherwise
                // give a positive area.
                double area = Math.Max(0, r.width) * Math.Max(0, r.height);
                canvasArea += area;
                rows.Add((area, $"{c.sceneObject.name}/{g.sceneObject.name} ({g.GetType().Name}, alpha {g.DrawColor.a:F2})"));
            }
            total += canvasArea;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"canvas {c.sceneObject.name}: {canvasArea / 1000:F0} k pixels"));
        }
        rows.Sort((a, b) => b.area.CompareTo(a.area));
        // Overlaps can push the share past 100%: two graphics that both fill the screen give 200%.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"interface: {total / 1000:F0} k pixels of boxes drawn, {total / (Platform.Core.Screen.width * Platform.Core.Screen.height):P0} of the screen"));
        for (int i = 0; i < Math.Min(40, rows.Count); i++) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {rows[i].area / 1000,6:F1} k  {rows[i].what}"));
    }

}
