using System.Numerics;

namespace Quadform.Platform.Nav;

/// <summary>
/// A* over the grid's cells (eight neighbours, no cutting past blocked corners), then string pulling
/// so the path keeps only the corners it needs. All working arrays live here and are reused, so a
/// search allocates nothing once the grid exists. A goal that cannot be reached gives the path to the
/// reached cell nearest to it.
/// </summary>
internal sealed class PathSearch
{
    const float Diagonal = 1.41421356f;
    const int SnapRings = 8;

    float[] g = [], f = [];
    int[] parent = [], openedIn = [], closedIn = [], cells = [];
    readonly OpenHeap open = new();
    int generation;
    NavGridData data = NavGridData.Empty;

    /// <summary>Searches at most this many cells; beyond that the nearest cell found so far is used.</summary>
    public int maxExpanded = 60000;

    void Prepare(NavGridData grid)
    {
        data = grid;
        int n = grid.count;
        if (g.Length < n)
        {
            g = new float[n];
            f = new float[n];
            parent = new int[n];
            openedIn = new int[n];
            closedIn = new int[n];
            cells = new int[n];
            generation = 0;
        }
        if (++generation == int.MaxValue)
        {
            Array.Clear(openedIn);
            Array.Clear(closedIn);
            generation = 1;
        }
    }

    /// <summary>Fills <paramref name="into"/> with the corners from <paramref name="start"/> towards <paramref name="goal"/>.</summary>
    public NavPathStatus Find(NavGridData grid, Vector3 start, Vector3 goal, NavPath into)
    {
        into.Clear();
        if (grid.count == 0) return NavPathStatus.Invalid;
        Prepare(grid);
        int from = Nearest(grid.ClampedCell(start), start);
        if (from < 0) return into.status = NavPathStatus.Invalid;
        bool goalInside = grid.CellAt(goal, out int goalCell);
        if (!goalInside) goalCell = grid.ClampedCell(goal);
        int to = Nearest(goalCell, goal);
        bool exact = goalInside && to == goalCell;
        if (to < 0) to = goalCell; // nothing walkable near the goal: head for whatever is nearest to it

        int end = Search(from, to);
        int n = Trace(end);
        Smooth(n, start.Y, into);
        bool complete = end == to && exact;
        if (complete)
        {
            // finish on the very point asked for, at the height the grid has there
            float h = grid.heights[to];
            into.corners[into.count - 1] = new Vector3(goal.X, float.IsNaN(h) ? goal.Y : h, goal.Z);
        }
        return into.status = complete ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    // The walkable cell nearest to the point, looking a few rings around the given cell; -1 when none.
    int Nearest(int c, Vector3 p)
    {
        if (data.walkable[c]) return c;
        int cx = data.X(c), cz = data.Z(c);
        for (int r = 1; r <= SnapRings; r++)
        {
            int best = -1;
            float bestD = float.MaxValue;
            for (int dz = -r; dz <= r; dz++)
            {
                bool edgeRow = dz == -r || dz == r;
                for (int dx = -r; dx <= r; dx += edgeRow ? 1 : 2 * r)
                {
                    int x = cx + dx, z = cz + dz;
                    if (!data.Inside(x, z)) continue;
                    int k = data.Index(x, z);
                    if (!data.walkable[k]) continue;
                    var m = data.Center(k, p.Y);
                    float d = (m.X - p.X) * (m.X - p.X) + (m.Z - p.Z) * (m.Z - p.Z);
                    if (d < bestD) { bestD = d; best = k; }
                }
            }
            if (best >= 0) return best;
        }
        return -1;
    }

    float Heuristic(int a, int b)
    {
        int dx = Math.Abs(data.X(a) - data.X(b)), dz = Math.Abs(data.Z(a) - data.Z(b));
        int lo = Math.Min(dx, dz), hi = Math.Max(dx, dz);
        return (hi - lo + lo * Diagonal) * data.cell;
    }

    // Returns the goal when reached, else the closed cell nearest to it.
    int Search(int from, int to)
    {
        int gen = generation;
        open.Reset(f, data.count);
        g[from] = 0;
        f[from] = Heuristic(from, to);
        parent[from] = -1;
        openedIn[from] = gen;
        open.Push(from, false);
        int best = from;
        float bestH = f[from];
        int expanded = 0;
        int w = data.width;
        while (open.Count > 0 && expanded < maxExpanded)
        {
            int c = open.Pop();
            if (c == to) return to;
            closedIn[c] = gen;
            expanded++;
            float h = f[c] - g[c];
            if (h < bestH) { bestH = h; best = c; }
            int x = c % w, z = c / w;
            for (int dz = -1; dz <= 1; dz++)
            for (int dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dz == 0) continue;
                int nx = x + dx, nz = z + dz;
                if (!data.Inside(nx, nz)) continue;
                int k = nz * w + nx;
                if (closedIn[k] == gen) continue;
                bool corner = dx != 0 && dz != 0;
                if (!data.CanStep(c, k, corner)) continue;
                // no squeezing diagonally between two blocked cells
                if (corner && (!data.CanStep(c, z * w + nx, false) || !data.CanStep(c, nz * w + x, false))) continue;
                float cost = g[c] + (corner ? Diagonal : 1f) * data.cell;
                bool queued = openedIn[k] == gen;
                if (queued && cost >= g[k]) continue;
                g[k] = cost;
                f[k] = cost + Heuristic(k, to);
                parent[k] = c;
                openedIn[k] = gen;
                open.Push(k, queued);
            }
        }
        return best;
    }

    // Writes the cells from the start to `end` into `cells`; returns how many.
    int Trace(int end)
    {
        int n = 0;
        for (int c = end; c >= 0; c = parent[c]) cells[n++] = c;
        Array.Reverse(cells, 0, n);
        return n;
    }

    void Smooth(int n, float y, NavPath into)
    {
        int anchor = 0;
        for (int k = 2; k < n; k++)
        {
            if (LineOfSight(cells[anchor], cells[k])) continue;
            anchor = k - 1;
            into.Add(data.Center(cells[anchor], y));
        }
        into.Add(data.Center(cells[n - 1], y));
    }

    /// <summary>Whether the straight line between two cell centres crosses only cells an agent can walk through.</summary>
    public bool LineOfSight(int a, int b)
    {
        int x = data.X(a), z = data.Z(a);
        int dx = data.X(b) - x, dz = data.Z(b) - z;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        long adx = Math.Abs(dx), adz = Math.Abs(dz);
        long ix = 0, iz = 0;
        int cur = a;
        while (ix < adx || iz < adz)
        {
            // which cell border the line meets first: x at (ix + ½)/adx, z at (iz + ½)/adz
            long lhs = (1 + 2 * ix) * adz, rhs = (1 + 2 * iz) * adx;
            int next;
            if (lhs == rhs)
            {
                int side1 = data.Index(x + sx, z), side2 = data.Index(x, z + sz);
                next = data.Index(x + sx, z + sz);
                if (!data.CanStep(cur, side1, false) || !data.CanStep(cur, side2, false) || !data.CanStep(cur, next, true)) return false;
                x += sx; z += sz; ix++; iz++;
            }
            else if (lhs < rhs)
            {
                next = data.Index(x + sx, z);
                if (!data.CanStep(cur, next, false)) return false;
                x += sx; ix++;
            }
            else
            {
                next = data.Index(x, z + sz);
                if (!data.CanStep(cur, next, false)) return false;
                z += sz; iz++;
            }
            cur = next;
        }
        return true;
    }
}
