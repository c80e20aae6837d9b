using System.Globalization;

namespace Quadform.Game.Flow;

/// <summary>"0" to "100" made once, so the loading texts that follow a bar every frame build no strings.</summary>
public static class PercentText
{
    static readonly string[] texts = Make();

    static string[] Make()
    {
        var t = new string[101];
        for (int i = 0; i <= 100; i++) t[i] = i.ToString(CultureInfo.InvariantCulture);
        return t;
    }

    /// <summary>The fill amount × 100 as a whole number (0.456 shows "46").</summary>
    public static string Of(float fill) => texts[Math.Clamp((int)MathF.Round(fill * 100f, MidpointRounding.AwayFromZero), 0, 100)];

    /// <summary>The fill amount of the image on the object, 0 when it has none.</summary>
    public static float FillOf(Platform.Core.SceneObject? o) => o?.GetComponent<Platform.UI.UiImage>()?.fillAmount ?? 0f;
}
