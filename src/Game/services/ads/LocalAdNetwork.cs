using Frostclimb.Engine;

/// <summary>
/// The advertising network of a local build, behind both SDK surfaces: loads answer after a
/// delay on the network's own thread, fail or find nothing at the rates of its settings, and
/// advertisements appear as cards and a banner strip on the overlay.
/// </summary>
public sealed class LocalAdNetwork : IDisposable
{
    private readonly object diceGate = new();
    private readonly Random dice;
    private readonly AdLogLine logLine = new("[LocalAds] ");
    // Made once: every request attaches the overlay again.
    private readonly Action tick;

    /// <param name="onFrameClock">Count the frames' seconds (see <see cref="FollowsFrameClock"/>); null follows that setting.</param>
    public LocalAdNetwork(LocalAdNetworkSettings settings, bool? onFrameClock = null)
    {
        Settings = settings;
        Callbacks = (onFrameClock ?? FollowsFrameClock) ? new AdCallbackThread(() => Time.Clock.Real) : new AdCallbackThread();
        // Without a seed of its own the network follows --seed, so a seeded run repeats its loads too.
        int? seed = settings.Seed ?? SharedRandom.Seed;
        dice = seed.HasValue ? new Random(seed.Value) : new Random();
        tick = Callbacks.Tick;
        AttachOverlay();
        AdMob = new LocalAdMobSdk(this);
        Appodeal = new LocalAppodealSdk(this);
    }

    public IAdMobSdk AdMob { get; }

    public IAppodealSdk Appodeal { get; }

    internal LocalAdNetworkSettings Settings { get; }

    /// <summary>
    /// Delays count the seconds of the frames played, not real ones, and answers arrive between
    /// frames: for seeded headless runs, which play thousands of frames a second and must repeat.
    /// </summary>
    public static bool FollowsFrameClock { get; set; }

    internal AdCallbackThread Callbacks { get; }

    internal AdOverlay Overlay { get; } = new();

    /// <summary>Waits until the network has delivered every callback that is due; false when that took longer than the timeout.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => Callbacks.WaitUntilIdle(timeout);

    public void Dispose() => Callbacks.Dispose();

    internal void Log(params ReadOnlySpan<string> parts) => logLine.Log(parts);

    /// <summary>Loads <paramref name="unit"/> unless it is loading already; <paramref name="done"/> gets null or the failure, on the network's thread.</summary>
    internal void Load(LocalAdUnit unit, string what, Action<string?> done)
    {
        AttachOverlay();
        if (!unit.TryBeginLoad())
        {
            Log(what, " is loading already");
            return;
        }
        unit.Pending = (what, done);
        Callbacks.Schedule(Settings.LoadDelaySeconds, unit.Answer ??= AnswerTo(unit));
    }

    // Apart, so a request that finds the answer made captures nothing.
    private Action AnswerTo(LocalAdUnit unit) => () => Answer(unit);

    private void Answer(LocalAdUnit unit)
    {
        var (what, done) = unit.Pending;
        string? failure = RollLoad();
        unit.EndLoad(failure == null);
        if (failure == null) Log(what, " loaded");
        else Log(what, " failed to load: ", failure);
        done(failure);
    }

    internal void ShowCard(AdCard card, string what)
    {
        Log(what, " shows");
        Overlay.Show(card);
        AttachOverlay();
    }

    // Requests and shows come from the game's thread, except the ones the network's own
    // callbacks make (a pending banner shown when it loads); the frame's lists are not for them.
    private void AttachOverlay()
    {
        if (!Callbacks.IsCurrent) Overlay.Attach(tick);
    }

    private string? RollLoad()
    {
        lock (diceGate)
        {
            if (dice.NextDouble() < Settings.FailureRate) return "Network error";
            if (dice.NextDouble() >= Settings.FillRate) return "No fill";
            return null;
        }
    }
}
