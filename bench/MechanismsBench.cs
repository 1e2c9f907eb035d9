using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Scenes;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Storage;

namespace SummitRun.Bench;

/// <summary>
/// The mechanisms gallery headless for 60 simulated seconds: the player riding the shuttle, the lift and the mine
/// cart on their rides with a crate aboard each, and everything else moving as it does when left alone.
/// </summary>
public static class MechanismsBench
{
    public static int Run(string[] args)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < Measure.MinWarmup) Start().RunFrames(3600);
        var host = Start();
        Action<int, long>? trace = args.Contains("--trace-alloc") ? (i, bytes) => Console.WriteLine($"frame {i}: {bytes} bytes") : null;
        Measure.Frames("mechanisms", host.Step, 3600, allocated: trace);
        var shuttle = host.Engine.FindComponent<AnimObstacle>()!;
        var player = host.Engine.FindWithTag("Player")!;
        Console.WriteLine($"mechanisms_player_riding={(player.Transform.Parent == shuttle.Transform ? 1 : 0)}");
        return 0;
    }

    static HeadlessHost Start()
    {
        var host = new HeadlessHost(new EngineOptions { Preferences = new MemoryPreferences(), Audio = new NullAudioBackend(), StrictErrors = true });
        GameBoot.Register(host.Engine);
        host.Engine.LoadSceneNow(2);
        // Rides are granted at once, without an advert, so they run during the measured minute.
        GameManager.CHEATMODEON = true;
        host.Step();
        var ui = SummitRun.Game.UI.UIManager.instance!;
        ui.StartGame();
        ui.ShowStartGamePopUP();
        var e = host.Engine;
        var shuttle = e.FindComponent<AnimObstacle>()!;
        var player = e.FindWithTag("Player")!;
        player.Transform.Position = shuttle.Transform.Position + new Vector3(0f, 0.05f, 0f);
        Aboard(e, e.FindComponent<Elevator>()!.Transform.Position + new Vector3(0.3f, 0.6f, 0f));
        Aboard(e, e.FindComponent<TestRay>()!.Transform.Position + new Vector3(0f, 0.6f, 0f));
        host.RunFrames(60);
        return host;
    }

    /// <summary>A crate set down at <paramref name="at"/>, to ride what it lands in.</summary>
    static void Aboard(Engine e, Vector3 at)
    {
        var crate = e.CreateObject("Rider Crate");
        crate.Transform.Position = at;
        crate.Transform.LocalScale = new Vector3(0.5f);
        crate.AddComponent(new SummitRun.Platform.Physics.BoxCollider { Size = Vector3.One });
        crate.AddComponent(new SummitRun.Platform.Physics.Rigidbody { IsKinematic = true, UseGravity = false });
    }
}
