namespace Quadform.Testing;

/// <summary>What a <see cref="TestHost"/> runs with; by default a bare world: no physics, no interface, no stored settings.</summary>
public sealed record TestOptions
{
    public bool physics { get; init; }
    public bool ui { get; init; }
    public int width { get; init; } = 1280;
    public int height { get; init; } = 720;

    /// <summary>Give the world stored settings in a fresh temporary file of its own.</summary>
    public bool settings { get; init; }

    /// <summary>Or open the stored settings at this path (the test owns the file).</summary>
    public string? settingsPath { get; init; }

    /// <summary>Write a log file into the host's temporary folder (for tests of the log itself).</summary>
    public bool logFile { get; init; }

    /// <summary>Seconds of one frame.</summary>
    public float frameTime { get; init; } = 1f / 60f;

    /// <summary>The game's own set-up: physics, interface, stored settings.</summary>
    public static readonly TestOptions Game = new() { physics = true, ui = true, settings = true };
}
