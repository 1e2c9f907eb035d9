/*
 * Runs the smoke program as a separate process and checks its exit code, its screenshot file and
 * the text it prints. RunChild starts the process, with or without the display variables, and
 * returns the exit code and both output streams. The display test parses the printed lines into
 * named colours, ink counts and a position, then compares them using the tolerant helpers IsRed,
 * Sum and Distance. The other test removes the display and expects a single error line.
 */
using System.Diagnostics;
using System.Globalization;

namespace SummitRun.Platform.Tests.Rendering;

/// <summary>
/// Opens a real window in a child process (a native crash cannot take the test run down), draws the smoke
/// scene and judges the colours the child reports at known places of its screenshot.
/// </summary>
public sealed class WindowSmokeTests : IClassFixture<NoDisplayNotice>
{
    [DisplayFact]
    public void Smoke_scene_draws_sky_lighting_blending_shadow_fog_fills_and_text_with_plus_x_on_the_right()
    {
        // The process id in the name keeps test runs going on at the same time from sharing a
        // screenshot.
        var png = Path.Combine(Path.GetTempPath(), $"summit-smoke-{Environment.ProcessId}.png");
        var (code, output, errors) = RunChild(png, withDisplay: true);
        // The exit code is checked before any parsing, so a failed child is reported with its own
        // error text and not as a missing probe.
        Assert.True(code == 0, $"the window smoke child failed ({code}): {errors}");
        var probes = new Dictionary<string, (int R, int G, int B)>();
        var ink = new Dictionary<string, (int Count, int Area)>();
        float redX = 0, width = 0;
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var p = line.Split(' ');
            // A probe line holds its name at index 1 and red, green and blue at 4 to 6. An ink
            // line holds a count and an area, and the position line is read with the invariant
            // culture so that a decimal point parses under any locale.
            if (p[0] == "probe") probes[p[1]] = (int.Parse(p[4]), int.Parse(p[5]), int.Parse(p[6]));
            else if (p[0] == "ink") ink[p[1]] = (int.Parse(p[2]), int.Parse(p[3]));
            else if (p[0] == "red_centre_x") { redX = float.Parse(p[1], CultureInfo.InvariantCulture); width = float.Parse(p[3], CultureInfo.InvariantCulture); }
        }
        Assert.True(File.Exists(png), "no screenshot was written");
        var header = new byte[8];
        using (var f = File.OpenRead(png)) f.ReadExactly(header);
        // These eight bytes are the standard PNG signature, so an empty or differently encoded
        // file fails.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, header);
        File.Delete(png);

        var top = probes["sky_top"];
        var low = probes["sky_low"];
        Assert.True(top.B - top.R > low.B - low.R + 20, $"sky should deepen towards the top: top {top}, low {low}");

        var lit = probes["lit_face"];
        var dim = probes["dim_face"];
        Assert.True(Sum(lit) > Sum(dim) + 40, $"the sunlit face should be brighter than the one turned away: {lit} vs {dim}");

        var red = probes["red"];
        Assert.True(IsRed(red), $"the red box should show red: {red}");
        Assert.True(redX > width / 2, $"the box at +X should be on the right half (x {redX} of {width})");
        // A picture flipped left to right would put the red box here, so this catches a mirrored X
        // axis.
        Assert.False(IsRed(probes["red_mirrored"]), $"the mirror image of the red box's place should not be red: {probes["red_mirrored"]}");

        var overRed = probes["glass_over_red"];
        var overSky = probes["glass_over_sky"];
        // Two conditions: the pane must change the red clearly and must add blue. The next check
        // compares it over two backgrounds, which an opaque pane would fail.
        Assert.True(Distance(overRed, red) > 40 && overRed.B > red.B + 40, $"the pane should tint the red box behind it: {overRed} vs {red}");
        Assert.True(Distance(overRed, overSky) > 40, $"the pane should let what is behind it show: over red {overRed}, over sky {overSky}");

        // Checked first because looking up a missing key would throw without saying what went
        // wrong in the scene.
        Assert.True(probes.ContainsKey("path_under_ball"), "the ball's blob shadow found no ground");
        Assert.True(Sum(probes["path_under_ball"]) + 40 < Sum(probes["path_beside_ball"]), $"the ball should cast a blob shadow on the path: {probes["path_under_ball"]} vs {probes["path_beside_ball"]}");

        var far = probes["far_box"];
        // The box must be closer to the first colour than to the second. For example (150, 170,
        // 190) is 163 from the first and 321 from the second, so it passes.
        Assert.True(Distance(far, (204, 224, 245)) < Distance(far, (51, 61, 77)), $"the far box should be mostly fog: {far}");

        var barColour = (64, 191, 89);
        var timerColour = (140, 77, 217);
        // Filled places must be within 20 of the expected colour and empty ones more than 60 away,
        // so a borderline colour passes neither way.
        Assert.True(Distance(probes["bar_start"], barColour) < 20, $"a half-filled bar shows its first half: {probes["bar_start"]}");
        Assert.True(Distance(probes["bar_end"], barColour) > 60, $"and not its second: {probes["bar_end"]}");
        Assert.True(Distance(probes["timer_first_quarter"], timerColour) < 20, $"a quarter-filled timer shows clockwise from the top: {probes["timer_first_quarter"]}");
        Assert.True(Distance(probes["timer_last_quarter"], timerColour) > 60, $"and not the last quarter: {probes["timer_last_quarter"]}");

        // The lower limit proves that text was drawn; the upper one, 60 percent of the area, rules
        // out a solid block. An area of 2000 allows at most 1200 inked pixels.
        Assert.InRange(ink["title"].Count, 300, ink["title"].Area * 6 / 10);
        Assert.InRange(ink["button_label"].Count, 150, ink["button_label"].Area * 6 / 10);
    }

    [Fact]
    public void Without_a_display_the_window_fails_with_one_clear_line_and_exit_code_1()
    {
        var (code, stdout, stderr) = RunChild(Path.Combine(Path.GetTempPath(), "summit-no-display.png"), withDisplay: false);
        Assert.Equal(1, code);
        Assert.Equal("", stdout.Trim());
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // The comparison covers the whole list, so an extra line such as a stack trace fails too.
        Assert.Equal(["SummitRun: no display (DISPLAY is not set); use --headless, or run under xvfb-run"], lines);
    }

    /// <summary>
    /// Red must lead both other channels by more than 80: (200, 100, 90) counts, while (200, 130,
    /// 90) does not, and neither does white.
    /// </summary>
    static bool IsRed((int R, int G, int B) c) => c.R > c.G + 80 && c.R > c.B + 80;

    static int Sum((int R, int G, int B) c) => c.R + c.G + c.B;

    /// <summary>
    /// Adds up the differences per channel, from 0 for equal colours to 765 between black and
    /// white.
    /// </summary>
    static int Distance((int R, int G, int B) a, (int R, int G, int B) b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    static (int Code, string Stdout, string Stderr) RunChild(string png, bool withDisplay)
    {
        var dll = SmokeDll();
        // Redirecting the streams and editing the environment both require the shell to be
        // bypassed.
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!withDisplay)
        {
            // Both variables go, so that the child finds no display even when the tests run on a
            // desktop.
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(png);
        psi.ArgumentList.Add("0.5");
        using var child = Process.Start(psi)!;
        // Both reads start before the wait; otherwise a child that fills one pipe would block on
        // it and never exit.
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(120_000))
        {
            // Disposing the Process object does not end the process, so a hung child and anything
            // it started are killed before the test fails.
            child.Kill(entireProcessTree: true);
            Assert.Fail("the window smoke child did not finish");
        }
        child.WaitForExit();
        // Result waits for the end of each stream, so the returned text is complete.
        return (child.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The smoke child, copied next to this test assembly by the project reference.</summary>
    static string SmokeDll()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "SummitRun.WindowSmoke.dll");
        Assert.True(File.Exists(dll), $"the window smoke child is missing beside the tests: {dll}");
        return dll;
    }
}
