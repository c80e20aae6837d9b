using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using Quadform.Platform.Render;
using Quadform.Platform.Render.Particles;

namespace Quadform.Game.World;

/// <summary>
/// A wind turbine run by its lever: thrown past 70 degrees it stops (the lever glows red), brought back
/// under 10 it runs (green). While it runs the fan spins, the motor smokes and every loose body in the
/// wind zone (this object's trigger volume) is blown along the turbine's forward direction, the nearer the harder.
/// </summary>
public sealed class Turbine : Component
{
    public const string FanSwitchName = "FanSwitch", MotorName = "Motor", FanName = "Fan";
    public const float StopAbove = 70f, RunBelow = 10f, Blow = 400f;
    public static readonly Color StopColour = Color.red, StopGlow = new(0.5f, 0, 0, 1);
    public static readonly Color RunColour = Color.green, RunGlow = new(0, 0.5f, 0, 1);

    public bool active;
    public SceneObject? fanSwitch, motor, fan;
    public ParticleEmitter? particles;

    HingeJoint? hinge;
    Material? lever;

    protected override void OnStart()
    {
        fanSwitch = GadgetParts.Find(this, FanSwitchName);
        motor = GadgetParts.Find(this, MotorName);
        fan = GadgetParts.Find(this, FanName);
        particles = motor?.GetComponentInChildren<ParticleEmitter>(true);
        hinge = fan?.GetComponent<HingeJoint>();
        lever = fanSwitch?.GetComponent<MeshRenderer>()?.material;
    }

    protected override void OnFrame()
    {
        if (hinge != null) hinge.useMotor = active;
        if (particles != null)
        {
            if (active && !particles.isEmitting) particles.Play();
            else if (!active && particles.isEmitting) particles.Stop();
        }
        if (fanSwitch == null) return;
        if (fanSwitch.transform.LocalEulerAngles.Y > StopAbove) Show(StopColour, StopGlow, false);
        if (fanSwitch.transform.LocalEulerAngles.Y < RunBelow) Show(RunColour, RunGlow, true);
    }

    void Show(Color colour, Color glow, bool run)
    {
        if (lever != null)
        {
            lever.color = colour;
            lever.SetColor(Material.EmissionProperty, glow);
        }
        active = run;
    }

    protected override void OnTriggerStay(Component other)
    {
        if (!active) return;
        var body = other.sceneObject.GetComponent<Rigidbody>();
        if (body == null || body.IsDestroyed) return;
        float d = Vector3.Distance(transform.Position, body.transform.Position);
        if (d <= 0.001f) return;
        body.AddForce(transform.Forward * (Blow / d));
    }
}
