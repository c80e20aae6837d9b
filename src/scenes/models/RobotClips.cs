using System.Numerics;
using Quadform.Platform.Anim;

namespace Quadform.Scenes.Models;

/// <summary>Animation clips for the box robot of <see cref="RobotModel"/>.</summary>
public static class RobotClips
{
    /// <summary>Standing: a slow breath in the chest and a slight sway of the arms.</summary>
    public static AnimClip Idle() => new AnimClip("Idle", 2.4f, WrapMode.Loop)
        .Move("Hips/Body", (0f, new Vector3(0, 0.12f, 0), Ease.Smooth), (1.2f, new Vector3(0, 0.145f, 0), Ease.Smooth), (2.4f, new Vector3(0, 0.12f, 0)))
        .Rotate("Hips/Body/ArmL", (0f, new Vector3(0, 0, -4), Ease.Smooth), (1.2f, new Vector3(0, 0, -8), Ease.Smooth), (2.4f, new Vector3(0, 0, -4)))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4), Ease.Smooth), (1.2f, new Vector3(0, 0, 8), Ease.Smooth), (2.4f, new Vector3(0, 0, 4)));

    /// <summary>On show: turns once around in eight seconds while greeting with the right arm.</summary>
    public static AnimClip Showcase() => new AnimClip("Showcase", 8f, WrapMode.Loop)
        .Spin("", (0f, Vector3.Zero), (8f, new Vector3(0, 360, 0)))
        .Rotate("Hips/Body/ArmR", (0f, new Vector3(0, 0, 4)), (1f, new Vector3(0, 0, 150), Ease.Smooth),
            (1.5f, new Vector3(0, 0, 120), Ease.Smooth), (2f, new Vector3(0, 0, 150), Ease.Smooth), (3f, new Vector3(0, 0, 4)), (8f, new Vector3(0, 0, 4)))
        .Rotate("Hips/Body/Head", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 8), Ease.Smooth), (3f, Vector3.Zero), (8f, Vector3.Zero));
}
