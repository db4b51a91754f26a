using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frostclimb.Engine;
using ru.tarnwick.change_dispathcher;
using ru.tarnwick.utils;

/// <summary>
/// Hosts both network adapters, serves requests through the one that fits the player's group,
/// and brings the networks' events, which arrive on the networks' threads, onto the game's
/// thread: they are queued under a lock and dispatched once per frame, in arrival order.
/// </summary>
public class AdManager : Component
{
    public const string PARAMS_FILE = "adParams";

    private readonly Lock threadLock = new();
    private readonly List<AdChange> changes = new();
    // Events arrive during play, so their line is written from a buffer rather than a new string.
    private readonly LogBuffer sendLine = new();
    private readonly AdLogLine changeLine = new();
    private readonly Action<int> groupListener;
    private readonly Action<bool> policyListener;
    private bool hasChangesForSend;
    private bool subscribed;

    public AdMobNetwork? adMob;
    public AppodealNetwork? appodeal;
    public IAdNetwork? currentNetwork;
    public readonly ChangeDispatcher<AdChange> dispatcher = new();
    public Action<string, string> OnError = delegate { };

    public AdManager()
    {
        groupListener = OnMyGroupChange;
        policyListener = OnPolicy;
    }

    /// <summary>Creates and starts both adapters and picks the one that serves the player.</summary>
    public void Init()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        string? text = Assets.LoadText(PARAMS_FILE);
        if (text == null)
        {
            Debug.LogError("Couldn't load ad params from adParams");
            return;
        }
        JsonObject root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the root is not an object");
        }
        catch (JsonException e)
        {
            Debug.LogError($"Couldn't read ad params from adParams: {e.Message}; advertising stays off");
            return;
        }
        adMob = new AdMobNetwork();
        Attach(adMob, adMob.dispatcher, root[AdNetworkType.ADMOB.value]);
        appodeal = new AppodealNetwork();
        Attach(appodeal, appodeal.dispatcher, root[AdNetworkType.APPODEAL.value]);
        currentNetwork = appodeal;
        subscribed = true;
        MyGroupVariable.Instance.React.OnChange += groupListener;
        PolicyVariable.Instance.React.OnChange += policyListener;
    }

    public bool ShowInterstitialVideo() => currentNetwork?.ShowInterstitial(null) ?? false;

    public bool ShowRewardedVideo() => currentNetwork?.ShowRewardedVideo() ?? false;

    public bool IsRewardedVideoLoaded() => currentNetwork?.IsRewardedVideoLoaded() ?? false;

    public void RequestInterstitialVideo() => currentNetwork?.RequestInterstitial(null);

    public void RequestRewardedVideo() => currentNetwork?.RequestRewardedVideo(null);

    public void ShowBottomBanner() => currentNetwork?.RequestAndShowBanner(null);

    public void HideBottomBanner() => currentNetwork?.HideBanner(null);

    /// <summary>Groups 3 and 4 are served by AdMob, 1 and 2 by Appodeal; any other value changes nothing.</summary>
    public void OnMyGroupChange(int myGroup)
    {
        switch (myGroup)
        {
            case 3:
            case 4:
                currentNetwork = adMob;
                break;
            case 1:
            case 2:
                currentNetwork = appodeal;
                break;
        }
    }

    /// <summary>Consent matters to the Appodeal adapter only, which follows it itself.</summary>
    public void OnPolicy(bool accept)
    {
    }

    /// <summary>An adapter's event, on the network's thread: a copy is queued for the next frame.</summary>
    public void OnChange(AdChange change)
    {
        changeLine.Log("AdManager.OnChange ", change.type?.value ?? "");
        lock (threadLock)
        {
            changes.Add(change.Clone());
            hasChangesForSend = true;
        }
    }

    protected override void Update()
    {
        lock (threadLock)
        {
            if (!hasChangesForSend) return;
            sendLine.Start("AdManager.Update: changes for send=").Add(changes.Count).Log();
            // The count is read at every step: a listener's own new event joins this pass.
            for (int i = 0; i < changes.Count; i++) Send(changes[i]);
            changes.Clear();
            hasChangesForSend = false;
        }
    }

    protected override void OnDestroy()
    {
        appodeal?.Dispose();
        if (!subscribed) return;
        subscribed = false;
        PolicyVariable.Instance.React.OnChange -= policyListener;
        MyGroupVariable.Instance.React.OnChange -= groupListener;
    }

    private void Attach(IAdNetwork network, ChangeDispatcher<AdChange> events, JsonNode? section)
    {
        network.Init(section);
        network.OnError += OnError;
        // The kinds exist once their class has been set up; GetAll alone would find none.
        RuntimeHelpers.RunClassConstructor(typeof(AdChangeType).TypeHandle);
        foreach (var kind in StringEnum.GetAll(typeof(AdChangeType)))
            events.addChangeListener((ChangeType)kind, OnChange);
    }

    private void Send(AdChange change)
    {
        try
        {
            dispatcher.dispatchChange(change, change.type!);
        }
        catch (Exception e)
        {
            Debug.LogError("[AdManager] Eror Dispatcher Send");
            Debug.Log(e.ToString());
            // The dispatch that failed never handed the record back.
            ChangeDispatcher<AdChange>.Pool.release(change);
        }
    }
}
