/*
 * Draws the map into a rectangle of screen pixels from back to front: frame, camera picture,
 * marker icons, the target's arrow and, on a round map, a faint ring. Paint runs the pass and
 * keeps nothing between calls. Positions come from the Minimap in units where 1 is the edge, and
 * become pixels when multiplied by half the shorter side of the box. Backface culling is global
 * render state, so the pass must flush and restore it before it ends.
 */
using System.Numerics;
using Quadform.Platform.Render;
using Quadform.Platform.UI;
using Raylib_cs;
using Color = Quadform.Platform.Render.Color;
using RlColor = Raylib_cs.Color;

namespace Quadform.Platform.Kits.Minimap;

/// <summary>The drawing calls behind <see cref="MinimapView"/>, in screen pixels; nothing here allocates.</summary>
internal static class MinimapPainter
{
    const int Segments = 48;
    const int Quads = 7; // rlgl's quad mode; a triangle is a quad with its last corner doubled
    const float Border = 3f;

    internal static void Paint(Minimap map, RenderTexture picture, Rect r, float scale, Color tint)
    {
        // An empty box stops here, which also keeps the radius above zero for the division in
        // Markers.
        if (r.width <= 0 || r.height <= 0 || tint.a <= 0) return;
        var center = r.center;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        float border = Border * scale;
        uint texture = picture.GetGpu().Id;
        // the shapes below are wound either way; draw both faces
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (map.round)
        {
            // The shadow is one unit wider than the frame and two units lower, so it shows mainly
            // as a crescent below.
            Raylib.DrawCircleV(center + new Vector2(0, 2 * scale), radius + border + scale, Rl(new Color(0, 0, 0, 0.35f * tint.a)));
            Raylib.DrawCircleV(center, radius + border, Rl(map.frameColor * tint));
            Disc(center, radius, r, texture, Rl(tint));
        }
        else
        {
            var frame = new Rectangle(r.x - border, r.y - border, r.width + 2 * border, r.height + 2 * border);
            Raylib.DrawRectangleRec(frame, Rl(map.frameColor * tint));
            Raylib.DrawTexturePro(picture.GetGpu(), new Rectangle(0, 0, picture.width, picture.height),
                new Rectangle(r.x, r.y, r.width, r.height), Vector2.Zero, 0f, Rl(tint));
        }
        Markers(map, center, radius, scale, tint.a);
        // Unlike clamped markers, the target's arrow is left out when its point lies beyond the
        // edge.
        if (map.target is { } t && map.targetColor.a > 0 && map.TryGetMapPoint(t.Position, out var at))
            Arrow(center + at * radius, map.ScreenHeading(t.Forward), map.targetSize * scale, Rl(map.targetColor * tint));
        if (map.round) Raylib.DrawRingLines(center, radius, radius + border, 0, 360, Segments, Rl(new Color(1, 1, 1, 0.12f * tint.a)));
        // Queued shapes are drawn with the culling state in force at the flush, so this must come
        // before culling returns.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static void Markers(Minimap map, Vector2 center, float radius, float scale, float alpha)
    {
        var registry = MarkerRegistry.Find(map.world);
        if (registry == null) return;
        var list = registry.markers;
        for (int i = 0; i < list.Count; i++)
        {
            var m = list[i];
            if (!map.TryGetMarkerPoint(m, out var p, out float angle)) continue;
            float s = MathF.Max(2f, m.size) * scale;
            // The limit leaves room for the icon: with radius 95 and s = 12 it is (95 - 7.2) / 95,
            // about 0.924, so a rim icon is centred 87.8 pixels out. An icon too big for the map
            // gets limit 0 and sits in the middle.
            var at = center + Inset(p, MathF.Max(0f, radius - s * 0.6f) / radius, map.round) * radius;
            var c = Rl(m.color.WithAlpha(m.color.a * alpha));
            var outline = Rl(new Color(0, 0, 0, 0.6f * alpha));
            switch (m.shape)
            {
                case MarkerShape.Square:
                    Raylib.DrawRectangleRec(new Rectangle(at.X - s * 0.5f - scale, at.Y - s * 0.5f - scale, s + 2 * scale, s + 2 * scale), outline);
                    Raylib.DrawRectangleRec(new Rectangle(at.X - s * 0.5f, at.Y - s * 0.5f, s, s), c);
                    break;
                case MarkerShape.Diamond:
                    // With rotation 0 the four corners lie on the axes. A corner distance of 0.7 s
                    // gives sides of about 0.99 s, matching the square's size.
                    Raylib.DrawPoly(at, 4, s * 0.7f + scale, 0, outline);
                    Raylib.DrawPoly(at, 4, s * 0.7f, 0, c);
                    break;
                case MarkerShape.Arrow:
                    Arrow(at, angle, s, c);
                    break;
                default:
                    Raylib.DrawCircleV(at, s * 0.5f + scale, outline);
                    Raylib.DrawCircleV(at, s * 0.5f, c);
                    break;
            }
        }
    }

    // Icons on the rim sit just inside it.
    static Vector2 Inset(Vector2 p, float limit, bool round)
    {
        // A square map limits each axis by itself; a round one shortens the whole vector, keeping
        // its direction.
        if (!round) return Vector2.Clamp(p, new Vector2(-limit), new Vector2(limit));
        float length = p.Length();
        return length > limit ? p * (limit / length) : p;
    }

    // A dart pointing along the screen angle (radians, 0 right, clockwise since y is down).
    static void Arrow(Vector2 at, float angle, float size, RlColor color)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X);
        // At size 18 the tip is 10.8 ahead, the tails 8.1 behind and 7.56 aside, and the notch 3.6
        // behind; two triangles share the tip-to-notch edge.
        var tip = at + dir * size * 0.6f;
        var left = at - dir * size * 0.45f + side * size * 0.42f;
        var right = at - dir * size * 0.45f - side * size * 0.42f;
        var notch = at - dir * size * 0.2f;
        var shadow = new RlColor((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.6f));
        var o = new Vector2(0, size * 0.08f);
        Raylib.DrawTriangle(tip + o, left + o, notch + o, shadow);
        Raylib.DrawTriangle(tip + o, notch + o, right + o, shadow);
        Raylib.DrawTriangle(tip, left, notch, color);
        Raylib.DrawTriangle(tip, notch, right, color);
    }

    // The picture as a fan of triangles, each texture coordinate taken from where the point lies in the box.
    static void Disc(Vector2 center, float radius, Rect box, uint texture, RlColor tint)
    {
        // Makes room for all 192 vertices first, so the batch cannot fill up partway through the
        // fan.
        Rlgl.CheckRenderBatchLimit(4 * Segments);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var prev = center + new Vector2(radius, 0);
        for (int i = 1; i <= Segments; i++)
        {
            float a = i * MathF.Tau / Segments;
            var next = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            Vertex(center, box);
            Vertex(next, box);
            Vertex(prev, box);
            Vertex(prev, box);
            prev = next;
        }
        Rlgl.End();
        // Unbinds the picture so that later shapes are not textured with it.
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 p, Rect box)
    {
        // The coordinate applies to the vertex that follows, so it must be set first; the box's
        // centre gives (0.5, 0.5).
        Rlgl.TexCoord2f((p.X - box.x) / box.width, (p.Y - box.y) / box.height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    static RlColor Rl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
