using Quadform.Platform.Render;

namespace Quadform.Scenes.Common;

/// <summary>The look of a scene's daylight: sky, haze and the sun.</summary>
public sealed record Sky(Color top, Color horizon, Color ambient, float ambientIntensity, float fogStart, float fogEnd,
    float sunPitch = -55, float sunYaw = 40, float sunIntensity = 1.1f, Color? sunColor = null)
{
    public static readonly Sky Day = new(Color.FromHex("#5D9CEC"), Color.FromHex("#D6E6F5"), Color.FromHex("#B8C7D9"), 0.45f, 45, 140);
}
