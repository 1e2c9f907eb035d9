using System.Diagnostics;
using System.Runtime.InteropServices;
using SummitRun.Game.Core;

namespace SummitRun.Game.Playtest;

/// <summary>
/// <c>--playtest N</c>: runs the climbs with a progress bar on the console, then writes <c>report.html</c> and
/// <c>summary.json</c> to the <c>--out</c> folder. Ctrl+C (or SIGTERM) stops it: what was finished is written,
/// and it says so.
/// </summary>
public static class PlaytestCommand
{
    /// <summary>Exit code of a run stopped before every climb was done.</summary>
    public const int StoppedExitCode = 130;

    public static int Run(CommandLine cl, TextWriter console)
    {
        var skill = PlaytestSkill.Named(cl.Skill)!;
        int climbs = cl.Playtest ?? 1;
        if (!TryPrepare(cl.Out, out var problem))
        {
            console.WriteLine($"{GameIdentity.Name}: --out {problem}");
            return 2;
        }
        Log.EchoToConsole = false;
        var run = new PlaytestRun(skill, climbs, cl.Seed, cl.Minutes);
        var signals = new List<PosixSignalRegistration>();
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try { signals.Add(PosixSignalRegistration.Create(signal, c => { c.Cancel = true; run.Stop(); })); }
            catch (PlatformNotSupportedException) { }
        }
        var clock = Stopwatch.StartNew();
        List<ClimbRecord> records;
        try
        {
            records = run.Run(done => Bar(console, skill, done, climbs, clock.Elapsed.TotalSeconds));
        }
        finally
        {
            foreach (var s in signals) s.Dispose();
        }
        console.WriteLine();
        try
        {
            Write(cl.Out, skill, cl.Seed, cl.Minutes, records, climbs, run.Stopped, run.Outline, run.CheckPoints);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"{GameIdentity.Name}: cannot write the playtest to {cl.Out}: {ex.Message}");
            return 1;
        }
        var where = $"{Path.Combine(cl.Out, "report.html")} and {Path.Combine(cl.Out, "summary.json")}";
        if (run.Stopped)
        {
            int cut = 0;
            foreach (var r in records) if (r.CutShort) cut++;
            console.WriteLine($"{GameIdentity.Name}: playtest stopped after {records.Count - cut} of {climbs} climbs ({cut} more cut short); wrote what it had to {where}");
            return StoppedExitCode;
        }
        int summits = 0;
        foreach (var r in records) if (r.SummitSeconds != null) summits++;
        console.WriteLine($"{GameIdentity.Name}: {climbs} {skill.Name} climbs in {clock.Elapsed.TotalSeconds:0.0} s, {summits} reached the summit; wrote {where}");
        return 0;
    }

    /// <summary>Writes both files of a run to <paramref name="folder"/>.</summary>
    public static void Write(string folder, PlaytestSkill skill, int seed, double minutes, IReadOnlyList<ClimbRecord> records, int asked, bool stopped,
        CourseOutline? course, int checkPoints)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "summary.json"), PlaytestSummary.ToJson(skill, seed, minutes, records, asked, stopped));
        // The pictures show whole climbs only: one cut short would read as a player who gave up.
        var whole = records.Where(r => !r.CutShort).ToList();
        File.WriteAllText(Path.Combine(folder, "report.html"), PlaytestReport.ToHtml(skill, seed, minutes, whole, asked, stopped, course, checkPoints));
        // The pictures on their own too, for pages that show them (docs/playtest.md).
        var pictures = Path.Combine(folder, "pictures");
        Directory.CreateDirectory(pictures);
        foreach (var (file, _, svg) in PlaytestReport.Figures(whole, minutes, course, checkPoints))
            File.WriteAllText(Path.Combine(pictures, file), svg);
    }

    /// <summary>Makes the folder and checks a file can be written in it, before any climb is played.</summary>
    static bool TryPrepare(string folder, out string problem)
    {
        problem = "";
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".playtest-probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"cannot be written: {folder} ({ex.Message})";
            return false;
        }
    }

    static void Bar(TextWriter console, PlaytestSkill skill, int done, int of, double seconds)
    {
        const int width = 30;
        int filled = of == 0 ? width : done * width / of;
        console.Write($"\r  {skill.Name} [{new string('#', filled)}{new string('.', width - filled)}] {done}/{of} climbs  {seconds:0.0} s ");
        console.Flush();
    }
}
