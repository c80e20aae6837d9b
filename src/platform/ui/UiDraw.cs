using System.Numerics;
using Raylib_cs;
using Color = Quadform.Platform.Render.Color;
using Texture = Quadform.Platform.Render.Texture;

namespace Quadform.Platform.UI;

/// <summary>The raylib calls behind images and boxes, in screen pixels.</summary>
internal static class UiDraw
{
    // rlgl's quad mode: starting a batch of another mode drops the bound texture, so triangles go as quads with the last corner doubled.
    const int Quads = 7;

    internal static void Box(Rect r, Color c)
    {
        if (c.a <= 0f) return;
        Raylib.DrawRectangleRec(new Rectangle(r.x, r.y, r.width, r.height), UiTextures.Rl(c));
    }

    internal static void RoundedBox(Rect r, Color c)
    {
        if (c.a <= 0f) return;
        Raylib.DrawRectangleRounded(new Rectangle(r.x, r.y, r.width, r.height), 0.35f, 8, UiTextures.Rl(c));
    }

    internal static void Texture(Rect r, Texture t, Color tint)
    {
        if (tint.a <= 0f) return;
        Part(r, t, 0f, 0f, 1f, 1f, tint);
    }

    internal static void Image(UiImage img, Rect r)
    {
        var tint = img.DrawColor;
        // Radial relies on this check, since Vertex divides by the width and height.
        if (tint.a <= 0f || r.width <= 0 || r.height <= 0) return;
        var tex = img.DrawnTexture;
        float amount = img.fillAmount;
        switch (img.fillMethod)
        {
            case UiFillMethod.Horizontal:
            {
                if (amount <= 0f) return;
                bool fromRight = img.fillOrigin == UiFillOrigin.Right;
                // The rectangle and the texture part shrink together, so the picture is uncovered,
                // not squeezed. At width 200 and amount 0.25 from the right, the last 50 pixels
                // show u from 0.75 to 1. An origin other than Right fills from the left.
                float w = r.width * amount;
                var dst = new Rect(fromRight ? r.xMax - w : r.x, r.y, w, r.height);
                Part(dst, tex, fromRight ? 1f - amount : 0f, 0f, amount, 1f, tint);
                return;
            }
            case UiFillMethod.Vertical:
            {
                if (amount <= 0f) return;
                bool fromTop = img.fillOrigin == UiFillOrigin.Top;
                // Both y and v grow downwards, so a fill from the bottom starts at yMax - h and at
                // v = 1 - amount.
                float h = r.height * amount;
                var dst = new Rect(r.x, fromTop ? r.y : r.yMax - h, r.width, h);
                Part(dst, tex, 0f, fromTop ? 0f : 1f - amount, 1f, amount, tint);
                return;
            }
            case UiFillMethod.Radial360:
                // A full sweep is the whole rectangle, so it leaves the switch for the plain draw
                // below.
                if (amount >= 1f) break;
                Radial(r, tex, amount, img.fillOrigin, img.fillClockwise, tint);
                return;
        }
        Part(r, tex, 0f, 0f, 1f, 1f, tint);
    }

    // Draws the part (u, v, du, dv in 0..1) of the texture, or a plain colour, into dst.
    static void Part(Rect dst, Texture? tex, float u, float v, float du, float dv, Color tint)
    {
        if (tex == null) { Box(dst, tint); return; }
        var gpu = UiTextures.Gpu(tex);
        float sx = u * tex.width, sy = v * tex.height, sw = du * tex.width, sh = dv * tex.height;
        // Only the painted part goes to the rasteriser: the clear rest would blend to the same pixels.
        var painted = tex.Painted;
        if (painted.IsEmpty) return;
        float dx = dst.x, dy = dst.y, dw = dst.width, dh = dst.height;
        if (!Clip(ref sx, ref sw, painted.x0, painted.x1 + 1, ref dx, ref dw)) return;
        if (!Clip(ref sy, ref sh, painted.y0, painted.y1 + 1, ref dy, ref dh)) return;
        Raylib.DrawTexturePro(gpu, new Rectangle(sx, sy, sw, sh), new Rectangle(dx, dy, dw, dh), Vector2.Zero, 0f, UiTextures.Rl(tint));
    }

    // Narrows a source span (texels) to [lo, hi) and its screen span in step; false when nothing is left.
    static bool Clip(ref float s, ref float size, int lo, int hi, ref float d, ref float dSize)
    {
        float a = MathF.Max(s, lo), b = MathF.Min(s + size, hi);
        if (b <= a) return false;
        if (a == s && b == s + size) return true;
        float k = dSize / size;
        d += (a - s) * k;
        dSize = (b - a) * k;
        s = a;
        size = b - a;
        return true;
    }

    static void Radial(Rect r, Texture? tex, float amount, UiFillOrigin origin, bool clockwise, Color tint)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Fan(r, amount, origin, clockwise, fan);
        if (n < 3) return;
        // Without a texture, rlgl's default white one lets the vertex colour show unchanged.
        uint id = tex != null ? UiTextures.Gpu(tex).Id : Rlgl.GetTextureIdDefault();
        var c = UiTextures.Rl(tint);
        // A fan of n points makes n - 2 triangles of four vertices each, so 6 points need 16. Room
        // is checked before the texture is set and the batch begun, so a flush cannot fall inside
        // the shape.
        Rlgl.CheckRenderBatchLimit(4 * (n - 2));
        Rlgl.SetTexture(id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i < n - 1; i++)
        {
            // Front faces wind counter-clockwise on screen; a clockwise sweep lists its points the other way.
            var a = fan[i];
            var b = fan[i + 1];
            if (clockwise) (a, b) = (b, a);
            Vertex(fan[0], r);
            Vertex(a, r);
            Vertex(b, r);
            Vertex(b, r);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, Rect r)
    {
        // Texture coordinates follow the position in the full rectangle, so the picture stays
        // still as the sweep grows.
        Rlgl.TexCoord2f((p.X - r.x) / r.width, (p.Y - r.y) / r.height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
