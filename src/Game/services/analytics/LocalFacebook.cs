/// <summary>The social service on this machine: its app events go to the events file under its own name.</summary>
public sealed class LocalFacebook : IFacebookSdk
{
    public const string ServiceName = "Facebook";
    public const string ActivateAppEvent = "fb_mobile_activate_app";

    private readonly EventLog log;

    public LocalFacebook(EventLog log) => this.log = log;

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete)
    {
        IsInitialized = true;
        onInitComplete();
    }

    public void ActivateApp() => LogAppEvent(ActivateAppEvent);

    public void LogAppEvent(string logEvent, float? valueToSum = null, EventParameters? parameters = null) =>
        log.Append(EventLine.Write(DateTimeOffset.Now, ServiceName, logEvent, parameters, valueToSum));
}
