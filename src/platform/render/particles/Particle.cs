using System.Numerics;

namespace Quadform.Platform.Render.Particles;

/// <summary>One live particle of an emitter's pool.</summary>
internal struct Particle
{
    public Vector3 position, velocity;
    public float age, life, size;
}
