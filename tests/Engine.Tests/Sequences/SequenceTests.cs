/*
 * Tests in which frame a sequence runs, resumes or dies. Most tests start Record, which logs once
 * in its first pass and once after the given wait, then step a HeadlessHost and read the log: one
 * entry means still waiting or stopped, two mean resumed. A headless frame lasts 1/60 second, so
 * waits in seconds can be checked by counting steps.
 */
using System.Collections;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Sequences;

public class SequenceTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>Starts the given sequence from its update in one chosen frame.</summary>
    private sealed class StartsInUpdate(int frame, Func<IEnumerator> routine) : Component
    {
        protected override void Update()
        {
            // The equality makes this start the sequence once. The factory is called here, so the
            // first pass runs inside this frame's update.
            if (Time.FrameCount == frame) StartCoroutine(routine());
        }
    }

    private static IEnumerator Record(List<string> log, object? wait)
    {
        log.Add($"first@{Time.FrameCount}");
        yield return wait;
        log.Add($"resumed@{Time.FrameCount}");
    }

    [Fact]
    public void FirstPassRunsInsideStartAndNextFrameWaitResumesOnTheFollowingFrame()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        host.Step();
        runner.StartCoroutine(Record(log, null));
        Assert.Equal(["first@1"], log);
        host.Step();
        Assert.Equal(["first@1", "resumed@2"], log);
    }

    [Theory]
    [InlineData(1f, 60)]    // one game second at 60 frames per second
    [InlineData(0.5f, 120)] // half speed doubles the frames a game second takes
    public void GameTimeWaitsFollowTheTimeScale(float scale, int expectedFrames)
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        Time.TimeScale = scale;
        runner.StartCoroutine(Record(log, new WaitForSeconds(1f)));
        int frames = 0;
        // The limit of 1000 ends the loop if the wait never does, and the range check then fails.
        while (log.Count < 2 && frames < 1000) { host.Step(); frames++; }
        Assert.InRange(frames, expectedFrames - 1, expectedFrames + 1);
    }

    [Fact]
    public void APauseStopsTheGameClockAndItsWaitsButKeepsTheTimeScale()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        Time.TimeScale = 0.75f;
        runner.StartCoroutine(Record(log, new WaitForSeconds(0.5f)));
        // Ten frames at scale 0.75 use up 10 / 60 * 0.75 = 0.125 of the 0.5 game seconds.
        host.Step(10);
        float clock = Time.Elapsed;

        Time.Paused = true;
        // What the game writes to the scale meanwhile does not start the clock again.
        Time.TimeScale = 1f;
        host.Step(120);
        Assert.Single(log);
        Assert.Equal(clock, Time.Elapsed);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(2.0, Time.PausedRealSeconds, 6);

        // 0.375 game seconds were left, now at full speed.
        Time.Paused = false;
        // 0.375 seconds at full speed are 22.5 frames, so the wait is still open after 21 and over
        // after 24. At the earlier scale of 0.75 it would take 30.
        host.Step(21);
        Assert.Single(log);
        host.Step(3);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void RealTimeWaitsIgnoreTheTimeScale()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        Time.TimeScale = 0f;
        runner.StartCoroutine(Record(log, new WaitForSecondsRealtime(0.5f)));
        // Half a real second is 30 frames: 29 are too few, and 31 leave one for rounding.
        host.Step(29);
        Assert.Single(log);
        host.Step(2);
        Assert.Equal(2, log.Count);
        Assert.Equal(0f, Time.Elapsed);
    }

    [Fact]
    public void ConditionAndEndOfFrameWaits()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        bool open = false;
        var log = new List<string>();
        runner.StartCoroutine(Record(log, new WaitUntil(() => open)));
        host.Step(3);
        Assert.Single(log);
        open = true;
        host.Step();
        Assert.Equal(2, log.Count);

        var endLog = new List<string>();
        // Started between two steps, when frame 4 is already over, so the next end of frame
        // belongs to frame 5.
        runner.StartCoroutine(Record(endLog, WaitForEndOfFrame.Instance));
        host.Step();
        Assert.Equal(["first@4", "resumed@5"], endLog);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AnEndOfFrameWaitBegunInAnUpdateEndsWithThatFrame(int waits)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        IEnumerator EndsOfFrames()
        {
            log.Add($"begun@{Time.FrameCount}");
            for (int i = 0; i < waits; i++)
            {
                yield return WaitForEndOfFrame.Instance;
                log.Add($"end@{Time.FrameCount}");
            }
        }
        new GameObject("r").AddComponent(new StartsInUpdate(2, EndsOfFrames));
        // The first wait ends in the frame that began it and each further one a frame later: three
        // waits end in frames 2, 3 and 4. The last step is a spare one that would show an entry
        // too many.
        host.Step(2 + waits);
        Assert.Equal(["begun@2", .. Enumerable.Range(2, waits).Select(f => $"end@{f}")], log);
    }

    [Fact]
    public void SequencesDieWithTheirObjectsDeactivationOrDestruction()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        var logA = new List<string>();
        var logB = new List<string>();
        a.StartCoroutine(Record(logA, null));
        b.StartCoroutine(Record(logB, new WaitForSeconds(0.1f)));
        a.GameObject.SetActive(false);
        EngineObject.Destroy(b.GameObject);
        host.Step(3);
        // Activating the object again does not revive its sequence. The 13 frames in all also go
        // well past b's wait of 0.1 seconds, which is 6 frames.
        a.GameObject.SetActive(true);
        host.Step(10);
        Assert.Single(logA);
        Assert.Single(logB);
    }

    [Fact]
    public void NestedSequencesRunInlineAndAStoppedSequenceNeverResumes()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        IEnumerator Outer()
        {
            // The inner sequence has its first pass inside StartCoroutine, and Outer goes on in
            // the same step in which the inner one ends, so a single step yields all three
            // entries.
            yield return Record(log, null);
            log.Add("outer done");
        }
        runner.StartCoroutine(Outer());
        host.Step();
        Assert.Equal(["first@0", "resumed@1", "outer done"], log);

        var stopped = new List<string>();
        var handle = runner.StartCoroutine(Record(stopped, null));
        // Stopped after its first pass, so the log keeps that one entry through the next two
        // frames.
        runner.StopCoroutine(handle);
        host.Step(2);
        Assert.Single(stopped);
        Assert.False(handle.IsRunning);
    }
}
