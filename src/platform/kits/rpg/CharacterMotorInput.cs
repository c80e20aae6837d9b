using System.Numerics;
using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Physics;
using GameInput = Quadform.Platform.Input.Input;
using Key = Quadform.Platform.Input.Key;

namespace Quadform.Platform.Kits.Rpg;

/// <summary>
/// On-foot control of the player's character: walks and runs from the "Horizontal" and "Vertical"
/// axes relative to the camera's view, jumps on "Jump", falls under gravity, turns smoothly to the
/// way it goes, and plays the idle, walk, run and jump states of its animator. Game code may lock it
/// (<see cref="freeze"/>, <see cref="LockMovement"/>): the character then stands, and still falls.
/// </summary>
public sealed class CharacterMotorInput : Component
{
    public float moveSpeed = 3f;
    public float runSpeed = 6.5f;
    /// <summary>Degrees per second the character turns towards its way.</summary>
    public float turnSpeed = 720f;
    /// <summary>Height of a jump above the take-off, in units.</summary>
    public float jumpHeight = 1.4f;
    public float gravity = 22f;

    /// <summary>Stick deflection from which the character runs; keys give full deflection.</summary>
    public float runThreshold = 0.6f;

    /// <summary>Held, it makes the character walk at any deflection.</summary>
    public Key walkKey = Key.LeftShift;

    /// <summary>Whose view the axes follow; empty: the object tagged "MainCamera".</summary>
    public Transform? cameraTransform;

    public Animator? animator;
    public string idleState = "Idle";
    public string walkState = "Walk";
    public string runState = "Run";
    public string jumpState = "Jump";
    public float fade = 0.15f;

    /// <summary>While set, input is ignored (the character stands and falls only).</summary>
    public bool freeze;

    CharacterController? controller;
    GroundMotion motion;
    double lockedUntil = double.NegativeInfinity;
    float airTime;
    string playing = "";

    public bool isGrounded => motion.grounded;
    public bool isMoving { get; private set; }
    public bool isRunning { get; private set; }

    /// <summary>Horizontal velocity of the last frame in units per second.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Ignores input for the given seconds of game time (an attack's swing, for instance).</summary>
    public void LockMovement(float seconds)
    {
        double until = Time.time + seconds;
        if (until > lockedUntil) lockedUntil = until;
    }

    public bool IsLocked => freeze || Time.time < lockedUntil;

    protected internal override void OnStart()
    {
        controller = GetComponent<CharacterController>();
        animator ??= sceneObject.GetComponentInChildren<Animator>(true);
        motion.grounded = true;
    }

    protected internal override void OnFrame()
    {
        float dt = Time.deltaTime;
        if (!(dt > 0)) return;
        float amount = 0;
        var wish = IsLocked ? Vector3.Zero : WishDirection(out amount);
        float speed = 0;
        if (wish != Vector3.Zero)
        {
            bool walk = amount < runThreshold || GameInput.GetKey(walkKey);
            speed = walk ? moveSpeed : runSpeed;
            isRunning = !walk;
        }
        else isRunning = false;
        velocity = wish * speed;
        isMoving = speed > 0;

        if (!IsLocked && motion.grounded && GameInput.GetButtonDown("Jump"))
        {
            motion.Jump(jumpHeight, gravity);
            airTime = 1f; // show the jump at once, not after the grace below
        }
        motion.Step(transform, controller, velocity, gravity, dt);
        if (isMoving) GroundMotion.TurnTowards(transform, wish, turnSpeed, dt);
        airTime = motion.grounded ? 0 : airTime + dt;
        Animate();
    }

    /// <summary>The wanted way on the ground, unit length, and how far the axes are pushed (0..1).</summary>
    Vector3 WishDirection(out float amount)
    {
        float h = GameInput.GetAxis("Horizontal"), v = GameInput.GetAxis("Vertical");
        amount = MathF.Min(1f, MathF.Sqrt(h * h + v * v));
        if (amount < 0.05f) return Vector3.Zero;
        var view = ViewTransform();
        Vector3 forward, right;
        if (view != null)
        {
            forward = view.Forward; forward.Y = 0;
            // Looking straight down: the camera's up is the way ahead.
            if (forward.LengthSquared() < 1e-6f) { forward = view.Up; forward.Y = 0; }
            forward = forward.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(forward);
        }
        else forward = -Vector3.UnitZ;
        right = new Vector3(-forward.Z, 0, forward.X);
        var wish = forward * v + right * h;
        return wish.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(wish);
    }

    Transform? ViewTransform()
    {
        if (cameraTransform != null && !cameraTransform.sceneObject.IsDestroyed) return cameraTransform;
        return FindWithTag("MainCamera")?.transform;
    }

    void Animate()
    {
        if (animator == null || animator.IsDestroyed) return;
        // While locked, game code owns the animator; the motion state is played again afterwards.
        if (IsLocked) { playing = ""; return; }
        // A short grace keeps small drops (steps, bumps) from flashing the jump state.
        string state = airTime > 0.2f ? jumpState : isRunning ? runState : isMoving ? walkState : idleState;
        if (state == playing || string.IsNullOrEmpty(state)) return;
        playing = state;
        animator.Play(state, false, fade);
    }

    /// <summary>Plays the motion state again after game code played something else (an attack).</summary>
    public void ResumeAnimation() => playing = "";
}
