/*
 * Checks what each AnalyticManager operation hands to the installed analytics service. The
 * constructor puts a recorder in GameServices, the test calls the static operations, and the
 * recorder's entries are compared with the expected names, values and kinds. Events are compared
 * as text built by AdsFixture.Describe, user properties as tuples. xUnit creates a new instance
 * for each case, so each one starts with an empty recorder.
 */
using SummitRun.Platform.Core;
using SummitRun.Game.Services;

namespace SummitRun.Game.Tests.Services;

public sealed class AnalyticManagerEventTests
{
    readonly RecordingAnalytics analytics = new();

    public AnalyticManagerEventTests()
    {
        // The installed services belong to an engine: a fresh one holds the recorder for this test.
        _ = new Engine();
        GameServices.Analytics = analytics;
    }

    /// <summary>
    /// Each row holds a label for failures, the call to make and the text expected from Describe.
    /// The calls are delegates, so they run inside the test, after the constructor has installed
    /// the recorder. Whole numbers arrive as Long, seconds as Double and booleans as Text. The
    /// times 1.5 and 0.25 are exact in binary, so widening from float to double leaves their text
    /// unchanged; 0.1 would gain digits.
    /// </summary>
    public static TheoryData<string, Action, string> Operations => new()
    {
        { "level start", () => AnalyticManager.LogEventLevelStart(4, true), "level_start(level=4:Long, restart=True:Text)" },
        { "level pass", () => AnalyticManager.LogEventLevelPass(2, 1.5f), "level_pass(level=2:Long, time_spent=1.5:Double)" },
        { "level failed", () => AnalyticManager.LogEventLevelFailed(3, 0.25f), "level_failed(level=3:Long, time_spent=0.25:Double)" },
        { "interstitial request", () => AnalyticManager.LogEventShow_Inter_Ads(false, "Interstitial_show"), "show_interstitial_ads(internet_availabe=False:Text, placement=Interstitial_show:Text)" },
        { "interstitial watched", () => AnalyticManager.LogEventInter_Ads_Success("Interstitial_show"), "interstitial_ads_success(placement=Interstitial_show:Text)" },
        { "rewarded request", () => AnalyticManager.LogEventShow_Reward_Ads(true, "spin"), "show_rewarded_ads(internet_availabe=True:Text, placement=spin:Text)" },
        { "rewarded result", () => AnalyticManager.LogEventReward_success("skip", "hat 3"), "show_rewarded_ads(result=skip:Text, placement=hat 3:Text)" },
        { "screen shown", () => AnalyticManager.LogEventUI_Appear("PlayScreen", "ShopPopUp"), "ui_appear(screen_name=PlayScreen:Text, name=ShopPopUp:Text)" },
        { "button pressed", () => AnalyticManager.LogEventButton_click("PlayScreen", "PlayButton"), "button_click(screen_name=PlayScreen:Text, name=PlayButton:Text)" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_logging_operation_sends_its_event_with_parameters_in_order_and_typed(string what, Action log, string expected)
    {
        log();
        // Single also fails when an operation sends nothing or sends two records. True is used for
        // the comparison because it accepts the row's label as its message.
        Assert.True(expected == AdsFixture.Describe(Assert.Single(analytics.Records)), what);
    }

    [Fact]
    public void User_property_operations_set_their_property_to_the_decimal_text()
    {
        AnalyticManager.LogProperties_LevelMax(12);
        AnalyticManager.LogProperties_LastLevel(-3);
        AnalyticManager.LogProperties_LastPlacement(0);
        AnalyticManager.LogProperties_TotalInter(7);
        AnalyticManager.LogProperties_TotalReward(1000);
        var got = analytics.Records.Select(r => (r.IsUserProperty, r.Name, r.PropertyValue));
        // Compares order and count as well, so an extra record of any kind fails here.
        Assert.Equal([(true, "level_max", "12"), (true, "last_level", "-3"), (true, "last_placement", "0"),
                      (true, "total_interstitial_ads", "7"), (true, "total_rewarded_ads", "1000")], got);
    }
}
