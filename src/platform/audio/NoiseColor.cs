namespace Quadform.Platform.Audio;

/// <summary>White noise is flat and hissy; pink noise falls off with pitch and sounds fuller.</summary>
public enum NoiseColor { White, Pink }
