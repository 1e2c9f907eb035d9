using System.Diagnostics;
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Game.Scenes;
using SummitRun.Game.UI;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;
using SummitRun.Platform.UI;

namespace SummitRun.Bench;

/// <summary>
/// Benchmark 'render-play': the real play scene in a window, uncapped, at the three busiest viewpoints of the
/// climb (the checkpoints whose view takes longest to draw, found by standing on each in turn), against a bare
/// raylib loop replaying each viewpoint's captured draw list, 3D and UI, in the same run. Needs a display
/// (xvfb-run). Prints the worst of the three frame times and the worst ratio to the bare loop; for each view also
/// what the bare loop takes for the 3D alone, which shows what the UI costs drawn the plain raylib way.
/// </summary>
public static class RenderPlayBench
{
    const int Settle = 60, Probe = 30, Warmup = 60, Samples = 200;
    /// <summary>
    /// The three views are measured in turn, a share of the samples at a visit, over this many rounds: a spell
    /// of a slower machine (a shared one drifts by a fifth within a minute) then weighs on all three alike
    /// instead of on whichever view it fell on.
    /// </summary>
    const int Rounds = 4, PerVisit = Samples / Rounds;

    /// <summary>With --edges alternate, frames between two switches of the edge pass.</summary>
    const int EdgeSwitch = 6;

    public static int Run(string[] args)
    {
        int width = 1280, height = 720;
        var quality = RenderQuality.High;
        bool? edges = null;
        bool alternate = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--size" && i + 1 < args.Length && TryParseSize(args[i + 1], out width, out height)) { i++; continue; }
            if (args[i] == "--quality" && i + 1 < args.Length && args[i + 1] is "low" or "high")
            {
                quality = args[++i] == "low" ? RenderQuality.Low : RenderQuality.High;
                continue;
            }
            if (args[i] == "--edges" && i + 1 < args.Length && args[i + 1] is "on" or "off" or "alternate")
            {
                alternate = args[++i] == "alternate";
                if (!alternate) edges = args[i] == "on";
                continue;
            }
            Console.Error.WriteLine($"render-play: unknown or malformed option '{args[i]}' (--size WxH, e.g. --size 1920x1080; --quality low|high; --edges on|off|alternate)");
            return 2;
        }
        // The bare loop smooths its edges when the engine does (high quality, unless --edges says otherwise), with
        // the same pass: an offscreen picture drawn onto the window through the same shader.
        bool smoothEdges = edges ?? quality == RenderQuality.High;
        var views = new List<BareDrawListLoop.View>();
        var engineTimes = new List<double[]>();
        var names = new List<int>();
        var edgeTimes = alternate ? new List<(List<double> On, List<double> Off)>() : null;
        int code = RunEngine(views, engineTimes, names, width, height, quality, edges, edgeTimes, out long bytesPerFrame);
        if (code != 0) return code;
        var bareTimes = BareDrawListLoop.Run(views, Warmup, Samples, width, height, smoothEdges);
        var bare3dTimes = BareDrawListLoop.Run(views, Warmup, Samples, width, height, smoothEdges, drawUi: false);
        Console.WriteLine($"render_play_size={width}x{height}");
        Console.WriteLine($"render_play_quality={(quality == RenderQuality.High ? "high" : "low")}");
        if (edges is bool on) Console.WriteLine($"render_play_edges={(on ? "on" : "off")}");

        double worstMs = 0, worstRatio = 0;
        for (int i = 0; i < views.Count; i++)
        {
            double e = Median(engineTimes[i]), b = Median(bareTimes[i]);
            Console.WriteLine($"render_play_checkpoint_{names[i]}_ms={e:0.00} bare_ms={b:0.00} bare_3d_only_ms={Median(bare3dTimes[i]):0.00} surfaces={views[i].Surfaces.Count} ui_commands={views[i].Ui.Length}");
            worstMs = Math.Max(worstMs, e);
            worstRatio = Math.Max(worstRatio, e / b);
        }
        if (edgeTimes != null)
            for (int i = 0; i < views.Count; i++)
            {
                double onMs = Median([.. edgeTimes[i].On]), offMs = Median([.. edgeTimes[i].Off]);
                Console.WriteLine($"render_play_checkpoint_{names[i]}_edges_on_ms={onMs:0.00} edges_off_ms={offMs:0.00} edges_cost_ms={onMs - offMs:0.00}");
            }
        Console.WriteLine($"render_play_ms={worstMs:0.00}");
        Console.WriteLine($"render_play_ratio={worstRatio:0.00}");
        Console.WriteLine($"render_play_bytes_per_frame={bytesPerFrame}");
        return 0;
    }

    /// <summary>Reads "WxH" (each 64–8192 pixels).</summary>
    static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= 64 and <= 8192 && height is >= 64 and <= 8192;
    }

    /// <summary>One window: a survey of every checkpoint's view, then the three busiest measured and captured.</summary>
    static int RunEngine(List<BareDrawListLoop.View> views, List<double[]> times, List<int> names, int width, int height, RenderQuality quality, bool? edges,
        List<(List<double> On, List<double> Off)>? edgeTimes, out long bytesPerFrame)
    {
        // Allocation over the measured frames (the main thread's, where the frame runs), and how many there were.
        long allocated = 0, allocFrames = 0, allocStart = 0;
        var engine = new Engine(new EngineOptions { Preferences = new MemoryPreferences(), Audio = new NullAudioBackend(), StrictErrors = true });
        GameBoot.Register(engine);
        engine.LoadSceneNow(1);
        // As the game's --quality does: for this run, over the (fresh) saved settings.
        GameSettings.For(engine).UseQualityForThisRun(quality);
        // The edge pass alone switched, to price it against the same quality otherwise.
        if (edges is bool smooth) engine.Render.SmoothEdges = smooth;
        RaylibRenderer? renderer = null;
        int frame = 0, step = 0, survey = 0;
        var costs = new List<(int CheckPoint, double Ms)>();
        var probe = new double[Probe];
        var capture = new List<DrawnSurface>();
        int[] busiest = [];
        int measuring = -1, sample = 0, round = 0;
        long last = 0;
        ThirdPersonController? player = null;
        Transform[] checkPoints = [];

        void ClosePanels()
        {
            var ui = UIManager.instance!;
            while (ui.OpenModal is { } panel && panel != ui.MainMenuUI) panel.SetActive(false);
        }

        // Each view looks the way the climb runs (down -Z), the summit's back over the whole course as the game
        // shows it there; set every time, since a turn of the camera outlives a move of the player.
        void StandAt(int i)
        {
            player!.PlaceAt(checkPoints[i].Position);
            bool summit = i == checkPoints.Length - 1;
            player.TurnView(summit ? 0f : 180f, summit ? 8f : 0f);
            step = 0;
        }

        var host = new WindowHost
        {
            Title = "Summit Run — play scene render benchmark",
            Name = "SummitRun.Bench",
            LimitFrameRate = false,
            Width = width,
            Height = height,
            EnableAudio = false,
            Started = (e, r) => renderer = r,
            AfterDraw = e =>
            {
                long now = Stopwatch.GetTimestamp();
                frame++;
                if (frame == 1)
                {
                    var ui = UIManager.instance!;
                    ui.StartGame();
                    if (ui.PopUpStartGame != null && ui.PopUpStartGame.ActiveSelf) ui.ShowStartGamePopUP();
                    player = e.FindWithTag("Player")!.GetComponent<ThirdPersonController>()!;
                    checkPoints = GameManager.instance!.checkPoints;
                    StandAt(0);
                    // A longer first settle: the survey's first views must not pay for the first frames' warm-up.
                    step = -Warmup * 2;
                }
                else if (busiest.Length == 0)
                {
                    // Survey: settle at each checkpoint, then time a few frames there.
                    step++;
                    // Reaching the summit opens the finish panel; the survey times play views, so it closes.
                    if (step == Settle) ClosePanels();
                    if (step > Settle) probe[step - Settle - 1] = (now - last) * 1000.0 / Stopwatch.Frequency;
                    if (step == Settle + Probe)
                    {
                        // The first round of the survey only warms up (the code of every stage gets compiled
                        // and optimised along it, and early views would look dearer than they are); the second
                        // round's timings pick the views.
                        if (survey >= checkPoints.Length) costs.Add((survey - checkPoints.Length, Median(probe)));
                        survey++;
                        if (survey < 2 * checkPoints.Length) StandAt(survey % checkPoints.Length);
                        else
                        {
                            Console.WriteLine("render_play_survey_ms=" + string.Join(' ', costs.ConvertAll(c => $"{c.CheckPoint}:{c.Ms:0.0}")));
                            costs.Sort((a, b) => b.Ms.CompareTo(a.Ms));
                            busiest = [costs[0].CheckPoint, costs[1].CheckPoint, costs[2].CheckPoint];
                            foreach (int b in busiest)
                            {
                                times.Add(new double[Samples]);
                                names.Add(b);
                                edgeTimes?.Add((new List<double>(Samples), new List<double>(Samples)));
                            }
                            measuring = 0;
                            ClosePanels();
                            StandAt(busiest[0]);
                        }
                    }
                }
                else
                {
                    step++;
                    // As in the survey: reaching the summit opens the finish panel, and the views measured are play
                    // views. Closed once the player has arrived, before the samples.
                    if (step == Warmup / 2) ClosePanels();
                    if (step > Warmup && sample < PerVisit)
                    {
                        double ms = (now - last) * 1000.0 / Stopwatch.Frequency;
                        times[measuring][round * PerVisit + sample++] = ms;
                        if (edgeTimes != null)
                        {
                            // The frame just drawn had the edge pass as it is set now; then it switches every few frames.
                            var (on, off) = edgeTimes[measuring];
                            (e.Render.SmoothEdges ? on : off).Add(ms);
                            e.Render.SmoothEdges = sample / EdgeSwitch % 2 == 0;
                        }
                        long bytes = GC.GetAllocatedBytesForCurrentThread();
                        // From the second round on: the first one captures the draw lists, which allocates by design.
                        if (round > 0 && step > Warmup + 1) { allocated += bytes - allocStart; allocFrames++; }
                        allocStart = bytes;
                    }
                    // Each view's draw list is captured once, after its first visit's samples.
                    if (sample == PerVisit && round == 0 && capture.Count == 0 && renderer!.CaptureInto == null) renderer.CaptureInto = capture;
                    else if (sample == PerVisit && (round > 0 || capture.Count > 0))
                    {
                        if (round == 0)
                        {
                            var cam = renderer!.CapturedCamera;
                            var ui = new UiDrawCommand[e.Ui.DrawList.Count];
                            for (int i = 0; i < ui.Length; i++) ui[i] = e.Ui.DrawList[i];
                            var shadow = renderer.CapturedShadow;
                            views.Add(new BareDrawListLoop.View(new List<DrawnSurface>(capture), ui, cam.Position, cam.Forward, cam.Up, cam.FieldOfView,
                                shadow.ViewProjection, shadow.Drawn ? shadow.Strength : 0f));
                            capture.Clear();
                        }
                        sample = 0;
                        if (++measuring == busiest.Length)
                        {
                            measuring = 0;
                            round++;
                        }
                        if (round < Rounds)
                        {
                            ClosePanels();
                            StandAt(busiest[measuring]);
                        }
                        else e.Quit();
                    }
                }
                last = now;
            },
        };
        int code = host.Run(engine);
        bytesPerFrame = allocFrames > 0 ? allocated / allocFrames : 0;
        if (code != 0) return code;
        if (views.Count < 3)
        {
            Console.Error.WriteLine("the window closed before the benchmark finished");
            return 1;
        }
        return 0;
    }

    static double Median(double[] values)
    {
        var copy = (double[])values.Clone();
        Array.Sort(copy);
        return copy[copy.Length / 2];
    }
}
