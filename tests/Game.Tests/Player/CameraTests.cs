/*
 * Checks the third-person camera in the play scene: when it turns behind the player by itself, and
 * where it stops when something is in its way. The constructor starts play and lets the scene
 * settle for a second, and xUnit builds a new instance for each case, so every case has its own
 * scene. Tests place the character with Put, drive it with scripted keys and mouse, and then read
 * the controller's yaw or the camera's position.
 */
using System.Numerics;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Player;

public class CameraTests
{
    readonly PlayFixture play = new();
    readonly SceneObject player;
    readonly ThirdPersonController controller;

    public CameraTests()
    {
        play.StartPlaying();
        player = play.Engine.FindWithTag("Player")!;
        controller = player.GetComponent<ThirdPersonController>()!;
        play.Host.RunSeconds(1.0);
    }

    ScriptedInputBackend Keys => play.Engine.Input.Scripted;

    /// <summary>
    /// Moves the character by setting its transform while the capsule is off, then switches the
    /// capsule on so that it carries on from the new place. The 0.6 s afterwards let character and
    /// camera settle before a test reads them.
    /// </summary>
    void Put(Vector3 p)
    {
        var capsule = player.GetComponent<CharacterController>()!;
        capsule.Enabled = false;
        player.Transform.Position = p;
        capsule.Enabled = true;
        play.Host.RunSeconds(0.6);
    }

    public enum Way { ForwardRightKeys, ForwardRightWhileMouseLooking, TowardsTheCamera, OnScreenStick }

    [Theory]
    [InlineData(Way.ForwardRightKeys, true)]
    [InlineData(Way.ForwardRightWhileMouseLooking, false)]
    [InlineData(Way.TowardsTheCamera, false)]
    [InlineData(Way.OnScreenStick, false)]
    public void The_camera_eases_round_behind_a_keyboard_player_after_three_quarters_of_a_second(Way way, bool eases)
    {
        // A corner of the start lawn, with room to run diagonally across it.
        Put(way == Way.TowardsTheCamera ? new Vector3(2.5f, 0f, -3.5f) : new Vector3(3f, 0f, 2f));
        // Both later checks measure from this yaw, so it is read after Put has settled and before
        // any input.
        float yaw0 = controller.CameraYaw;
        var stick = way == Way.OnScreenStick ? player.GetComponent<PlayerInputState>()!.Joystick : null;
        var stickCentre = stick?.GetComponent<SummitRun.Platform.UI.RectTransform>()!.GetScreenRect().Center ?? Vector2.Zero;
        switch (way)
        {
            case Way.TowardsTheCamera: Keys.PressKey(Key.S); Keys.PressKey(Key.D); break;
            case Way.OnScreenStick:
                Keys.MoveMouse(stickCentre);
                Keys.PressMouse();
                // The press needs a frame of its own at the stick's centre; the move after it then
                // counts as a drag away from there.
                play.Host.Step();
                Keys.MoveMouse(stickCentre + new Vector2(70f, -70f)); // up and right on the screen
                break;
            default: Keys.PressKey(Key.W); Keys.PressKey(Key.D); break;
        }
        float looked = 0f;
        // 42 frames of 1/60 s stop just short of the 0.75 s after which the camera may turn.
        for (int i = 0; i < 42; i++) // 0.7 s: not yet
        {
            if (way == Way.ForwardRightWhileMouseLooking) looked += Look(i);
            play.Host.Step();
        }
        // Up to here the yaw may differ from its start by the mouse drag alone, which is zero for
        // the ways without mouse looking.
        Assert.Equal(yaw0 + looked * controller.sensitivity, controller.CameraYaw, 2);
        // 33 more frames go about half a second past the 0.75 s mark, long enough for an easing
        // camera to turn by more than 10°.
        for (int i = 42; i < 75; i++) // on to 1.25 s
        {
            if (way == Way.ForwardRightWhileMouseLooking) looked += Look(i);
            play.Host.Step();
        }
        // Taking off the player's own drag leaves the turn the camera made by itself. DeltaAngle
        // keeps the result right across the 360° wrap.
        float turned = MathUtil.DeltaAngle(yaw0 + looked * controller.sensitivity, controller.CameraYaw);
        if (eases)
        {
            // Right of the camera, forward: the heading is 45° round; the camera follows it a good part of the way.
            float heading = MathUtil.DeltaAngle(yaw0, player.Transform.EulerAngles.Y);
            Assert.True(MathF.Abs(turned) > 10f, $"turned only {turned}°");
            // Equal signs show that the camera turned towards the heading, not away from it.
            Assert.Equal(MathF.Sign(heading), MathF.Sign(turned));
        }
        else
        {
            Assert.Equal(0f, turned, 2);
        }
    }

    /// <summary>A small mouse drag every few frames, as a player looking around does; returns the pixels moved.</summary>
    float Look(int frame)
    {
        if (frame == 0) { Keys.MoveMouse(1500f, 400f); Keys.PressMouse(); return 0f; }
        // A move every sixth frame is one each 0.1 s, well inside the 0.75 s wait. Frames 6 to 36
        // give six moves, so the first loop adds up to 18 pixels.
        if (frame % 6 != 0) return 0f;
        Keys.MoveMouse(Keys.MousePosition + new Vector2(3f, 0f));
        return 3f;
    }

    [Fact]
    public void The_camera_keeps_a_clear_line_of_sight_and_stays_out_of_a_tree_crown()
    {
        // In front of the tree at the start, so the camera's usual place is in its leaves.
        Put(new Vector3(-3.3f, 0f, 1.2f));
        play.Host.RunSeconds(0.5);
        var camera = play.Engine.FindWithTag("MainCamera")!.Transform.Position;
        var pivot = controller.CameraTarget!.Transform.Position;
        foreach (var o in play.Engine.Objects)
        {
            if (o.Name != "Crown") continue;
            var centre = o.Transform.Position;
            // The crown is treated as a ball one unit across before scaling: a world scale of 3
            // gives a radius of 1.5.
            float radius = 0.5f * o.Transform.LossyScale.X;
            Assert.True(Vector3.Distance(camera, centre) > radius + 0.1f, $"camera at {camera} inside the crown at {centre}");
            Assert.True(SegmentDistance(pivot, camera, centre) > radius, $"the crown at {centre} stands between the camera and the character");
        }
        // The player's own layer is masked out, so the character's colliders can't count as an
        // obstacle.
        Assert.False(play.Engine.Physics.CheckSphere(camera, 0.15f, LayerMask.Everything & ~LayerMask.FromLayer(PhysicsLayers.Player)));
    }

    [Fact]
    public void Under_an_overhang_the_camera_stops_below_it_and_never_inside()
    {
        // A slab over the character's back, low enough that the camera's place is inside it.
        var slab = play.Engine.CreateObject("Overhang");
        slab.Transform.Position = new Vector3(0f, 2.6f, 4.5f);
        // With its centre at height 2.6 and a thickness of 0.6, the slab reaches from 2.3 to 2.9
        // above the ground, and from 2.5 to 6.5 along Z.
        slab.Transform.LocalScale = new Vector3(6f, 0.6f, 4f);
        slab.AddComponent(new BoxCollider { Size = Vector3.One });
        play.Host.RunSeconds(1.0);
        var camera = play.Engine.FindWithTag("MainCamera")!.Transform.Position;
        Assert.False(play.Engine.Physics.CheckSphere(camera, 0.15f, LayerMask.Everything & ~LayerMask.FromLayer(PhysicsLayers.Player)),
            $"the camera at {camera} is inside geometry");
        var pivot = controller.CameraTarget!.Transform.Position;
        var toCamera = camera - pivot;
        // The ray's length is the distance to the camera, so geometry beyond the camera doesn't
        // fail the test.
        Assert.False(play.Engine.Physics.Raycast(pivot, toCamera, out _, toCamera.Length(), LayerMask.Everything & ~LayerMask.FromLayer(PhysicsLayers.Player)),
            "something stands between the camera and the character");
    }

    /// <summary>
    /// Finds the point of the segment from a to b nearest to p and returns its distance. Clamping t
    /// keeps that point between the ends: for a (0,0,0), b (4,0,0) and p (6,3,0), t is 24/16 = 1.5,
    /// cut to 1, and the distance is taken from b, about 3.6. The ends must differ, since the
    /// division is by the squared length.
    /// </summary>
    static float SegmentDistance(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(a + ab * t, p);
    }
}
