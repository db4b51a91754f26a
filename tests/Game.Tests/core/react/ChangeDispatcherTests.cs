/*
 * Pins down how a change dispatcher delivers pooled change records: listener order, stopping,
 * forwarding to another dispatcher, and the release of the record afterwards. Tests take a record
 * with GetChange and pass it to dispatchChange, which gives it back to the pool, so a record is
 * not to be used after its dispatch. Many listeners write to the shared calls list, whose order
 * then shows the order of delivery. The pool is static per record type, so tests compare its
 * counts before and after a dispatch instead of expecting fixed numbers.
 */
using ru.tarnwick.change_dispathcher;

public class ChangeDispatcherTests : IDisposable
{
    private static readonly ChangeType Moved = new("Moved");
    private static readonly ChangeType Other = new("Other");

    private readonly TestProfile profile = new();
    private readonly List<string> calls = new();

    public void Dispose() => profile.Dispose();

    public sealed class Change : ChangeObject
    {
        public string Text = "";

        /// <summary>
        /// Runs on release, so text from one dispatch does not reach the next user of the pooled
        /// record.
        /// </summary>
        protected override void executeClear() => Text = "";
    }

    /// <summary>
    /// The name is recorded before the stop flag is set, so a listener that stops delivery still
    /// shows up in calls.
    /// </summary>
    private Action<Change> Listener(string name, bool stops = false) => change =>
    {
        calls.Add(name);
        if (stops) change.isPropagandationStopped = true;
    };

    [Fact]
    public void ListenerThatStopsPropagationStillCompletesAndLaterOnesAreSkipped()
    {
        var dispatcher = new ChangeDispatcher<Change>();
        dispatcher.addChangeListener(Moved, Listener("A"));
        dispatcher.addChangeListener(Moved, Listener("B", stops: true));
        dispatcher.addChangeListener(Moved, Listener("C"));

        // A and B record themselves, B sets the flag, and C is never reached.
        dispatcher.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);

        Assert.Equal(new[] { "A", "B" }, calls);
    }

    [Fact]
    public void FlagSetBeforeDispatchLetsOnlyTheFirstListenerRun()
    {
        var dispatcher = new ChangeDispatcher<Change>();
        dispatcher.addChangeListener(Moved, Listener("A"));
        dispatcher.addChangeListener(Moved, Listener("B"));
        var change = ChangeDispatcher<Change>.GetChange();
        change.isPropagandationStopped = true;

        // The flag takes effect only after a listener has run, so A still receives a record that
        // was already flagged and B does not.
        dispatcher.dispatchChange(change, Moved);

        Assert.Equal(new[] { "A" }, calls);
    }

    [Fact]
    public void RedispatchReachesBothDispatchersInOrderAndReleasesTheRecordOnce()
    {
        var x = new ChangeDispatcher<Change>();
        var y = new ChangeDispatcher<Change>();
        x.addChangeListener(Moved, Listener("x1"));
        // The redispatch takes its place among x's listeners in the order of adding, so y's
        // listener has to run between x1 and x2.
        y.addRedispatch(x, Moved);
        x.addChangeListener(Moved, Listener("x2"));
        y.addChangeListener(Moved, change => calls.Add("y1 " + change.Text + " " + change.type));
        var pool = ChangeDispatcher<Change>.Pool;
        var change = ChangeDispatcher<Change>.GetChange();
        change.Text = "up";
        // Counted after GetChange, when the record is already out of the pool. If both x and y
        // released it, the idle count would rise by two instead of one.
        int idleBefore = pool.IdleCount;
        int activeBefore = pool.Active;

        x.dispatchChange(change, Moved);

        Assert.Equal(new[] { "x1", "y1 up Moved", "x2" }, calls);
        Assert.Equal(idleBefore + 1, pool.IdleCount);
        Assert.Equal(activeBefore - 1, pool.Active);
        Assert.Empty(profile.Errors);
        // The released record has lost its type and text. The y1 entry still holds "up Moved"
        // because its string was built during delivery.
        Assert.Null(change.type);
        Assert.Equal("", change.Text);
    }

    [Fact]
    public void RemovedRedispatchNoLongerForwards()
    {
        var x = new ChangeDispatcher<Change>();
        var y = new ChangeDispatcher<Change>();
        y.addChangeListener(Moved, Listener("y"));
        y.addRedispatch(x, Moved);

        y.removeRedispatch(x, Moved);
        x.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);

        Assert.Empty(calls);
    }

    [Fact]
    public void RedispatchToItselfIsIgnored()
    {
        var x = new ChangeDispatcher<Change>();
        x.addChangeListener(Moved, Listener("x"));

        // If this were accepted, x would forward each change to itself and its listener would run
        // more than once.
        x.addRedispatch(x, Moved);
        x.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);

        Assert.Equal(new[] { "x" }, calls);
    }

    [Fact]
    public void DispatchWithoutListenersStillReturnsTheRecord()
    {
        var dispatcher = new ChangeDispatcher<Change>();
        var pool = ChangeDispatcher<Change>.Pool;
        var change = ChangeDispatcher<Change>.GetChange();
        int idleBefore = pool.IdleCount;

        dispatcher.dispatchChange(change, Other);

        Assert.Equal(idleBefore + 1, pool.IdleCount);
        // The pool hands out the record that was released last, so the same instance comes back.
        Assert.Same(change, ChangeDispatcher<Change>.GetChange());
    }

    [Fact]
    public void ListenerAddedDuringDeliveryIsReachedInTheSameDispatch()
    {
        var dispatcher = new ChangeDispatcher<Change>();
        dispatcher.addChangeListener(Moved, _ =>
        {
            calls.Add("first");
            // The count is 1 only right after the first call, so the listener is added once.
            // Delivery must look at the list as it grows, not at a copy taken at the start.
            if (calls.Count == 1) dispatcher.addChangeListener(Moved, Listener("added"));
        });

        dispatcher.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);

        Assert.Equal(new[] { "first", "added" }, calls);
    }

    [Fact]
    public void ListenerAddedTwiceRunsTwiceAndRemovalTakesOneAway()
    {
        var dispatcher = new ChangeDispatcher<Change>();
        var listener = Listener("L");
        dispatcher.addChangeListener(Moved, listener);
        dispatcher.addChangeListener(Moved, listener);
        dispatcher.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);

        dispatcher.removeChangeListener(Moved, listener);
        dispatcher.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);
        dispatcher.removeListeners(Moved);
        dispatcher.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);

        // Two calls while the listener is in twice, one after a single removal, none after
        // removeListeners: 2 + 1 + 0 = 3.
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void RecordWithoutItsOwnClearIsReportedWhenReleased()
    {
        // ChangeObject is used directly here, so the base executeClear runs on release and logs
        // the message.
        var dispatcher = new ChangeDispatcher<ChangeObject>();

        dispatcher.dispatchChange(ChangeDispatcher<ChangeObject>.GetChange(), Moved);

        Assert.Contains("executeClear is not overrided in ChangeObject", profile.Errors);
    }

    [Fact]
    public void PooledDispatchAllocatesNothingOnceWarm()
    {
        var dispatcher = new ChangeDispatcher<Change>();
        int seen = 0;
        dispatcher.addChangeListener(Moved, _ => seen++);
        dispatcher.addChangeListener(Moved, _ => seen++);
        // A first dispatch takes the one-time allocations, such as creating the pooled record, out
        // of the measurement.
        dispatcher.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);

        long allocated = Allocations.Least(() =>
        {
            // Reset inside the measured action, so the final count is 1000 dispatches times 2
            // listeners however often the action is run.
            seen = 0;
            for (int i = 0; i < 1000; i++) dispatcher.dispatchChange(ChangeDispatcher<Change>.GetChange(), Moved);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(2000, seen);
    }
}
