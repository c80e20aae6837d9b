using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Input;
using Quadform.Platform.Kits.Drone;

namespace Quadform.Platform.Tests.Kits.Drone;

public class DroneFlightTests
{
    [Fact]
    public void Hovers_in_place_with_no_input()
    {
        var w = new DroneWorld(new Vector3(3, 10, -2));
        var (lo, hi) = w.HeightRange(10);
        Assert.InRange(lo, 9.95f, 10.05f);
        Assert.InRange(hi, 9.95f, 10.05f);
        Assert.True(DroneWorld.Flat(w.Position - new Vector3(3, 0, -2)).Length() < 0.05f, $"drifted to {w.Position}");
        Assert.True(w.drone.Velocity.Length() < 0.02f);
    }
}
