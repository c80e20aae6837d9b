using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Game.World;

/// <summary>
/// A getaway car that will not sit still: each time its strike counter counts, the car speeds off
/// to its next stop and has to be caught again; at its last count it burns out where it stands and
/// counts no more.
/// </summary>
public sealed class GetawayRun : Component
{
    public StrikeCounter? counter;
    /// <summary>Where the car runs to, in turn, after each count but the last (world positions).</summary>
    public Vector3[] stops = [];
    public float speed = 9f;
    public int countsToWreck = 2;
    /// <summary>Shown while the car runs; swapped for the burnt shell and the blast at the last count.</summary>
    public SceneObject? intact, burnt, blast;

    int counted, lastHits, next;
    bool running;
    Vector3 target;

    public int Counted => counted;
    public bool Running => running;
    public bool Wrecked => counted >= countsToWreck;

    protected override void OnFrame()
    {
        if (counter != null && !counter.IsDestroyed)
        {
            int hits = counter.HitCount;
            // the counter starts its contacts over when a strike counts
            if (hits < lastHits) Count();
            lastHits = hits;
        }
        if (running) Drive(Time.deltaTime);
    }

    void Count()
    {
        counted++;
        if (Wrecked)
        {
            running = false;
            Show(intact, false);
            Show(burnt, true);
            Show(blast, true);
            if (counter != null) Destroy(counter);
            counter = null;
            return;
        }
        if (stops.Length == 0) return;
        target = stops[next++ % stops.Length];
        running = true;
    }

    void Drive(float dt)
    {
        var at = transform.Position;
        var to = target - at;
        to.Y = 0;
        float left = to.Length();
        if (left < 0.05f || dt <= 0)
        {
            running = left >= 0.05f;
            return;
        }
        float step = MathF.Min(left, speed * dt);
        transform.Position = at + to / left * step;
        // the car's nose is its -Z
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-to.X, -to.Z));
    }

    static void Show(SceneObject? o, bool shown)
    {
        if (o != null && !o.IsDestroyed) o.SetActive(shown);
    }
}
