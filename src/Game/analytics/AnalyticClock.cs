/// <summary>The local clock the analytics count launches and session time by; tests set it to chosen moments.</summary>
public sealed class AnalyticClock : BaseSingltone<AnalyticClock>
{
    public Func<DateTime> Now = () => DateTime.Now;
}
