/// <summary>A social service whose start-up finishes only when the test says so; records what reaches it.</summary>
public sealed class PendingFacebook : IFacebookSdk
{
    private Action onReady = delegate { };

    public List<string> Logged { get; } = new();

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete) => onReady = onInitComplete;

    public void Complete()
    {
        IsInitialized = true;
        onReady();
    }

    public void ActivateApp() => Logged.Add("activate");

    public void LogAppEvent(string logEvent, float? valueToSum = null, EventParameters? parameters = null) => Logged.Add(logEvent);
}
