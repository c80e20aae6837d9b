using Quadform.Platform.Render;

namespace Quadform.Game.Promo;

/// <summary>What a promotion picture that could not be downloaded shows: a quiet grey card with a lighter frame.</summary>
public static class PromoPlaceholder
{
    public const int Size = 64;

    public static readonly Texture Texture = Make();

    static Texture Make()
    {
        var t = new Texture(Size, Size) { name = "promo-placeholder", repeat = false };
        var fill = Color.FromHex("#3A4356");
        var frame = Color.FromHex("#5C6780");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool edge = x < 3 || y < 3 || x >= Size - 3 || y >= Size - 3;
                t.SetPixel(x, y, edge ? frame : fill);
            }
        t.Apply();
        return t;
    }
}
