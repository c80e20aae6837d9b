using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quadform.Platform.Physics;

/// <summary>
/// The sweep-and-slide moves of a character controller: up (jump or step), across (sliding along walls,
/// up walkable slopes), then down (landing, snapping to the ground, sliding down slopes too steep).
/// Everything is capsule casts against the simulated shapes, so it is repeatable.
/// </summary>
internal sealed class CharacterMotor
{
    const int MaxSlides = 4;
    readonly List<Collider> overlaps = new(8);
    readonly Collider?[] leaving = new Collider?[4]; // touched at a cast's start and moved away from
    SceneQueries queries = null!;
    PhysicsBody self = null!;
    int mask;
    float r, half, skin, cosLimit, step;

    CharacterController? mover;

    public void Begin(CharacterController cc, SceneQueries q, int layerMask, PhysicsBody body)
    {
        mover = cc;
        queries = q;
        self = body;
        mask = layerMask;
        r = cc.castRadius;
        half = cc.castHalf;
        skin = MathF.Max(1e-3f, cc.skinWidth);
        cosLimit = MathF.Cos(Math.Clamp(cc.slopeLimit, 0f, 89.9f) * (MathF.PI / 180f));
        step = MathF.Max(0, cc.stepOffset);
    }

    public void End()
    {
        queries = null!;
        self = null!;
        overlaps.Clear();
        Array.Clear(leaving);
    }

    public Vector3 Move(Vector3 p, Vector3 motion, bool wasGrounded, out CollisionFlags flags, out bool grounded, out Vector3 ground)
    {
        flags = CollisionFlags.None;
        grounded = false;
        ground = Vector3.UnitY;
        p = Depenetrate(p);
        var across = new Vector3(motion.X, 0, motion.Z);
        float up = MathF.Max(0, motion.Y), down = MathF.Max(0, -motion.Y);

        if (up > 0 && Cast(p, Vector3.UnitY, up, out var ceiling, out float rise))
            flags |= CollisionFlags.Above;
        else rise = up;
        p.Y += rise;

        if (across.LengthSquared() > 1e-12f)
        {
            bool stepped = false;
            if (step > 0 && wasGrounded && up == 0)
            {
                // Try the move from a step's height first and keep it only if it lands on walkable ground.
                if (!Cast(p, Vector3.UnitY, step, out _, out float lift)) lift = step;
                var q = Slide(p + Vector3.UnitY * lift, across, out var sideFlags);
                float foot = p.Y - half - r;
                if (Cast(q, -Vector3.UnitY, lift + down + step, out var hit, out float drop)
                    && hit.point.Y - foot <= step + skin && Walkable(q, hit))
                {
                    p = q - Vector3.UnitY * drop;
                    flags |= sideFlags | CollisionFlags.Below;
                    grounded = true;
                    ground = hit.normal;
                    stepped = true;
                }
            }
            if (!stepped)
            {
                p = Slide(p, across, out var sideFlags);
                flags |= sideFlags;
            }
            if (stepped) return p;
        }

        if (up == 0) p = Fall(p, down, wasGrounded ? step : 0, ref flags, ref grounded, ref ground);
        return p;
    }

    /// <summary>Across: slide along walls (the horizontal part of their normal is removed), climb walkable faces.</summary>
    Vector3 Slide(Vector3 p, Vector3 motion, out CollisionFlags flags)
    {
        flags = CollisionFlags.None;
        var remaining = motion;
        var firstWall = Vector3.Zero;
        for (int i = 0; i < MaxSlides; i++)
        {
            float len = remaining.Length();
            if (len < 1e-6f) break;
            var dir = remaining / len;
            if (!Cast(p, dir, len, out var hit, out float travel)) { p += remaining; break; }
            p += dir * travel;
            remaining = dir * (len - travel);
            mover?.Push(hit.collider, motion);
            var n = hit.normal;
            if (n.Y >= cosLimit) { remaining -= n * Vector3.Dot(remaining, n); continue; }
            flags |= n.Y < -0.5f ? CollisionFlags.Above : CollisionFlags.Sides;
            var wall = new Vector3(n.X, 0, n.Z);
            if (wall.LengthSquared() < 1e-8f) { remaining -= n * Vector3.Dot(remaining, n); continue; }
            wall = Vector3.Normalize(wall);
            remaining -= wall * Vector3.Dot(remaining, wall);
            remaining.Y = MathF.Min(remaining.Y, 0);
            // In a corner the second wall would push back into the first: stop there.
            if (firstWall != Vector3.Zero && Vector3.Dot(remaining, firstWall) < -1e-6f) break;
            if (firstWall == Vector3.Zero) firstWall = wall;
        }
        return p;
    }

    /// <summary>Down: land on walkable ground (snapping down by up to <paramref name="snap"/>), slide down steep faces.</summary>
    Vector3 Fall(Vector3 p, float down, float snap, ref CollisionFlags flags, ref bool grounded, ref Vector3 ground)
    {
        float reach = down + MathF.Max(snap, 2 * skin);
        if (!Cast(p, -Vector3.UnitY, reach, out var hit, out float drop)) { p.Y -= down; return p; }
        flags |= CollisionFlags.Below;
        if (Walkable(p - Vector3.UnitY * drop, hit))
        {
            grounded = true;
            ground = hit.normal;
            p.Y -= drop;
            return p;
        }
        // Too steep to stand on: go down as far as it lets us, then slide down along it.
        float first = MathF.Min(drop, down);
        p.Y -= first;
        var rest = new Vector3(0, -(down - first), 0);
        rest -= hit.normal * Vector3.Dot(rest, hit.normal);
        return rest.LengthSquared() > 1e-12f ? Slide(p, rest, out _) : p;
    }

    /// <summary>
    /// A landing is walkable when the touched face is within the slope limit. A cast touching an edge
    /// reports a slanted normal, so the face just beyond the touch point is checked with a short ray.
    /// </summary>
    bool Walkable(Vector3 at, in RaycastHit hit)
    {
        if (hit.normal.Y >= cosLimit) return true;
        if (hit.normal.Y <= 0) return false;
        var beyond = new Vector3(hit.point.X - at.X, 0, hit.point.Z - at.Z);
        if (beyond.LengthSquared() > 1e-8f) beyond = Vector3.Normalize(beyond) * 0.01f;
        var origin = hit.point + beyond + Vector3.UnitY * 0.05f;
        return queries.Raycast(origin, -Vector3.UnitY, 0.1f, out var face, mask, false, self)
            && face.collider == hit.collider && face.normal.Y >= cosLimit;
    }

    /// <summary>
    /// Casts the capsule; <paramref name="travel"/> is how far it may go keeping the skin gap. A cast that starts
    /// touching something is only stopped by it when the motion goes into it: a convex shape left or slid along
    /// cannot be hit further on, so the cast is made again passing through it.
    /// </summary>
    bool Cast(Vector3 p, Vector3 dir, float distance, out RaycastHit hit, out float travel)
    {
        int passed = 0;
        while (true)
        {
            if (!queries.CapsuleCast(p, r, half, dir, distance + skin, out hit, mask, self, leaving, passed))
            {
                travel = distance;
                return false;
            }
            if (hit.distance > 0)
            {
                float along = -Vector3.Dot(dir, hit.normal);
                float back = along > 0.05f ? skin / along : skin;
                travel = Math.Clamp(hit.distance - back, 0, distance);
                return true;
            }
            // Started touching: the sweep gives no normal then, so find the contact's.
            if (Touching(p, hit.collider!, out var normal, out var point, out _))
            {
                hit.normal = normal;
                hit.point = point;
                if (passed < leaving.Length && Vector3.Dot(normal, dir) > -1e-3f)
                {
                    leaving[passed++] = hit.collider;
                    continue;
                }
            }
            else if (hit.normal == Vector3.Zero) hit.normal = -dir;
            travel = 0;
            return true;
        }
    }

    /// <summary>
    /// The contact between the capsule and a collider: the surface normal (out of the collider), the nearest
    /// point on it, and the signed gap (negative when overlapping).
    /// </summary>
    bool Touching(Vector3 p, Collider c, out Vector3 normal, out Vector3 point, out float gap)
    {
        normal = point = Vector3.Zero;
        gap = 0;
        if (c.shape == null || c.body == null) return false;
        var q = JQuaternion.Identity;
        var jp = p.ToJ();
        RigidBodyShape s = c.shape;
        var b = c.body.sim;
        JQuaternion bq = b.Orientation;
        JVector bp = b.Position;
        // Measured from a thinner core the shapes stay apart unless deeply overlapping, and the distance
        // search is exact there where a penetration estimate is not.
        float core = r * 0.5f;
        var thin = SupportPrimitives.CreateCapsule(core, half);
        JVector pb, n;
        if (NarrowPhase.Distance(in thin, in s, in q, in bq, in jp, in bp, out _, out pb, out n, out float d) && d > 1e-5f)
        {
            gap = d - (r - core);
            normal = -n.ToN(); // the search's normal runs from the capsule to the collider
        }
        else
        {
            var capsule = SupportPrimitives.CreateCapsule(r, half);
            if (!NarrowPhase.MprEpa(in capsule, in s, in q, in bq, in jp, in bp, out _, out pb, out n, out float depth)) return false;
            if (!(depth > 0) || !float.IsFinite(depth)) return false;
            gap = -depth;
            normal = -n.ToN(); // from the capsule into the collider, too
        }
        float len = normal.Length();
        if (!(len > 0.5f) || !float.IsFinite(gap)) return false;
        normal /= len;
        point = pb.ToN();
        return true;
    }

    /// <summary>
    /// Pushes the capsule out of anything it overlaps or touches (a body moved into it, or it was placed on or
    /// inside a surface) to a skin's width off it, so the casts that follow start clear.
    /// </summary>
    Vector3 Depenetrate(Vector3 p)
    {
        for (int iteration = 0; iteration < 4; iteration++)
        {
            overlaps.Clear();
            if (queries.OverlapCapsule(p, r + skin * 0.5f, half, overlaps, mask, self) == 0) break;
            bool moved = false;
            for (int i = 0; i < overlaps.Count; i++)
            {
                if (!Touching(p, overlaps[i], out var normal, out _, out float gap) || gap >= skin * 0.5f) continue;
                p += normal * (skin - gap);
                moved = true;
            }
            if (!moved) break;
        }
        overlaps.Clear();
        return p;
    }
}
