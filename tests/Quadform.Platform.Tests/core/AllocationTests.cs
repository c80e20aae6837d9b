/*
 * Guards the frame loop against garbage: a thousand spinning objects with a child each are stepped
 * until warm, then 600 further frames must allocate zero bytes.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Core;

public class AllocationTests
{
    /// <summary>
    /// Touches each per-frame path at once: start, frame, late frame, fixed step and a routine.
    /// </summary>
    sealed class Spinner : Component
    {
        public float speed = 30;
        protected internal override void OnStart() => StartRoutine(Pulse());
        protected internal override void OnFrame() => transform.Rotate(new Vector3(0, speed * Time.deltaTime, 0));
        /// <summary>
        /// Movement is along X only, so the height is read each frame but the object stays active.
        /// </summary>
        protected internal override void OnLateFrame() { if (transform.Position.Y < -100) sceneObject.SetActive(false); }
        protected internal override void OnFixedStep() => transform.LocalPosition += Vector3.UnitX * 1e-4f;
        IEnumerator<Wait> Pulse()
        {
            // Never ends, so both kinds of wait keep recurring during the measured frames.
            while (true)
            {
                yield return Wait.Seconds(0.25);
                speed = -speed;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        var t = new TestWorld();
        for (int i = 0; i < 1000; i++)
        {
            var o = new SceneObject("spinner") { tag = "Enemy" };
            o.AddComponent<Spinner>();
            new SceneObject("part", o.transform);
        }
        // warm up: starts, list growth, JIT
        long allocated = Allocations.OfFrames(() => t.Frames(), warmUp: 120, measured: 600);
        Assert.Equal(0, allocated);
        // Confirms that tagged objects are still there, so the zero was not measured on an emptied
        // world.
        Assert.NotNull(t.world.FindWithTag("Enemy"));
    }
}
