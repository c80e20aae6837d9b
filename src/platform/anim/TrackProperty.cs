namespace Quadform.Platform.Anim;

/// <summary>The local pose value a track writes.</summary>
public enum TrackProperty : byte
{
    Position,
    /// <summary>Rotation keyed as quaternions (or Euler degrees turned into quaternions), blended by slerp.</summary>
    Rotation,
    /// <summary>Rotation keyed as Euler degrees blended component by component, so a key can turn past 180 (full spins).</summary>
    EulerAngles,
    Scale,
}
