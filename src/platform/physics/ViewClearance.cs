using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Physics;

/// <summary>
/// How far a follow camera may stand from the point it looks at: it never looks through a wall or a
/// prop and never ends a frame inside a body. Walls are swept along the line from the look point; the
/// camera starts closing in a little before it touches one (so backing into a wall is a glide, not a
/// jump) and is never further out than the sweep allows. Characters only push it in when it would
/// stand inside them: one walking between the camera and its target is looked past. Out again it eases.
/// </summary>
[CopiedPerInstance]
public sealed class ViewClearance
{
    /// <summary>Extra radius of the early sweep that starts the glide in before the camera touches a wall.</summary>
    const float Lead = 0.45f;
    const float Margin = 0.05f;

    /// <summary>Radius of the camera's sphere: larger than the lens's near plane so nothing is cut open.</summary>
    public float radius = 0.3f;
    /// <summary>Layers the view never passes through.</summary>
    public int wallLayers = -1;
    /// <summary>Layers the camera looks past but never stands inside.</summary>
    public int bodyLayers;
    /// <summary>How fast the glide in goes, and how fast the camera eases back out (per second).</summary>
    public float inSmoothing = 14f, outSmoothing = 6f;
    /// <summary>The closest the camera comes to the look point.</summary>
    public float minDistance = 0.2f;

    readonly List<Collider> found = new();
    float current = -1;

    /// <summary>The distance allowed last frame, or -1 before the first.</summary>
    public float Current => current;

    /// <summary>Forgets the glide: the next frame takes its distance at once.</summary>
    public void Reset() => current = -1;

    /// <summary>
    /// The distance along the unit direction <paramref name="back"/> from <paramref name="from"/> the camera
    /// stands at this frame, at most <paramref name="wanted"/>; <paramref name="own"/> (the followed body) is left out.
    /// </summary>
    public float Distance(World world, Vector3 from, Vector3 back, float wanted, Collider? followed, float dt) =>
        Distance(world, from, back, wanted, followed?.body, dt);

    /// <summary>The same for a followed rigidbody (every collider it carries is left out).</summary>
    public float Distance(World world, Vector3 from, Vector3 back, float wanted, Rigidbody? followed, float dt) =>
        Distance(world, from, back, wanted, followed?.body, dt);

    /// <summary>The wanted place, or the nearest point on the line from <paramref name="focus"/> to it that is clear.</summary>
    public Vector3 Place(World world, Vector3 focus, Vector3 wanted, Rigidbody? followed, float dt)
    {
        var line = wanted - focus;
        float length = line.Length();
        if (length < 1e-4f) return wanted;
        line /= length;
        return focus + line * Distance(world, focus, line, length, followed?.body, dt);
    }

    float Distance(World world, Vector3 from, Vector3 back, float wanted, PhysicsBody? own, float dt)
    {
        if (!(wanted > 0)) return current = MathF.Max(wanted, 0);
        var physics = PhysicsWorld.Of(world);
        if (physics == null || !(radius > 0)) return current = wanted;
        physics.Registry.Flush();
        var q = physics.Queries;
        float hard = Swept(q, from, back, wanted, radius, wallLayers, own);
        float soft = MathF.Min(hard, Swept(q, from, back, wanted, radius + Lead, wallLayers, own) + Lead);
        if (current < 0 || dt <= 0) current = soft;
        else current += (soft - current) * Ease(soft < current ? inSmoothing : outSmoothing, dt);
        current = MathF.Min(current, hard);
        if (bodyLayers != 0 && InsideBody(q, from + back * current, own)) current = OutOfBody(q, from, back, hard, own);
        return current;
    }

    /// <summary>In front of the body the camera would stand in, or, when the target is pressed against it, just behind it.</summary>
    float OutOfBody(SceneQueries q, Vector3 from, Vector3 back, float hard, PhysicsBody? own)
    {
        float front = Swept(q, from, back, current, radius, bodyLayers, own);
        if (front > minDistance + Margin && !InsideBody(q, from + back * front, own)) return front;
        var end = from + back * hard;
        if (InsideBody(q, end, own) || !q.SphereCast(end, radius, -back, hard - current, out var hit, bodyLayers, false, own)) return front;
        return MathF.Min(hard, hard - hit.distance + Margin);
    }

    float Swept(SceneQueries q, Vector3 from, Vector3 back, float wanted, float r, int layers, PhysicsBody? own)
    {
        if (layers == 0 || !q.SphereCast(from, r, back, wanted, out var hit, layers, false, own)) return wanted;
        return Math.Clamp(hit.distance - Margin, MathF.Min(minDistance, wanted), wanted);
    }

    bool InsideBody(SceneQueries q, Vector3 at, PhysicsBody? own)
    {
        found.Clear();
        q.OverlapSphere(at, radius, found, bodyLayers, false);
        for (int i = 0; i < found.Count; i++)
            if (own == null || found[i].body != own) return true;
        return false;
    }

    static float Ease(float rate, float dt) => rate > 0 ? 1f - MathF.Exp(-rate * dt) : 1f;
}
