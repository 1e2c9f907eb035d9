using System.Text;
using SummitRun.Game.Tests.Support;
using Xunit.Abstractions;
using Press = SummitRun.Game.Tests.Support.JumpProbe.Press;

namespace SummitRun.Game.Tests.Course;

/// <summary>
/// Every gap up to checkpoint 5, jumped with the real character as newcomers jump: anywhere in the last metre before
/// the edge, a little late, a little off line, walking or sprinting, at a slow, a usual and a fast frame rate.
/// </summary>
public class TeachingStageJumpTests(ITestOutputHelper output)
{
    static readonly Press[] Walking = [Press.Before(1.0f), Press.Before(0.75f), Press.Before(0.5f), Press.Before(0.25f), Press.Before(0f), Press.After(0.15f)];
    static readonly Press[] Sprinting = [Press.Before(1.0f), Press.Before(0.5f), Press.Before(0f), Press.After(0.15f)];

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Every_gap_to_checkpoint_5_is_cleared_from_the_last_metre_or_just_late_and_off_line_and_no_sprint_overshoots_a_checkpoint_pad(int fps)
    {
        var probe = new JumpProbe(1f / fps);
        var gaps = probe.GapsUpTo(5);
        Assert.True(gaps.Count >= 10, $"only {gaps.Count} gaps found up to checkpoint 5");
        var failures = new StringBuilder();
        int tries = 0;
        foreach (var gap in gaps)
        {
            foreach (float drift in new[] { 0f, -20f, 20f })
                foreach (var press in Walking)
                    Check(gap, drift, sprint: false, press);
            // A sprint may carry past a stepping stone (the player chose to run), never past a checkpoint's pad.
            if (probe.LandsOnCheckPoint(gap))
                foreach (var press in Sprinting) Check(gap, 0f, sprint: true, press);
        }
        output.WriteLine($"{tries} tries over {gaps.Count} gaps at {fps} fps");
        Assert.True(failures.Length == 0, failures.ToString());

        void Check(JumpProbe.Gap gap, float drift, bool sprint, Press press)
        {
            tries++;
            var outcome = probe.Try(gap, drift, sprint, press);
            if (!outcome.Landed)
                failures.AppendLine($"{gap}, {(sprint ? "sprinting" : "walking")}, drift {drift}°, pressed {press}: {outcome.What} at {outcome.At}");
        }
    }
}
