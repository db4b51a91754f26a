/*
 * Drives a TimerManager with the frames of a headless host and records when its callbacks run. The
 * constructor starts the host before it creates and initialises the manager, and each test then
 * adds timers and steps frames. Timers are checked once per frame, so the expected times allow one
 * frame of lateness.
 */
using Frostclimb.Engine;

public class TimerManagerTests : IDisposable
{
    private const float FrameTime = 1f / 60f;

    private readonly TestProfile profile = new();
    private readonly HeadlessHost host;
    private readonly TimerManager timers;

    public TimerManagerTests()
    {
        host = profile.StartHost();
        timers = new GameObject("Timers").AddComponent<TimerManager>();
        timers.Init();
    }

    public void Dispose() => profile.Dispose();

    [Fact]
    public void OneShotTimerFiresOnTheFirstFrameAtItsDueTimeAndIsGone()
    {
        // Starting at ten seconds shows that the delay counts from the moment of adding, not from
        // the start of the clock.
        host.StepUntil(() => Time.Elapsed >= 10f);
        float added = Time.Elapsed;
        var fired = new List<float>();
        timers.AddTimer(() => fired.Add(Time.Elapsed), 0.5f, false);

        host.Step(60);

        float at = Assert.Single(fired);
        Assert.InRange(at - added, 0.5f, 0.5f + FrameTime);
        Assert.Empty(timers.timers);
    }

    [Fact]
    public void RepeatingTimerFiresAgainOnePeriodAfterEachFiring()
    {
        var fired = new List<float>();
        timers.AddTimer(() => fired.Add(Time.Elapsed), 0.5f, true);

        // A hundred frames last about 1.67 s: firings come near 0.5, 1.0 and 1.5 s, and a fourth
        // would need about 2 s.
        host.Step(100);

        Assert.Equal(3, fired.Count);
        for (int i = 1; i < fired.Count; i++) Assert.InRange(fired[i] - fired[i - 1], 0.5f, 0.5f + FrameTime);
    }

    [Fact]
    public void RepeatingTimerWithoutPeriodFiresEveryFrame()
    {
        int calls = 0;
        timers.AddTimer(() => calls++, 0f, true);

        host.Step(5);

        Assert.Equal(5, calls);
    }

    [Fact]
    public void TimerAddedByACallbackIsVisitedInTheSameWalk()
    {
        var fired = new List<string>();
        timers.AddTimer(() =>
        {
            fired.Add("first " + Time.FrameCount);
            timers.AddTimer(() => fired.Add("added " + Time.FrameCount), 0f, false);
        }, 0.1f, false);

        host.Step(10);

        Assert.Equal(2, fired.Count);
        // The second word of each entry is the frame number, so equality means that both callbacks
        // ran in one frame.
        Assert.Equal(fired[0].Split(' ')[1], fired[1].Split(' ')[1]);
    }

    [Fact]
    public void TimerWithoutAnActionIsDropped()
    {
        timers.AddTimer(null, 5f, true);

        host.Step();

        Assert.Empty(timers.timers);
    }

    [Fact]
    public void TimersFollowTheGameClock()
    {
        int calls = 0;
        timers.AddTimer(() => calls++, 0.5f, false);
        Time.TimeScale = 0.5f;

        // At half speed 45 frames advance the clock by 0.375 s, short of 0.5; 20 more bring it to
        // about 0.54 s.
        host.Step(45);
        Assert.Equal(0, calls);
        host.Step(20);
        Assert.Equal(1, calls);
    }
}
