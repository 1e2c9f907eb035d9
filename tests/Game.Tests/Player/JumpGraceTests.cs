using System.Numerics;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Player;

/// <summary>
/// The grace around a jump, in time rather than frames: a press just after running off the start platform still
/// jumps, one just before landing fires on landing, and presses too late or too early do neither, at 30, 60 and 144
/// frames a second.
/// </summary>
public class JumpGraceTests
{
    sealed class Rig
    {
        public readonly PlayFixture Play;
        public readonly SceneObject Player;
        public readonly ThirdPersonController Controller;
        public readonly CharacterController Capsule;
        public readonly PlayerInputState Input;

        public Rig(int fps)
        {
            Play = new PlayFixture(frameSeconds: 1f / fps);
            Player = Play.Engine.FindWithTag("Player")!;
            Controller = Player.GetComponent<ThirdPersonController>()!;
            Capsule = Player.GetComponent<CharacterController>()!;
            Input = Player.GetComponent<PlayerInputState>()!;
            Play.StartPlaying();
            Input.FeedFromControls = false;
            Play.Host.RunSeconds(1.0);
        }

        public float Dt => Play.Host.FrameDuration;

        /// <summary>Walks forward off the start platform's front edge and returns once the ground check has lost it.</summary>
        public void WalkOffTheEdge()
        {
            Input.move = new Vector2(0f, 1f);
            Play.Host.RunUntil(() => !Controller.Grounded, 600, "walking off the start platform");
        }

        /// <summary>A jump was taken this frame: the vertical speed is a take-off's, not a fall's.</summary>
        public bool TookOff => Controller.VerticalVelocity > 5f;
    }

    public static TheoryData<int, float, bool> AfterLeaving => new()
    {
        // fps, seconds after the ground was lost, jumps
        { 30, 0.10f, true }, { 60, 0.10f, true }, { 144, 0.10f, true },
        { 30, 0.25f, false }, { 60, 0.25f, false }, { 144, 0.25f, false },
    };

    [Theory]
    [MemberData(nameof(AfterLeaving))]
    public void A_press_just_after_running_off_an_edge_still_jumps_and_a_late_one_does_not(int fps, float after, bool jumps)
    {
        var rig = new Rig(fps);
        rig.WalkOffTheEdge();
        // Wait the given time in the air (the last frame that does not pass it), then press.
        float waited = 0f;
        while (waited + rig.Dt <= after) { rig.Play.Host.Step(); waited += rig.Dt; }
        Assert.True(rig.Controller.VerticalVelocity < 0f, "falling before the press");
        rig.Input.jump = true;
        rig.Play.Host.Step();
        Assert.Equal(jumps, rig.TookOff);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_grace_after_an_edge_is_the_same_length_of_time_at_every_frame_rate(int fps)
    {
        var rig = new Rig(fps);
        rig.WalkOffTheEdge();
        // The latest press that still jumps, counted in frames after the ground was lost.
        int frames = 0;
        while (true)
        {
            var probe = new Rig(fps);
            probe.WalkOffTheEdge();
            probe.Play.Host.RunFrames(frames);
            probe.Input.jump = true;
            probe.Play.Host.Step();
            if (!probe.TookOff) break;
            frames++;
        }
        float grace = frames * rig.Dt;
        Assert.InRange(grace, rig.Controller.CoyoteTime - rig.Dt, rig.Controller.CoyoteTime + rig.Dt);
    }

    public static TheoryData<int, float, bool> BeforeLanding => new()
    {
        // fps, seconds before landing, fires on landing
        { 30, 0.08f, true }, { 60, 0.08f, true }, { 144, 0.08f, true },
        { 30, 0.3f, false }, { 60, 0.3f, false }, { 144, 0.3f, false },
    };

    [Theory]
    [MemberData(nameof(BeforeLanding))]
    public void A_press_just_before_landing_fires_on_landing_and_an_early_one_is_dropped(int fps, float before, bool fires)
    {
        var rig = new Rig(fps);
        // A standing jump on the start platform lands where it took off, at a time worked out from the flight.
        rig.Input.jump = true;
        rig.Play.Host.Step();
        Assert.True(rig.TookOff);
        float flight = 0f;
        var flightRig = new Rig(fps);
        flightRig.Input.jump = true;
        flightRig.Play.Host.Step();
        flightRig.Play.Host.RunUntil(() => { flight += flightRig.Dt; return flightRig.Controller.Grounded && flightRig.Controller.VerticalVelocity <= 0f; }, 600, "landing");

        float t = 0f;
        while (t + rig.Dt < flight - before) { rig.Play.Host.Step(); t += rig.Dt; }
        Assert.False(rig.Controller.Grounded, "still in the air at the press");
        rig.Input.jump = true;
        rig.Play.Host.Step();
        Assert.False(rig.TookOff, "no jump in the air without the booster");
        // Up to a few frames past the landing: a kept press has fired by then.
        bool jumped = false;
        for (int i = 0; i < (int)(0.5f / rig.Dt) && !jumped; i++)
        {
            rig.Play.Host.Step();
            jumped = rig.TookOff;
        }
        Assert.Equal(fires, jumped);
    }

    [Theory]
    // fps, feet below the top, nudge on, lands on top
    [InlineData(30, 0.1f, true, true)]
    [InlineData(60, 0.1f, true, true)]
    [InlineData(30, 0.25f, true, true)]
    [InlineData(30, 0.25f, false, false)]
    [InlineData(60, 0.2f, true, true)]
    [InlineData(60, 0.2f, false, false)]
    [InlineData(60, 0.5f, true, false)]
    public void A_jump_that_clips_a_pad_top_by_a_few_centimetres_is_nudged_onto_it(int fps, float below, bool nudge, bool lands)
    {
        var rig = new Rig(fps);
        if (!nudge) rig.Capsule.AirStepOffset = 0f;
        // Falling at the side of stone 1 (its top at 0, its near edge at z = -6.3), the feet just under the top,
        // moving towards it.
        // First a frame in the open air over the lava, so the capsule comes to the edge falling, not walking.
        rig.Capsule.Enabled = false;
        rig.Player.Transform.Position = new Vector3(8f, -1f, -6f);
        rig.Capsule.Enabled = true;
        rig.Play.Host.Step();
        Assert.False(rig.Capsule.IsGrounded);
        rig.Capsule.Enabled = false;
        rig.Player.Transform.Position = new Vector3(0f, -below, -6.3f + rig.Capsule.Radius + 0.1f);
        rig.Capsule.Enabled = true;
        rig.Controller.TurnView(180f, 10f);
        rig.Input.move = new Vector2(0f, 1f);
        rig.Play.Host.RunSeconds(0.5);
        bool onTop = rig.Capsule.IsGrounded && rig.Player.Transform.Position.Y > -0.06f && rig.Player.Transform.Position.Z < -6.3f;
        Assert.True(onTop == lands, $"at {rig.Player.Transform.Position}, grounded {rig.Capsule.IsGrounded}");
    }
}
