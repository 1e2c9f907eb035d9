using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Game.Player;

namespace SummitRun.Game.Tests.Player;

public class ThirdPersonControllerTests
{
    readonly PlayFixture play = new();
    readonly ThirdPersonController controller;
    readonly PlayerInputState input;
    readonly SceneObject player;

    public ThirdPersonControllerTests()
    {
        player = play.Engine.FindWithTag("Player")!;
        controller = player.GetComponent<ThirdPersonController>()!;
        input = player.GetComponent<PlayerInputState>()!;
        input.FeedFromControls = false;
        play.StartPlaying();
        play.Host.RunSeconds(1.0); // settle on the start platform, past the landing timeout
    }

    float Dt => play.Host.FrameDuration;

    /// <summary>Runs one frame with a jump asked for and returns the take-off speed (before that frame's gravity).</summary>
    float JumpOnce()
    {
        input.jump = true;
        play.Host.Step();
        return controller.VerticalVelocity - controller.Gravity * Dt;
    }

    [Fact]
    public void Character_stands_grounded_on_the_start_platform()
    {
        Assert.True(controller.Grounded);
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.05f);
        Assert.InRange(player.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void Jump_takes_off_at_7_35_and_the_high_jump_is_root_two_faster()
    {
        float normal = JumpOnce();
        Assert.Equal(MathF.Sqrt(15f * 1.2f * 3f), normal, 3);
        Assert.Equal(7.348f, normal, 2);

        play.Host.RunSeconds(2.0);
        controller.HandleJumpBoosterRV();
        float high = JumpOnce();
        Assert.Equal(normal * MathF.Sqrt(2f), high, 3);
    }

    [Fact]
    public void Double_jump_works_once_after_a_ground_jump()
    {
        controller.HandleDoubleJumpUnlock();
        JumpOnce();
        play.Host.RunSeconds(0.25);
        Assert.False(controller.Grounded);
        float second = JumpOnce();
        Assert.Equal(MathF.Sqrt(15f * 1.2f * 2.5f), second, 3);
        play.Host.RunSeconds(0.1);
        float before = controller.VerticalVelocity;
        input.jump = true;
        play.Host.Step();
        Assert.Equal(before + controller.Gravity * Dt, controller.VerticalVelocity, 3);
        Assert.False(input.jump); // a press in the air without a jump left is lost
    }

    [Fact]
    public void Walking_off_a_ledge_gives_no_air_jump()
    {
        controller.HandleDoubleJumpUnlock();
        // Step off the start platform's side into the air above the lava.
        controller.GetComponent<SummitRun.Platform.Physics.CharacterController>()!.Enabled = false;
        player.Transform.Position = new Vector3(7f, 0f, 0f);
        controller.GetComponent<SummitRun.Platform.Physics.CharacterController>()!.Enabled = true;
        play.Host.RunSeconds(0.3);
        Assert.False(controller.Grounded);
        float before = controller.VerticalVelocity;
        input.jump = true;
        play.Host.Step();
        Assert.True(controller.VerticalVelocity < before, "no air jump without a ground jump first");
    }

    [Fact]
    public void A_jump_press_within_half_a_second_of_landing_is_ignored_and_released_does_not_fire_later()
    {
        // Real keys through the input holder, so the release logic that withdraws the ask is what runs.
        input.FeedFromControls = true;
        var keys = play.Engine.Input.Scripted;
        keys.PressKey(Key.Space);
        play.Host.Step();
        keys.ReleaseKey(Key.Space);
        Assert.True(controller.VerticalVelocity > 6f, "the first press jumps");
        play.Host.RunUntil(() => controller.Grounded && controller.VerticalVelocity < 0f, 120, "landing");
        play.Host.RunSeconds(0.2);

        keys.PressKey(Key.Space);
        play.Host.Step();
        Assert.True(controller.VerticalVelocity < 0f, $"jumped {controller.VerticalVelocity} within the timeout");
        Assert.True(input.jump, "the ask stays while Space is held");
        keys.ReleaseKey(Key.Space);
        play.Host.Step();
        Assert.False(input.jump, "letting go withdraws the ask");

        // Released before the timeout ends: it does not fire later either.
        play.Host.RunSeconds(0.5);
        Assert.True(controller.Grounded);
        Assert.True(controller.VerticalVelocity < 0f);
    }

    [Fact]
    public void Balloon_overrides_jumps_and_ignores_the_high_jump_factor()
    {
        controller.HandleJumpBoosterRV();
        controller.HandleEnableBalloon();
        float rise = MathF.Sqrt(15f * 1.2f * 3f);
        controller.HandleDoubleJumpUnlock();
        for (int i = 0; i < 30; i++)
        {
            bool press = i % 5 == 0;
            input.jump = press;
            play.Host.Step();
            // A ground jump or an air jump may set its own speed for the frame it is taken; the balloon's rise wins
            // again on every other frame.
            if (!press) Assert.Equal(rise + controller.Gravity * Dt, controller.VerticalVelocity, 3);
        }
        Assert.True(controller.balloon!.ActiveSelf);
        Assert.True(player.Transform.Position.Y > 2f);
        controller.HandleDisableBalloon();
        play.Host.Step();
        Assert.False(controller.balloon!.ActiveSelf);
    }

    [Fact]
    public void Speed_blends_towards_the_target_and_snaps_within_a_tenth()
    {
        input.move = new Vector2(0f, 1f);
        play.Host.Step();
        Assert.InRange(controller.Speed, 0.01f, 4.4f);
        Assert.Equal(controller.Speed, MathF.Round(controller.Speed, 3));
        play.Host.RunSeconds(1.0);
        Assert.Equal(4.5f, controller.Speed); // snapped exactly
        input.move = Vector2.Zero;
        play.Host.RunSeconds(1.0);
        Assert.Equal(0f, controller.Speed);
    }

    [Fact]
    public void Falling_below_minus_five_puts_the_character_at_the_origin()
    {
        var capsule = controller.GetComponent<SummitRun.Platform.Physics.CharacterController>()!;
        capsule.Enabled = false;
        player.Transform.Position = new Vector3(40f, -5.5f, 40f);
        capsule.Enabled = true;
        play.Host.Step();
        var p = player.Transform.Position;
        Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.2f);
        Assert.InRange(p.Y, -0.3f, 0.1f);
    }

    [Fact]
    public void Look_drag_turns_the_camera_target_and_clamps_its_pitch()
    {
        input.FeedFromControls = true;
        Assert.NotNull(controller.Input!.LookField);
        var mouse = play.Engine.Input.Scripted;
        float yaw0 = controller.CameraYaw;
        mouse.MoveMouse(1100f, 500f);
        mouse.PressMouse();
        play.Host.Step();
        mouse.MoveMouse(1200f, 500f);
        play.Host.Step();
        Assert.True(Math.Abs(yaw0 + 10f - controller.CameraYaw) < 1e-3f, $"yaw {yaw0} -> {controller.CameraYaw}, delta {controller.Input!.LookField!.Delta}");

        mouse.ReleaseMouse();
        play.Host.Step();

        // A long drag down the screen tilts the camera down to its limit, a long drag up to the other.
        Drag(mouse, 50f, 1050f);
        Assert.Equal(70f, controller.CameraPitch);
        Drag(mouse, 1050f, 50f);
        Assert.Equal(-30f, controller.CameraPitch);
    }

    void Drag(ScriptedInputBackend mouse, float fromY, float toY)
    {
        mouse.MoveMouse(1200f, fromY);
        mouse.PressMouse();
        play.Host.Step();
        mouse.MoveMouse(1200f, toY);
        play.Host.Step();
        mouse.ReleaseMouse();
        play.Host.Step();
    }

    [Fact]
    public void Position_survives_a_pause_and_a_restart()
    {
        var capsule = controller.GetComponent<SummitRun.Platform.Physics.CharacterController>()!;
        capsule.Enabled = false;
        player.Transform.Position = new Vector3(0f, 1.2f, -18.5f);
        capsule.Enabled = true;
        play.Host.Step();
        var saved = player.Transform.Position;
        play.Engine.SetApplicationPaused(true);
        Assert.Equal(saved.Z, play.Prefs.GetFloat(SaveKeys.Z, 0f), 3);

        var restarted = new PlayFixture(play.Prefs);
        // Turned away before its first frame: only the load can face it down the course again.
        var again = restarted.Engine.FindWithTag("Player")!.Transform;
        again.Rotation = MathUtil.Euler(0f, 37f, 0f);
        restarted.Host.Step();
        Assert.Equal(saved.X, again.Position.X, 2);
        Assert.Equal(saved.Z, again.Position.Z, 2);
        Assert.Equal(180f, again.EulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    public void Easing_an_analog_stick_back_from_full_tilt_slows_the_character_to_match(float tilt)
    {
        input.move = new Vector2(0f, 1f);
        play.Host.RunSeconds(1.0);
        Assert.Equal(4.5f, controller.Speed);
        input.move = new Vector2(0f, tilt);
        play.Host.RunSeconds(1.0);
        Assert.Equal(4.5f * tilt, controller.Speed, 2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void A_100_pixel_mouse_drag_turns_the_camera_10_degrees_whatever_the_window_size(int width, int height)
    {
        // Look is measured in screen pixels, so the same hand movement turns the camera the same on any window.
        input.FeedFromControls = true;
        play.Engine.Ui.SetScreenSize(width, height);
        var mouse = play.Engine.Input.Scripted;
        float yaw0 = controller.CameraYaw;
        float x = width * 0.8f, y = height * 0.4f;
        mouse.MoveMouse(x, y);
        mouse.PressMouse();
        play.Host.Step();
        mouse.MoveMouse(x + 100f, y);
        play.Host.Step();
        mouse.ReleaseMouse();
        play.Host.Step();
        Assert.Equal(10f, MathUtil.DeltaAngle(yaw0, controller.CameraYaw), 2);
    }
}
