/// <summary>The event analytics service, as the game uses it.</summary>
public interface IAppMetrica
{
    /// <summary>Raised when the service has been activated with the application's key.</summary>
    event Action<AppMetricaConfig> OnActivation;

    /// <summary>An event with its name alone.</summary>
    void ReportEvent(string message);

    /// <summary>An event with its parameters, read in the map's order before the call returns.</summary>
    void ReportEvent(string message, EventParameters parameters);
}
