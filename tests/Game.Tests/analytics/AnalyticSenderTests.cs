/*
 * Calls the methods of an AnalyticSender and compares the events it writes with the expected
 * names, parameter order, types and texts. The constructor gives each test a fresh profile with a
 * started host, a clock that reads the `now` field, and an initialised sender on the AppMetrica
 * service. A test then sends its events and reads them back through Events(), which takes them
 * from the profile's events file, so the whole way from the call to the written line is covered.
 */
using Frostclimb.Engine;

public class AnalyticSenderTests : IDisposable
{
    private readonly TestProfile profile = new();
    private readonly AnalyticSender sender;
    /// <summary>
    /// The clock delegate reads this field at each call, so moving it after init() moves the
    /// sender's time. While it stays put, session_duration_sec is 0.
    /// </summary>
    private DateTime now = new(2024, 3, 1, 12, 0, 0);

    public AnalyticSenderTests()
    {
        profile.StartHost();
        // The clock is replaced before the sender is created and initialised, so the session
        // starts at the fixed time. With the real clock in place at that point, the durations of 0
        // and 100 expected below would not come out.
        AnalyticClock.Instance.Now = () => now;
        sender = new AnalyticSender(PlatformServices.Instance.AppMetrica);
        sender.init();
    }

    public void Dispose() => profile.Dispose();

    private List<LoggedEvent> Events()
    {
        // An event still waiting for the writer would be missing from the file, so the queue is
        // flushed before reading.
        PlatformServices.Instance.Events.Flush();
        return EventFile.Read(EventFile.PathIn(profile.Folder));
    }

    /// <summary>
    /// Keeps the parameters in file order. The device and group ids are not fixed by the tests, so
    /// they appear with their type only. Needs an event that has parameters.
    /// </summary>
    private static string Describe(LoggedEvent e) =>
        string.Join(" ", e.Params!.Select(p => p.Key is "device_id" or "group_id" ? $"{p.Key}:{p.Type}" : $"{p.Key}:{p.Type}:{p.Text}"));

    /// <summary>
    /// A fall carries column, lastControl and longSwype, which a laser death leaves out although
    /// the call passes them too. The first game over has no points_all. In each case 37 points give
    /// 30.0 for both point10 and point30.
    /// </summary>
    [Theory]
    [InlineData(DeathReason.FALL, false, "game_over",
        "death_reason:int:1 run_duration_sec:int:42 points:int:37 points_all:int:500 play_num_session:int:2 play_num_general:int:9 can_revival:int:1 level:int:3 column:int:4 lastControl:string:LEFT longSwype:int:1 point10:float:30.0 point30:float:30.0 session_duration_sec:int:0 device_id:string group_id:int")]
    [InlineData(DeathReason.LASER, false, "game_over",
        "death_reason:int:2 run_duration_sec:int:42 points:int:37 points_all:int:500 play_num_session:int:2 play_num_general:int:9 can_revival:int:1 level:int:3 point10:float:30.0 point30:float:30.0 session_duration_sec:int:0 device_id:string group_id:int")]
    [InlineData(DeathReason.FALL, true, "game_firstover",
        "death_reason:int:1 run_duration_sec:int:42 points:int:37 play_num_session:int:2 play_num_general:int:9 can_revival:int:1 level:int:3 column:int:4 lastControl:string:LEFT longSwype:int:1 point10:float:30.0 point30:float:30.0 session_duration_sec:int:0 device_id:string group_id:int")]
    public void DeathEventsCarryTheirParametersInCatalogueOrder(DeathReason reason, bool first, string name, string expected)
    {
        if (first) sender.FirstGameOver(reason, 42, 37, 2, 9, true, 3, DirectionType.LEFT, true, 4);
        else sender.GameOver(reason, 42, 37, 500, 2, 9, true, 3, DirectionType.LEFT, true, 4);

        var sent = Assert.Single(Events());
        Assert.Equal(("AppMetrica", name), (sent.Service, sent.Name));
        Assert.Equal(expected, Describe(sent));
        Assert.Equal(DeviceInfo.UniqueIdentifier, sent.Param("device_id").Text);
        Assert.Equal(MyGroupVariable.Instance.Value.ToString(), sent.Param("group_id").Text);
    }

    [Theory]
    [InlineData("skins_scroll")]
    [InlineData("game_control")]
    [InlineData("game_firstpoint")]
    public void FirstTimeEventsArriveWithoutAnyParameter(string name)
    {
        // The last arm stands for game_firstpoint, so a new name in the data needs an arm of its
        // own.
        Action send = name switch
        {
            "skins_scroll" => sender.SkinsScroll,
            "game_control" => sender.GameControl,
            _ => sender.GameFirstPoint,
        };

        send();

        var sent = Assert.Single(Events());
        Assert.Equal(name, sent.Name);
        // Null, not an empty list: these events go without even the common device_id and group_id.
        Assert.Null(sent.Params);
    }

    [Fact]
    public void StartClickKeepsTheSessionTimeItWasGivenWhileOpenGetsTheSendersOwn()
    {
        // Moved after init(), so the session is 100 seconds old. StartClick still reports the 7 it
        // was passed, while Open reports the 100 from the clock.
        now = now.AddSeconds(100);

        sender.StartClick(7);
        sender.Open(1, 1, 0);

        var events = Events();
        Assert.Equal("session_duration_sec:int:7 device_id:string group_id:int", Describe(events[0]));
        Assert.Equal("launch_count_daily:int:1 launch_count_general:int:1 time_from_last_open:int:0 session_duration_sec:int:100 device_id:string group_id:int",
            Describe(events[1]));
    }

    /// <summary>
    /// The remainder is cut off, not rounded: 37 becomes 30 and 9 becomes 0. The negative case
    /// tells truncation from rounding down, as -15 must give -10 and not -20.
    /// </summary>
    [Theory]
    [InlineData(9, "0.0")]
    [InlineData(10, "10.0")]
    [InlineData(37, "30.0")]
    [InlineData(-15, "-10.0")]
    public void PointTensAreWholeTensTowardZero(int points, string tens)
    {
        sender.ClickRevival(DeathReason.LASER, 5, points, 1, 1, 0);

        var sent = Assert.Single(Events());
        Assert.Equal(new LoggedParam("point10", "float", tens), sent.Param("point10"));
        Assert.Equal(new LoggedParam("point30", "float", tens), sent.Param("point30"));
    }

    [Fact]
    public void ErrorAdCarriesOnlyTheMessageAndTheCommonParameters()
    {
        // An event with many parameters goes first, so that any of them left over would show up in
        // the error_ad event after it.
        sender.GameOver(DeathReason.FALL, 1, 1, 1, 1, 1, false, 0, DirectionType.UP, false, 2);
        sender.ErrorAd("BanerFailedToLoad", "AdMob");

        var sent = Events()[1];
        Assert.Equal("error_ad", sent.Name);
        Assert.Equal("errorMessage:string:BanerFailedToLoad session_duration_sec:int:0 device_id:string group_id:int", Describe(sent));
    }

    [Fact]
    public void EventsOfPlayAllocateNothingOnTheMainLoop()
    {
        void Play()
        {
            sender.GameOver(DeathReason.FALL, 42, 37, 500, 2, 9, true, 3, DirectionType.LEFT, true, 4);
            sender.InterstitalVideoClick("AdMob", 2, 31, 42, 600);
            sender.RewardedVideoClick("AdMob");
            // The writer hands the lines' blocks back, as it does between the frames of play.
            PlatformServices.Instance.Events.Flush();
        }
        int plays = 0;
        // One round before the measurement takes the allocations that happen only on first use.
        Play();
        plays++;

        long allocated = Allocations.Least(() =>
        {
            for (int i = 0; i < 10; i++) Play();
            // Counted inside the measured action, so the total below holds however often the
            // action is run. A single run gives 1 + 10 plays and 33 events.
            plays += 10;
        });

        Assert.Equal(0, allocated);
        // Every event was written all the same, three a play.
        Assert.Equal(3 * plays, Events().Count);
    }
}
