/*
 * Measures what one frame of a busy headless scene costs in time and allocated memory. Run builds
 * the scene, giving separate index ranges of objects a component, a routine or a tween, then hands
 * the host's Step to Measure.Run and prints median microseconds and mean bytes per frame. Spinner
 * does its work in OnFrame, while Pulser only starts a routine there is no end to.
 */
using System.Collections;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Bench;

/// <summary>
/// The frame loop under load: 2,000 objects, 500 per-frame components, 100 running routines and 200 running tweens.
/// </summary>
public static class FrameBench
{
    public static int Run(string[] args)
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true });
        var e = host.Engine;
        var root = e.CreateObject("root");
        var spinners = new List<Spinner>();
        for (int i = 0; i < 2000; i++)
        {
            // Every tenth object gets no parent, so 200 sit beside root and 1,800 move under it.
            var o = e.CreateObject("obj" + i, i % 10 == 0 ? null : root.Transform);
            o.Transform.LocalPosition = new System.Numerics.Vector3(i % 50, 0, i / 50);
            if (i < 500) spinners.Add(o.AddComponent<Spinner>());
            if (i >= 500 && i < 600) o.AddComponent<Pulser>();
            if (i >= 600 && i < 800) BenchTweens.StartLoopingTween(e, o);
        }
        host.RunFrames(10);
        var (us, alloc) = Measure.Run(host.Step, warmup: 600, samples: 3000);
        Console.WriteLine($"frame_us={us:0.0}");
        Console.WriteLine($"frame_alloc_bytes={alloc:0}");
        return 0;
    }

    sealed class Spinner : Component
    {
        float angle;
        protected override void OnFrame()
        {
            angle += 90f * Time.Delta;
            Transform.LocalRotation = MathUtil.Euler(0, angle, 0);
        }
    }

    sealed class Pulser : Component
    {
        protected override void OnFirstFrame() => StartRoutine(Pulse());

        IEnumerator Pulse()
        {
            // One wait object serves all cycles; making it inside the loop would add to the
            // measured bytes.
            var wait = new WaitSeconds(0.25f);
            while (true)
            {
                Transform.LocalScale = new System.Numerics.Vector3(1.1f);
                yield return wait;
                Transform.LocalScale = System.Numerics.Vector3.One;
                yield return null;
            }
        }
    }
}
