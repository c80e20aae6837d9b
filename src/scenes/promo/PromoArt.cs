/*
 * Paints a square icon pixel by pixel in memory, once, when the static texture is first needed.
 * Each pixel is matched to one quadrant's tile and gets that tile's colour, or clear if it falls
 * in a gap or outside a rounded corner.
 */
using Quadform.Platform.Render;

namespace Quadform.Scenes.Promo;

/// <summary>The promotion button's own picture until the first game's icon arrives: four rounded tiles.</summary>
public static class PromoArt
{
    public static readonly Texture MoreGames = Tiles(96);

    static Texture Tiles(int size)
    {
        var t = new Texture(size, size) { name = "more-games", repeat = false };
        Color[] faces = [Color.FromHex("#F39C12"), Color.FromHex("#2F80ED"), Color.FromHex("#27AE60"), Color.FromHex("#D64541")];
        // For size 96 the gap is 8 and the tile 36, so tiles cover 8 to 44 and 52 to 88.
        int gap = size / 12, tile = (size - 3 * gap) / 2;
        float radius = tile * 0.28f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int col = x < size / 2 ? 0 : 1, row = y < size / 2 ? 0 : 1;
                float lx = x - (gap + col * (tile + gap)) + 0.5f, ly = y - (gap + row * (tile + gap)) + 0.5f;
                // dx and dy are zero along the straight sides and grow only inside a corner
                // square, so the circle test trims just the corners.
                float dx = MathF.Max(MathF.Max(radius - lx, lx - (tile - radius)), 0);
                float dy = MathF.Max(MathF.Max(radius - ly, ly - (tile - radius)), 0);
                bool inside = lx >= 0 && ly >= 0 && lx <= tile && ly <= tile && dx * dx + dy * dy <= radius * radius;
                t.SetPixel(x, y, inside ? faces[row * 2 + col] : Color.clear);
            }
        t.Apply();
        return t;
    }
}
