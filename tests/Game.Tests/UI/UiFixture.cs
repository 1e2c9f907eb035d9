/*
 * Assembles a playable UI scene on a headless host, for tests that click buttons, let time pass
 * and then read what was shown, played or logged. The constructor sets the static GameServices
 * first, then creates the sound, remote config, advert and UI objects in one build scope, links
 * them and steps one frame. Tests usually move on with Playing, Run and SecondsUntil, and check
 * the results through ScreenEvents and ClipsPlayed. Audio, Presenter and Analytics are the
 * recording or scripted ends that those checks and the advert network rely on.
 */
using SummitRun.Game.Core;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Storage;
using SummitRun.Game.Services;
using SummitRun.Game.Scenes;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.UI;

/// <summary>
/// The play scene's UI as the game builds it, with the session object, the sound manager, the remote interval
/// record and the advert facade over the sandbox network; analytics are recorded. Frames last 1/32 s, so counted
/// seconds come out exact.
/// </summary>
public sealed class UiFixture
{
    /// <summary>
    /// A power of two, so whole seconds are whole frame counts: 1 s is 32 frames and 2.5 s is 80.
    /// </summary>
    public const float Frame = 1f / 32f;

    public UiFixture(IPreferences? prefs = null, double fillRate = 1.0, int minInterval = 30, bool withAlert = true,
        HeadlessAdBehaviour behaviour = HeadlessAdBehaviour.WatchToEnd, int coins = 4)
    {
        // Set before the host, whose options take it; passing the same preferences to a second
        // fixture carries saved values over.
        Prefs = prefs ?? new MemoryPreferences();
        // Audio already exists here, because property initialisers run before the constructor
        // body.
        Host = new HeadlessHost(new EngineOptions { Preferences = Prefs, StrictErrors = true, Audio = Audio }, Frame);
        Presenter.Behaviour = behaviour;
        var settings = new ServiceSettings
        {
            Sandbox = new SandboxNetworkSettings
            {
                InitLatencySeconds = 0.1f,
                LoadLatencySeconds = 0.5f,
                FillRate = fillRate,
                CloseDelaySeconds = 1f,
            },
        };
        // These are static, so they are set before any component is created and stay in place
        // until another fixture overwrites them.
        GameServices.Settings = settings;
        Network = new SandboxAdNetwork(Host.Engine, settings.Sandbox, Presenter);
        GameServices.Mediation = Network;
        GameServices.Analytics = Analytics;

        var e = Host.Engine;
        // The objects refer to one another, so they are created and linked inside one scope, which
        // closes before the first frame.
        using (e.BeginBuild())
        {
            var s = e.CreateObject("Sound");
            // Five separate clips, so a played clip can be traced back to its index in the table.
            Clips = Enumerable.Range(0, 5).Select(i => new AudioClip("clip" + i, new float[64], 22050)).ToArray();
            Sound = s.AddComponent(new SoundManager { soundEff = s.AddComponent(new AudioSource()), clips = Clips });
            Remote = e.CreateObject("RemoteConfig").AddComponent(new RemoteConfigManager
            {
                _Ads_Interval = new Interstitial_Ads_Interval(minInterval, 60, 10),
            });
            var adsObject = e.CreateObject("Ads");
            var max = adsObject.AddComponent<IntergrateMediation>();
            Ads = adsObject.AddComponent(new AdsManager { max = max });
            Max = max;

            Screens = PlaySceneUi.Build(e, new PlaySceneUiRefs { CoinCount = coins, MoneyPerCoin = 2.5f });
            Ui = Screens.Manager;
            // Leaves the scene without the alert object; the Alert property then returns null
            // despite its non-null type.
            if (!withAlert) Ui.AlertInter = null;
            Game = e.CreateObject("GameManager").AddComponent(new GameManager { moneyTxt = Screens.PlayScreen.MoneyText, uiManager = Ui });
            // The UI exists before the game manager that needs it, so the links back to the
            // manager can only be made now.
            Screens.Boosters.Inventory.gameManager = Game;
            Screens.ConnectGame(Game);
        }
        // One frame runs, so tests receive a scene that has already been stepped once.
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public IPreferences Prefs { get; }
    public NullAudioBackend Audio { get; } = new();
    public AudioClip[] Clips { get; }
    public SoundManager Sound { get; }
    public RemoteConfigManager Remote { get; }
    public HeadlessAdPresenter Presenter { get; } = new();
    public SandboxAdNetwork Network { get; }
    public IntergrateMediation Max { get; }
    public AdsManager Ads { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public PlaySceneUi Screens { get; }
    public UIManager Ui { get; }
    public GameManager Game { get; }

    /// <summary>
    /// Only usable when the fixture was made with withAlert left true.
    /// </summary>
    public SceneObject Alert => Ui.AlertInter!;
    public SceneObject Offer => Ui.PopUpStartGame!;

    /// <summary>Runs whole seconds of frames.</summary>
    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    /// <summary>Runs until the condition holds and returns the seconds that took.</summary>
    public double SecondsUntil(Func<bool> condition, double maxSeconds, string what) =>
        Host.RunUntil(condition, (int)Math.Ceiling(maxSeconds / Frame), what) * (double)Frame;

    /// <summary>Play pressed and the first start-game popup closed: the cycle is counting.</summary>
    public UiFixture Playing()
    {
        // The order matters: Play has to be clicked before the start-game popup's Go button.
        Screens.MainMenu.PlayButton.Click();
        Screens.StartGame.Go.Click();
        return this;
    }

    /// <summary>The screen and button events, as "event/name".</summary>
    public List<string> ScreenEvents()
    {
        var list = new List<string>();
        foreach (var r in Analytics.Events())
        {
            // Other analytics events are passed over, so the list holds only screen and button
            // events in logged order.
            if (r.Name != "ui_appear" && r.Name != "button_click") continue;
            // Fixes the parameter order too: the screen comes first, so the element's name can be
            // taken from index 1 below.
            Assert.Equal("screen_name", r.Parameters[0].Name);
            Assert.Equal("PlayScreen", r.Parameters[0].Text);
            list.Add(r.Name + "/" + r.Parameters[1].Text);
        }
        return list;
    }

    /// <summary>Indices of the clip table played so far, in order.</summary>
    public List<int> ClipsPlayed()
    {
        var list = new List<int>();
        // A clip from outside the table shows up as -1 instead of being dropped.
        foreach (var p in Audio.Played) list.Add(Array.IndexOf(Clips, p.Clip));
        return list;
    }
}
