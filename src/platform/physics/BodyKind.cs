namespace Quadform.Platform.Physics;

/// <summary>How a simulated body moves: not at all, by game code, or by the simulation.</summary>
internal enum BodyKind : byte { Static, Kinematic, Dynamic }
