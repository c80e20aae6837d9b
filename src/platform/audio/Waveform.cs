namespace Quadform.Platform.Audio;

/// <summary>Shape of a synthesized oscillator.</summary>
public enum Waveform { Sine, Square, Triangle, Saw }
