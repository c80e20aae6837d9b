using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Platform.Render;

/// <summary>
/// A directional light, like the sun: it shines along its object's forward (-Z), so rotate the object
/// to aim it. The first enabled light lights the scene.
/// </summary>
public sealed class Light : Component
{
    public Color color = Color.white;
    public float intensity = 1f;

    public Vector3 Direction => transform.Forward;

    protected internal override void OnEnabled() => RenderRegistry.Of(world).Add(this);

    protected internal override void OnDisabled() => RenderRegistry.Find(world)?.Remove(this);
}
