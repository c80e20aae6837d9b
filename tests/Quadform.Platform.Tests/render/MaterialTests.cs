/*
 * Pins how a Material stores named floats, colours and textures: what a read gives for a name that
 * was not set, which two names lead to the color and texture fields the renderer uses, and that
 * the copy constructor yields independent values. The tests work on materials in memory and open
 * no window.
 */
using System.Numerics;
using Quadform.Platform.Render;

namespace Quadform.Platform.Tests.Render;

public class MaterialTests
{
    [Fact]
    public void Named_properties_round_trip_and_unknown_names_give_the_fallback()
    {
        var m = new Material();
        var tex = Texture.Solid(Color.red);
        m.SetFloat("glow", 0.75f);
        m.SetColor("rim", Color.blue);
        m.SetTexture("detail", tex);
        Assert.Equal(0.75f, m.GetFloat("glow"));
        Assert.Equal(Color.blue, m.GetColor("rim"));
        Assert.Same(tex, m.GetTexture("detail"));
        Assert.Equal(0f, m.GetFloat("missing"));
        Assert.Equal(2f, m.GetFloat("missing", 2f));
        Assert.Equal(Color.white, m.GetColor("missing"));
        Assert.Null(m.GetTexture("missing"));
        Assert.True(m.HasProperty("glow"));
        Assert.False(m.HasProperty("missing"));
    }

    [Fact]
    public void Colour_and_texture_names_are_the_fields_the_renderer_draws_with()
    {
        var m = new Material();
        var tex = Texture.Solid(Color.green);
        // The alpha of 0.5 makes the material transparent, and assigning yellow below must turn
        // that off again, so IsTransparent has to follow the current colour.
        m.SetColor(Material.ColorProperty, new Color(1, 0, 0, 0.5f));
        m.SetTexture(Material.TextureProperty, tex);
        Assert.Equal(new Color(1, 0, 0, 0.5f), m.color);
        Assert.Same(tex, m.texture);
        Assert.True(m.IsTransparent);
        m.color = Color.yellow;
        Assert.Equal(Color.yellow, m.GetColor("color"));
        Assert.False(m.IsTransparent);
    }

    [Fact]
    public void A_copy_has_its_own_values()
    {
        var a = new Material(Color.red) { unlit = true, textureScale = new Vector2(4, 4) };
        a.SetFloat("glow", 1);
        var b = new Material(a);
        // Written after the copy: with one property store shared by both, a's glow would read 2
        // instead of 1.
        b.SetFloat("glow", 2);
        b.color = Color.blue;
        Assert.Equal(1, a.GetFloat("glow"));
        Assert.Equal(Color.red, a.color);
        Assert.True(b.unlit);
        Assert.Equal(new Vector2(4, 4), b.textureScale);
    }
}
