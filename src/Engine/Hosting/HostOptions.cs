namespace Frostclimb.Engine;

/// <summary>How a host runs: where the profile lives, the language, the frame time and the seed.</summary>
public sealed record HostOptions
{
    /// <summary>Profile, logs and device id; null keeps everything in memory (tests that need no files).</summary>
    public string? DataFolder { get; init; }

    public string? Language { get; init; }

    /// <summary>Frame time of headless runs, in seconds.</summary>
    public double FixedDeltaTime { get; init; } = 1.0 / 60.0;

    public int? Seed { get; init; }

    /// <summary>Viewport size of headless hosts made by <see cref="HeadlessHost"/>.</summary>
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool Verbose { get; init; }

    /// <summary>
    /// Keep each frame's time and allocations for a report or a benchmark. The record grows with
    /// every frame, so a session played for its own sake keeps none.
    /// </summary>
    public bool RecordFrames { get; init; } = true;

    /// <summary>The first line of the log: what this launch runs (the game says what matters to it).</summary>
    public string? FirstLogLine { get; init; }

    /// <summary>Write logs/game.log in the data folder.</summary>
    public bool LogToFile { get; init; } = true;
}
