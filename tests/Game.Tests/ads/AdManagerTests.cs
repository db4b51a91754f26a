/*
 * Checks how AdManager picks an ad network from the player's group and passes the adapters' events
 * on to listeners. StartHost sets the group, starts a manager and records events as text in
 * received. Tests then send changes through the adMob or appodeal adapter and step a frame, since
 * sending only queues them. Further tests cover listeners that throw or send events themselves,
 * the cost of a frame, and unreadable parameters.
 */
using ru.tarnwick.change_dispathcher;

public class AdManagerTests : IDisposable
{
    private readonly AdsWorld world = new();
    private readonly List<string> received = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The group is set before Init, which chooses the network. Each change is written down as text
    /// at once, because change objects are pooled and may be reused after the dispatch.
    /// </summary>
    private AdManager StartHost(int group)
    {
        MyGroupVariable.Instance.Value = group;
        var holder = new GameObject("Ads");
        var manager = holder.AddComponent<AdManager>();
        manager.Init();
        foreach (var kind in new[] { AdChangeType.SHOW, AdChangeType.CLICK, AdChangeType.CLOSE, AdChangeType.ERROR, AdChangeType.REWARD })
            manager.dispatcher.addChangeListener(kind, change => received.Add($"{change.type!.value} {change.adType} {change.adNetwork} {change.adId}"));
        return manager;
    }

    /// <summary>
    /// Groups 1 and 2 get Appodeal, 3 and 4 AdMob. Group 7 matches neither pair and stays with the
    /// network used at start, Appodeal.
    /// </summary>
    [Theory]
    [InlineData(1, "Appodeal")]
    [InlineData(2, "Appodeal")]
    [InlineData(3, "AdMob")]
    [InlineData(4, "AdMob")]
    [InlineData(7, "Appodeal")]
    public void PlayersGroupPicksTheNetwork(int group, string network)
    {
        var manager = StartHost(group);

        Assert.Equal(network, manager.currentNetwork!.getType().value);
    }

    [Fact]
    public void GroupOutsideOneToFourKeepsTheNetworkInUse()
    {
        var manager = StartHost(3);

        // The same 7 that gives Appodeal at start changes nothing here, so an unknown group is
        // ignored, not mapped to Appodeal.
        MyGroupVariable.Instance.Value = 7;

        Assert.Equal(AdNetworkType.ADMOB, manager.currentNetwork!.getType());
    }

    [Fact]
    public void EventsOfOneFrameReachListenersInTheNextFrameInTheirOrder()
    {
        var manager = StartHost(3);
        world.Host.Step();

        manager.adMob!.sendChange(AdType.REWARDED, "r1", AdChangeType.SHOW);
        // Sent by the adapter not in use: a change carries the network of its sender, not the
        // current one. Its empty id leaves the blank at the end of the expected text.
        manager.appodeal!.sendChange(AdType.REWARDED, "", AdChangeType.REWARD);
        manager.adMob.sendChange(AdType.REWARDED, "r1", AdChangeType.CLOSE);
        Assert.Empty(received);
        world.Host.Step();

        Assert.Equal(new[] { "SHOW REWARDED AdMob r1", "REWARD REWARDED Appodeal ", "CLOSE REWARDED AdMob r1" }, received);
        Assert.Equal(1, world.Count("AdManager.Update: changes for send=3"));
    }

    [Fact]
    public void AFrameThatDeliversEventsAllocatesNothing()
    {
        MyGroupVariable.Instance.Value = 3;
        // StartHost is avoided because its listeners build strings, which would count as
        // allocations.
        var manager = new GameObject("Ads").AddComponent<AdManager>();
        manager.Init();
        world.Host.Step();
        world.LogToFileOnly();

        long allocated = Allocations.LeastOverFrames(world.Host.Host, () =>
        {
            manager.adMob!.sendChange(AdType.BANNER, "b", AdChangeType.CLICK);
            manager.adMob.sendChange(AdType.BANNER, "b", AdChangeType.CLOSE);
            world.Host.Step();
        });

        // Comes before the assertion, so that a failed check cannot skip it.
        Debug.Reset();

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void FrameWithoutEventsLogsNothing()
    {
        StartHost(3);
        // Counted after the start, whose own lines are not the concern here.
        int before = world.Lines.Count;

        world.Host.Step(3);

        Assert.Equal(before, world.Lines.Count);
    }

    [Fact]
    public void FailingListenerIsLoggedAndTheNextEventStillArrives()
    {
        var manager = StartHost(3);
        world.Host.Step();
        manager.dispatcher.addChangeListener(AdChangeType.CLICK, _ => throw new InvalidOperationException("broken listener"));
        // Taken before the events are sent; the equal count at the end shows that a change whose
        // listener threw still goes back to the pool.
        int active = ChangeDispatcher<AdChange>.Pool.Active;

        manager.adMob!.sendChange(AdType.BANNER, "b", AdChangeType.CLICK);
        manager.adMob.sendChange(AdType.BANNER, "b", AdChangeType.CLOSE);
        world.Host.Step();

        Assert.Contains("[AdManager] Eror Dispatcher Send", world.Errors);
        Assert.Equal("CLOSE BANNER AdMob b", received[^1]);
        Assert.Equal(active, ChangeDispatcher<AdChange>.Pool.Active);
    }

    /// <summary>
    /// One frame is enough for both events: the dispatch goes on until the queue is empty,
    /// including what a listener adds on the way.
    /// </summary>
    [Fact]
    public void ListenerCausingAnEventOnTheGameThreadHasItDispatchedInTheSamePass()
    {
        var manager = StartHost(3);
        world.Host.Step();
        manager.dispatcher.addChangeListener(AdChangeType.REWARD, _ => manager.adMob!.sendChange(AdType.REWARDED, "r", AdChangeType.CLOSE));

        manager.adMob!.sendChange(AdType.REWARDED, "r", AdChangeType.REWARD);
        world.Host.Step();

        Assert.Equal(new[] { "REWARD REWARDED AdMob r", "CLOSE REWARDED AdMob r" }, received);
    }

    /// <summary>
    /// The cases are a missing file, JSON cut short, and valid JSON that is an array where an
    /// object is needed.
    /// </summary>
    [Theory]
    [InlineData(null, "Couldn't load ad params from adParams")]
    [InlineData("{ \"AdMob\": ", "Couldn't read ad params from adParams")]
    [InlineData("[1, 2]", "Couldn't read ad params from adParams")]
    public void WithoutReadableAdParamsAdvertisingStaysOff(string? text, string error)
    {
        string file = Path.Combine(Assets.ContentRoot, "data", AdManager.PARAMS_FILE + ".json");
        if (text == null) File.Delete(file);
        else File.WriteAllText(file, text);
        // Without this a copy of the file read earlier could be served in place of the change on
        // disk.
        Assets.ClearCache();

        var manager = StartHost(3);
        manager.RequestInterstitialVideo();
        manager.RequestRewardedVideo();
        manager.ShowBottomBanner();
        manager.HideBottomBanner();

        // Exactly one error is logged, so the four calls above do nothing and add no errors of
        // their own.
        Assert.StartsWith(error, Assert.Single(world.Errors));
        Assert.Null(manager.currentNetwork);
        Assert.False(manager.ShowInterstitialVideo());
        Assert.False(manager.ShowRewardedVideo());
        Assert.Empty(world.AdMob.Calls);
        Assert.Empty(world.Appodeal.Calls);
    }
}
