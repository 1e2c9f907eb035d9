using SummitRun.Core;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Storage;
using SummitRun.Player;
using SummitRun.Scenes;

namespace SummitRun.Bench;

/// <summary>The play scene headless, the autopilot running the course for 60 simulated seconds.</summary>
public static class PlayBench
{
    public static int Run(string[] args)
    {
        var host = new HeadlessHost(new EngineOptions { Preferences = new MemoryPreferences(), Audio = new NullAudioBackend(), StrictErrors = true });
        GameBoot.Register(host.Engine);
        host.Engine.LoadSceneNow(1);
        var player = host.Engine.FindWithTag("Player")!;
        player.AddComponent(new Autopilot { Route = MeadowStage.Route() });
        host.RunFrames(60);
        var (us, alloc) = Measure.Run(host.Step, warmup: 300, samples: 3600);
        var pilot = player.GetComponent<Autopilot>()!;
        Console.WriteLine($"play_frame_us={us:0.0}");
        Console.WriteLine($"play_alloc_bytes={alloc:0}");
        Console.WriteLine($"play_waypoints_reached={pilot.Next}/{pilot.Route.Count}");
        Console.WriteLine($"play_checkpoint={host.Engine.Prefs.GetInt(SaveKeys.CheckPoint, 0)}");
        return 0;
    }
}
