/*
 * Gives the GhostRunner a made-up best climb and checks that it replays it by the climb clock
 * without affecting play. Start builds the scene, with or without a track, and Walk drives the
 * player with the same gamepad input each time, so two runs can be compared exactly. Other tests
 * cover the setting that hides the ghost, which is kept in the preferences, and the packing of a
 * track into a replay.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Game.Replays;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Input;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Player;

/// <summary>The ghost of the best climb: it follows the path the replay kept, by the climb's clock, and touches nothing.</summary>
public class GhostTests
{
    /// <summary>A best climb that walks straight through where the player starts and on along the course.</summary>
    static GhostTrack Track()
    {
        var track = new GhostTrack();
        // 301 samples, one per recording step, move down Z at 1.5 a second from 2: the path is at
        // -1 after 2 s and at -4 after 4 s.
        for (int i = 0; i <= 300; i++)
        {
            float t = i * GhostTrack.Step;
            track.Offer(t, new Vector3(0f, 0.05f, 2f - 1.5f * t), 180f, grounded: true);
        }
        return track;
    }

    /// <summary>
    /// The track and the setting are put in place before StartPlaying, so the ghost has them from
    /// the first frame of play. Passing the same prefs to a second call acts as a new start of the
    /// game with the old save.
    /// </summary>
    static (PlayFixture Play, GhostRunner Ghost) Start(bool withGhost, bool shown = true, IPreferences? prefs = null)
    {
        var play = new PlayFixture(prefs);
        var ghost = GhostRunner.instance!;
        ghost.track = withGhost ? Track() : null;
        if (!shown) GameSettings.For(play.Engine).SetGhost(false);
        play.StartPlaying();
        return (play, ghost);
    }

    static Vector3 Walk(PlayFixture play, GhostRunner? ghost, List<(float Time, Vector3 At)>? seen)
    {
        var pad = play.Engine.Input.Scripted;
        var clock = play.Engine.Find("ClimbClock")!.GetComponent<ClimbClock>()!;
        for (int i = 0; i < 240; i++)
        {
            // Forward, a little to the side, and a jump now and then: through the ghost's path and across it.
            pad.SetGamepadAxis(GamepadAxis.LeftX, i < 120 ? 0.3f : -0.3f);
            pad.SetGamepadAxis(GamepadAxis.LeftY, 1f);
            // The remainder is 10 at frames 10, 60, 110, 160 and 210, which makes five jumps in
            // the 240 frames.
            if (i % 50 == 10) pad.TapGamepadButton(GamepadButton.South);
            play.Host.Step();
            // Clock and position are read after the step, so each pair belongs to the same frame.
            if (ghost != null && seen != null) seen.Add((clock.climbTime, ghost.Transform.Position));
        }
        return play.Engine.FindWithTag("Player")!.Transform.Position;
    }

    [Fact]
    public void The_ghost_follows_the_recorded_path_by_the_climb_clock_and_play_goes_exactly_as_without_it()
    {
        var (withGhost, ghost) = Start(withGhost: true);
        var seen = new List<(float Time, Vector3 At)>();
        var end = Walk(withGhost, ghost, seen);
        Assert.True(ghost.Visible);
        var track = ghost.track!;
        foreach (var (time, at) in seen)
            Assert.True(Vector3.Distance(track.At(time).Position, at) < 1e-4f, $"at {time} s the ghost stood at {at}, its path at {track.At(time).Position}");
        // The path passes -3 after about 3.3 s on the clock, so the clock must have run for most
        // of the 4 s walk.
        Assert.True(seen[^1].At.Z < -3f, "the ghost went on down the course");
        // Nothing to touch: no collider, no controller, no player tag anywhere in it.
        var colliders = new List<Collider>();
        ghost.Object.GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Empty(colliders);
        Assert.Null(ghost.Object.GetComponentInChildren<CharacterController>(includeInactive: true));
        Assert.NotEqual("Player", ghost.Object.Tag);

        var (without, _) = Start(withGhost: false);
        // The end positions must be equal with no tolerance: the slightest push from the ghost
        // would make them differ.
        Assert.Equal(end, Walk(without, null, null));
    }

    [Fact]
    public void Switched_off_in_the_settings_the_ghost_is_not_drawn_and_the_next_start_keeps_the_choice()
    {
        var prefs = new MemoryPreferences();
        var (play, ghost) = Start(withGhost: true, shown: false, prefs);
        play.Host.RunFrames(30);
        Assert.False(ghost.Visible);
        // The default of -1 tells a saved 0 from a choice that was not saved at all.
        Assert.Equal(0, prefs.GetInt(SaveKeys.GhostShown, -1));

        // The settings panel's switch, turned on and off during play, is followed from the next frame.
        var settings = GameSettings.For(play.Engine);
        settings.SetGhost(true);
        play.Host.RunFrames(2);
        Assert.True(ghost.Visible);
        Assert.Equal(1, prefs.GetInt(SaveKeys.GhostShown, -1));
        settings.SetGhost(false);
        play.Host.RunFrames(2);
        Assert.False(ghost.Visible);

        // The next start reads the saved choice once and the ghost keeps to it.
        var (again, ghostAgain) = Start(withGhost: true, prefs: prefs);
        again.Host.RunFrames(30);
        Assert.False(GameSettings.For(again.Engine).Ghost);
        Assert.False(ghostAgain.Visible);
    }

    [Fact]
    public void The_ghost_reads_nothing_from_the_store_while_it_runs()
    {
        var prefs = new ReadCountingPreferences(new MemoryPreferences());
        var (play, ghost) = Start(withGhost: true, prefs: prefs);
        play.Host.RunFrames(10);
        // Reads made while starting up are allowed, so they are cleared before the 60 frames that
        // count.
        prefs.Reads.Clear();
        play.Host.RunFrames(60);
        Assert.True(ghost.Visible);
        Assert.DoesNotContain(SaveKeys.GhostShown, prefs.Reads);
    }

    [Fact]
    public void With_no_finished_climb_there_is_no_ghost()
    {
        var (play, ghost) = Start(withGhost: false);
        play.Host.RunFrames(30);
        Assert.False(ghost.Visible);
    }

    [Fact]
    public void A_path_packed_into_a_replay_reads_back_to_the_millimetre()
    {
        var track = Track();
        // The extra sample adds many decimals, large coordinates, a yaw beyond two full turns and
        // a frame in the air, none of which the straight track has.
        track.Offer(40f, new Vector3(-12.3456f, 98.7654f, -456.789f), -721.3f, grounded: false);
        var back = GhostTrack.Unpack(track.Pack());
        Assert.Equal(track.Samples.Count, back.Samples.Count);
        for (int i = 0; i < track.Samples.Count; i++)
        {
            var (a, b) = (track.Samples[i], back.Samples[i]);
            Assert.True(MathF.Abs(a.Time - b.Time) <= 0.0005f && Vector3.Distance(a.Position, b.Position) <= 0.001f && a.Grounded == b.Grounded, $"sample {i}");
            // Yaws count as equal when they differ by whole turns. The remainder keeps its sign in
            // C#, so 540 is added to make it positive before the second one: a difference of
            // -359.98 becomes 180.02, and then 0.02 after taking off 180.
            Assert.True(MathF.Abs(((a.Yaw - b.Yaw) % 360f + 540f) % 360f - 180f) <= 0.05f, $"yaw of sample {i}");
        }
    }
}
