namespace Quadform.Platform.Anim;

/// <summary>How a key moves on toward the next key.</summary>
public enum Ease : byte
{
    Linear,
    /// <summary>Slow out of the key and slow into the next one.</summary>
    Smooth,
    /// <summary>Slow out of the key, fast into the next one.</summary>
    In,
    /// <summary>Fast out of the key, slow into the next one.</summary>
    Out,
    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}
