/*
 * Runs SandboxAdNetwork with UiAdPresenter on a headless host and checks both what is drawn and
 * what the game is told. Each test makes a Window, loads an advert or banner, lets 0.3 s pass for
 * the 0.1 s load latency, and steps frames once it is shown. It then looks at the presenter's
 * layer and close button, the UI draw list, the game clock or the recorded events. Presses come
 * from Click() on a button or from scripted keys.
 */
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.LocalServices.Tests;

public class UiAdPresenterTests
{
    const string Unit = "unit-ui";

    /// <summary>
    /// Holds the engine, presenter and network for one test. The waits in the tests are measured
    /// against its 2 s reward watch and 1 s close delay, so changing those values means changing
    /// the waits too.
    /// </summary>
    sealed class Window
    {
        public readonly HeadlessHost Host = new(frameDuration: 0.05f);
        public readonly UiAdPresenter Presenter;
        public readonly SandboxAdNetwork Network;
        /// <summary>
        /// Clicks on rewarded and interstitial adverts share one entry, "clicked"; "reward" and
        /// "hidden" come from rewarded adverts alone.
        /// </summary>
        public readonly List<string> Events = new();

        public Window()
        {
            Presenter = new UiAdPresenter(Host.Engine);
            Network = new SandboxAdNetwork(Host.Engine, new SandboxNetworkSettings
            {
                InitLatencySeconds = 0, LoadLatencySeconds = 0.1f, FillRate = 1, RewardWatchSeconds = 2, CloseDelaySeconds = 1,
            }, Presenter);
            Network.Rewarded.RewardReceived += (_, _, _) => Events.Add("reward");
            Network.Rewarded.Hidden += (_, _) => Events.Add("hidden");
            Network.Rewarded.Clicked += (_, _) => Events.Add("clicked");
            Network.Interstitial.Clicked += (_, _) => Events.Add("clicked");
            Network.Initialize();
            // Lets the initialisation, which has no latency, finish, so that tests can load
            // straight away.
            Host.RunFrames(2);
        }

        /// <summary>
        /// Looks through the engine's current draw list, so after a change the host has to be
        /// stepped before the result can be seen here.
        /// </summary>
        public bool Draws(Func<UiDrawCommand, bool> match)
        {
            var list = Host.Engine.Ui.DrawList;
            for (int i = 0; i < list.Count; i++) if (match(list[i])) return true;
            return false;
        }
    }

    [Fact]
    public void A_rewarded_advert_covers_the_screen_offers_a_skip_and_freezes_the_game_clock_until_closed()
    {
        var w = new Window();
        w.Network.LoadRewardedAd(Unit);
        w.Host.RunSeconds(0.3);
        w.Network.ShowRewardedAd(Unit);
        w.Host.Step();
        var screen = Assert.IsType<AdScreen>(w.Network.CurrentScreen);
        Assert.True(w.Presenter.Layer!.ActiveSelf);
        Assert.Equal(UiAdPresenter.AdvertLayerOrder, w.Presenter.Layer.GetComponent<UiLayer>()!.SortOrder);
        // The advert stops the game clock by setting its scale to 0. The reward countdown must not
        // run on that clock, or it would never reach its end.
        Assert.Equal(0f, w.Host.Engine.Time.Scale);
        // Another frame lets the new layer reach the draw list; this early the countdown still
        // reads 2.
        w.Host.Step();
        Assert.True(w.Draws(c => c.Kind == UiDrawKind.Text && c.Text == screen.Creative.Title));
        Assert.True(w.Draws(c => c.Kind == UiDrawKind.Text && c.Text == "Skip"));
        Assert.True(w.Draws(c => c.Kind == UiDrawKind.Text && c.Text == "Reward in 2"));

        // The advert is skipped long before the 2 s are up, so "hidden" must come without
        // "reward".
        w.Presenter.CloseButton!.Click();
        w.Host.Step();
        Assert.Equal(["hidden"], w.Events);
        Assert.False(w.Presenter.Layer.ActiveSelf);
        Assert.Equal(1f, w.Host.Engine.Time.Scale);
    }

    [Fact]
    public void Watching_to_the_end_grants_the_reward_and_the_creative_takes_clicks()
    {
        var w = new Window();
        w.Network.LoadRewardedAd(Unit);
        w.Host.RunSeconds(0.3);
        w.Network.ShowRewardedAd(Unit);
        w.Host.Step();
        // A click on the creative is reported but leaves the advert open, so the watch goes on to
        // its end.
        w.Presenter.Layer!.Transform.Find("Creative")!.Object.GetComponent<UiButton>()!.Click();
        // 2.1 s is just past the 2 s watch. The reward is granted at that point, not on closing,
        // which is why it comes before "hidden".
        w.Host.RunSeconds(2.1);
        w.Host.Step();
        Assert.True(w.Draws(c => c.Kind == UiDrawKind.Text && c.Text == "Reward granted"));
        w.Presenter.CloseButton!.Click();
        w.Host.Step();
        Assert.Equal(["clicked", "reward", "hidden"], w.Events);
    }

    [Fact]
    public void An_interstitial_shows_its_close_control_only_after_the_delay()
    {
        var w = new Window();
        w.Network.LoadInterstitial(Unit);
        w.Host.RunSeconds(0.3);
        w.Network.ShowInterstitial(Unit);
        w.Host.RunSeconds(0.5);
        // The button object already exists but stays inactive: 0.5 s is short of the 1 s delay,
        // and the next wait brings the total to 1.1 s.
        Assert.False(w.Presenter.CloseButton!.Object.ActiveSelf);
        w.Host.RunSeconds(0.6);
        Assert.True(w.Presenter.CloseButton.Object.ActiveSelf);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("east")]
    [InlineData("Enter")]
    public void A_menu_key_closes_an_interstitial_once_its_close_control_shows_and_never_clicks_the_creative(string how)
    {
        var w = new Window();
        var keys = w.Host.Engine.Input.Scripted;
        keys.IsGamepadConnected = true;
        // Taps the input under test and runs two frames so that it takes effect. Names other than
        // "east" and "Enter" tap Escape.
        void Tap()
        {
            if (how == "east") keys.TapGamepadButton(GamepadButton.East);
            else keys.TapKey(how == "Enter" ? Key.Enter : Key.Escape);
            w.Host.Step();
            w.Host.Step();
        }
        w.Network.LoadInterstitial(Unit);
        w.Host.RunSeconds(0.3);
        w.Network.ShowInterstitial(Unit);
        w.Host.RunSeconds(0.5);
        // This tap comes 0.5 s into the 1 s delay and must do nothing; the same tap after 1.1 s
        // closes the advert.
        Tap();
        Assert.True(w.Presenter.Layer!.ActiveSelf, "closed before its close control showed");
        w.Host.RunSeconds(0.6);
        Assert.True(w.Presenter.CloseButton!.Object.ActiveSelf);
        Tap();
        Assert.False(w.Presenter.Layer.ActiveSelf);
        Assert.Equal(1f, w.Host.Engine.Time.Scale);
        // Window records interstitial clicks as well, so a key press that reached the creative
        // would show up here.
        Assert.DoesNotContain("clicked", w.Events);
    }

    [Fact]
    public void The_banner_is_drawn_at_the_top_centre_of_the_screen_in_its_colour()
    {
        var w = new Window();
        // The colour is also how the banner is picked out among the images in the draw list.
        var colour = new Color(0.25f, 0.5f, 0.75f);
        w.Network.CreateBanner("banner", BannerPosition.TopCenter);
        w.Network.SetBannerBackgroundColor("banner", colour);
        w.Network.ShowBanner("banner");
        w.Host.RunSeconds(0.3);
        var screen = w.Host.Engine.Ui.ScreenSize;
        // X is the left edge, so X + Width / 2 is the banner's middle. It must lie within half a
        // unit of the screen's middle, and the top edge within half a unit of 0.
        Assert.True(w.Draws(c => c.Kind == UiDrawKind.Image && c.Color == colour && MathF.Abs(c.Y) < 0.5f &&
                                 MathF.Abs(c.X + c.Width / 2 - screen.X / 2) < 0.5f));
        w.Network.HideBanner("banner");
        w.Host.Step();
        Assert.False(w.Draws(c => c.Kind == UiDrawKind.Image && c.Color == colour));
    }
}
