using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Nav;

/// <summary>
/// The walkable map of the level for <see cref="NavAgent"/>s: a grid of square cells over the level's
/// fixed colliders, each with the height of the ground under it and whether an agent fits there. It is
/// built from the physics layer the first time an agent looks for a path, again after a scene load or
/// <see cref="Invalidate"/>, and when the number of fixed colliders changes (checked once a second).
/// One grid serves every agent of the world; the agent size below applies to all of them.
/// </summary>
public sealed class NavGrid : IWorldSystem
{
    /// <summary>Side of a cell in metres; the grid grows it when the level would need more than <see cref="maxCells"/>.</summary>
    public float cellSize = 0.5f;
    /// <summary>How far agents keep their middle from walls.</summary>
    public float agentRadius = 0.35f;
    /// <summary>Clearance needed above the ground.</summary>
    public float agentHeight = 1.8f;
    /// <summary>Height differences agents step over (kerbs, stairs).</summary>
    public float stepHeight = 0.3f;
    /// <summary>The steepest walkable ground in degrees.</summary>
    public float maxSlope = 45f;
    /// <summary>Layers whose colliders count as level geometry.</summary>
    public int layerMask = -1;
    public int maxCells = 512 * 512;

    /// <summary>A search looks at no more cells than this; an unreachable goal far away then gives the best path found so far.</summary>
    public int maxSearchCells
    {
        get => search.maxExpanded;
        set => search.maxExpanded = Math.Max(64, value);
    }

    bool useBounds;
    Vector3 boundsMin, boundsMax;

    internal NavGridData data = NavGridData.Empty;
    readonly PathSearch search = new();
    readonly World world;
    bool dirty = true;
    int staticCount = -1;
    double nextChangeCheck;
    StaticGeometry? geometry;
    PhysicsWorld? geometryOf;

    NavGrid(World world)
    {
        this.world = world;
        world.SceneLoaded += _ => Invalidate();
    }

    /// <summary>The grid of a world, made on first use.</summary>
    public static NavGrid Of(World world)
    {
        var g = world.GetSystem<NavGrid>();
        if (g == null) { g = new NavGrid(world); world.AddSystem(g); }
        return g;
    }

    /// <summary>Bumped at every build; agents re-plan when it changes.</summary>
    public int Version { get; private set; }
    public int Width => data.width;
    public int Depth => data.depth;
    /// <summary>The cell size actually used by the last build.</summary>
    public float CellSize => data.cell;
    /// <summary>False when the level has no fixed colliders: agents then walk straight.</summary>
    public bool HasCells => data.count > 0;

    /// <summary>Limits the grid to a box (otherwise it covers every fixed collider).</summary>
    public void SetBounds(Vector3 min, Vector3 max)
    {
        useBounds = true;
        boundsMin = Vector3.Min(min, max);
        boundsMax = Vector3.Max(min, max);
        Invalidate();
    }

    public void ClearBounds() { useBounds = false; Invalidate(); }

    /// <summary>Builds again before the next path search (after the level's fixed shapes changed).</summary>
    public void Invalidate() => dirty = true;

    /// <summary>Builds now if anything asked for it.</summary>
    public void EnsureBuilt()
    {
        if (dirty) Rebuild();
    }

    public void Rebuild()
    {
        dirty = false;
        var geo = Geometry();
        if (geo == null) data = NavGridData.Empty;
        else
        {
            var settings = new NavGridBuilder.Settings(cellSize, agentRadius, agentHeight, stepHeight, maxSlope, layerMask, maxCells);
            data = NavGridBuilder.Build(geo, settings, useBounds, boundsMin, boundsMax, data);
            staticCount = geo.Count();
        }
        Version++;
    }

    StaticGeometry? Geometry()
    {
        var p = PhysicsWorld.Of(world);
        if (p == null) return null;
        if (geometry == null || geometryOf != p) { geometry = new StaticGeometry(p); geometryOf = p; }
        geometry.Begin(layerMask);
        return geometry;
    }

    void IWorldSystem.EndOfFrame(World w)
    {
        if (dirty || Time.unscaledTime < nextChangeCheck) return;
        nextChangeCheck = Time.unscaledTime + 1.0;
        var geo = Geometry();
        if (geo != null && geo.Count() != staticCount) dirty = true;
    }

    // ---- queries ----

    /// <summary>Plans from start towards goal into the path (building the grid first if needed).</summary>
    internal NavPathStatus FindPath(Vector3 start, Vector3 goal, NavPath into)
    {
        EnsureBuilt();
        return search.Find(data, start, goal, into);
    }

    /// <summary>Whether an agent can stand at the point (true everywhere when there are no cells).</summary>
    public bool IsWalkable(Vector3 point)
    {
        if (data.count == 0) return true;
        return data.CellAt(point, out int c) && data.walkable[c];
    }

    /// <summary>The ground height the grid found under the point, if any.</summary>
    public bool TryGetHeight(Vector3 point, out float height)
    {
        height = 0;
        if (!data.CellAt(point, out int c) || float.IsNaN(data.heights[c])) return false;
        height = data.heights[c];
        return true;
    }
}
