/*
 * Runs a LavaFlow component on a bare headless host at 60 frames a second and reads the outcome
 * from the Material it was given. Scene builds a fresh host and material for each test, so offsets
 * and glow don't carry over. The tests compare the material's two texture offsets and its emission
 * colour over time, check that the offsets wrap, and measure what the frames allocate.
 */
using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Game.Environment;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Environment;

public class LavaFlowTests
{
    static (HeadlessHost Host, Material Lava) Scene()
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true }, 1f / 60f);
        var lava = new Palette().Lava;
        host.Engine.CreateObject("Lava Flow").AddComponent(new LavaFlow { Lava = lava, Glow = lava.EmissionColor });
        return (host, lava);
    }

    [Fact]
    public void The_crust_and_the_melt_flow_at_different_speeds_and_directions_and_the_glow_breathes()
    {
        var (host, lava) = Scene();
        host.Step();
        Vector2 crust = lava.TextureOffset, melt = lava.DetailOffset;
        float glowLow = float.MaxValue, glowHigh = 0f;
        // 240 frames of 1/60 s make 4 s, in which the glow must swing by a fifth or more.
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            glowLow = MathF.Min(glowLow, lava.EmissionColor.R);
            glowHigh = MathF.Max(glowHigh, lava.EmissionColor.R);
        }
        var crustStep = lava.TextureOffset - crust;
        var meltStep = lava.DetailOffset - melt;
        Assert.True(crustStep.Length() > 0f && meltStep.Length() > crustStep.Length() * 1.5f, $"crust {crustStep}, melt {meltStep}");
        // Unit vectors with a dot product below 0.9 point more than about 26° apart.
        Assert.True(Vector2.Dot(Vector2.Normalize(crustStep), Vector2.Normalize(meltStep)) < 0.9f, "the layers flow the same way");
        Assert.True(glowHigh > glowLow * 1.2f, $"glow between {glowLow} and {glowHigh}");
    }

    [Fact]
    public void Over_a_long_session_the_offsets_stay_within_one_repeat()
    {
        var (host, lava) = Scene();
        host.FrameDuration = 10f;
        host.RunFrames(500);
        foreach (var v in new[] { lava.TextureOffset, lava.DetailOffset })
            Assert.True(v.X is >= 0f and < 1f && v.Y is >= 0f and < 1f, $"offset {v}");
    }

    [Fact]
    public void The_lava_flows_without_allocating()
    {
        var (host, _) = Scene();
        // These frames run before the count starts, so one-time allocations of the first frames
        // are not charged to the flow.
        host.RunFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
