using System.Diagnostics;

/// <summary>The local clock the analytics count launches and session time by; tests set it to chosen moments.</summary>
public sealed class AnalyticClock : BaseSingltone<AnalyticClock>
{
    private static readonly DateTime processStart = ProcessStart();

    public Func<DateTime> Now = () => DateTime.Now;

    /// <summary>Real seconds since the operating system started this process (the runtime's own start-up included).</summary>
    public Func<double> SinceProcessStart = () => (DateTime.UtcNow - processStart).TotalSeconds;

    private static DateTime ProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime.ToUniversalTime();
    }
}
