/*
 * Tests that finished sequences, and what the engine keeps for them, can be used again without one
 * run disturbing another and without allocating. Each test builds its own HeadlessHost, starts
 * work through a Runner and moves time on with host.Step. Ticker is the reusable sequence;
 * SequencePool hands tickers out, and each goes through Restart before it runs. The last two tests
 * measure allocated bytes.
 */
using System.Collections;
using Frostclimb.Engine;

namespace Frostclimb.Engine.Tests.Sequences;

public class SequenceReuseTests
{
    private sealed class Runner : Component
    {
    }

    /// <summary>Counts its steps; waits a frame between them, a given number of times.</summary>
    private sealed class Ticker : ReusableSequence
    {
        private int left;

        /// <summary>
        /// Counts over the ticker's whole life, because Restart does not clear it.
        /// </summary>
        public int Steps { get; private set; }

        public Ticker Restart(int frames)
        {
            Rewind();
            left = frames;
            return this;
        }

        protected override bool Step()
        {
            Steps++;
            // Compares before decrementing, so a run has one pass more than its frames: Restart(3)
            // gives true for 3, 2 and 1 and false for 0, four passes in all.
            return left-- > 0;
        }
    }

    private static IEnumerator Frames(int count, List<string>? log = null, string name = "")
    {
        // A count of 0 ends in the first pass without yielding, so that sequence is over as soon
        // as it is started.
        for (int i = 0; i < count; i++) yield return null;
        log?.Add(name);
    }

    [Fact]
    public void AKeptHandleOfAnEndedSequenceNeverStopsOrHoldsUpTheSequencesStartedAfterIt()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var log = new List<string>();
        var ended = runner.StartCoroutine(Frames(0));
        runner.RunCoroutine(Frames(0));
        host.Step();

        // Handleless sequences now reuse what the engine kept; none of them may be the ended handle.
        runner.RunCoroutine(Frames(3, log, "handleless"));
        var kept = runner.StartCoroutine(Frames(3, log, "kept"));
        IEnumerator WaitForEnded()
        {
            yield return ended;
            log.Add("waiter");
        }
        runner.RunCoroutine(WaitForEnded());
        // Both ways of stopping are tried on the ended handle while the two newer sequences are
        // still running; neither call may reach them.
        runner.StopCoroutine(ended);
        ended.Stop();
        host.Step(5);

        Assert.False(ended.IsRunning);
        Assert.False(kept.IsRunning);
        // An ended handle does not hold up its waiter, which therefore logs before the two
        // sequences that need three more frames.
        Assert.Equal(["waiter", "handleless", "kept"], log);
    }

    [Fact]
    public void AHandlelessSequenceRunsItsFirstPassAtOnceAndDiesWithItsObject()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var ticker = new Ticker().Restart(10);
        runner.RunCoroutine(ticker);
        Assert.Equal(1, ticker.Steps);
        host.Step(2);
        runner.GameObject.SetActive(false);
        host.Step(3);
        // One pass at the start and two frames make 3; the three frames after deactivation add
        // none.
        Assert.Equal(3, ticker.Steps);
        Assert.True(ticker.IsBusy, "a sequence stopped from outside must not be handed out again");

        runner.RunCoroutine(new Ticker().Restart(1));
        Assert.Contains(Debug.ErrorLines, line => line.Contains("cannot start on the inactive object"));
    }

    [Fact]
    public void APoolGivesOverlappingRunsTheirOwnSequenceAndReusesEndedOnes()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var pool = new SequencePool<Ticker>(() => new Ticker());
        var first = pool.Free().Restart(3);
        runner.RunCoroutine(first);
        var second = pool.Free().Restart(3);
        runner.RunCoroutine(second);
        Assert.NotSame(first, second);

        host.Step(5);
        Assert.False(first.IsBusy);
        Assert.Same(first, pool.Free());
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void APoolThatOutlivesItsRunnerFreesTheSequencesStoppedWithIt()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var pool = new SequencePool<Ticker>(() => new Ticker());
        var stopped = pool.Free().Restart(10);
        runner.RunCoroutine(stopped);
        EngineObject.Destroy(runner.GameObject);
        host.Step();
        Assert.True(stopped.IsBusy);
        // The stopped ticker still counts as busy, so this call grows the pool to two.
        Assert.NotSame(stopped, pool.Free());

        pool.FreeAll();

        Assert.False(stopped.IsBusy);
        Assert.Same(stopped, pool.Free());
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void HandlelessSequencesStartedEveryFrameAllocateNothingOnceWarm()
    {
        using var host = new HeadlessHost();
        var runner = new GameObject("r").AddComponent<Runner>();
        var pool = new SequencePool<Ticker>(() => new Ticker());
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Each run lasts a few frames, so several overlap.
                runner.RunCoroutine(pool.Free().Restart(4));
                host.Step();
            }
        }
        // A run of Restart(4) ends in the fourth host step, so up to four overlap. Twenty frames
        // let the pool and the engine reach that number before anything is measured.
        Play(20);
        Assert.Equal(0, Allocations.Least(() => Play(60)));
    }

    [Fact]
    public void MoreHandlelessSequencesAtOnceThanEverBeforeAllocateNothing()
    {
        // Play runs about twenty at once; each host starts from what the engine reserved.
        var tickers = Enumerable.Range(0, 48).Select(_ => new Ticker()).ToArray();
        // Keeps the smallest of up to three attempts and stops at the first zero, so a stray
        // allocation in one attempt does not fail the test.
        long least = long.MaxValue;
        for (int attempt = 0; attempt < 3 && least != 0; attempt++)
        {
            using var host = new HeadlessHost();
            var runner = new GameObject("r").AddComponent<Runner>();
            host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var ticker in tickers) runner.RunCoroutine(ticker.Restart(2));
            host.Step(3);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            // Checked after the reading, so its own allocations are not counted. The next attempt
            // restarts these same tickers, so they must have ended.
            Assert.All(tickers, ticker => Assert.False(ticker.IsBusy));
        }
        Assert.Equal(0, least);
    }
}
