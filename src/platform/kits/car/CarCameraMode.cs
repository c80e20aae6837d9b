namespace Quadform.Platform.Kits.Car;

/// <summary>The follow camera's views, in the order <see cref="CarCamera.NextCameraMode"/> cycles them.</summary>
public enum CarCameraMode
{
    /// <summary>Close behind the car.</summary>
    Chase,
    /// <summary>Further back and higher, to see the road around.</summary>
    Far,
    /// <summary>High above the car, looking down.</summary>
    Top,
}
