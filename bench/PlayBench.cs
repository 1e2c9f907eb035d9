using SummitRun.Game.Core;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Storage;
using SummitRun.Game.Player;
using SummitRun.Game.Scenes;
using SummitRun.Game.Course;

namespace SummitRun.Bench;

/// <summary>
/// The play scene headless, the autopilot climbing the whole course from checkpoint 0 to the summit. With
/// <c>--record</c> the game is recorded as the game records it (into a scratch folder), to weigh what recording costs.
/// </summary>
public static class PlayBench
{
    static bool record;
    static string? scratch;

    public static int Run(string[] args)
    {
        record = args.Contains("--record");
        if (record) scratch = Directory.CreateTempSubdirectory("summit-run-bench-").FullName;
        try { return RunClimbs(args); }
        finally { if (scratch != null) Directory.Delete(scratch, true); }
    }

    static int RunClimbs(string[] args)
    {
        // Throwaway climbs first, each the whole way up, so the measured climb meets optimised code in every stage
        // (a warm-up over the first minute only left the later stages' code still unoptimised when measured).
        var clock = System.Diagnostics.Stopwatch.StartNew();
        do ClimbToTheTop(Start());
        while (clock.Elapsed < Measure.MinWarmup);
        return Measured(Start(), args);
    }

    const int MaxFrames = 60 * 60 * 6;

    static void ClimbToTheTop(HeadlessHost host)
    {
        int summit = SummitRun.Game.Core.GameManager.instance!.checkPoints.Length - 1;
        for (int n = 0; n < MaxFrames && host.Engine.Prefs.GetInt(SaveKeys.CheckPoint, 0) < summit; n++) host.Step();
    }

    static HeadlessHost Start()
    {
        var prefs = new MemoryPreferences();
        var host = new HeadlessHost(new EngineOptions { Preferences = prefs, Audio = new NullAudioBackend(), StrictErrors = true });
        if (record) SummitRun.Game.Replays.ClimbRecording.Start(host.Engine, scratch!, [], "", prefs, 1);
        GameBoot.Register(host.Engine);
        host.Engine.LoadSceneNow(1);
        host.Step();
        var ui = SummitRun.Game.UI.UIManager.instance!;
        ui.StartGame();
        ui.ShowStartGamePopUP();
        var player = host.Engine.FindWithTag("Player")!;
        player.AddComponent(new Autopilot { Route = host.Engine.Find("Course")!.GetComponent<ClimbRoute>()!.From(0) });
        RunAllBoosters();
        host.RunFrames(60);
        return host;
    }

    /// <summary>
    /// All three boosters running for the whole run, with their labels counting down. The balloon's lift is left
    /// off the player (its countdown still runs), so the autopilot keeps to its route; the pet follows as worn.
    /// </summary>
    static void RunAllBoosters()
    {
        var boosters = SummitRun.Game.Core.GameManager.instance!.Engine.FindComponent<SummitRun.Game.Economy.JumpBooster>()!;
        boosters.timeHighJump = boosters.timeDoubleJump = boosters.timeBalloon = 400f;
        boosters.OnClickBalloonRV.RemoveAllListeners();
        boosters.HandleOnBuyItem(1, 0f, 1);
        boosters.HandleOnBuyItem(2, 0f, 1);
        boosters.HandleOnBuyItem(3, 0f, 1);
        boosters.highJump!.Click();
        boosters.doubleJump!.Click();
        boosters.balloon!.Click();
    }

    static int Measured(HeadlessHost host, string[] args)
    {
        var player = host.Engine.FindWithTag("Player")!;
        if (args.Contains("--trace-alloc"))
        {
            // Which frames of the run allocate, and how much (for hunting garbage); then the run starts over.
            for (int i = 0; i < 3600; i++)
            {
                long b = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long d = GC.GetAllocatedBytesForCurrentThread() - b;
                if (d > 0) Console.WriteLine($"frame {host.Engine.Time.FrameCount} ({player.Transform.Position}): {d} bytes");
            }
            return 0;
        }
        // The whole climb: time and garbage of every frame until the summit. Steady frames allocate nothing; the few
        // frames with an event (a checkpoint reached, a panel opening, a sound recorded by the silent output) do, once.
        int summit = SummitRun.Game.Core.GameManager.instance!.checkPoints.Length - 1;
        int n = Measure.Frames("play", host.Step, MaxFrames, () => host.Engine.Prefs.GetInt(SaveKeys.CheckPoint, 0) >= summit);
        var pilot = player.GetComponent<Autopilot>()!;
        Console.WriteLine($"play_climb_seconds={n / 60.0:0.0}");
        Console.WriteLine($"play_waypoints_reached={pilot.Next}/{pilot.Route.Count}");
        Console.WriteLine($"play_checkpoint={host.Engine.Prefs.GetInt(SaveKeys.CheckPoint, 0)}");
        var inventory = SummitRun.Game.Core.GameManager.instance!.Engine.FindComponent<SummitRun.Game.Economy.JumpBooster>()!;
        int running = (inventory.IsRunning(1) ? 1 : 0) + (inventory.IsRunning(2) ? 1 : 0) + (inventory.IsRunning(3) ? 1 : 0);
        Console.WriteLine($"play_boosters_running={running}");
        if (record && SummitRun.Game.Replays.ClimbRecording.Current is { } recording)
            Console.WriteLine($"play_recorded_bytes_per_minute={recording.Tape.Bytes.Length / (recording.Tape.FrameCount / 3600.0):0}");
        return 0;
    }
}
