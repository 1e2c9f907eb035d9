/*
 * Turns game facts into named analytics events and user properties. Nearly all events go through
 * Send and all user properties through Property; the service is looked up in GameServices at each
 * call, so a call does nothing while none is installed. The methods are static and store nothing,
 * so callers need no component instance. Null text is replaced by an empty string before it is
 * sent.
 */
using System.Globalization;
using SummitRun.LocalServices.Analytics;

namespace SummitRun.Game.Services;

public sealed partial class AnalyticManager
{
    static void Send(string name, params AnalyticsParameter[] parameters) => GameServices.Analytics?.LogEvent(name, parameters);

    /// <summary>
    /// Flags travel as text, so a changed spelling here alters the restart and internet_availabe
    /// values alike.
    /// </summary>
    static string Flag(bool value) => value ? "True" : "False";

    /// <summary>
    /// The level is widened to long and the flag sent as text: restarting level 3 sends level 3 and
    /// restart "True".
    /// </summary>
    public static void LogEventLevelStart(int level, bool restart) =>
        Send("level_start", new AnalyticsParameter("level", (long)level), new AnalyticsParameter("restart", Flag(restart)));

    /// <summary>
    /// Widening float to double keeps the float's rounding, so 12.3f is sent as about 12.3000002.
    /// </summary>
    public static void LogEventLevelPass(int level, float time_spent) =>
        Send("level_pass", new AnalyticsParameter("level", (long)level), new AnalyticsParameter("time_spent", (double)time_spent));

    /// <summary>
    /// Carries the same two parameters as level_pass, so only the event name tells the outcomes
    /// apart.
    /// </summary>
    public static void LogEventLevelFailed(int level, float time_spent) =>
        Send("level_failed", new AnalyticsParameter("level", (long)level), new AnalyticsParameter("time_spent", (double)time_spent));

    /// <summary>An interstitial was asked for: whether one was ready and shown, and where.</summary>
    public static void LogEventShow_Inter_Ads(bool availabe, string place) =>
        Send("show_interstitial_ads", new AnalyticsParameter("internet_availabe", Flag(availabe)), new AnalyticsParameter("placement", place ?? ""));

    /// <summary>An interstitial was watched and closed.</summary>
    public static void LogEventInter_Ads_Success(string place) =>
        GameServices.Analytics?.LogEvent("interstitial_ads_success", "placement", place ?? "");

    /// <summary>A rewarded advert was asked for: whether one was ready and shown, and where.</summary>
    public static void LogEventShow_Reward_Ads(bool availabe, string place) =>
        Send("show_rewarded_ads", new AnalyticsParameter("internet_availabe", Flag(availabe)), new AnalyticsParameter("placement", place ?? ""));

    /// <summary>A rewarded advert closed: "success" when its reward was granted, "skip" otherwise.</summary>
    public static void LogEventReward_success(string result, string place) =>
        Send("show_rewarded_ads", new AnalyticsParameter("result", result ?? ""), new AnalyticsParameter("placement", place ?? ""));

    public static void LogEventUI_Appear(string screen, string name) =>
        Send("ui_appear", new AnalyticsParameter("screen_name", screen ?? ""), new AnalyticsParameter("name", name ?? ""));

    public static void LogEventButton_click(string screen, string name) =>
        Send("button_click", new AnalyticsParameter("screen_name", screen ?? ""), new AnalyticsParameter("name", name ?? ""));

    /// <summary>
    /// The value is sent as text; the invariant culture keeps its form independent of the machine's
    /// regional settings.
    /// </summary>
    static void Property(string name, int value) =>
        GameServices.Analytics?.SetUserProperty(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// No maximum is worked out here: the caller must pass the highest level itself.
    /// </summary>
    public static void LogProperties_LevelMax(int level) => Property("level_max", level);
    public static void LogProperties_LastLevel(int level) => Property("last_level", level);
    public static void LogProperties_LastPlacement(int placement) => Property("last_placement", placement);
    /// <summary>
    /// Takes the running total, not an increment, since nothing is counted here.
    /// </summary>
    public static void LogProperties_TotalInter(int total) => Property("total_interstitial_ads", total);
    public static void LogProperties_TotalReward(int total) => Property("total_rewarded_ads", total);
}
