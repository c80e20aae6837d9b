using System.Numerics;
using Quadform.Platform.Core;
using World = Quadform.Platform.Core.World;

namespace Quadform.Platform.Physics;

/// <summary>
/// Shows interpolated bodies between their last two simulated poses, so motion stepped at 50 Hz looks
/// smooth at any frame rate. Only the transform is blended; the simulation keeps its own pose.
/// The blend is written after each step and in frames without a step, so game code running after the
/// fixed steps (a chase camera in its late frame) already sees the pose that will be drawn; the end of
/// the frame then settles it on the world's exact fraction.
/// </summary>
internal sealed class PoseBlender
{
    /// <summary>The fraction this frame is expected to end on, worked out before its fixed steps run.</summary>
    public float fraction;

    /// <summary>
    /// Counts the coming fixed steps the way the world does, from the last frame's fraction and this
    /// frame's scaled time. A miss can only happen within a hair of a step boundary, where the blend
    /// shows nearly the same pose either way, and the end of the frame corrects it.
    /// </summary>
    public int Predict(World world)
    {
        const double step = Time.fixedDeltaTime;
        double acc = Time.fixedStepFraction * step + Time.deltaTime;
        int steps = 0, max = world.maxFixedStepsPerFrame;
        while (acc >= step - 1e-7 && steps < max) { acc -= step; steps++; }
        if (steps == max && acc > step) acc = 0;
        fraction = (float)Math.Clamp(acc / step, 0, 1);
        return steps;
    }

    public static void ShowAll(List<PhysicsBody> bodies, float f)
    {
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Interpolated) Show(bodies[i], f);
    }

    /// <summary>Writes the blend at <paramref name="f"/> unless game code has set the transform since (that pose stands: the next step teleports to it).</summary>
    public static void Show(PhysicsBody pb, float f)
    {
        if (pb.TransformMoved()) return;
        var p = pb.sim.Position.ToN();
        var q = pb.sim.Orientation.ToN();
        if (pb.fromPosition != p) p = Vector3.Lerp(pb.fromPosition, p, f);
        if (pb.fromRotation != q) q = Quaternion.Slerp(pb.fromRotation, q, f);
        if (pb.showing && p == pb.shownPosition && q == pb.shownRotation) return;
        var t = pb.transform;
        t.Position = p;
        t.Rotation = q;
        pb.shownPosition = p;
        pb.shownRotation = q;
        pb.showing = true;
        pb.RememberTransformPose();
    }

    /// <summary>Puts a blended transform back on the simulated pose (interpolation off, the body turned kinematic or leaving).</summary>
    public static void Unblend(PhysicsBody pb)
    {
        pb.ResetBlendStart();
        if (!pb.showing || pb.TransformMoved()) return;
        pb.showing = false;
        pb.transform.Position = pb.fromPosition;
        pb.transform.Rotation = pb.fromRotation;
        pb.RememberTransformPose();
    }
}
