/// <summary>
/// One recorded run: what it started from (its seed, the game clock, the profile values the
/// field and the lessons read, the skin), every frame's time, every move and revive with its
/// frame, and how it ended.
/// </summary>
public sealed class RunReplay
{
    public DateTimeOffset Date;
    public int Seed;

    /// <summary>Game and real seconds and the time scale when the run's scene was built.</summary>
    public double GameClock;
    public double RealClock;
    public float TimeScale = 1f;

    public string Skin = "";
    public int DeathInLevelMax;
    public bool LineLessonSeen;
    public bool Vibration = true;

    /// <summary>The item tables' spacing countdowns at the run's start (see <see cref="ItemSpacing"/>); empty in files made before they were kept.</summary>
    public List<int> Spacing = new();

    /// <summary>The frames' seconds from the scene's first frame on, as runs of equal values.</summary>
    public List<(double Seconds, int Frames)> FrameTimes = new();

    // Room for a long run's moves up front (twenty minutes of steady climbing), so the frames of
    // play do not grow the list; the record is reused from run to run.
    public List<ReplayMove> Moves = new(8192);

    /// <summary>Frames on which the piece was revived.</summary>
    public List<int> Revives = new();

    public RunOutcome Outcome;

    /// <summary>Empties what was recorded, so the object can record another run without making its lists again.</summary>
    public void Clear()
    {
        Spacing.Clear();
        FrameTimes.Clear();
        lookupIndex = 0;
        lookupFramesBefore = 0;
        Moves.Clear();
        Revives.Clear();
        Outcome = default;
    }

    public void AddFrameTime(double seconds)
    {
        if (FrameTimes.Count > 0 && FrameTimes[^1].Seconds == seconds) FrameTimes[^1] = (seconds, FrameTimes[^1].Frames + 1);
        else FrameTimes.Add((seconds, 1));
    }

    /// <summary>The seconds of one frame (1 is the first); past the recorded ones, the last again.</summary>
    public double FrameTime(int frame)
    {
        // A replay asks frame after frame, and a window's run has a time for nearly every frame:
        // the lookup goes on from where the last one stopped instead of from the first frame.
        if (frame <= lookupFramesBefore || lookupIndex > FrameTimes.Count)
        {
            lookupIndex = 0;
            lookupFramesBefore = 0;
        }
        for (; lookupIndex < FrameTimes.Count; lookupIndex++)
        {
            var (seconds, frames) = FrameTimes[lookupIndex];
            if (frame <= lookupFramesBefore + frames) return seconds;
            lookupFramesBefore += frames;
        }
        // Past the end: the next lookup starts over, as the list may have grown by then.
        lookupIndex = 0;
        lookupFramesBefore = 0;
        return FrameTimes.Count > 0 ? FrameTimes[^1].Seconds : 1.0 / 60.0;
    }

    // Where the last lookup stopped: the index of its run of equal times and the frames before it.
    private int lookupIndex, lookupFramesBefore;
}

/// <summary>A move the piece made: on which frame of its scene, and by how many cells.</summary>
public readonly record struct ReplayMove(int Frame, int DeltaX, int DeltaY);

/// <summary>How a run ended: on which frame, its score, its level, why (null while alive) and its seconds of play.</summary>
public readonly record struct RunOutcome(int Frame, int Score, int Level, DeathReason? Death, float RunSeconds)
{
    /// <summary>Same score, level and cause of the end.</summary>
    public bool SameResult(RunOutcome other) => Score == other.Score && Level == other.Level && Death == other.Death;

    public override string ToString() => $"score {Score}, level {Level}, {(Death?.ToString() ?? "alive")}";
}
