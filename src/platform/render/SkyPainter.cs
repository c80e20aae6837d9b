using System.Numerics;
using Quadform.Platform.Core;
using Raylib_cs;

namespace Quadform.Platform.Render;

/// <summary>
/// Paints the sky behind a camera: a gradient from the sky colour overhead to the horizon colour at
/// the horizon line (which follows the camera's pitch), and the ground colour below it.
/// </summary>
internal static class SkyPainter
{
    /// <summary>Elevation (degrees) at which the sky reaches its full colour, and depression at which the ground does.</summary>
    const float SkyBlend = 55f, GroundBlend = 12f;

    /// <summary>Draws in 2D over a target of w × h pixels; <paramref name="flipped"/> for pictures stored top row first.</summary>
    internal static void Paint(Camera camera, int w, int h, bool flipped, RecordedPass? record = null)
    {
        // from the view, not the object: a mirror's camera sees a view its object cannot turn to, and
        // one seen in a floor mirror is upside down (sky below the horizon)
        var view = camera.ViewMatrix;
        var forward = Vector3.Normalize(-new Vector3(view.M13, view.M23, view.M33));
        if (view.M22 < 0f) flipped = !flipped;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * Angles.Rad2Deg;
        float half = Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f;
        float tanHalf = MathF.Tan(half * Angles.Deg2Rad);
        float horizon = 0.5f + 0.5f * MathF.Tan(Math.Clamp(pitch, -89f, 89f) * Angles.Deg2Rad) / tanHalf; // 0 top .. 1 bottom
        horizon = Math.Clamp(horizon, 0f, 1f);
        int hy = (int)MathF.Round(horizon * h);
        var top = At(pitch + half);
        var bottom = At(pitch - half);
        var horizonColor = RenderSettings.skyHorizonColor;
        if (hy > 0) Band(0, hy, top, hy >= h ? bottom : horizonColor, w, h, flipped, record);
        if (hy < h) Band(hy, h - hy, hy <= 0 ? top : Ground(0f), bottom, w, h, flipped, record);
    }

    static Color At(float elevation) => elevation >= 0
        ? Color.Lerp(RenderSettings.skyHorizonColor, RenderSettings.skyColor, elevation / SkyBlend)
        : Ground(elevation);

    static Color Ground(float elevation) => Color.Lerp(RenderSettings.skyHorizonColor, RenderSettings.skyGroundColor, -elevation / GroundBlend);

    static void Band(int y, int height, Color upper, Color lower, int w, int h, bool flipped, RecordedPass? record)
    {
        if (flipped) { y = h - y - height; (upper, lower) = (lower, upper); }
        record?.skyBands.Add((y, height, upper, lower));
        Raylib.DrawRectangleGradientV(0, y, w, height, Rl(upper), Rl(lower));
    }

    internal static Raylib_cs.Color Rl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
