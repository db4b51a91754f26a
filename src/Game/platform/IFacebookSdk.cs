/// <summary>The social service, as the game uses it.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onInitComplete"/> is called once it is ready.</summary>
    void Init(Action onInitComplete);

    /// <summary>Tells the service the application is in use (logs its activation event).</summary>
    void ActivateApp();

    void LogAppEvent(string logEvent, float? valueToSum = null, EventParameters? parameters = null);
}
