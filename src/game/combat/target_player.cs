using Quadform.Game.Avatar;
using Quadform.Platform.Core;

namespace Quadform.Game.Combat;

/// <summary>A marker that stays with the camera of the current form: the robot's on foot, the car's in a vehicle.</summary>
public sealed class target_player : Component
{
    public SceneObject? RobotCamera, Car_cam;
    public SceneObject? Target;

    protected override void OnStart() => Target = RobotCamera;

    protected override void OnFrame()
    {
        if (Transformation.vehicleNumber == 0) Target = RobotCamera;
        else if (Transformation.vehicleNumber == 1) Target = Car_cam;
        if (Target != null && !Target.IsDestroyed) transform.Position = Target.transform.Position;
    }
}
