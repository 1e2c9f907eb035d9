/*
 * Measures how often the shipped advert intervals bring up an offer, by stepping half an hour of
 * simulated play frame by frame, and checks that the scene's own numbers equal the shipped ones.
 * Both tests get the intervals through Shipped, which reads remote-config.json under the test
 * output folder, so editing that file changes what is measured here.
 */
using System.Text.Json;
using SummitRun.Game.Services;

namespace SummitRun.Game.Tests.UI;

public class InterstitialPaceTests
{
    static Interstitial_Ads_Interval Shipped()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Content", "remote-config.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var r = doc.RootElement.GetProperty(RemoteConfigManager.Key_ConfigAds);
        return new Interstitial_Ads_Interval(r.GetProperty("MinInterval").GetInt32(), r.GetProperty("MaxInterval").GetInt32(),
            r.GetProperty("DeltaInterval").GetInt32());
    }

    [Fact]
    public void The_shipped_values_are_the_scene_defaults_too()
    {
        var shipped = Shipped();
        Assert.Equal((ServiceScene.MinInterval, ServiceScene.MaxInterval, ServiceScene.DeltaInterval),
            (shipped.MinInterval, shipped.MaxInterval, shipped.DeltaInterval));
    }

    [Fact]
    public void With_the_shipped_values_a_player_who_watches_every_interstitial_gets_an_offer_about_every_three_minutes_of_play()
    {
        var f = new UiFixture().Playing();
        f.Remote._Ads_Interval = Shipped();
        f.Ui.delayInter = f.Remote._Ads_Interval.MinInterval;

        // Thirty minutes of play; each offer is taken at once and its advert watched. Only the time in play counts:
        // an offer or an advert on screen is not play.
        double play = 0;
        var gaps = new List<double>();
        double since = 0;
        while (play < 30 * 60)
        {
            // Read before the step and before the click below, so the frame in which an offer is
            // taken is not counted as play.
            bool playing = !f.Offer.ActiveSelf && f.Presenter.Current == null && f.Screens.PlayScreen.Control.ActiveSelf;
            if (f.Offer.ActiveSelf)
            {
                gaps.Add(since);
                since = 0;
                f.Screens.StartGame.Go.Click();
            }
            f.Host.Step();
            if (playing) { play += UiFixture.Frame; since += UiFixture.Frame; }
        }

        // 1800 seconds at roughly 180 a gap gives about 10 offers. The stretch after the last
        // offer is not in gaps.
        Assert.InRange(gaps.Count, 9, 11);
        Assert.All(gaps, g => Assert.InRange(g, 170, 196));
        Assert.InRange(gaps.Average(), 175, 190);
    }
}
