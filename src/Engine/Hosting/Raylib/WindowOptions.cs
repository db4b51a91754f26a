namespace Frostclimb.Engine.Hosting.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>Explicit window size; null fits a 9:16 window to 90 % of the monitor's height.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Where the window goes once the monitors are known; null, or a null answer, leaves it where it opened.</summary>
    public Func<IReadOnlyList<MonitorArea>, (int X, int Y)?>? Position { get; init; }

    public bool FullScreen { get; init; }

    public required string Title { get; init; }

    /// <summary>Its fonts and first pictures, being read (started before the window opens, perhaps long before).</summary>
    public required WindowContent Content { get; init; }

    /// <summary>Window icon (a PNG), if any.</summary>
    public string? IconPath { get; init; }
}
