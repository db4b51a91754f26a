using System.Globalization;
using System.Security.Cryptography;
using Frostclimb.Engine;
using Frostclimb.Engine.Hosting.Raylib;

/// <summary>
/// Work the first frames need and the launch checks do not, begun on worker threads before them,
/// as nothing before the log's first line (which names the font's file) waits for it.
/// </summary>
public static class AheadOfStart
{
    /// <summary>Begins it all; the result is the font's metrics for a headless start (a window reads the font itself).</summary>
    public static Task<FontMetrics>? Begin(bool headless)
    {
        Task.Run(() => FontFiles.Find(GameIdentity.Font));
        var metrics = headless ? Task.Run(() => FontMetricsLoader.LoadWithoutWindow(GameIdentity.Font)) : null;
        Assets.PrepareDataReaders(() => GameDataReaders.Default, GameContent.StartupDataTypes);
        // The hashing library the push service's id needs. Not through Tools: its first use draws
        // from the shared source, which must happen on the game's thread.
        Task.Run(() => MD5.HashData(Array.Empty<byte>()));
        // The first date read builds the culture's parsing tables; the menu reads the saved day's mark.
        Task.Run(() => DateTime.TryParseExact(DateTime.UnixEpoch.ToString(DailyManager.DateFormat, CultureInfo.InvariantCulture),
            DailyManager.DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
        return metrics;
    }
}
