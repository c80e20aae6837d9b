using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Nav;
using Quadform.Platform.Physics;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Nav;

/// <summary>A headless world with physics and a 40 m floor whose top is at y = 0, stepped one fixed step per frame.</summary>
internal sealed class NavScene : TestHost
{
    public const float Dt = Time.fixedDeltaTime;

    public NavScene(bool withPhysics = true, bool floor = true) : base(new TestOptions { physics = withPhysics, frameTime = Dt })
    {
        if (withPhysics && floor) Block("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
    }

    public PhysicsWorld? physics => host.Physics;

    public NavGrid Grid => NavGrid.Of(world);

    public static SceneObject Block(string name, Vector3 center, Vector3 size)
    {
        var o = new SceneObject(name);
        o.transform.Position = center;
        o.AddComponent<BoxCollider>().size = size;
        return o;
    }

    /// <summary>An agent standing on the floor at (x, z): a 2 m character controller, or a bare object moved by its transform.</summary>
    public static NavAgent Agent(float x, float z, bool controller = true)
    {
        var o = new SceneObject("agent");
        o.transform.Position = new Vector3(x, controller ? 1.03f : 0f, z);
        if (controller)
        {
            var cc = o.AddComponent<CharacterController>();
            cc.radius = 0.3f;
            cc.height = 2f;
        }
        return o.AddComponent<NavAgent>();
    }

    /// <summary>Steps until the agent is within the distance of its destination or the time runs out; returns the seconds taken.</summary>
    public float WalkUntil(NavAgent agent, float within, float maxSeconds, Action<Vector3>? eachFrame = null)
    {
        float t = 0;
        while (t < maxSeconds)
        {
            Frames();
            t += Dt;
            eachFrame?.Invoke(agent.transform.Position);
            if (!agent.pathPending && Flat(agent.transform.Position - agent.destination) <= within) break;
        }
        return t;
    }

    public static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
