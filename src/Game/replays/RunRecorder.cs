using System.Runtime.CompilerServices;
using Frostclimb.Engine;

/// <summary>
/// Records the run of one game scene: it starts the run's own random source, then notes every
/// frame's time, every move and revive with its frame, and on the scene's end how the run
/// ended; the replay is kept in the profile. When a replay is being played it gives the run the
/// recorded seed, clock and profile values instead, performs its revives, and records nothing.
/// Its object comes first in the scene, so it counts each frame before anything else runs.
/// </summary>
public sealed class RunRecorder : Component
{
    // Different for each revive of a run, and the same in every replay of it.
    private const int ReviveSeedStep = 7919;

    private readonly RunReplay run;
    private readonly bool replaying;
    private PlayerController? player;
    private LevelData? levelData;
    private HealthData? healthData;
    private ScoreData? scoreData;
    private GameSettings? settings;
    private int frame;
    private int revivesDone;
    private int lastLevel;
    private bool finished;
    private readonly Action onMove;
    private readonly Action onRevive;

    private RunRecorder(RunReplay run, bool replaying)
    {
        this.run = run;
        this.replaying = replaying;
        onMove = RecordMove;
        onRevive = OnRevive;
    }

    // The record of a run that has been kept, free for the next run.
    private static RunReplay? spare;

    /// <summary>The replay to play in the next game scene; null for play of one's own.</summary>
    public static RunReplay? Playing { get; set; }

    /// <summary>The recorder of the game scene in play, if any.</summary>
    public static RunRecorder? Current { get; private set; }

    /// <summary>Frames of the scene so far; the first frame is 1.</summary>
    public int Frame => frame;

    public bool IsReplay => replaying;

    /// <summary>The game scene's builder calls this before it builds anything else.</summary>
    public static RunRecorder Begin()
    {
        var replay = Playing;
        RunReplay run;
        if (replay != null)
        {
            Time.Restore(replay.GameClock, replay.RealClock, replay.TimeScale);
            UseProfile(replay);
            run = replay;
        }
        else
        {
            var (game, real) = Time.Clock;
            // The last run's record is emptied and used again: its lists have room for a long run.
            run = spare ?? new RunReplay();
            spare = null;
            run.Clear();
            run.Date = DateTimeOffset.Now;
            run.Seed = SharedRandom.NextRunSeed();
            run.GameClock = game;
            run.RealClock = real;
            run.TimeScale = Time.TimeScale;
            run.Skin = CurrentSkinVariable.Instance.Value ?? "";
            run.DeathInLevelMax = SaveSystem.Get<int>(SaveKeys.DeathInLevelMax);
            run.LineLessonSeen = SaveSystem.Get<bool>(SaveKeys.TutorialShowLump);
            run.Vibration = VibroVariable.Instance.Value;
        }
        StartRandom(run.Seed);
        var recorder = new GameObject("RunRecorder").AddComponent(new RunRecorder(run, replay != null));
        Current = recorder;
        if (replay != null) ReplayBadge.Build();
        return recorder;
    }

    /// <summary>Keeps the run in play when the session ends in the middle of it.</summary>
    public static void FinishOpenRun() => Current?.Finish();

    /// <summary>How the run stands now: its frame, score, level, cause of death and seconds of play.</summary>
    public RunOutcome Outcome()
    {
        int level = levelData?.CurrentLevel.Value?.NumLevel ?? lastLevel;
        bool dead = healthData?.IsDeath.Value ?? false;
        float start = levelData?.StartTimeLevel ?? 0f;
        float end = dead ? levelData!.EndTimeLevel : Time.Elapsed;
        return new RunOutcome(frame, scoreData?.Score.Value ?? 0, level, dead ? healthData!.lastDamageType : null, Math.Max(0f, end - start));
    }

    /// <summary>The recorded move of this frame, if there is one.</summary>
    public ReplayMove? MoveNow()
    {
        if (!replaying) return null;
        int at = run.Moves.BinarySearch(new ReplayMove(frame, 0, 0), MoveFrames.Instance);
        return at >= 0 ? run.Moves[at] : null;
    }

    // The scene exists now, its item tables loaded, and no line of the field is built yet.
    protected override void Awake()
    {
        if (!replaying) ItemSpacing.Read(run.Spacing);
        else if (run.Spacing.Count > 0 && !ItemSpacing.Restore(run.Spacing))
            Debug.LogError("[Replays] The recording's item spacing does not fit this game's item tables; the replay may end differently");
    }

    protected override void Start()
    {
        var box = Toolbox.Instance;
        player = Toolbox.GetManager<PlayerController>();
        levelData = box?.GetBind<LevelData>();
        healthData = box?.GetBind<HealthData>();
        scoreData = box?.GetBind<ScoreData>();
        settings = box?.GetSriptableObject<GameSettings>();
        if (player == null || levelData == null) return;
        if (!replaying) player.OnSwype += onMove;
        levelData.OnRescueLevel += onRevive;
    }

    protected override void Update()
    {
        frame++;
        lastLevel = levelData?.CurrentLevel.Value?.NumLevel ?? lastLevel;
        if (!replaying)
        {
            run.AddFrameTime(Time.FrameSecondsPrecise);
            return;
        }
        // A revive comes where the advertisement's reward came: before the scene's own updates.
        if (revivesDone < run.Revives.Count && run.Revives[revivesDone] == frame)
        {
            levelData?.OnRescueLevel();
            GameObject.FindFirstObjectByType<ScreenGameOver>()?.Hide();
        }
    }

    protected override void OnDestroy()
    {
        Finish();
        if (player != null) player.OnSwype = (player.OnSwype - onMove) ?? delegate { };
        if (levelData != null) levelData.OnRescueLevel = (levelData.OnRescueLevel - onRevive) ?? delegate { };
        if (Current == this) Current = null;
        if (!replaying) spare = run;
    }

    private void Finish()
    {
        if (finished || replaying || levelData == null || !levelData.IsStarted.Value) return;
        finished = true;
        run.Outcome = Outcome();
        ReplayStore.Keep(run);
    }

    private void RecordMove()
    {
        float width = settings?.cellOffsetX ?? 1f;
        float height = settings?.cellOffsetY ?? 1f;
        int dx = (int)MathF.Round((player!.newPosition.X - player.oldPosition.X) / width);
        int dy = (int)MathF.Round((player.newPosition.Y - player.oldPosition.Y) / height);
        if (dx != 0 || dy != 0) run.Moves.Add(new ReplayMove(frame, dx, dy));
    }

    // The screens around a revive (the advertisement, its buttons' sounds) differ between play
    // and replay, so the run's random source starts afresh at each revive.
    private void OnRevive()
    {
        revivesDone++;
        if (!replaying) run.Revives.Add(frame);
        StartRandom(unchecked(run.Seed + revivesDone * ReviveSeedStep));
    }

    private static void StartRandom(int seed)
    {
        // The first use of Tools draws from the shared source; it must not be the run's first draw.
        RuntimeHelpers.RunClassConstructor(typeof(Tools).TypeHandle);
        SharedRandom.ReseedRun(seed);
        Tools.random = Tools.CreateRandom();
    }

    private static void UseProfile(RunReplay replay)
    {
        SaveSystem.Set(SaveKeys.DeathInLevelMax, replay.DeathInLevelMax);
        SaveSystem.Set(SaveKeys.TutorialShowLump, replay.LineLessonSeen);
        if (replay.Skin.Length > 0) CurrentSkinVariable.Instance.Value = replay.Skin;
        VibroVariable.Instance.Value = replay.Vibration;
    }

    private sealed class MoveFrames : IComparer<ReplayMove>
    {
        public static readonly MoveFrames Instance = new();

        public int Compare(ReplayMove a, ReplayMove b) => a.Frame.CompareTo(b.Frame);
    }
}
