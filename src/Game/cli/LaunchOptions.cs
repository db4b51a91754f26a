/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public string? Language { get; init; }

    public (int Width, int Height)? WindowSize { get; init; }

    public bool FullScreen { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public double FixedDeltaTime { get; init; } = 1.0 / 60.0;

    public int? Seed { get; init; }

    public string Bot { get; init; } = "none";

    public string? InputFile { get; init; }

    public string? ScreenshotFile { get; init; }

    public string? ReportFile { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Seconds the splash stays before the main menu.</summary>
    public float SplashSeconds { get; init; } = PreloaderScene.TimeOut;

    /// <summary>A scene to start in instead of the first one (for looking at one screen).</summary>
    public string? Scene { get; init; }
}
