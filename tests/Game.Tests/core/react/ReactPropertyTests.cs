/// <summary>
/// Covers an observable value that hands its current value to a handler on subscribing and then
/// tells its handlers about each accepted write, equal values included. Because of that first
/// delivery, tests either expect the starting value in their results or clear their counters after
/// subscribing. The remaining cases cover the write filter, handlers that throw, changes to the
/// handler list during a write or from several threads, and allocation.
/// </summary>
public class ReactPropertyTests : IDisposable
{
    private readonly TestProfile profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void SettingTheSameValueNotifiesAgain()
    {
        var property = new ReactProperty<int> { Value = 3 };
        var seen = new List<int>();
        property.OnChange += seen.Add;

        property.Value = 3;

        // The first 3 comes from subscribing, the second from the write of an equal value.
        Assert.Equal(new[] { 3, 3 }, seen);
    }

    [Fact]
    public void RejectedValueKeepsTheOldValueAndNotifiesNobody()
    {
        var property = new ReactProperty<int>().Where(v => v >= 0);
        property.Value = 2;
        var seen = new List<int>();
        property.OnChange += seen.Add;

        property.Value = -1;

        Assert.Equal(2, property.Value);
        // The 2 was delivered on subscribing; the refused -1 adds nothing.
        Assert.Equal(new[] { 2 }, seen);
    }

    [Fact]
    public void WhereReplacesTheEarlierFilter()
    {
        var property = new ReactProperty<int>().Where(v => v >= 0).Where(v => v < 10);

        // -4 fails the first filter but passes v < 10, so it is stored only if the second Where
        // has replaced the first instead of joining it.
        property.Value = -4;

        Assert.Equal(-4, property.Value);
    }

    [Fact]
    public void NewSubscriberGetsTheCurrentValueAndOlderOnesHearNothing()
    {
        var property = new ReactProperty<int> { Value = 5 };
        var older = new List<int>();
        var newer = new List<int>();
        property.OnChange += older.Add;

        property.OnChange += newer.Add;

        Assert.Equal(new[] { 5 }, older);
        Assert.Equal(new[] { 5 }, newer);
    }

    [Fact]
    public void HandlerSubscribedTwiceHearsTwiceUntilRemovedOnce()
    {
        var property = new ReactProperty<int>();
        int calls = 0;
        Action<int> handler = _ => calls++;
        property.OnChange += handler;
        property.OnChange += handler;
        // Subscribing has already called the handler twice. From here the first write counts 2 and
        // the second, after one removal, counts 1.
        calls = 0;

        property.Value = 1;
        property.OnChange -= handler;
        property.Value = 2;

        Assert.Equal(3, calls);
    }

    [Fact]
    public void RemovingAHandlerThatWasNeverAddedChangesNothing()
    {
        var property = new ReactProperty<string?>();
        var seen = new List<string?>();
        property.OnChange += seen.Add;

        // A new lambda equals no subscribed handler, so the removal finds nothing and seen.Add
        // must stay.
        property.OnChange -= _ => { };
        property.Value = "a";

        // The null is the default value, delivered when seen.Add subscribed.
        Assert.Equal(new[] { null, "a" }, seen);
    }

    [Fact]
    public void FailingFirstDeliveryIsLoggedAndTheHandlerStaysSubscribed()
    {
        var property = new ReactProperty<int>();
        var seen = new List<int>();
        // The handler throws on the default 0 it gets while subscribing. That exception is logged
        // and not passed on, and the handler must still hear the 7.
        property.OnChange += v =>
        {
            seen.Add(v);
            if (v == 0) throw new InvalidOperationException("not ready");
        };

        property.Value = 7;

        Assert.Equal(new[] { 0, 7 }, seen);
        Assert.Contains(profile.Errors, e => e.StartsWith("Null React "));
    }

    [Fact]
    public void FailingListenerDuringASetReachesTheSetterAndStopsLaterListeners()
    {
        var property = new ReactProperty<int>();
        var later = new List<int>();
        // Throws only on 1, so the delivery of 0 on subscribing succeeds and the failure happens
        // inside the write.
        property.OnChange += v => { if (v == 1) throw new InvalidOperationException("bad"); };
        property.OnChange += later.Add;

        // Unlike a failure on subscribing, this one reaches the caller. The later listener keeps
        // only the 0 from its own subscription.
        Assert.Throws<InvalidOperationException>(() => property.Value = 1);
        Assert.Equal(new[] { 0 }, later);
    }

    [Fact]
    public void SubscribersFromManyThreadsAreAllKept()
    {
        var property = new ReactProperty<int>();
        int calls = 0;
        // Each subscription calls its handler at once on the subscribing thread, so the counter
        // needs Interlocked. It is then reset, and a subscriber lost in a race would leave the
        // final count below 4000.
        Parallel.For(0, 4000, _ => property.OnChange += v => Interlocked.Increment(ref calls));
        calls = 0;

        property.Value = 1;

        Assert.Equal(4000, calls);
    }

    [Fact]
    public void AListenerRemovedDuringASetIsNotCalledAndTheOthersAre()
    {
        var property = new ReactProperty<int>();
        var seen = new List<string>();
        Action<int> second = v => seen.Add("second " + v);
        // Removes the next handler while 1 is being delivered. The removed one must not run, and
        // the third must not be skipped because the list got shorter.
        property.OnChange += v => { if (v == 1) property.OnChange -= second; };
        property.OnChange += second;
        property.OnChange += v => seen.Add("third " + v);
        // Drops the entries for 0 made on subscribing.
        seen.Clear();

        property.Value = 1;
        property.Value = 2;

        Assert.Equal(new[] { "third 1", "third 2" }, seen);
    }

    [Fact]
    public void ListenersComingAndGoingAllocateNothingWhileTheirRoomLasts()
    {
        var property = new ReactProperty<int>();
        var handlers = Enumerable.Range(0, 300).Select(i => (Action<int>)(v => { })).ToArray();
        foreach (var h in handlers) property.OnChange += h;

        // Measuring begins after all 300 handlers are in, so growing the list is not counted, only
        // the removals and a write to the emptied list.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var h in handlers) property.OnChange -= h;
        property.Value = 5;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WriteWithListenersAllocatesNothingOnceWarm()
    {
        var property = new ReactProperty<int>();
        int sum = 0;
        for (int i = 0; i < 3; i++) property.OnChange += v => sum += v;
        // Warms up the write path before measuring.
        property.Value = 1;

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 1000; i++) property.Value = i;
        }));
    }
}
