/// <summary>The event analytics service on this machine: every event becomes one line of the events file.</summary>
public sealed class LocalAppMetrica : IAppMetrica
{
    public const string ServiceName = "AppMetrica";

    private readonly EventLog log;

    public LocalAppMetrica(EventLog log) => this.log = log;

    public event Action<AppMetricaConfig> OnActivation = delegate { };

    /// <summary>What the service's own start-up does with the application's key.</summary>
    public void Activate(AppMetricaConfig config)
    {
        if (!ServiceSettings.IsGuid(config.ApiKey))
            Debug.LogError($"[AppMetrica] \"{config.ApiKey}\" is not an API key (a GUID text); events are still written locally");
        OnActivation(config);
    }

    public void ReportEvent(string message) => log.Append(EventLine.Write(DateTimeOffset.Now, ServiceName, message));

    public void ReportEvent(string message, EventParameters parameters) =>
        log.Append(EventLine.Write(DateTimeOffset.Now, ServiceName, message, parameters));
}
