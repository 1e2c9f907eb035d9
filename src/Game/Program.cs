using SummitRun.Game.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Storage;
using SummitRun.Game.Scenes;

namespace SummitRun.Game;

public static class Program
{
    /// <summary>The exit code of a start that found another copy of the game running on its data folder.</summary>
    public const int AlreadyRunning = 4;

    public static int Main(string[] args)
    {
        var cl = CommandLine.Parse(args, out var error);
        if (cl == null)
        {
            Console.Error.WriteLine($"{GameIdentity.Name}: {error} (see --help)");
            return 2;
        }
        if (cl.Help)
        {
            Console.Out.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (cl.Version)
        {
            Console.Out.WriteLine(GameIdentity.VersionLine);
            return 0;
        }
        if (cl.Scene is { } scene && scene >= GameBoot.SceneCount)
        {
            Console.Error.WriteLine($"{GameIdentity.Name}: --scene needs a scene index from 0 to {GameBoot.SceneCount - 1}, not {scene} (see --help)");
            return 2;
        }
        if (cl.Screenshot != null && !ScreenshotFile.TryCheck(cl.Screenshot, out var shot, out var shotProblem))
        {
            Console.Error.WriteLine($"{GameIdentity.Name}: --screenshot cannot write {shot}: {shotProblem} (see --help)");
            return 2;
        }
        Log.Verbose = cl.Verbose;
        // A replay plays on a copy of the save it started from: nothing of the data folder is touched.
        if (cl.Replay != null) return ReplayRun.Run(cl, Console.Out, Console.Error);
        // Simulated players need no window and no data folder: each climb keeps its save in memory.
        if (cl.Playtest != null) return SummitRun.Game.Playtest.PlaytestCommand.Run(cl, Console.Error);

        // Nothing is created in the data folder before we know the game can run: the display comes first.
        string? noWindow = null;
        if (!cl.Headless && !WindowHost.CanOpenWindow(out var displayProblem)) noWindow = displayProblem;

        // Held for the life of the process: a second copy on the same folder stops here, having touched nothing.
        var claim = DataFolder.TryClaim(GameIdentity.FolderName, cl.DataDir, out var dataDir, out var folderLock, out var folderProblem);
        using var heldFolder = folderLock;
        if (claim == DataFolderClaim.InUse)
        {
            Console.Error.WriteLine($"{GameIdentity.Name}: the game is already running with the data folder {dataDir}");
            return AlreadyRunning;
        }
        if (claim != DataFolderClaim.Ready)
        {
            Console.Error.WriteLine($"{GameIdentity.Name}: {folderProblem}");
            return 1;
        }
        var logPath = Path.Combine(dataDir, "summit-run.log");
        bool logged = Log.TryOpenFile(logPath, out var logProblem);
        try
        {
            if (noWindow != null)
            {
                // The one console line, and the same reason in the log for whoever looks there later.
                Log.EchoToConsole = false;
                Log.Info($"{GameIdentity.Title} starting; data folder {dataDir}");
                Log.Error(noWindow);
                Console.Error.WriteLine($"{GameIdentity.Name}: {noWindow}");
                return 1;
            }
            Log.Notice($"{GameIdentity.Title} starting; data folder {dataDir}");
            if (!logged) Log.Warn($"cannot write the log file {logPath} ({logProblem}); playing on without a log file");
            if (!cl.Headless) return GameBoot.RunWindow(cl, dataDir);
            using var preferences = GameBoot.OpenPreferences(cl, dataDir);
            return RunHeadless(cl, GameBoot.Options(cl, preferences, dataDir), dataDir);
        }
        finally
        {
            Log.CloseFile();
        }
    }

    static int RunHeadless(CommandLine cl, EngineOptions options, string dataDir)
    {
        var host = new HeadlessHost(options);
        using var climbs = ClimbRecords.OpenIn(host.Engine, dataDir);
        var recording = GameBoot.Record(host.Engine, cl, options.Preferences!, dataDir);
        using var signals = QuitSignals.Listen();
        signals.Attach(host.Engine);
        GameBoot.Register(host.Engine, cl.Demo);
        SummitRun.Game.Services.GameServices.InstallLocal(host.Engine, dataDir, settings: GameBoot.Settings(cl, dataDir));
        host.Engine.LoadSceneNow(cl.Scene ?? GameBoot.FirstScene);
        host.RunSeconds(cl.Seconds);
        // The end of a run, as the closing of the window, is going to the background: the game keeps what it keeps then.
        host.Engine.SetApplicationPaused(true);
        recording.SaveSession();
        Log.Info($"Headless run ended after {host.Engine.Time.FrameCount} frames ({host.Engine.Time.Elapsed:0.00} s of game time).");
        return 0;
    }
}
