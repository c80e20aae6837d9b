/*
 * Takes a HitFeedback through one hit that lands and one that is refused, watching the flash, the
 * popped text and the health bar appear and time out. The feedback sits on the same object as the
 * CharacterStatus and shows its reaction on the frame after OnDamage, so each hit is followed by a
 * frame before anything is checked.
 */
using System.Numerics;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;
using Quadform.Platform.Render;

namespace Quadform.Platform.Tests.Kits.Rpg;

public class HitFeedbackTests
{
    [Fact]
    public void A_hit_flashes_the_meshes_pops_its_text_and_hangs_a_bar_over_the_head_for_a_while()
    {
        using var w = new RpgWorld(withPhysics: false);
        var raider = RpgWorld.Character("raider", "Enemy", Vector3.Zero, controller: false);
        // The mesh hangs on a child object, so the flash has to reach renderers below the
        // character.
        var body = new SceneObject("Body", raider.transform).AddComponent<MeshRenderer>();
        var paint = new Material(Color.red);
        body.material = paint;
        var feedback = raider.sceneObject.AddComponent<HitFeedback>();
        w.Frames();
        Assert.False(feedback.BarShown);

        raider.OnDamage(30, Elements.Normal);
        w.Frames();
        Assert.True(feedback.Flashing);
        // The flash swaps the material rather than recolouring it, and must later put back this
        // same instance, not a copy.
        Assert.NotSame(paint, body.material);
        Assert.Contains(DamageTextOf(raider), feedback.PopTexts);
        Assert.True(feedback.BarShown);
        w.Seconds(0.2);
        Assert.Same(paint, body.material);                         // the flash is short
        Assert.True(feedback.BarShown);
        // Together with the 0.2 seconds already run this passes barTime, counted from the hit.
        w.Seconds(feedback.barTime);
        Assert.False(feedback.BarShown);                           // gone again after a quiet while
        Assert.All(feedback.PopTexts, Assert.Null);

        raider.block = true;                                       // a refused hit pops its word, without a flash
        raider.OnDamage(30, Elements.Normal);
        w.Frames();
        Assert.Contains("Guard", feedback.PopTexts);
        Assert.False(feedback.Flashing);
        Assert.False(feedback.BarShown);
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same on machines with other number
    /// formats.
    /// </summary>
    static string DamageTextOf(CharacterStatus s) => s.lastDamage.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
