using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Nav;

/// <summary>
/// Fills a grid from the level's fixed colliders: per cell a ray straight down finds the ground, a too
/// steep ground is not walkable, and an upright capsule of the agent's size standing on it must touch no
/// fixed shape. The capsule is at least half a cell wide, so thin walls between cell centres are still seen.
/// A level without any ground collider (objects moved by their transforms over a drawn floor) is taken
/// as flat, and only the space its obstacles fill is blocked.
/// </summary>
internal static class NavGridBuilder
{
    public readonly record struct Settings(float cellSize, float agentRadius, float agentHeight, float stepHeight,
        float maxSlope, int layerMask, int maxCells);

    public static NavGridData Build(StaticGeometry geo, Settings s, bool useBounds, Vector3 boundsMin, Vector3 boundsMax, NavGridData previous)
    {
        if (!geo.Bounds(out var min, out var max)) return NavGridData.Empty;
        if (useBounds)
        {
            min = new Vector3(boundsMin.X, MathF.Max(min.Y, boundsMin.Y), boundsMin.Z);
            max = new Vector3(boundsMax.X, MathF.Min(max.Y, boundsMax.Y), boundsMax.Z);
            if (max.Y < min.Y) max.Y = min.Y;
        }
        float cell = MathF.Max(0.05f, float.IsFinite(s.cellSize) ? s.cellSize : 0.5f);
        float radius = MathF.Max(0.01f, s.agentRadius);
        float pad = radius + cell;
        float sizeX = max.X - min.X + 2 * pad, sizeZ = max.Z - min.Z + 2 * pad;
        if (!(sizeX > 0) || !(sizeZ > 0) || !float.IsFinite(sizeX * sizeZ)) return NavGridData.Empty;
        long limit = Math.Max(1024, s.maxCells);
        while ((long)MathF.Ceiling(sizeX / cell) * (long)MathF.Ceiling(sizeZ / cell) > limit) cell *= 1.25f;
        int w = (int)MathF.Ceiling(sizeX / cell), d = (int)MathF.Ceiling(sizeZ / cell);
        float step = MathF.Max(0, s.stepHeight);
        var data = previous.width == w && previous.depth == d && previous.cell == cell && previous.step == step
            && previous.originX == min.X - pad && previous.originZ == min.Z - pad
            ? previous
            : new NavGridData(w, d, min.X - pad, min.Z - pad, cell, step);

        float probe = MathF.Max(radius, cell * 0.5f + 0.01f);
        float slope = Math.Clamp(s.maxSlope, 0f, 89f);
        float cosSlope = MathF.Cos(slope * Angles.Deg2Rad);
        float top = max.Y + 1f, length = max.Y - min.Y + 2f;
        float height = MathF.Max(s.agentHeight, step + 0.05f);
        bool anyGround = false;
        for (int c = 0; c < data.count; c++)
        {
            data.heights[c] = float.NaN; // so the centre below is taken at `top`
            var p = data.Center(c, top);
            if (!geo.CastDown(p, length, out float h, out var n))
            {
                data.gradients[c] = 0;
                data.walkable[c] = false;
                continue;
            }
            anyGround = true;
            data.heights[c] = h;
            float ny = Math.Clamp(n.Y, 1e-3f, 1f);
            data.gradients[c] = MathF.Sqrt(1 - ny * ny) / ny;
            data.walkable[c] = ny >= cosSlope - 1e-4f && !Blocked(geo, new Vector3(p.X, h, p.Z), step, height, probe);
        }
        if (!anyGround)
        {
            // No ground anywhere: a flat level where only obstacles block, over their whole height.
            for (int c = 0; c < data.count; c++)
            {
                var p = data.Center(c, min.Y);
                data.walkable[c] = !Blocked(geo, p, -step, max.Y - min.Y + step, probe);
            }
        }
        return data;
    }

    // An upright capsule from `step` above the ground point to `height` above it.
    static bool Blocked(StaticGeometry geo, Vector3 ground, float step, float height, float radius)
    {
        float bottom = ground.Y + step, top = ground.Y + height;
        float half = (top - bottom) * 0.5f - radius;
        if (half < 0) return geo.Overlaps(new Vector3(ground.X, bottom + radius, ground.Z), radius, 0);
        return geo.Overlaps(new Vector3(ground.X, (bottom + top) * 0.5f, ground.Z), radius, half);
    }
}
