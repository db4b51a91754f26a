using Frostclimb.Engine;

/// <summary>
/// A fresh launch for the advertising tests: an empty profile in a temporary folder, a
/// headless host with a chosen frame time, fake SDKs in place of the networks, a recording
/// analytics service, and a content folder holding the given ad settings and the shipped
/// "adParams".
/// </summary>
public sealed class AdsWorld : IDisposable
{
    public const string SceneName = "Ads";
    public const string DefaultSettings =
        """{ "TrasholdLastRun": 30, "TrasholdLastShow": 30, "TrasholdIdle": 60, "TrasholdInterstitial": 5, "TrasholdReward": 5 }""";

    public readonly string Folder = Path.Combine(Path.GetTempPath(), "frostclimb-test-" + Guid.NewGuid().ToString("N"));
    public readonly List<LogLine> Lines = new();
    public readonly FakeAdMobSdk AdMob = new();
    public readonly FakeAppodealSdk Appodeal = new();
    public readonly RecordingMetrica Metrica = new();
    public readonly HeadlessHost Host;
    private readonly string shippedContent = Assets.ContentRoot;

    /// <summary>Settings of the local network, for worlds without fake networks: instant loads that always fill.</summary>
    public const string InstantNetwork = """{ "LoadDelaySeconds": 0, "FillRate": 1, "FailureRate": 0 }""";

    public AdsWorld(double frameTime = 0.25, string? adSettings = DefaultSettings, bool withAdParams = true, bool fakeNetworks = true)
    {
        Directory.CreateDirectory(Folder);
        Prefs.Open(Folder);
        Host = new HeadlessHost(new HostOptions { DataFolder = Folder, LogToFile = false, FixedDeltaTime = frameTime });
        Debug.LineLogged += Record;
        GameReset.ResetStatics();
        AdSdk.Reset();
        if (fakeNetworks)
        {
            AdSdk.AdMob = AdMob;
            AdSdk.Appodeal = Appodeal;
        }
        PlatformServices.Instance.AppMetrica = Metrica;
        WriteContent(adSettings, withAdParams);
        SceneManager.Register(SceneName, _ =>
        {
            var root = new GameObject("Toolbox");
            root.AddComponent<Toolbox>().installer = root.AddComponent<AdsTestInstaller>();
        });
    }

    public AdController Controller { get; private set; } = null!;

    public AnalyticManager Analytic { get; private set; } = null!;

    public IEnumerable<string> Plain => Snapshot().Where(l => l.Kind == LogKind.Plain).Select(l => l.Message);

    public IEnumerable<string> Errors => Snapshot().Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    public int Count(string line) => Snapshot().Count(l => l.Message == line);

    /// <summary>Creates the persistent managers as at start-up, loads the scene and runs the first frame, in which the controller sets up.</summary>
    public AdController Start(Action<AdController>? beforeFirstFrame = null)
    {
        Analytic = StaticInstaller.CreateManager<AnalyticManager>();
        Controller = StaticInstaller.CreateManager<AdController>();
        beforeFirstFrame?.Invoke(Controller);
        Host.LoadScene(SceneName);
        Host.Step();
        return Controller;
    }

    /// <summary>Starts with the player served by the Appodeal adapter, consent given, so the fake SDK sees every request.</summary>
    public AdController StartServedByAppodeal(Action<AdController>? beforeFirstFrame = null)
    {
        MyGroupVariable.Instance.Value = 1;
        PolicyVariable.Instance.Value = true;
        return Start(beforeFirstFrame);
    }

    /// <summary>A network callback, then the frame that hands it to the policy.</summary>
    public void Deliver(Action callback)
    {
        callback();
        Host.Step();
    }

    /// <summary>Runs frames until the game clock has moved on by <paramref name="seconds"/>.</summary>
    public void StepFor(double seconds) => Host.Step((int)Math.Round(seconds / Host.Host.Options.FixedDeltaTime));

    public void StepUntilTime(float elapsed)
    {
        while (Time.Elapsed < elapsed) Host.Step();
    }

    /// <summary>From here on lines go only to a log file in the world's folder, as in the game, where nothing listens for them.</summary>
    public void LogToFileOnly()
    {
        Debug.LineLogged -= Record;
        Debug.OpenFile(Path.Combine(Folder, "logs", "game.log"));
    }

    public void Dispose()
    {
        Host.Dispose();
        Debug.LineLogged -= Record;
        AdSdk.Reset();
        GameReset.ResetStatics();
        Prefs.Open(null);
        Assets.ContentRoot = shippedContent;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private void WriteContent(string? adSettings, bool withAdParams)
    {
        string data = Path.Combine(Folder, "content", "data");
        Directory.CreateDirectory(data);
        if (adSettings != null) File.WriteAllText(Path.Combine(data, AdSettings.AssetPath + ".json"), adSettings);
        File.WriteAllText(Path.Combine(data, LocalAdNetworkSettings.AssetPath + ".json"), InstantNetwork);
        if (withAdParams) File.Copy(Path.Combine(shippedContent, "data", AdManager.PARAMS_FILE + ".json"), Path.Combine(data, AdManager.PARAMS_FILE + ".json"));
        Assets.ContentRoot = Path.Combine(Folder, "content");
    }

    private LogLine[] Snapshot()
    {
        lock (Lines) return Lines.ToArray();
    }

    private void Record(LogLine line)
    {
        lock (Lines) Lines.Add(line);
    }
}
