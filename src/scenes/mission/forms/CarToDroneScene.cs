using Quadform.Game.World;
using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using Quadform.Scenes.Models;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission.Forms;

/// <summary>
/// The short piece played in place of the car while it turns into the drone: the car lifts off, its
/// wheels swing out and lie flat as rotors, the body shrinks and the drone takes its place. It has a
/// camera of its own that circles in close. Both are switched off until the change begins.
/// </summary>
internal static class CarToDroneScene
{
    public const float Length = 0.9f;
    public const string Clip = "CarUnfolds";

    public static (SceneObject piece, SceneObject camera) Build(RobotColours car, RobotColours drone)
    {
        var piece = B.Empty("Car_Animation");
        CarModel.Build("CarShape", car, piece.transform);
        var flyer = DroneModel.Build("DroneShape", drone, piece.transform);
        flyer.transform.LocalPosition = new Vector3(0, 1.6f, 0);
        flyer.transform.LocalScale = new Vector3(0.01f);

        var clip = new AnimClip(Clip, Length, WrapMode.ClampForever)
            .Move("CarShape", (0f, Vector3.Zero), (0.15f, new Vector3(0, -0.1f, 0), Ease.Out), (0.6f, new Vector3(0, 1.4f, 0), Ease.Smooth), (Length, new Vector3(0, 1.6f, 0)))
            .Scale("CarShape", (0f, 1f), (0.45f, 1f), (0.8f, 0.3f, Ease.In), (Length, 0.01f))
            .Spin("CarShape", (0f, Vector3.Zero), (0.3f, Vector3.Zero), (Length, new Vector3(0, 90, 0)))
            .Scale("CarShape/Body", (0f, Vector3.One), (0.5f, new Vector3(0.7f, 0.6f, 0.45f), Ease.Smooth), (Length, new Vector3(0.7f, 0.6f, 0.45f)))
            .Scale("DroneShape", (0f, 0.01f), (0.6f, 0.01f), (0.8f, 1.2f, Ease.Out), (Length, 1f))
            .Spin("DroneShape", (0f, Vector3.Zero), (Length, new Vector3(0, 180, 0)));
        foreach (var (wheel, x, z) in new[] { ("WheelFL", -1f, -1f), ("WheelFR", 1f, -1f), ("WheelRL", -1f, 1f), ("WheelRR", 1f, 1f) })
        {
            var rest = new Vector3(x * 0.86f, CarModel.WheelRadius, z * 1.35f);
            var outAt = new Vector3(x * 1.7f, 0.9f, z * 1.7f);
            clip.Move("CarShape/" + wheel, (0f, rest), (0.2f, rest), (0.55f, outAt, Ease.Smooth), (Length, outAt));
            // Laid flat the tyre reads as a rotor; the spin makes it one.
            clip.Spin("CarShape/" + wheel, (0f, Vector3.Zero), (0.2f, Vector3.Zero), (0.55f, new Vector3(0, 0, x * 90), Ease.Smooth),
                (Length, new Vector3(0, 720, x * 90)));
        }
        var play = piece.AddComponent<ClipAnimation>();
        play.AddClip(clip);
        play.playAutomatically = false;
        var show = piece.AddComponent<PlayOnShow>();
        show.animation = play;
        show.clip = Clip;

        var cam = B.Empty("Car_Animation_Camera");
        var lens = cam.AddComponent<Camera>();
        lens.fieldOfView = 50;
        lens.farClip = 300;
        lens.depth = 5; // over the car camera, which stays on underneath
        cam.SetActive(false);
        piece.SetActive(false);
        return (piece, cam);
    }
}
