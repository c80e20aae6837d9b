/*
 * Fills the arena object it is given with the foundry: ground and walls, two raised decks with
 * ramps, a row of furnaces, pillars and barrels. The layout is fixed, and several numbers depend
 * on each other, above all where a ramp meets its deck and where the furnace parts touch. Paints
 * are shared between pieces, so the yellow of the deck rails also goes to the pillars.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Render;
using B = Quadform.Scenes.Common.Build;

namespace Quadform.Scenes.Mission;

/// <summary>Level 2: a foundry floor on desert sand: tall steel walls, ramps up to two decks, furnaces and barrels.</summary>
internal static class FoundryArena
{
    public static void Build(Transform arena)
    {
        ArenaParts.Ground(arena, Color.FromHex("#C9A66B"), Color.FromHex("#8C959D"), 3f, 3f, 0.7f);
        var steel = B.Paint("#5D6D7E");
        var stripe = B.Paint("#E67E22");
        ArenaParts.Walls(arena, 4f, steel, stripe);

        // Decks in the back corners, each reached by a ramp.
        var deck = B.Paint("#7F8C8D");
        var rail = B.Paint("#F1C40F");
        ArenaParts.Platform("DeckW", arena, new Vector3(-16.5f, 0, -15.5f), new Vector2(10, 12), 1.6f, deck, rail);
        ArenaParts.Platform("DeckE", arena, new Vector3(16.5f, 0, -15.5f), new Vector2(10, 12), 1.6f, deck, rail);
        var rampPaint = B.Paint("#A0A7AF");
        // The ramp must end where the deck begins. The deck's front edge is at z = -15.5 + 12 / 2
        // = -9.5, which is the ramp's far end, and both use the height 1.6. Moving or raising a
        // deck means changing its ramp as well.
        ArenaParts.Ramp("RampW", arena, -16.5f, -2.5f, -9.5f, 1.6f, 3.2f, rampPaint);
        ArenaParts.Ramp("RampE", arena, 16.5f, -2.5f, -9.5f, 1.6f, 3.2f, rampPaint);

        // Furnaces along the north wall, glowing through their doors.
        var brick = B.Paint("#6E3B2E");
        var fire = ArenaParts.Glow("#FF8C2B");
        foreach (var x in new[] { -5f, 0f, 5f })
        {
            B.Solid("Furnace", arena, new Vector3(x, 2f, -19.5f), new Vector3(3.6f, 4f, 3f), brick);
            // The furnace's front face is at z = -19.5 + 1.5 = -18. The door, 0.06 thick and
            // centred at -17.97, sits right on that face, so it isn't buried in the brick.
            B.Box("FurnaceDoor", arena, new Vector3(x, 1.1f, -17.97f), new Vector3(1.8f, 1.4f, 0.06f), fire, isStatic: true);
            // The furnace reaches up to 4 and the chimney, 4 high and centred at 6, spans 4 to 8,
            // so it starts on the furnace's top.
            B.Shape("Chimney", arena, new Vector3(x, 6f, -19.5f), Mesh.Cylinder(0.6f, 4f, 14), brick, isStatic: true);
        }

        var pillar = B.Paint("#34495E");
        foreach (var (x, z) in new[] { (-7f, 6f), (7f, 6f), (-7f, -6f), (7f, -6f) })
            ArenaParts.Pillar(arena, new Vector3(x, 0, z), 4f, 0.9f, pillar, rail);

        var red = B.Paint("#C0392B");
        var blue = B.Paint("#2471A3");
        var ring = B.Paint("#2C3E50");
        // The third value picks the paint: true for red, false for blue.
        foreach (var (x, z, r) in new[] { (-19f, 8f, true), (-18f, 9f, false), (-19.2f, 10f, true), (19f, 4f, false), (18.2f, 5f, true), (6f, 15f, true) })
            ArenaParts.Barrel(arena, new Vector3(x, 0, z), r ? red : blue, ring);
    }
}
