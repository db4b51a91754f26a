/*
 * Gives the analytics code a fixed set of event names to choose from, so a caller passes one of
 * these instances and not a loose string. Each instance hands its text to the StringEnum base.
 * AnalyticSender picks the instance for an event, and its SendMessage reads the text back through
 * value when it reports. The instances are static and readonly, so they are built once and shared.
 */
using ru.tarnwick.utils;

/// <summary>Every analytics event of the game; the value is the event name the service receives.</summary>
public sealed class AnalyticEventType : StringEnum
{
    public static readonly AnalyticEventType FIRST_OPEN = new("firstopen");
    public static readonly AnalyticEventType OPEN = new("open");
    public static readonly AnalyticEventType GAME_LOADED = new("game_loaded");
    public static readonly AnalyticEventType BANNER_SHOW = new("banner_show");
    public static readonly AnalyticEventType BANNER_CLICK = new("banner_click");
    public static readonly AnalyticEventType START_CLICK = new("start_click");
    public static readonly AnalyticEventType SKINS_SCROLL = new("skins_scroll");
    public static readonly AnalyticEventType SKIN_BUY = new("skin_buy");
    public static readonly AnalyticEventType SKIN_SELECT = new("skin_select");
    public static readonly AnalyticEventType GAME_CONTROL = new("game_control");
    public static readonly AnalyticEventType GAME_FIRSTPOINT = new("game_firstpoint");
    /// <summary>
    /// The reported text does not follow the field name here: it is "game_firstover", so search for
    /// the text and not the identifier when matching reports to code.
    /// </summary>
    public static readonly AnalyticEventType FIRST_GAME_OVER = new("game_firstover");
    public static readonly AnalyticEventType GAME_OVER = new("game_over");
    public static readonly AnalyticEventType GAME_OVER_ACTION = new("game_over_action");
    public static readonly AnalyticEventType CLICK_REVIVAL = new("click_revival");
    public static readonly AnalyticEventType REWARDED_VIDEO_START = new("rewarded_video_start");
    public static readonly AnalyticEventType REWARDED_VIDEO_CLICK = new("rewarded_video_click");
    public static readonly AnalyticEventType REWARDED_VIDEO_FINISH = new("rewarded_video_finish");
    /// <summary>
    /// The three interstitial names start with a capital letter, unlike the rewarded and playable
    /// ones, and the text is sent exactly as written.
    /// </summary>
    public static readonly AnalyticEventType INTERSTITIAL_VIDEO_START = new("Interstitial_video_start");
    public static readonly AnalyticEventType INTERSTITIAL_VIDEO_CLICK = new("Interstitial_video_click");
    public static readonly AnalyticEventType INTERSTITIAL_VIDEO_FINISH = new("Interstitial_video_finish");
    public static readonly AnalyticEventType PLAYABLE_VIDEO_START = new("playable_video_start");
    public static readonly AnalyticEventType PLAYABLE_VIDEO_CLICK = new("playable_video_click");
    public static readonly AnalyticEventType PLAYABLE_VIDEO_FINISH = new("playable_video_finish");
    public static readonly AnalyticEventType ERROR_AD = new("error_ad");
    public static readonly AnalyticEventType RATEME = new("rateRequest");

    /// <summary>
    /// Private, so no instance can be made outside this class and a new event has to be declared
    /// here.
    /// </summary>
    private AnalyticEventType(string val) : base(val)
    {
    }
}
