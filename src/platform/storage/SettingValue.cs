namespace Quadform.Platform.Storage;

enum SettingKind : byte { Int, Float }

/// <summary>One cached setting. Floats are kept as their bit pattern so every value, NaN included, round-trips exactly.</summary>
readonly record struct SettingValue(SettingKind kind, int bits);
