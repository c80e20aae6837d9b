using System.Numerics;

namespace Quadform.Platform.Nav;

/// <summary>
/// The cells of one build: row-major (x fastest), cell (0, 0) with its corner at <see cref="originX"/>,
/// <see cref="originZ"/>. Heights are NaN where no ground was found.
/// </summary>
internal sealed class NavGridData
{
    public static readonly NavGridData Empty = new(0, 0, 0, 0, 1, 0);

    public readonly int width, depth, count;
    public readonly float originX, originZ, cell;
    /// <summary>Height change stepped over between flat cells.</summary>
    public readonly float step;
    public readonly float[] heights;
    /// <summary>Rise of the ground per metre across each cell (0 flat, 1 at 45 degrees).</summary>
    public readonly float[] gradients;
    public readonly bool[] walkable;

    public NavGridData(int width, int depth, float originX, float originZ, float cell, float step)
    {
        this.width = width;
        this.depth = depth;
        count = width * depth;
        this.originX = originX;
        this.originZ = originZ;
        this.cell = cell;
        this.step = step;
        heights = new float[count];
        gradients = new float[count];
        walkable = new bool[count];
    }

    public int X(int c) => c % width;
    public int Z(int c) => c / width;
    public int Index(int x, int z) => z * width + x;
    public bool Inside(int x, int z) => (uint)x < (uint)width && (uint)z < (uint)depth;

    public bool CellAt(Vector3 p, out int c)
    {
        int x = (int)MathF.Floor((p.X - originX) / cell), z = (int)MathF.Floor((p.Z - originZ) / cell);
        c = Inside(x, z) ? Index(x, z) : -1;
        return c >= 0;
    }

    /// <summary>The cell containing the point, or the nearest edge cell for points outside.</summary>
    public int ClampedCell(Vector3 p)
    {
        int x = Math.Clamp((int)MathF.Floor((p.X - originX) / cell), 0, width - 1);
        int z = Math.Clamp((int)MathF.Floor((p.Z - originZ) / cell), 0, depth - 1);
        return Index(x, z);
    }

    /// <summary>The middle of a cell on its ground (at <paramref name="fallbackY"/> where there is none).</summary>
    public Vector3 Center(int c, float fallbackY)
    {
        float h = heights[c];
        return new Vector3(originX + (X(c) + 0.5f) * cell, float.IsNaN(h) ? fallbackY : h, originZ + (Z(c) + 0.5f) * cell);
    }

    /// <summary>Whether an agent may walk from cell a straight into its neighbour b.</summary>
    public bool CanStep(int a, int b, bool corner)
    {
        if (!walkable[b]) return false;
        float ha = heights[a], hb = heights[b];
        if (float.IsNaN(ha) || float.IsNaN(hb)) return true;
        // ramps may rise as much as their slope gives over the distance; flat ground only a step
        float run = corner ? cell * 1.41421356f : cell;
        return MathF.Abs(ha - hb) <= step + run * MathF.Max(gradients[a], gradients[b]) + 1e-3f;
    }
}
