using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Storage;
using SummitRun.Game.Core;
using SummitRun.Game.Services;
using SummitRun.Game.Scenes;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.Support;

/// <summary>A headless host running the real play scene on an in-memory store, with the game's globals fresh (they belong to its engine).</summary>
public sealed class PlayFixture
{
    /// <param name="window">When given with <paramref name="withAds"/>, the adverts show through this presenter (the
    /// window's advert layer, say) instead of the headless one the test steers.</param>
    /// <param name="frameSeconds">The length of every frame (a window's frames are often longer than 1/60 s).</param>
    public PlayFixture(IPreferences? prefs = null, bool loadScene = true, bool withAds = false,
        HeadlessAdBehaviour behaviour = HeadlessAdBehaviour.WatchToEnd, Func<Engine, IAdPresenter>? window = null,
        float frameSeconds = 1f / 60f)
    {
        Prefs = prefs ?? new MemoryPreferences();
        Audio = new NullAudioBackend();
        Host = new HeadlessHost(new EngineOptions { Preferences = Prefs, StrictErrors = true, Audio = Audio }, frameSeconds);
        if (withAds)
        {
            // The sandbox advert network with quick loads, shown by a presenter the test steers.
            Presenter.Behaviour = behaviour;
            var settings = new ServiceSettings
            {
                Sandbox = new SandboxNetworkSettings { InitLatencySeconds = 0.1f, LoadLatencySeconds = 0.3f, FillRate = 1.0, CloseDelaySeconds = 1f },
            };
            GameServices.Settings = settings;
            IAdPresenter shown = window != null ? window(Engine) : Presenter;
            GameServices.Presenter = shown;
            GameServices.Mediation = new SandboxAdNetwork(Engine, settings.Sandbox, shown);
            GameServices.Analytics = Analytics;
        }
        GameBoot.Register(Engine);
        if (loadScene) Engine.LoadSceneNow(1);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public IPreferences Prefs { get; }
    public NullAudioBackend Audio { get; }
    public HeadlessAdPresenter Presenter { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();

    /// <summary>
    /// Play as a player who stopped at <paramref name="checkPoint"/> would start it: the checkpoint and the last
    /// position (read from a first build of the course) are saved, with whatever else <paramref name="save"/> adds,
    /// and the game is past its start popup.
    /// </summary>
    public static PlayFixture ResumeAt(int checkPoint, Action<MemoryPreferences>? save = null, float frameSeconds = 1f / 60f)
    {
        var prefs = new MemoryPreferences();
        _ = new PlayFixture(prefs);
        var at = GameManager.instance!.checkPoints[checkPoint].Position;
        prefs.SetInt(SaveKeys.CheckPoint, checkPoint);
        prefs.SetFloat(SaveKeys.X, at.X);
        prefs.SetFloat(SaveKeys.Y, at.Y);
        prefs.SetFloat(SaveKeys.Z, at.Z);
        save?.Invoke(prefs);
        var play = new PlayFixture(prefs, frameSeconds: frameSeconds);
        play.StartPlaying();
        return play;
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds or <paramref name="seconds"/> of play have passed; true when it
    /// came (the case decides whether not coming is a failure).
    /// </summary>
    public bool RunAtMost(Func<bool> done, double seconds)
    {
        int frames = (int)Math.Round(seconds / Host.FrameDuration);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Host.Step();
        }
        return done();
    }

    /// <summary>Leaves the main menu for the play screen and closes the start-game popup, as a player does.</summary>
    public void StartPlaying()
    {
        Host.Step();
        var ui = UIManager.instance!;
        ui.StartGame();
        if (ui.PopUpStartGame != null && ui.PopUpStartGame.ActiveSelf) ui.ShowStartGamePopUP();
        Host.Step();
    }
}
