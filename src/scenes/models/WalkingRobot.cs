using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Physics;

namespace Quadform.Scenes.Models;

/// <summary>A box robot that can walk and fight: its capsule, its movement states and a status of the given kind.</summary>
public static class WalkingRobot
{
    public static (SceneObject robot, Animator animator, T status) Build<T>(string name, RobotColours colours, Transform? parent = null,
        float radius = 0.45f) where T : CharacterStatus, new()
    {
        var robot = RobotModel.Build(name, colours, parent);
        var cc = robot.AddComponent<CharacterController>();
        cc.height = 2f; cc.radius = radius; cc.center = new Vector3(0, 1, 0);
        var animator = robot.AddComponent<Animator>();
        RobotClips.AddMovementStates(animator);
        var status = robot.AddComponent<T>();
        status.characterName = name;
        return (robot, animator, status);
    }
}
