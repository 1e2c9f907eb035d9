using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Scenes;
using SummitRun.Game.Services;
using SummitRun.Game.UI;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Playtest;

/// <summary>
/// One simulated climb in an engine of its own (a headless host on a fresh in-memory save, the sandbox advert
/// network filling every request), played by a <see cref="SimulatedPlayer"/> from a fresh start until the summit
/// or the end of its time. Everything in it follows from its seed. Build it and run it on the same thread.
/// </summary>
public sealed class PlaytestClimb
{
    /// <summary>Frames a second of play lasts.</summary>
    public const int FramesPerSecond = 60;

    readonly HeadlessHost host;
    readonly HeadlessAdPresenter presenter = new();
    readonly ThirdPersonController controller;
    readonly int summit;
    readonly int maxFrames;
    int frames;
    bool wasDead;
    int furthest;

    /// <param name="fromCheckPoint">Where the save says the player stands at the start (0: a fresh start), as a
    /// game resumed there would; the seconds of play count from there.</param>
    /// <param name="drawn">Whether the engine does the work of frames that are drawn (off: nothing is drawn; a test
    /// turns it on to show the climb is the same either way).</param>
    public PlaytestClimb(PlaytestSkill skill, int seed, double minutes, int fromCheckPoint = 0, bool drawn = false)
    {
        Record = new ClimbRecord(seed);
        maxFrames = (int)Math.Round(minutes * 60.0 * FramesPerSecond);
        host = new HeadlessHost(new EngineOptions { Seed = seed, Preferences = new MemoryPreferences(), Audio = new NullAudioBackend(), StrictErrors = true },
            1f / FramesPerSecond);
        var engine = host.Engine;
        // Nothing is drawn: what only shows (the UI's pass for drawing, the shadow, signs turning) is left out.
        engine.Drawn = drawn;
        // Adverts as a player meets them, with every request filled: a death always costs a watched advert.
        var settings = new ServiceSettings
        {
            Sandbox = new SandboxNetworkSettings { Seed = seed, FillRate = 1.0, DisplayFailureRate = 0.0 },
        };
        GameServices.Settings = settings;
        GameServices.Presenter = presenter;
        GameServices.Mediation = new SandboxAdNetwork(engine, settings.Sandbox, presenter);
        GameBoot.Register(engine);
        if (fromCheckPoint > 0) engine.Prefs.SetInt(SaveKeys.CheckPoint, fromCheckPoint);
        engine.LoadSceneNow(1);
        if (fromCheckPoint > 0 && GameManager.instance is { } manager && fromCheckPoint < manager.checkPoints.Length)
        {
            var at = manager.checkPoints[fromCheckPoint].Position;
            engine.Prefs.SetFloat(SaveKeys.X, at.X);
            engine.Prefs.SetFloat(SaveKeys.Y, at.Y);
            engine.Prefs.SetFloat(SaveKeys.Z, at.Z);
        }
        furthest = fromCheckPoint;
        host.Step();
        // The player presses Play on the main menu; the start popup that follows it answers itself.
        UIManager.instance?.StartGame();
        var body = engine.FindWithTag("Player") ?? throw new InvalidOperationException("the play scene has no player");
        controller = body.GetComponent<ThirdPersonController>() ?? throw new InvalidOperationException("the player has no controller");
        summit = (GameManager.instance?.checkPoints.Length ?? 1) - 1;
        Player = body.AddComponent(new SimulatedPlayer
        {
            Skill = skill,
            Seed = unchecked(seed * 31 + 7),
            Route = engine.Find("Course")?.GetComponent<ClimbRoute>(),
        });
    }

    /// <summary>The engine the climb runs in.</summary>
    public Engine Engine => host.Engine;

    /// <summary>The simulated player.</summary>
    public SimulatedPlayer Player { get; }

    /// <summary>What the climb has done so far.</summary>
    public ClimbRecord Record { get; }

    /// <summary>True once the summit is reached or the time is up (or the climb broke off).</summary>
    public bool Done { get; private set; }

    /// <summary>Seconds of play so far.</summary>
    public float Seconds => frames / (float)FramesPerSecond;

    /// <summary>Plays one frame and notes what it brought: a checkpoint, a death, the summit.</summary>
    public void Step()
    {
        if (Done) return;
        try
        {
            host.Step();
        }
        catch (Exception ex)
        {
            Record.Error = (ex is ComponentException && ex.InnerException != null ? ex.InnerException : ex).Message;
            Finish();
            return;
        }
        frames++;
        float now = Seconds;
        int reached = Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        if (reached > furthest)
        {
            furthest = reached;
            Record.CheckPoints.Add((reached, now));
            if (reached >= summit) Record.SummitSeconds = now;
        }
        bool dead = controller.IsDead;
        if (dead && !wasDead) Record.Deaths.Add((furthest, now, controller.Transform.Position));
        wasDead = dead;
        if (Record.SummitSeconds != null || frames >= maxFrames) Finish();
    }

    /// <summary>Plays until done, or until <paramref name="stop"/> is set (checked every second of play).</summary>
    public ClimbRecord Run(Func<bool>? stop = null)
    {
        while (!Done)
        {
            if (stop != null && frames % FramesPerSecond == 0 && stop()) break;
            Step();
        }
        return Record;
    }

    /// <summary>Ends the climb where it is, before its time (the run was stopped): its record says so.</summary>
    public void CutShort()
    {
        if (Done) return;
        Record.CutShort = true;
        Finish();
    }

    void Finish()
    {
        Done = true;
        Record.PlayedSeconds = Seconds;
        Record.GateWrongCrossings = Player.WrongCrossings;
        Record.GaveUpWaiting = Player.GaveUp;
        Record.AnswersChosen = Player.Answers.Count;
        int right = 0;
        foreach (var a in Player.Answers) if (a.Right) right++;
        Record.AnswersRight = right;
        int watched = 0, revives = 0;
        foreach (var ad in presenter.Shown)
        {
            if (ad.Format == AdFormat.Rewarded) { if (ad.RewardGranted) { watched++; revives++; } }
            else if (ad.Format == AdFormat.Interstitial) watched++;
        }
        Record.AdvertsWatched = watched;
        Record.RevivesWatched = revives;
    }
}
