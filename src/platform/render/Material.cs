using System.Numerics;

namespace Quadform.Platform.Render;

/// <summary>
/// How a surface looks: colour (alpha below 1 draws it in the transparent pass, sorted back to front),
/// an optional texture, lit or unlit, plus named properties for game code. The names "color" and
/// "texture" in the property calls are the <see cref="color"/> and <see cref="texture"/> fields, and
/// "_EmissionColor" is <see cref="emission"/>.
/// Renderers sharing a material (and mesh) are drawn together, so share materials where you can.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "color";
    public const string TextureProperty = "texture";
    /// <summary>The name game code uses for <see cref="emission"/>.</summary>
    public const string EmissionProperty = "_EmissionColor";

    public string name = "";
    public Color color = Color.white;
    public Texture? texture;
    /// <summary>Texture repeats across the surface (a tiled ground uses more than 1).</summary>
    public Vector2 textureScale = Vector2.One;
    public Vector2 textureOffset;
    /// <summary>Ignores lights and ambient: the colour shows as it is (fog still applies).</summary>
    public bool unlit;
    /// <summary>Which shader draws it; <see cref="SurfaceShader.Mirror"/> shows a reflection.</summary>
    public SurfaceShader shader;
    /// <summary>Light the surface gives off itself (a lamp, a glowing switch), added after lighting; black for none.</summary>
    public Color emission = Color.black;

    Dictionary<string, float>? floats;
    Dictionary<string, Color>? colors;
    Dictionary<string, Texture?>? textures;

    /// <summary>White and lit, used for renderers without a material.</summary>
    public static readonly Material Default = new() { name = "Default" };

    public Material() { }

    public Material(Color color, Texture? texture = null)
    {
        this.color = color;
        this.texture = texture;
    }

    /// <summary>A copy with its own property values (to change one object's look without touching others).</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        texture = source.texture;
        textureScale = source.textureScale;
        textureOffset = source.textureOffset;
        unlit = source.unlit;
        shader = source.shader;
        emission = source.emission;
        if (source.floats != null) floats = new(source.floats);
        if (source.colors != null) colors = new(source.colors);
        if (source.textures != null) textures = new(source.textures);
    }

    public bool IsTransparent => color.a < 1f;

    public void SetFloat(string propertyName, float value) => (floats ??= new())[propertyName] = value;

    public float GetFloat(string propertyName, float fallback = 0f) =>
        floats != null && floats.TryGetValue(propertyName, out var v) ? v : fallback;

    public void SetColor(string propertyName, Color value)
    {
        if (propertyName == ColorProperty) color = value;
        else if (propertyName == EmissionProperty) emission = value;
        else (colors ??= new())[propertyName] = value;
    }

    public Color GetColor(string propertyName) => GetColor(propertyName, Color.white);

    public Color GetColor(string propertyName, Color fallback)
    {
        if (propertyName == ColorProperty) return color;
        if (propertyName == EmissionProperty) return emission;
        return colors != null && colors.TryGetValue(propertyName, out var v) ? v : fallback;
    }

    public void SetTexture(string propertyName, Texture? value)
    {
        if (propertyName == TextureProperty) texture = value;
        else (textures ??= new())[propertyName] = value;
    }

    public Texture? GetTexture(string propertyName)
    {
        if (propertyName == TextureProperty) return texture;
        return textures != null && textures.TryGetValue(propertyName, out var v) ? v : null;
    }

    public bool HasProperty(string propertyName) =>
        propertyName is ColorProperty or TextureProperty or EmissionProperty
        || (floats?.ContainsKey(propertyName) ?? false)
        || (colors?.ContainsKey(propertyName) ?? false)
        || (textures?.ContainsKey(propertyName) ?? false);

    public override string ToString() => name.Length > 0 ? name : $"Material {color}";
}
