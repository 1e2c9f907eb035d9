/*
 * Exercises the playtest command from its argument list to the files it leaves behind. The parsing
 * tests give argument arrays to CommandLine.Parse, which answers a bad one with null and an error
 * text. The later tests write under a TempFolder: one goes through PlaytestCommand.Run and expects
 * a refusal, the other stops a PlaytestRun, adds a climb cut short by hand, and reads back what
 * PlaytestCommand.Write made of both.
 */
using System.Text.Json;
using SummitRun.Game.Core;
using SummitRun.Game.Playtest;
using SummitRun.TestSupport;

namespace SummitRun.Game.Tests.Playtest;

/// <summary>The playtest's command line, and what a run writes when it is stopped.</summary>
public class PlaytestCommandTests
{
    [Fact]
    public void Playtest_flags_are_read()
    {
        // The five values all differ, so a flag stored in the wrong property fails the comparison.
        var cl = CommandLine.Parse(["--playtest", "12", "--skill", "casual", "--seed", "5", "--minutes", "2.5", "--out", "/tmp/pt"], out var error)!;
        Assert.Equal("", error);
        Assert.Equal((12, "casual", 5, 2.5, "/tmp/pt"), (cl.Playtest, cl.Skill, cl.Seed, cl.Minutes, cl.Out));
    }

    /// <summary>
    /// The count must be a plain positive whole number, so 1e3 is refused although it equals 1000.
    /// A flag without its value, an out-of-range time and --skill without --playtest are refused
    /// too.
    /// </summary>
    [Theory]
    [InlineData("--playtest", "0")]
    [InlineData("--playtest", "-3")]
    [InlineData("--playtest", "abc")]
    [InlineData("--playtest", "1e3")]
    [InlineData("--playtest")]
    [InlineData("--playtest", "4", "--skill", "wizard")]
    [InlineData("--playtest", "4", "--minutes", "1e9")]
    [InlineData("--playtest", "4", "--minutes", "0")]
    [InlineData("--playtest", "4", "--minutes", "NaN")]
    [InlineData("--playtest", "4", "--out")]
    [InlineData("--skill", "expert")]
    public void A_bad_playtest_argument_is_refused_in_one_line(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.NotEqual("", error);
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void An_unwritable_out_folder_is_refused_in_one_line_before_any_climb()
    {
        using var temp = new TempFolder();
        // A regular file stands where a parent folder is needed, so the folder below it cannot be
        // created.
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");
        var cl = CommandLine.Parse(["--playtest", "3", "--out", Path.Combine(blocker, "report")], out _)!;
        var console = new StringWriter();
        Assert.Equal(2, PlaytestCommand.Run(cl, console));
        var said = console.ToString().TrimEnd();
        Assert.Contains("--out", said);
        Assert.DoesNotContain('\n', said);
    }

    [Fact]
    public void A_stopped_run_writes_what_it_has_and_says_it_is_incomplete()
    {
        using var temp = new TempFolder();
        // One thread matters: with more, other climbs could already be under way when the first
        // finishes, and Assert.Single below would fail.
        var run = new PlaytestRun(PlaytestSkill.Newcomer, climbs: 3, seed: 40, minutes: 0.25) { Threads = 1 };
        // Stopped once the first climb is in, as Ctrl+C would: no other climb starts.
        run.ClimbFinished = _ => run.Stop();
        var records = run.Run();
        Assert.True(run.Stopped);
        Assert.Single(records);
        // A climb under way when the run stops is kept, cut short where it was.
        var under = new PlaytestClimb(PlaytestSkill.Newcomer, seed: 42, minutes: 0.25);
        // 120 steps at 60 frames a second are the 2 seconds expected in PlayedSeconds.
        for (int i = 0; i < 120; i++) under.Step();
        under.CutShort();
        Assert.True(under.Done && under.Record.CutShort);
        Assert.Equal(2f, under.Record.PlayedSeconds, 0.01f);
        // The report now holds one full climb and one cut short, out of three asked.
        records.Add(under.Record);
        PlaytestCommand.Write(temp.Path, run.Skill, run.Seed, run.Minutes, records, run.Climbs, run.Stopped, run.Outline, run.CheckPoints);

        using var summary = JsonDocument.Parse(File.ReadAllText(temp.File("summary.json")));
        Assert.False(summary.RootElement.GetProperty("complete").GetBoolean());
        Assert.Equal(3, summary.RootElement.GetProperty("climbs_asked").GetInt32());
        var players = summary.RootElement.GetProperty("players");
        Assert.Equal(2, players.GetArrayLength());
        Assert.Equal(40, players[0].GetProperty("seed").GetInt32());
        // A climb that ran its course has no cut_short property at all, rather than one set to
        // false.
        Assert.False(players[0].TryGetProperty("cut_short", out _));
        Assert.True(players[1].GetProperty("cut_short").GetBoolean());
        var report = File.ReadAllText(temp.File("report.html"));
        Assert.Contains("Stopped early", report);
        Assert.Contains("<svg", report);
        Assert.DoesNotContain("<script", report);
    }
}
