/*
 * Builds one crowded scene that tests can repeat exactly. Build places everything in a fixed order
 * from index arithmetic, without random numbers, and the moving parts advance by fixed-step time
 * or step counts, so equal steps give equal input. Bumps and Counter tally contact and trigger
 * callbacks, letting tests confirm that the scene was really busy.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;

namespace Quadform.Platform.Tests.Physics;

/// <summary>
/// A busy scene for determinism and allocation checks: a pile of boxes, balls and capsules on the
/// ground, trigger zones, a kinematic sweeper, a motor fan and a walking character.
/// </summary>
internal static class PhysicsBusyScene
{
    sealed class Sweeper : Component
    {
        float t;
        protected internal override void OnFixedStep()
        {
            t += Time.deltaTime;
            // The path depends only on the summed step time. At t = 0 it gives (0, 1, 6), the
            // place where Build puts the sweeper, so it starts without a jump.
            transform.Position = new Vector3(MathF.Sin(t) * 6, 1, MathF.Cos(t * 0.7f) * 6);
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t);
        }
    }

    sealed class Walker : Component
    {
        float t, fall;
        protected internal override void OnFixedStep()
        {
            var cc = GetComponent<CharacterController>()!;
            t += Time.deltaTime;
            // On the ground the fall speed is reset to a small downward value, which keeps
            // pressing the character down; otherwise it would grow with each step.
            if (cc.isGrounded && fall < 0) fall = -1;
            fall -= 9.81f * Time.deltaTime;
            // Walks at speed 3 while the heading turns by 0.5 radians a second, which makes a
            // circle of radius 6 when nothing is in the way.
            var walk = new Vector3(MathF.Cos(t * 0.5f), 0, MathF.Sin(t * 0.5f)) * 3;
            cc.Move(new Vector3(walk.X, fall, walk.Z) * Time.deltaTime);
        }
    }

    sealed class Pusher : Component
    {
        int n;
        protected internal override void OnFixedStep()
        {
            // The count is raised first, so the first push comes in the 50th step and not at the
            // start.
            if (++n % 50 == 0) GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 400, 60));
        }
    }

    /// <summary>Counts contact callbacks (no allocation).</summary>
    internal sealed class Bumps : Component, ICollisionListener
    {
        public int events;
        public float hardest;
        public void OnCollisionEnter(Collision c) { events++; hardest = MathF.Max(hardest, c.relativeSpeed); }
        public void OnCollisionStay(Collision c) => events++;
        public void OnCollisionLeave(Collision c) => events++;
    }

    /// <summary>Counts trigger callbacks (no allocation).</summary>
    internal sealed class Counter : Component
    {
        public int events;
        protected internal override void OnTriggerEnter(Component other) => events++;
        protected internal override void OnTriggerStay(Component other) => events++;
        protected internal override void OnTriggerLeave(Component other) => events++;
    }

    /// <summary>
    /// Returns the dynamicCount bodies in index order, then the fan's. The sweeper and the player
    /// are in the scene but not in the list.
    /// </summary>
    public static List<Rigidbody> Build(int dynamicCount, int triggerCount)
    {
        var bodies = new List<Rigidbody>();
        PhysicsScene.Ground(60);
        for (int i = 0; i < 4; i++)
        {
            // Walls 0 and 1 stand at x = -15 and 15, walls 2 and 3 at z = -15 and 15, closing a
            // square around the pile.
            var wall = PhysicsScene.Box("wall", new Vector3(i < 2 ? (i == 0 ? -15 : 15) : 0, 1, i < 2 ? 0 : (i == 2 ? -15 : 15)),
                i < 2 ? new Vector3(1, 2, 30) : new Vector3(30, 2, 1));
            wall.layer = 1;
        }
        for (int i = 0; i < dynamicCount; i++)
        {
            // Fills layers of 7 by 7, with a small lift by shape. For i = 52: column 3, row 0,
            // layer 1, so (0, 1 + 1.2 + 0.1, -3.9).
            var at = new Vector3((i % 7 - 3) * 1.3f, 1 + i / 49 * 1.2f + (i % 3) * 0.1f, (i / 7 % 7 - 3) * 1.3f);
            var o = new SceneObject("body" + i);
            o.transform.Position = at;
            o.transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.1f, 0);
            var rb = o.AddComponent<Rigidbody>();
            // Mass follows the same i % 3 as the shape: boxes weigh 1, balls 2 and capsules 3.
            rb.mass = 1 + i % 3;
            switch (i % 3)
            {
                case 0: o.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.6f, 1f); break;
                case 1: o.AddComponent<SphereCollider>().radius = 0.4f; break;
                default: var c = o.AddComponent<CapsuleCollider>(); c.radius = 0.3f; c.height = 1.1f; break;
            }
            if (i % 10 == 0) o.AddComponent<Pusher>();
            if (i % 4 == 0) o.AddComponent<Bumps>();
            bodies.Add(rb);
        }
        for (int i = 0; i < triggerCount; i++)
        {
            // Zones stand on the ground in a 5 by 5 grid, 4 units apart: i = 7 lies at (0, 0.5,
            // -4). From i = 25 on the places repeat, so zones overlap.
            var zone = PhysicsScene.Box("zone" + i, new Vector3((i % 5 - 2) * 4f, 0.5f, (i / 5 % 5 - 2) * 4f), new Vector3(2, 1, 2), trigger: true);
            zone.AddComponent<Counter>();
        }
        var sweeper = PhysicsScene.Box("sweeper", new Vector3(0, 1, 6), new Vector3(3, 1, 0.4f), dynamic: true);
        sweeper.GetComponent<Rigidbody>()!.isKinematic = true;
        sweeper.AddComponent<Sweeper>();
        var fan = PhysicsScene.Box("fan", new Vector3(10, 3, 10), new Vector3(3, 0.1f, 0.3f), dynamic: true);
        var hinge = fan.AddComponent<HingeJoint>();
        hinge.useMotor = true;
        hinge.motorTargetVelocity = 120;
        bodies.Add(fan.GetComponent<Rigidbody>()!);
        var player = new SceneObject("player");
        player.transform.Position = new Vector3(-10, 1.1f, -10);
        player.AddComponent<CharacterController>();
        player.AddComponent<Walker>();
        return bodies;
    }
}
