using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;

/// <summary>
/// Keeps the player's usage counters (launches, days, runs, last scores) and decides when the
/// once-only and per-session analytics events are due; its <see cref="sender"/> builds and
/// sends them. Lives for the whole process.
/// </summary>
public class AnalyticManager : AbstractManager
{
    public const int KeptScores = 5;

    private static readonly CultureInfo culture = CultureInfo.InvariantCulture;

    public AnalyticSender sender = null!;
    public SocialProfile profile = new();
    public FacebookEventsManager? facebookEvents;
    public DateTime launchTime;

    /// <summary>Duration of the last run that ended, in seconds, for the interstitial events.</summary>
    public int runDuration;

    public bool isScrollSkinSession;
    private int _sessionRunCount;
    public bool isFirstSwypeSend;
    public bool isFirstCollectCristal;
    public bool isGameLoaded;

    /// <summary>The milliseconds <c>game_loaded</c> reported, once sent; the run report shows them as its start-up figure.</summary>
    public int? gameLoadedMs;

    // Load errors arrive on the networks' threads; the sender and the save belong to the main loop.
    private readonly ConcurrentQueue<(string message, string networkId)> adErrors = new();

    public int sessionTimeSeconds => (int)(AnalyticClock.Instance.Now() - launchTime).TotalSeconds;

    /// <summary>Runs started in this process; a change moves the all-time count by the same amount.</summary>
    public int sessionRunCount
    {
        get => _sessionRunCount;
        set
        {
            generalRunCount += value - _sessionRunCount;
            _sessionRunCount = value;
        }
    }

    public int generalRunCount
    {
        get => SaveSystem.Get<int>(SaveKeys.AnalyticGeneralRunCount);
        set => SaveSystem.Set(SaveKeys.AnalyticGeneralRunCount, value);
    }

    /// <summary>Application launches so far.</summary>
    public int generalCount
    {
        get => SaveSystem.Get<int>(SaveKeys.AnalyticGeneralCount);
        set => SaveSystem.Set(SaveKeys.AnalyticGeneralCount, value);
    }

    /// <summary>True once <see cref="Open"/> has counted this launch; whatever depends on the count waits for it.</summary>
    public bool launchCounted { get; private set; }

    protected override void OnInit()
    {
        sender = new AnalyticSender(PlatformServices.Instance.AppMetrica);
        sender.init();
    }

    protected override void Start()
    {
        profile = new SocialProfile();
        profile.init();
        facebookEvents = Toolbox.GetManager<FacebookEventsManager>();
        launchTime = AnalyticClock.Instance.Now();
        StartCoroutine(OpenSequence());
        StartCoroutine(SceneWatch());
    }

    protected override void Update()
    {
        while (adErrors.TryDequeue(out var error)) sender.ErrorAd(error.message, error.networkId);
    }

    public void RunGame() => sessionRunCount += 1;

    public void Swype()
    {
        if (isFirstSwypeSend) return;
        isFirstSwypeSend = true;
        if (SaveSystem.Get<bool>(SaveKeys.AnalyticGameControl)) return;
        sender.GameControl();
        facebookEvents?.CompletedTutorial();
        SaveSystem.Set(SaveKeys.AnalyticGameControl, true);
    }

    public void CollectCristal()
    {
        if (isFirstCollectCristal) return;
        isFirstCollectCristal = true;
        if (SaveSystem.Get<bool>(SaveKeys.AnalyticGameFirstPoint)) return;
        sender.GameFirstPoint();
        SaveSystem.Set(SaveKeys.AnalyticGameFirstPoint, true);
    }

    public void SaveScore(int score)
    {
        var scores = GetScores();
        scores.Add(score);
        if (scores.Count > KeptScores) scores.RemoveAt(0);
        SaveSystem.Set(SaveKeys.AnalyticLastScoreList, scores);
    }

    /// <summary>The scores of the last runs, oldest first; a new list the caller may keep.</summary>
    public List<int> GetScores() => new(SaveSystem.Get<List<int>>(SaveKeys.AnalyticLastScoreList) ?? []);

    public void GameOver(DeathReason death_reason, int run_duration_sec, int points, bool revival, int level,
        DirectionType directionType, bool longSwype, int lastCollumn)
    {
        runDuration = run_duration_sec;
        int allPoints = SoftCoinsAllVariable.Instance.Value;
        sender.GameOver(death_reason, run_duration_sec, points, allPoints, _sessionRunCount, generalRunCount, revival, level,
            directionType, longSwype, lastCollumn);
    }

    public void FirstGameOver(DeathReason death_reason, int run_duration_sec, int points, bool revival, int level,
        DirectionType directionType, bool longSwype, int lastCollumn)
    {
        if (SaveSystem.Get<bool>(SaveKeys.AnalyticFirstGameOver)) return;
        sender.FirstGameOver(death_reason, run_duration_sec, points, _sessionRunCount, generalRunCount, revival, level,
            directionType, longSwype, lastCollumn);
        SaveSystem.Set(SaveKeys.AnalyticFirstGameOver, true);
    }

    public void GameOverAction(DeathReason death_reason, int run_duration_sec, int points, bool revival, bool isRevival, int level) =>
        sender.GameOverAction(death_reason, run_duration_sec, points, _sessionRunCount, generalRunCount, revival, isRevival, level,
            sessionTimeSeconds);

    public void ClickRevival(DeathReason death_reason, int durationSession, int score, int level) =>
        sender.ClickRevival(death_reason, durationSession, score, _sessionRunCount, generalRunCount, level);

    public void SkinsScroll()
    {
        if (isScrollSkinSession) return;
        isScrollSkinSession = true;
        sender.SkinsScroll();
    }

    public void UnlockedAchievement(string skinId) => facebookEvents?.UnlockedAchievement(skinId);

    public void ViewedContentAd(string contentID) => facebookEvents?.ViewedContentAd(contentID);

    public void SpentCredits(float value) => facebookEvents?.SpentCredits(value);

    /// <summary>May be called from any thread; the event is sent on the next frame.</summary>
    public void ErrorAd(string errorMessage, string networkId) => adErrors.Enqueue((errorMessage, networkId));

    public void FirstOpen()
    {
        if (SaveSystem.Get<bool>(SaveKeys.AnalyticFirstOpen)) return;
        SaveSystem.Set(SaveKeys.AnalyticFirstOpen, true);
        SaveSystem.Set(SaveKeys.AnalyticFirstRunDate, AnalyticClock.Instance.Now().ToString(culture));
        sender.FirstOpen(profile);
    }

    /// <summary>Counts this launch: the launch total, the chain of launches less than a day apart, and the hours since the last.</summary>
    public void Open()
    {
        var now = AnalyticClock.Instance.Now();
        var last = ReadDate(SaveKeys.AnalyticLastDateTime) ?? now;
        var sinceLast = now - last;
        generalCount += 1;
        int daily = (int)sinceLast.TotalDays == 0 ? SaveSystem.Get<int>(SaveKeys.AnalyticDailyCount) + 1 : 1;
        SaveSystem.Set(SaveKeys.AnalyticLastDateTime, now.ToString(culture));
        SaveSystem.Set(SaveKeys.AnalyticDailyCount, daily);
        launchCounted = true;
        sender.Open(daily, generalCount, (int)sinceLast.TotalHours);
    }

    public void GameLoaded()
    {
        if (isGameLoaded) return;
        isGameLoaded = true;
        // From the process's start, not the first frame's: the runtime and the first scenes count too.
        int ms = (int)(AnalyticClock.Instance.SinceProcessStart() * 1000);
        gameLoadedMs = ms;
        Debug.Log(string.Format(culture, "SturtupTime: {0} ms or {1} s", ms, ms / 1000f));
        sender.GameLoaded(ms);
    }

    private IEnumerator OpenSequence()
    {
        yield return new WaitWhile(() => SceneManager.ActiveScene.Name == SceneNames.Preloader);
        Debug.Log("[Analytic] Send Open");
        FirstOpen();
        Open();
    }

    private IEnumerator SceneWatch()
    {
        string previous = "";
        while (true)
        {
            string name = SceneManager.ActiveScene.Name;
            if (name != previous && name == SceneNames.Game)
            {
                previous = SceneNames.Game;
                if (!SaveSystem.Get<bool>(SaveKeys.AnalyticStartClick))
                {
                    sender.StartClick(sessionTimeSeconds);
                    SaveSystem.Set(SaveKeys.AnalyticStartClick, true);
                }
            }
            if (name != previous) previous = name;
            if (name == SceneNames.MainMenu && !isGameLoaded)
            {
                // Stamped once the menu's first frame is on the screen, not before it is drawn.
                yield return WaitForEndOfFrame.Instance;
                GameLoaded();
            }
            yield return null;
        }
    }

    private static DateTime? ReadDate(string key)
    {
        string? text = SaveSystem.Get<string>(key);
        if (string.IsNullOrEmpty(text)) return null;
        if (DateTime.TryParse(text, culture, DateTimeStyles.None, out var date)) return date;
        Debug.LogError($"[Analytic] The saved date \"{text}\" under {key} cannot be read; this launch counts as the first of a day");
        return null;
    }
}
