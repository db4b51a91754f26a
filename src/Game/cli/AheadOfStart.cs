using System.Globalization;
using System.Security.Cryptography;
using Frostclimb.Engine;
using Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// Work the first frames need and the launch checks do not, begun on worker threads before them,
/// as nothing before the log's first line (which names the font's file) waits for it.
/// </summary>
public sealed class AheadOfStart
{
    private AheadOfStart(bool headless)
    {
        Task.Run(() => FontFiles.Find(GameIdentity.Font));
        // Headless, the font's metrics; in a window, its fonts and the first screens' pictures.
        if (headless) Metrics = Task.Run(() => FontMetricsLoader.LoadWithoutWindow(GameIdentity.Font));
        else WindowContent = GameWindow.StartContent();
        Assets.PrepareDataReaders(() => GameDataReaders.Default, GameContent.StartupDataTypes);
        // The hashing library the push service's id needs. Not through Tools: its first use draws
        // from the shared source, which must happen on the game's thread.
        Task.Run(() => MD5.HashData(Array.Empty<byte>()));
        // The first date read builds the culture's parsing tables; the menu reads the saved day's mark.
        Task.Run(() => DateTime.TryParseExact(DateTime.UnixEpoch.ToString(DailyManager.DateFormat, CultureInfo.InvariantCulture),
            DailyManager.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
    }

    /// <summary>The font's metrics, for a headless start.</summary>
    public Task<FontMetrics>? Metrics { get; }

    /// <summary>The window's fonts and pictures, for a start in a window.</summary>
    public WindowContent? WindowContent { get; }

    public static AheadOfStart Begin(bool headless) => new(headless);
}
