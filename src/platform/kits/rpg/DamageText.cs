namespace Quadform.Platform.Kits.Rpg;

/// <summary>Damage numbers as text for pop-ups, cached so hits in play build no strings.</summary>
internal static class DamageText
{
    const int Cached = 10000;
    static readonly string?[] cache = new string?[Cached];

    public static string Of(int value)
    {
        if (value < 0 || value >= Cached) return value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return cache[value] ??= value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
