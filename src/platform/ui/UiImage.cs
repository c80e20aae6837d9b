using Quadform.Platform.Render;

namespace Quadform.Platform.UI;

/// <summary>A texture or a plain colour filling its box, optionally only partly (bars, cooldown clocks).</summary>
public sealed class UiImage : UiGraphic
{
    /// <summary>Null draws a plain rectangle of <see cref="UiGraphic.color"/>.</summary>
    public Texture? texture;
    public UiFillMethod fillMethod;
    public UiFillOrigin fillOrigin;
    /// <summary>Radial fills sweep clockwise on screen unless this is false.</summary>
    public bool fillClockwise = true;
    /// <summary>Keeps the texture's aspect, centred in the box.</summary>
    public bool preserveAspect;
    float fill = 1f;

    /// <summary>A button's sprite swap; drawn instead of <see cref="texture"/> while set.</summary>
    internal Texture? swapTexture;

    /// <summary>A shared look worn instead of the image's own: its colour replaces the image's, and its texture too when it has one.</summary>
    public UiMaterial? material;

    /// <summary>How much is shown, 0..1 (only with a fill method).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Texture? DrawnTexture => swapTexture ?? material?.texture ?? texture;

    public override Color DrawColor => material == null ? base.DrawColor : material.color * stateTint;

    /// <summary>Where the picture lands inside a rectangle (the whole of it, or the aspect-kept part).</summary>
    public Rect Fit(Rect r)
    {
        var t = DrawnTexture;
        if (!preserveAspect || t == null || r.width <= 0 || r.height <= 0) return r;
        float aspect = (float)t.width / t.height;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }

    internal override void Draw(float scale) => UiDraw.Image(this, Fit(Box.Rect.Scaled(scale)));
}
