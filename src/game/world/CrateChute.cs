using System.Numerics;
using Quadform.Game.Flow;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Game.World;

/// <summary>A chute in the floor: each loose body with the tag that lands in it counts towards the mission once and sinks away.</summary>
public sealed class CrateChute : Component
{
    public const string CrateTag = "Crate";
    public string countsTag = CrateTag;
    public double sinkSeconds = 1.2;
    public int caught;

    readonly HashSet<Rigidbody> taken = new();

    protected override void OnTriggerEnter(Component other)
    {
        var o = other.sceneObject;
        if (!o.CompareTag(countsTag)) return;
        var body = o.GetComponent<Rigidbody>();
        if (body == null || !taken.Add(body)) return;
        caught++;
        GameHandler.NOK++;
        body.velocity = new Vector3(0, -1.5f, 0);
        Destroy(o, sinkSeconds);
    }
}
