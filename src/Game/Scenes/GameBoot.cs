using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Storage;
using SummitRun.Game.Services;

namespace SummitRun.Game.Scenes;

/// <summary>Puts the game together: the build list, the preferences store, the window.</summary>
public static class GameBoot
{
    /// <summary>The scene the game opens on.</summary>
    public const int FirstScene = 0;

    /// <summary>How many scenes the build list holds (what --scene may ask for).</summary>
    public static int SceneCount => BuildList(false).Length;

    /// <summary>
    /// Registers the build list: the loading scene, then the play scene (played by the autopilot in a
    /// <paramref name="demo"/>), then the mechanisms gallery (reached with <c>--scene 2</c>).
    /// </summary>
    public static void Register(Engine engine, bool demo = false)
    {
        engine.BuildList.Clear();
        engine.BuildList.AddRange(BuildList(demo));
    }

    static SceneDefinition[] BuildList(bool demo) =>
    [
        new SceneDefinition("Loading", LoadingSceneBuilder.Build),
        new SceneDefinition("Play", e => PlayScene.Build(e, demo)),
        new SceneDefinition("Mechanisms", MechanismsScene.Build),
    ];

    /// <summary>The preferences store in the data folder; a damaged file is moved aside and the game starts on defaults.</summary>
    public static SqlitePreferences OpenPreferences(string dataDir) => SqlitePreferences.OpenInFolder(dataDir);

    /// <summary>The preferences store for this start: with --reset-settings, its settings back to their defaults first.</summary>
    public static SqlitePreferences OpenPreferences(CommandLine cl, string dataDir)
    {
        var preferences = OpenPreferences(dataDir);
        if (cl.ResetSettings) SettingsReset.Apply(preferences);
        return preferences;
    }

    /// <summary>This device's identifier (the machine id, salted and hashed; a random one kept in the data folder if the machine has none).</summary>
    public static string DeviceId(string dataDir) => DeviceIdentity.Compute(GameIdentity.DeviceIdSalt, dataDir);

    /// <summary>The local services' settings: the data folder's file, then the command line's overrides.</summary>
    public static ServiceSettings Settings(CommandLine cl, string dataDir)
    {
        var settings = ServiceSettings.Load(dataDir);
        cl.ApplyTo(settings);
        return settings;
    }

    /// <summary>The settings file's text as this start reads it ("" when there is none or it cannot be read), kept in the replay.</summary>
    public static string SettingsText(string dataDir)
    {
        var path = Path.Combine(dataDir, ServiceSettings.FileName);
        return CappedFile.TryRead(path, ServiceSettings.MaxBytes, ServiceSettings.ReadDeadline, out var bytes, out _) == CappedFile.Outcome.Read
            ? System.Text.Encoding.UTF8.GetString(bytes) : "";
    }

    /// <summary>Starts recording the game of <paramref name="engine"/> before its first frame, into the data folder's replays.</summary>
    public static Replays.ClimbRecording Record(Engine engine, CommandLine cl, IPreferences preferences, string dataDir) =>
        Replays.ClimbRecording.Start(engine, dataDir, cl.Args, SettingsText(dataDir), preferences, cl.Seed);

    /// <summary>The engine's options for this start: the seed asked for, the preferences store, this device's identifier.</summary>
    public static EngineOptions Options(CommandLine cl, IPreferences preferences, string dataDir) => new()
    {
        Seed = cl.Seed,
        Preferences = preferences,
        DeviceId = DeviceId(dataDir),
        // The game is the only engine in its process: building a scene may stop it for a full collection.
        ReleaseBuildGarbage = true,
    };

    /// <summary>
    /// Opens the game window on the first scene (or the one asked for) and runs until it closes. The preferences,
    /// the services and the first scene are made while the window opens, so the loading screen shows sooner.
    /// </summary>
    public static int RunWindow(CommandLine cl, string dataDir)
    {
        // Say at once when there is nowhere to draw, before any service or scene starts.
        if (!Platform.Hosting.WindowHost.CanOpenWindow(out var error))
        {
            Console.Error.WriteLine($"{GameIdentity.Name}: {error}");
            return 1;
        }
        // The window shows the pictures: have them painted beside the build, not in the frame that first shows one.
        PixelCanvas.PaintAhead = true;
        var host = new Platform.Hosting.WindowHost
        {
            Title = GameIdentity.Title,
            Name = GameIdentity.Name,
            Width = cl.Size?.Width ?? Platform.Hosting.WindowHost.DefaultWidth,
            Height = cl.Size?.Height ?? Platform.Hosting.WindowHost.DefaultHeight,
            StartFullscreen = cl.Fullscreen == true,
            StartWindowed = cl.Fullscreen == false,
            StartSize = cl.Size != null,
            ScreenshotPath = cl.Screenshot, ScreenshotAfter = cl.After,
        };
        SqlitePreferences? preferences = null;
        SplitStore? climbs = null;
        Replays.ClimbRecording? recording = null;
        using var signals = QuitSignals.Listen();
        try
        {
            return host.Run(() =>
            {
                preferences = OpenPreferences(cl, dataDir);
                var engine = new Engine(Options(cl, preferences, dataDir));
                climbs = ClimbRecords.OpenIn(engine, dataDir);
                recording = Record(engine, cl, preferences, dataDir);
                signals.Attach(engine);
                Register(engine, cl.Demo);
                GameServices.InstallLocal(engine, dataDir, new UiAdPresenter(engine), Settings(cl, dataDir));
                // The saved settings reach the engine before the window's first frame: the command line's mode and
                // size, which the window puts on top then, win for the whole run instead of until the play scene.
                GameSettings.For(engine);
                engine.LoadSceneNow(cl.Scene ?? FirstScene);
                // The settings drew at the saved quality; the command line's holds for this run only.
                if (cl.Quality is { } quality) GameSettings.For(engine).UseQualityForThisRun(quality);
                if (cl.TimeOfDay is { } timeOfDay) engine.FindComponent<Environment.DayNightCycle>()?.StartAt(timeOfDay);
                return engine;
            });
        }
        finally
        {
            // The window has closed and the engine is done with the store: its write-ahead log is folded in here.
            recording?.SaveSession();
            preferences?.Dispose();
            climbs?.Dispose();
        }
    }
}
