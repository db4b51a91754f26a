using System.Collections.Concurrent;
using System.Globalization;

/// <summary>
/// Starts the push service and grants a skin when the player opens a notification carrying
/// "add_skin". The service calls back on its own thread; the handlers run on the main loop.
/// </summary>
public class PushManager : AbstractManager
{
    public const string AddSkinKey = "add_skin";

    private readonly IOneSignal push = PlatformServices.Instance.OneSignal;
    private readonly ConcurrentQueue<Action> onMainLoop = new();

    public string playerID = "";
    public string appId = PlatformServices.Instance.Settings.OneSignalAppId;

    /// <summary>The skin catalogue that notifications grant skins from.</summary>
    public ISkinUnlocker? skins;

    protected override void OnInit()
    {
    }

    protected override void Start()
    {
        push.StartInit(appId, null);
        push.HandleNotificationOpened(result => onMainLoop.Enqueue(() =>
        {
            OnNotificationOpened(result);
            result.Handled();
        }));
        push.EndInit();
        push.IdsAvailable((id, token) => onMainLoop.Enqueue(() => GetIds(id, token)));
        push.SetInFocusDisplaying(PushDisplayMode.Notification);
    }

    protected override void Update()
    {
        while (onMainLoop.TryDequeue(out var handle)) handle();
    }

    public void OnNotificationOpened(PushOpenedResult result)
    {
        Debug.Log("[OneSignal] Opened Message!");
        var data = result.payload.additionalData;
        if (data == null) return;
        foreach (var (key, value) in data)
        {
            string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "[OneSignal] Key: {0} Value: {1}", key, text));
            if (key == AddSkinKey) AddSkin(text);
        }
    }

    public void GetIds(string playerID, string? pushToken)
    {
        this.playerID = playerID;
        Debug.Log("[OneSignal] PlayerID: " + playerID);
    }

    // A notification comes from outside the game: only a skin the catalogue knows is granted.
    private void AddSkin(string id)
    {
        if (skins == null)
        {
            Debug.LogError($"[OneSignal] No skin catalogue to grant \"{id}\" from; the notification is ignored");
            return;
        }
        if (!skins.HasSkin(id))
        {
            Debug.LogError($"[OneSignal] No skin has the id \"{id}\"; the notification is ignored");
            return;
        }
        skins.UnlockSkin(id);
    }
}
