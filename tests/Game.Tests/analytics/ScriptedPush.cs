/// <summary>A push service driven by the test: records the set-up calls and opens notifications from a thread of its own.</summary>
public sealed class ScriptedPush : IOneSignal
{
    private Action<PushOpenedResult> opened = delegate { };
    private Action<string, string?> ids = delegate { };

    public List<string> Calls { get; } = new();

    public void StartInit(string appId, string? googleProjectNumber) => Calls.Add($"StartInit {appId} {googleProjectNumber ?? "none"}");

    public void HandleNotificationOpened(Action<PushOpenedResult> handler)
    {
        Calls.Add("HandleNotificationOpened");
        opened = handler;
    }

    public void EndInit() => Calls.Add("EndInit");

    public void IdsAvailable(Action<string, string?> callback)
    {
        Calls.Add("IdsAvailable");
        ids = callback;
    }

    public void SetInFocusDisplaying(PushDisplayMode mode) => Calls.Add($"SetInFocusDisplaying {mode}");

    public void SendTag(string key, string value) => Calls.Add($"SendTag {key} {value}");

    /// <summary>Opens a notification with this additional data (none when null), on another thread, and waits for the call.</summary>
    public void Open(params (string key, object? value)[]? data)
    {
        OrderedDictionary<string, object?>? additional = null;
        if (data != null)
        {
            additional = new OrderedDictionary<string, object?>();
            foreach (var (key, value) in data) additional.Add(key, value);
        }
        OnServiceThread(() => opened(new PushOpenedResult { payload = new PushPayload { additionalData = additional } }));
    }

    public void ReportIds(string playerId) => OnServiceThread(() => ids(playerId, "token"));

    private static void OnServiceThread(Action call)
    {
        var thread = new Thread(() => call());
        thread.Start();
        thread.Join();
    }
}
