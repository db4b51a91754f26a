/// <summary>The push service, as the game uses it.</summary>
public interface IOneSignal
{
    /// <summary>Begins set-up with the application id (and no sender project number).</summary>
    void StartInit(string appId, string? googleProjectNumber);

    /// <summary>Who is told when the player opens a notification; called on the service's thread.</summary>
    void HandleNotificationOpened(Action<PushOpenedResult> handler);

    /// <summary>Finishes set-up; notifications start arriving.</summary>
    void EndInit();

    /// <summary>Who is told the player id and push token of this installation; called on the service's thread.</summary>
    void IdsAvailable(Action<string, string?> callback);

    void SetInFocusDisplaying(PushDisplayMode mode);

    /// <summary>Sets a user tag (a name and a text value).</summary>
    void SendTag(string key, string value);
}
