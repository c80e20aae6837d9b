/*
 * Reshapes u without clamping it: 0.25 becomes about 0.16 with Smooth, 0.0625 with In, 0.4375 with
 * Out.
 */
namespace Quadform.Platform.Anim;

/// <summary>Shapes a 0..1 fraction between two keys.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float u) => ease switch
    {
        Ease.Smooth => u * u * (3f - 2f * u),
        Ease.In => u * u,
        Ease.Out => 1f - (1f - u) * (1f - u),
        Ease.Step => 0f,
        _ => u,
    };
}
