/*
 * Measures that a drone in flight, with controls, camera and rotor sound attached, allocates no
 * memory per frame. Fly scripts a changing mix of inputs; it runs once to warm up and once under
 * Allocations.During, which must report 0.
 */
using System.Numerics;
using Quadform.Platform.Audio;
using Quadform.Platform.Input;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Kits.Drone;

public class DroneAllocationTests
{
    [Fact]
    public void Steady_flight_frames_allocate_nothing()
    {
        var w = new DroneWorld(new Vector3(0, 15, 0));
        var controls = w.AddControls();
        var cam = w.AddCamera(new Vector3(0, 20, 10));
        var hum = w.drone.sceneObject.AddComponent<AudioSource>();
        hum.clip = ClipSynth.HumLoop();
        w.drone.rotorSound = hum;
        var keys = new[] { Key.W, Key.Space, Key.Right, Key.A, Key.Q, Key.Left };
        var up = controls.upButton!.sceneObject.GetComponent<Quadform.Platform.UI.RectBox>()!.Rect;
        void Fly(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // A different mix of keys, pad and on-screen press every half second.
                int phase = i / 30;
                // Two of the six keys are down in each phase: W and A in phase 0, Right and Left
                // in phase 1, Space and Q in phase 2.
                for (int k = 0; k < keys.Length; k++) w.input.SetKey(keys[k], (phase + k) % 3 == 0);
                w.input.SetLeftStick(phase % 2 == 0 ? new Vector2(0.4f, -0.8f) : Vector2.Zero);
                w.input.SetMousePosition(up.position + up.size * 0.5f);
                w.input.SetMouseButton(0, phase % 4 == 1);
                w.drone.motorsOn = phase % 7 != 6;
                w.Frames(1);
            }
        }
        // 420 frames are phases 0 to 13, so the motors have been off twice, in phases 6 and 13,
        // before measuring begins.
        Fly(420); // warm up: starts, JIT, list growth
        long allocated = Allocations.During(() => Fly(600));
        Assert.Equal(0, allocated);
        // The last phase is 19, and 19 % 7 is 5, so the motors are on at the end.
        Assert.True(w.drone.RotorSpeed > 0);
        Assert.Same(w.drone.transform, cam.Followed);
    }
}
