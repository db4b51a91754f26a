/// <summary>
/// The push service on this machine: notifications are files in the profile's push inbox
/// (see <see cref="PushInbox"/>), user tags live in push/tags.json, and the player id is
/// derived from the application id and the device. Callbacks arrive on background threads.
/// </summary>
public sealed class LocalOneSignal : IOneSignal, IDisposable
{
    private readonly PushInbox? inbox;
    private readonly object gate = new();
    private readonly List<Action<string, string?>> idCallbacks = new();
    private Action<PushOpenedResult> opened = delegate { };
    private string? appId;
    private string? playerId;

    /// <param name="dataFolder">The profile's folder; null runs without an inbox and keeps tags in memory.</param>
    public LocalOneSignal(string? dataFolder)
    {
        inbox = dataFolder == null ? null : new PushInbox(dataFolder, result => opened(result));
        Tags = new PushTags(dataFolder == null ? null : PushFolders.Tags(dataFolder));
        if (dataFolder != null) Tags.ReadAhead();
    }

    public PushTags Tags { get; }

    public PushDisplayMode InFocusDisplaying { get; private set; } = PushDisplayMode.InAppAlert;

    public void StartInit(string appId, string? googleProjectNumber)
    {
        if (!ServiceSettings.IsGuid(appId))
        {
            Debug.LogError($"[OneSignal] \"{appId}\" is not an application id (a GUID text); push notifications are off");
            return;
        }
        this.appId = appId;
    }

    public void HandleNotificationOpened(Action<PushOpenedResult> handler) => opened = handler;

    public void EndInit()
    {
        if (appId == null) return;
        if (inbox == null)
        {
            Debug.Log("[OneSignal] The profile has no data folder; no push inbox is watched");
            return;
        }
        List<Action<string, string?>> waiting;
        lock (gate)
        {
            playerId = PlayerIdFor(appId);
            waiting = new List<Action<string, string?>>(idCallbacks);
        }
        foreach (var callback in waiting) Report(callback);
        inbox.Start();
    }

    public void IdsAvailable(Action<string, string?> callback)
    {
        lock (gate)
        {
            idCallbacks.Add(callback);
            if (playerId == null) return;
        }
        Report(callback);
    }

    public void SetInFocusDisplaying(PushDisplayMode mode) => InFocusDisplaying = mode;

    public void SendTag(string key, string value) => Tags.Set(key, value);

    public void Dispose() => inbox?.Dispose();

    private void Report(Action<string, string?> callback)
    {
        string id = playerId!;
        // No push token: nothing is ever sent to this machine from outside.
        ThreadPool.QueueUserWorkItem(_ => callback(id, null));
    }

    // The same installation always gets the same id, without a file of its own.
    private static string PlayerIdFor(string appId) =>
        new Guid(Convert.FromHexString(Tools.CreateMD5(appId + "/" + DeviceInfo.UniqueIdentifier))).ToString();
}
