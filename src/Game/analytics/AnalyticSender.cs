/// <summary>
/// Builds every analytics event of the game and reports it to the event analytics service.
/// All builders run on the main loop and share one scratch map, so the parameters of an event
/// are in the map, in the catalogue's order, only while it is being sent. The values are kept
/// unboxed, so an event in play allocates nothing.
/// </summary>
public class AnalyticSender
{
    /// <summary>
    /// Shared by all the builders that send parameters. Each clears it before filling it, because
    /// Add throws on a key left over from an earlier event.
    /// </summary>
    private readonly EventParameters tmpDict = new();
    private readonly IAppMetrica metrica;
    /// <summary>
    /// Set by init and read by sessionTimeSeconds. Until init has run it holds the default date, so
    /// the session time means nothing.
    /// </summary>
    private DateTime launchTime;

    /// <summary>
    /// Only stores the service. AnalyticManager calls init straight after construction, and that
    /// must happen before any event with parameters is sent.
    /// </summary>
    public AnalyticSender(IAppMetrica metrica) => this.metrica = metrica;

    /// <summary>Whole seconds since <see cref="init"/>.</summary>
    public int sessionTimeSeconds => (int)(AnalyticClock.Instance.Now() - launchTime).TotalSeconds;

    public void init()
    {
        // Call init once for each sender: a second call would subscribe the handler again and
        // restart the session time.
        metrica.OnActivation += OnActivate;
        launchTime = AnalyticClock.Instance.Now();
    }

    public void OnActivate(AppMetricaConfig config)
    {
    }

    /// <summary>Reports the event; with parameters, the common ones are added first and the map is cleared after.</summary>
    public virtual void SendMessage(AnalyticEventType eventType, EventParameters? parameters)
    {
        // An event without parameters goes out under its name alone: it gets no session time,
        // device or group, and the scratch map is not touched.
        if (parameters == null)
        {
            metrica.ReportEvent(eventType.value);
            return;
        }
        // An event that carries its own session time keeps it.
        parameters.TryAdd("session_duration_sec", sessionTimeSeconds);
        // The indexer replaces a value already under the key, where TryAdd above keeps it, so a
        // builder cannot override the device or the group.
        parameters["device_id"] = DeviceInfo.UniqueIdentifier;
        parameters["group_id"] = MyGroupVariable.Instance.Value;
        // The service receives the map itself, not a copy, and the map is emptied right after this
        // call, so the service has to read the entries before it returns.
        metrica.ReportEvent(eventType.value, parameters);
        // If the report throws, this line is skipped. The next builder still starts clean, because
        // it clears the map before adding anything.
        tmpDict.Clear();
    }

    /// <summary>An event with an empty name and no parameters.</summary>
    public void HotAnalytic() => metrica.ReportEvent("");

    public void FirstOpen(SocialProfile prof) =>
        Send(AnalyticEventType.FIRST_OPEN, ("platform", prof.platform), ("device", prof.device));

    /// <summary>
    /// The manager passes time_from_last_open in whole hours, cut toward zero: 90 minutes gives 1.
    /// It is 0 when no earlier launch is saved, since the manager then measures from now to now.
    /// </summary>
    public void Open(int launch_count_daily, int launch_count_general, int time_from_last_open) =>
        Send(AnalyticEventType.OPEN, ("launch_count_daily", launch_count_daily), ("launch_count_general", launch_count_general),
            ("time_from_last_open", time_from_last_open));

    /// <summary>
    /// The seconds come from an integer division, so the fraction is lost: 2750 ms is reported as 2
    /// s.
    /// </summary>
    public void GameLoaded(int loading_duration_ms) =>
        Send(AnalyticEventType.GAME_LOADED, ("loading_duration_ms", loading_duration_ms), ("loading_duration_s", loading_duration_ms / 1000));

    public void BannerShow(string network_id, int banner_count_session) =>
        Send(AnalyticEventType.BANNER_SHOW, ("network_id", network_id), ("banner_count_session", banner_count_session));

    public void BannerClick(string network_id, int banner_count_session, int showing_time) =>
        Send(AnalyticEventType.BANNER_CLICK, ("network_id", network_id), ("banner_count_session", banner_count_session),
            ("showing_time", showing_time));

    /// <summary>
    /// The caller's session time is added first, so the TryAdd in SendMessage finds the key and
    /// leaves both its value and its place alone.
    /// </summary>
    public void StartClick(int session_duration_sec) =>
        Send(AnalyticEventType.START_CLICK, ("session_duration_sec", session_duration_sec));

    public void SkinsScroll() => SendMessage(AnalyticEventType.SKINS_SCROLL, null);

    public void SkinBuy(string skin_id) => Send(AnalyticEventType.SKIN_BUY, ("skin_id", skin_id));

    public void SkinSelect(string skin_id) => Send(AnalyticEventType.SKIN_SELECT, ("skin_id", skin_id));

    public void GameControl() => SendMessage(AnalyticEventType.GAME_CONTROL, null);

    public void GameFirstPoint() => SendMessage(AnalyticEventType.GAME_FIRSTPOINT, null);

    /// <summary>
    /// Carries the same parameters as GameOver except points_all. It has no once-only check of its
    /// own: AnalyticManager holds the saved flag that limits it.
    /// </summary>
    public void FirstGameOver(DeathReason death_reason, int run_duration_sec, int points, int play_num_session, int play_num_general,
        bool can_revival, int level, DirectionType directionType, bool longSwype, int lastColumn)
    {
        tmpDict.Clear();
        AddDeath(death_reason, run_duration_sec, points);
        AddRunDetails(play_num_session, play_num_general, can_revival, level, death_reason, directionType, longSwype, lastColumn, points);
        SendMessage(AnalyticEventType.FIRST_GAME_OVER, tmpDict);
    }

    public void GameOver(DeathReason death_reason, int run_duration_sec, int points, int allPoints, int play_num_session,
        int play_num_general, bool can_revival, int level, DirectionType directionType, bool longSwype, int lastColumn)
    {
        tmpDict.Clear();
        AddDeath(death_reason, run_duration_sec, points);
        // Added between the two helpers because the map keeps insertion order, which puts
        // points_all straight after points.
        tmpDict.Add("points_all", allPoints);
        AddRunDetails(play_num_session, play_num_general, can_revival, level, death_reason, directionType, longSwype, lastColumn, points);
        SendMessage(AnalyticEventType.GAME_OVER, tmpDict);
    }

    /// <summary>
    /// can_revival and is_revival are separate flags, both passed through from the caller. The
    /// column and control details of a fall are not part of this event.
    /// </summary>
    public void GameOverAction(DeathReason death_reason, int run_duration_sec, int points, int play_num_session, int play_num_general,
        bool can_revival, bool is_revival, int level, int session_duration_sec)
    {
        tmpDict.Clear();
        AddDeath(death_reason, run_duration_sec, points);
        tmpDict.Add("play_num_session", play_num_session);
        tmpDict.Add("play_num_general", play_num_general);
        tmpDict.Add("can_revival", Flag(can_revival));
        tmpDict.Add("is_revival", Flag(is_revival));
        tmpDict.Add("level", level);
        // The caller's figure goes in ahead of the point values, and SendMessage then keeps it and
        // does not add its own.
        tmpDict.Add("session_duration_sec", session_duration_sec);
        AddPoints(points);
        SendMessage(AnalyticEventType.GAME_OVER_ACTION, tmpDict);
    }

    /// <summary>
    /// No session time is passed in, so SendMessage appends the sender's own after the point
    /// values.
    /// </summary>
    public void ClickRevival(DeathReason death_reason, int run_duration_sec, int points, int play_num_session, int play_num_general, int level)
    {
        tmpDict.Clear();
        AddDeath(death_reason, run_duration_sec, points);
        tmpDict.Add("play_num_session", play_num_session);
        tmpDict.Add("play_num_general", play_num_general);
        tmpDict.Add("level", level);
        AddPoints(points);
        SendMessage(AnalyticEventType.CLICK_REVIVAL, tmpDict);
    }

    /// <summary>
    /// The session time here is the caller's. The rewarded click and finish events pass none and
    /// get the sender's own.
    /// </summary>
    public void RewardedVideoStart(string network_id, int session_duration_sec) =>
        Send(AnalyticEventType.REWARDED_VIDEO_START, ("network_id", network_id), ("session_duration_sec", session_duration_sec));

    public void RewardedVideoClick(string network_id) => Send(AnalyticEventType.REWARDED_VIDEO_CLICK, ("network_id", network_id));

    public void RewardedVideoFinish(string network_id) => Send(AnalyticEventType.REWARDED_VIDEO_FINISH, ("network_id", network_id));

    /// <summary>
    /// Takes only the network, while the interstitial click and finish events go through SendVideo
    /// with the full timing details.
    /// </summary>
    public void InterstitalVideoStart(string network_id) => Send(AnalyticEventType.INTERSTITIAL_VIDEO_START, ("network_id", network_id));

    /// <param name="show_reason">Why the advertisement was shown, as its number: 1 before a run, 2 after a run, 3 idle.</param>
    public void InterstitalVideoClick(string network_id, int show_reason, int time_from_last_video_sec, int last_run_duration_sec, int session_duration_sec) =>
        SendVideo(AnalyticEventType.INTERSTITIAL_VIDEO_CLICK, network_id, show_reason, time_from_last_video_sec, last_run_duration_sec, session_duration_sec);

    /// <param name="show_reason">As for <see cref="InterstitalVideoClick"/>.</param>
    public void InterstitalVideoFinish(string network_id, int show_reason, int time_from_last_video_sec, int last_run_duration_sec, int session_duration_sec) =>
        SendVideo(AnalyticEventType.INTERSTITIAL_VIDEO_FINISH, network_id, show_reason, time_from_last_video_sec, last_run_duration_sec, session_duration_sec);

    public void PlayableVideoStart(string network_id) => Send(AnalyticEventType.PLAYABLE_VIDEO_START, ("network_id", network_id));

    /// <param name="show_reason">As for <see cref="InterstitalVideoClick"/>.</param>
    public void PlayableVideoClick(string network_id, int show_reason, int time_from_last_video_sec, int last_run_duration_sec, int session_duration_sec) =>
        SendVideo(AnalyticEventType.PLAYABLE_VIDEO_CLICK, network_id, show_reason, time_from_last_video_sec, last_run_duration_sec, session_duration_sec);

    public void PlayableVideoFinish(string network_id) => Send(AnalyticEventType.PLAYABLE_VIDEO_FINISH, ("network_id", network_id));

    /// <summary>The network is not part of the event.</summary>
    public void ErrorAd(string errorMessage, string network_id) => Send(AnalyticEventType.ERROR_AD, ("errorMessage", errorMessage));

    public void RateMe(string agree, int reason) => Send(AnalyticEventType.RATEME, ("agree", agree), ("reason", reason));

    /// <summary>
    /// Used for events whose parameters are known in one go. Numbers and strings in the tuples
    /// become EventValue through its implicit conversions, and the span spares a heap array for
    /// each call. A key given twice throws in Add, before anything is reported.
    /// </summary>
    private void Send(AnalyticEventType type, params ReadOnlySpan<(string key, EventValue value)> parameters)
    {
        tmpDict.Clear();
        foreach (var (key, value) in parameters) tmpDict.Add(key, value);
        SendMessage(type, tmpDict);
    }

    /// <summary>
    /// Keeps the keys and their order the same for the video events that report a show reason and
    /// timings.
    /// </summary>
    private void SendVideo(AnalyticEventType type, string network_id, int show_reason, int time_from_last_video_sec, int last_run_duration_sec, int session_duration_sec) =>
        Send(type, ("network_id", network_id), ("show_reason", show_reason), ("time_from_last_video_sec", time_from_last_video_sec),
            ("last_run_duration_sec", last_run_duration_sec), ("session_duration_sec", session_duration_sec));

    /// <summary>
    /// Adds to whatever is in the map, so the caller must clear it first. The reason goes out as
    /// its enum number, so renumbering DeathReason would change what is reported.
    /// </summary>
    private void AddDeath(DeathReason death_reason, int run_duration_sec, int points)
    {
        tmpDict.Add("death_reason", (int)death_reason);
        tmpDict.Add("run_duration_sec", run_duration_sec);
        tmpDict.Add("points", points);
    }

    /// <summary>
    /// A GameOver for a fall makes the fullest event: 3 death entries, points_all, 4 here, 3 for
    /// the fall and 2 point values make 13, and SendMessage adds 3 more. That is 16, the starting
    /// capacity of the list in EventParameters, so one more key would make it grow.
    /// </summary>
    private void AddRunDetails(int play_num_session, int play_num_general, bool can_revival, int level,
        DeathReason death_reason, DirectionType directionType, bool longSwype, int lastColumn, int points)
    {
        tmpDict.Add("play_num_session", play_num_session);
        tmpDict.Add("play_num_general", play_num_general);
        tmpDict.Add("can_revival", Flag(can_revival));
        tmpDict.Add("level", level);
        // How the player fell says something only for a fall.
        if (death_reason == DeathReason.FALL)
        {
            // For any other death reason these three keys are left out altogether, not sent as
            // empty or zero.
            tmpDict.Add("column", lastColumn);
            // The name without boxing the value, as ToString would.
            tmpDict.Add("lastControl", Enum.GetName(directionType) ?? directionType.ToString());
            tmpDict.Add("longSwype", Flag(longSwype));
        }
        // Outside the condition, so the point values close the run details for every death reason.
        AddPoints(points);
    }

    private void AddPoints(int points)
    {
        // Whole tens, toward zero: 37 gives 30, -15 gives -10.
        float tens = points / 10 * 10;
        // The division above is done on integers and only its result becomes a float. The value is
        // therefore stored as the Float kind, while points itself is stored as Int.
        tmpDict.Add("point10", tens);
        tmpDict.Add("point30", tens);
    }

    /// <summary>
    /// EventValue has no boolean kind, so flags are sent as the integers 1 and 0.
    /// </summary>
    private static int Flag(bool value) => value ? 1 : 0;
}
