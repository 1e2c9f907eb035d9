using System.Globalization;
using SummitRun.Game.Core;
using SummitRun.Game.Replays;
using SummitRun.Game.Services;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Recording;

namespace SummitRun.Game.Scenes;

/// <summary>
/// <c>--replay FILE</c>: plays a recorded game again from the save it started from, in the window (the camera
/// following as it did) or, with <c>--headless</c>, as fast as it goes, ending with one line that says how many
/// checkpoints were reached on their recorded frame. Nothing of the data folder is read or written: the save is the
/// replay's copy, the services write into a scratch folder that is removed afterwards.
/// </summary>
public static class ReplayRun
{
    /// <summary>Exit code of a replay that is not one, is cut short or damaged, or comes from another version.</summary>
    public const int Unplayable = 2;

    /// <summary>Exit code of a replay that did not arrive where the recording did.</summary>
    public const int Drifted = 3;


    /// <summary>A replay read and checked, ready to play.</summary>
    public sealed class Loaded
    {
        public required string Path { get; init; }
        public required TapeFile File { get; init; }
        public required CommandLine Recorded { get; init; }
        public required int Frames { get; init; }
        public required List<CheckPointArrival> Arrivals { get; init; }
        public required Vector3 End { get; init; }
    }

    /// <summary>Plays the replay of <paramref name="cl"/>; the exit code.</summary>
    public static int Run(CommandLine cl, TextWriter output, TextWriter error)
    {
        if (!TryLoad(cl.Replay!, out var replay, out var problem))
        {
            error.WriteLine($"{GameIdentity.Name}: cannot play the replay {cl.Replay}: {problem}");
            return Unplayable;
        }
        return cl.Headless ? RunHeadless(replay, cl, output) : RunWindow(replay, cl);
    }

    /// <summary>Reads and checks a replay file: the reason in a few words when it cannot be played.</summary>
    public static bool TryLoad(string path, out Loaded replay, out string problem)
    {
        replay = null!;
        problem = "";
        try
        {
            var file = TapeFile.Read(path);
            var facts = file.Facts;
            if (!facts.TryGetValue(ReplayFacts.Game, out var game) || game != GameIdentity.Name)
                throw new TapeFileException("it is not a replay of this game");
            if (!facts.TryGetValue(ReplayFacts.Version, out var version) || version != GameIdentity.Version)
                throw new TapeFileException($"it was made by version {version} of the game, and this is {GameIdentity.Version}");
            if (!file.Sections.ContainsKey(ReplayFacts.FramesSection) || !file.Sections.TryGetValue(ReplayFacts.ArrivalsSection, out var arrivals)
                || !file.Sections.ContainsKey(ReplayFacts.PrefsSection)
                || !int.TryParse(facts.GetValueOrDefault(ReplayFacts.Frames), NumberStyles.None, CultureInfo.InvariantCulture, out int frames)
                || !ReplayFacts.TryPoint(facts.GetValueOrDefault(ReplayFacts.End), out var end))
                throw new TapeFileException("it is damaged (some of it is missing)");
            var recorded = CommandLine.Parse(ReplayFacts.SplitArgs(facts.GetValueOrDefault(ReplayFacts.Args) ?? ""), out var argsProblem)
                           ?? throw new TapeFileException($"it is damaged (its command line: {argsProblem})");
            replay = new Loaded
            {
                Path = path, File = file, Recorded = recorded, Frames = frames, End = end,
                Arrivals = ReplayFacts.UnpackArrivals(arrivals),
            };
            return true;
        }
        catch (TapeFileException ex)
        {
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>An engine set up as the recorded one was at its start, its frames driven by the replay.</summary>
    public static Engine Prepare(Loaded replay, string scratchDir, Func<Engine, IAdPresenter>? presenter, out InputReplayer player, out ReplayCheck check,
        Func<EngineOptions, Engine>? make = null)
    {
        var prefs = ReplayFacts.UnpackPrefs(replay.File.Sections[ReplayFacts.PrefsSection]);
        var recorded = replay.Recorded;
        var options = new EngineOptions
        {
            Seed = int.Parse(replay.File.Facts.GetValueOrDefault(ReplayFacts.Seed) ?? "1", CultureInfo.InvariantCulture),
            Preferences = prefs,
            DeviceId = "replay",
            ReleaseBuildGarbage = true,
        };
        var engine = make != null ? make(options) : new Engine(options);
        player = new InputReplayer(replay.File.Sections[ReplayFacts.FramesSection]);
        engine.FrameDriver = player;
        check = new ReplayCheck(replay.Arrivals, replay.File.Facts.GetValueOrDefault(ReplayFacts.Course) ?? "",
            prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault));
        engine.AddSystem(check);
        var settingsText = replay.File.Facts.GetValueOrDefault(ReplayFacts.Settings) ?? "";
        var settings = settingsText.Length > 0 ? ServiceSettings.Parse(settingsText) : new ServiceSettings();
        recorded.ApplyTo(settings);
        GameBoot.Register(engine, recorded.Demo);
        GameServices.InstallLocal(engine, scratchDir, presenter?.Invoke(engine), settings);
        engine.LoadSceneNow(recorded.Scene ?? GameBoot.FirstScene);
        if (recorded.TimeOfDay is { } timeOfDay) engine.FindComponent<Environment.DayNightCycle>()?.StartAt(timeOfDay);
        return engine;
    }

    static int RunHeadless(Loaded replay, CommandLine cl, TextWriter output)
    {
        if (!cl.Verbose) Log.EchoToConsole = false;
        var scratch = Directory.CreateTempSubdirectory("summit-run-replay-");
        try
        {
            HeadlessHost? host = null;
            Prepare(replay, scratch.FullName, null, out var player, out var check, options =>
            {
                host = new HeadlessHost(options);
                return host.Engine;
            });
            for (int i = 0; i < replay.Frames && !host!.Engine.QuitRequested; i++) host.Step();
            var result = check.Result(replay.End, ArrivalWatch.PlayerPosition);
            if (check.CourseChanged) output.WriteLine($"replay: the course has changed since it was recorded, so it cannot arrive where it did");
            output.WriteLine($"replay: {result.OnFrame} of {replay.Arrivals.Count} checkpoints on the recorded frame");
            return result.Exact && !check.CourseChanged ? 0 : Drifted;
        }
        finally
        {
            try { scratch.Delete(true); } catch (IOException) { }
        }
    }

    static int RunWindow(Loaded replay, CommandLine cl)
    {
        if (!WindowHost.CanOpenWindow(out var displayProblem))
        {
            Console.Error.WriteLine($"{GameIdentity.Name}: {displayProblem}");
            return 1;
        }
        var size = replay.File.Facts.GetValueOrDefault(ReplayFacts.Screen)?.Split('x');
        int width = WindowHost.DefaultWidth, height = WindowHost.DefaultHeight;
        if (size is { Length: 2 } && int.TryParse(size[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(size[1], CultureInfo.InvariantCulture, out var h)
            && w >= CommandLine.MinWidth && h >= CommandLine.MinHeight)
            (width, height) = (w, h);
        var host = new WindowHost
        {
            Title = GameIdentity.Title + " — replay",
            Name = GameIdentity.Name,
            Width = cl.Size?.Width ?? width,
            Height = cl.Size?.Height ?? height,
            ScreenshotPath = cl.Screenshot, ScreenshotAfter = cl.After,
            FocusPauses = false,
        };
        var scratch = Directory.CreateTempSubdirectory("summit-run-replay-");
        ReplayCheck? check = null;
        try
        {
            int code = host.Run(() =>
            {
                var engine = Prepare(replay, scratch.FullName, e => new UiAdPresenter(e), out _, out check);
                engine.Render.ApplyQuality(cl.Quality ?? SummitRun.Platform.Rendering.RenderQuality.High);
                return engine;
            });
            if (check != null)
                Log.Notice($"replay: {check.Result(replay.End, ArrivalWatch.PlayerPosition).OnFrame} of {replay.Arrivals.Count} checkpoints on the recorded frame");
            return code;
        }
        finally
        {
            try { scratch.Delete(true); } catch (IOException) { }
        }
    }
}
