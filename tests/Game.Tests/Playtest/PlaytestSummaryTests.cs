/*
 * Checks the playtest summary against the climbs it describes. Whole runs are turned into JSON and
 * compared as text, across thread counts, across seeds, and between a drawn and an undrawn engine.
 * The last test steps a single climb itself, notes checkpoints, deaths and adverts from the live
 * engine, and then holds the JSON against those notes. That makes it independent of the climb's
 * own record keeping.
 */
using System.Numerics;
using System.Text.Json;
using SummitRun.Game.Core;
using SummitRun.Game.Playtest;
using SummitRun.Game.Player;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.Playtest;

/// <summary>What <c>summary.json</c> says of a climb is what the climb did, and the same seed says the same.</summary>
public class PlaytestSummaryTests
{
    /// <summary>
    /// Passes on the number of climbs asked for and whether the run was stopped, so it must be
    /// called after the run; the callers ensure this by running the climbs in the argument list.
    /// </summary>
    static string Json(PlaytestRun run, List<ClimbRecord> records) =>
        PlaytestSummary.ToJson(run.Skill, run.Seed, run.Minutes, records, run.Climbs, run.Stopped);

    [Fact]
    public void The_same_seed_gives_the_same_summary_on_one_thread_or_several()
    {
        // The two runs differ in Threads alone, so unequal text would mean that the order in which
        // climbs finish, or state shared between them, leaks into the summary. The third run
        // changes the seed, to show that the text does depend on it.
        var alone = new PlaytestRun(PlaytestSkill.Newcomer, climbs: 3, seed: 11, minutes: 1.5) { Threads = 1 };
        var together = new PlaytestRun(PlaytestSkill.Newcomer, climbs: 3, seed: 11, minutes: 1.5) { Threads = 3 };
        var other = new PlaytestRun(PlaytestSkill.Newcomer, climbs: 3, seed: 12, minutes: 1.5) { Threads = 3 };
        string a = Json(alone, alone.Run()), b = Json(together, together.Run()), c = Json(other, other.Run());
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        using var doc = JsonDocument.Parse(a);
        var first = doc.RootElement.GetProperty("players")[0];
        foreach (var name in new[] { "seed", "checkpoints", "deaths", "gate_wrong_crossings", "adverts_watched", "summit_seconds" })
            Assert.True(first.TryGetProperty(name, out _), $"players carry '{name}'");
        Assert.Equal("newcomer", doc.RootElement.GetProperty("skill").GetString());
    }

    [Fact]
    public void A_climb_in_an_engine_that_is_never_drawn_plays_exactly_as_one_that_is()
    {
        var headless = new PlaytestClimb(PlaytestSkill.Newcomer, seed: 31, minutes: 2);
        var drawn = new PlaytestClimb(PlaytestSkill.Newcomer, seed: 31, minutes: 2, drawn: true);
        string a = PlaytestSummary.ToJson(PlaytestSkill.Newcomer, 31, 2, [headless.Run()], 1, false);
        string b = PlaytestSummary.ToJson(PlaytestSkill.Newcomer, 31, 2, [drawn.Run()], 1, false);
        Assert.Equal(a, b);
        // Positions are compared exactly, which catches a divergence that left no mark in the
        // summary.
        Assert.Equal(headless.Engine.FindWithTag("Player")!.Transform.Position, drawn.Engine.FindWithTag("Player")!.Transform.Position);
    }

    [Fact]
    public void The_summary_agrees_with_a_climb_followed_frame_by_frame()
    {
        var climb = new PlaytestClimb(PlaytestSkill.Newcomer, seed: 21, minutes: 2.5);
        var controller = climb.Engine.FindWithTag("Player")!.GetComponent<ThirdPersonController>()!;
        var seen = new List<(int, float)>();
        var deaths = new List<(int Leg, float Seconds, Vector3 At)>();
        int furthest = 0, frames = 0, adverts = 0;
        // The previous frame's states turn lasting conditions into single events: a death counts
        // on the frame IsDead becomes true, an advert on the frame it goes away.
        bool wasDead = false, wasAdvert = false;
        while (!climb.Done)
        {
            climb.Step();
            frames++;
            float t = frames / 60f;
            int cp = climb.Engine.Prefs.GetInt(SaveKeys.CheckPoint, 0);
            // A checkpoint is noted only when it beats the furthest so far, so each index is
            // listed once. It is updated before the death check, so a death on the same frame
            // belongs to the new leg.
            if (cp > furthest) { furthest = cp; seen.Add((cp, t)); }
            if (controller.IsDead && !wasDead) deaths.Add((furthest, t, controller.Transform.Position));
            wasDead = controller.IsDead;
            bool advert = UIManager.instance!.AdvertShowing;
            if (!advert && wasAdvert) adverts++;
            wasAdvert = advert;
        }
        // 2.5 minutes are 150 seconds, or 9000 frames at 60 a second.
        Assert.Equal(150 * 60, frames);
        Assert.True(deaths.Count > 0 && seen.Count > 0, "a newcomer's first minutes bring checkpoints and deaths to compare");

        using var doc = JsonDocument.Parse(PlaytestSummary.ToJson(PlaytestSkill.Newcomer, 21, 2.5, [climb.Record], 1, false));
        var p = doc.RootElement.GetProperty("players")[0];
        // Each checkpoint is an array of index and seconds. A death starts with leg and seconds,
        // and has X at index 2 and Z at index 4.
        var checkpoints = p.GetProperty("checkpoints").EnumerateArray().Select(e => (e[0].GetInt32(), e[1].GetSingle())).ToList();
        Assert.Equal(seen.Select(s => s.Item1), checkpoints.Select(c => c.Item1));
        for (int i = 0; i < seen.Count; i++) Assert.Equal(seen[i].Item2, checkpoints[i].Item2, 0.01f);
        var logged = p.GetProperty("deaths").EnumerateArray().ToList();
        Assert.Equal(deaths.Count, logged.Count);
        for (int i = 0; i < deaths.Count; i++)
        {
            Assert.Equal(deaths[i].Leg, logged[i][0].GetInt32());
            Assert.Equal(deaths[i].Seconds, logged[i][1].GetSingle(), 0.01f);
            Assert.Equal(deaths[i].At.X, logged[i][2].GetSingle(), 0.01f);
            Assert.Equal(deaths[i].At.Z, logged[i][4].GetSingle(), 0.01f);
        }
        // Every advert that covered the game and went away was one watched (the sandbox fills them all, each is watched out).
        Assert.Equal(adverts, p.GetProperty("adverts_watched").GetInt32());
        // The property is present but null when the summit was not reached.
        Assert.True(p.GetProperty("summit_seconds").ValueKind == JsonValueKind.Null);
    }
}
