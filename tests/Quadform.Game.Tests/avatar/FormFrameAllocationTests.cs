/*
 * Lets a form scene with its desktop keys settle, then requires 120 further frames to allocate
 * nothing.
 */
using System.Numerics;
using Quadform.Game.Avatar;
using Quadform.Testing;

namespace Quadform.Game.Tests.Avatar;

public class FormFrameAllocationTests
{
    [Fact]
    public void Steady_frames_of_the_switcher_and_its_keys_allocate_nothing()
    {
        using var s = new FormScene();
        s.Play();
        s.t.sceneObject.AddComponent<FormKeys>();
        s.t.Car_To_Drone!.transform.Position = new Vector3(0, 80, 0); // the ceiling puts it back
        // Gets the height correction over before measuring starts.
        s.Step(1);
        Assert.Equal(0, Allocations.LeastOfTwo(() => s.host.StepFrames(120)));
    }
}
