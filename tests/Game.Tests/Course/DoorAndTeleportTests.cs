/*
 * Checks an automatic door and a teleport pad, each built alone on a small fixture instead of the
 * whole course. The tests place the player or a loose object, step time, and read back the
 * animator state, positions and particle emission. Both scene helpers step one frame before
 * handing over, so the parts have run once before a test touches them. Timing matters most for the
 * pad, whose sparkle is stopped by a delayed routine that outlasts the jump itself.
 */
using System.Numerics;
using SummitRun.Game.Course;
using SummitRun.Platform.Animation;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Course;

public class DoorAndTeleportTests
{
    static (MechanismFixture F, Opendoor Door, Animator Anim) DoorScene()
    {
        var f = new MechanismFixture();
        var door = RideKit.Door(f.Course, "Door", new Vector3(0f, 0f, 0f));
        f.Frames(1);
        return (f, door, door.GetComponent<Animator>()!);
    }

    [Fact]
    public void A_door_opens_for_anything_near_it_and_slides_its_leaves_apart_then_closes_when_it_goes()
    {
        var (f, door, anim) = DoorScene();
        var leaf = door.GetComponent<DoorLeaves>()!.leaves[0];
        float closedX = leaf.LocalPosition.X;
        Assert.Equal("Closed", anim.CurrentState);
        // A plain object and not the player, since the door must react to either.
        var box = f.Thing("Cart", new Vector3(0f, 0.6f, 1.2f));
        f.Seconds(1);
        Assert.Equal("Opened", anim.CurrentState);
        // The first leaf slides towards negative X, so open means more than one unit below its
        // closed position.
        Assert.True(leaf.LocalPosition.X < closedX - 1f, $"leaf at {leaf.LocalPosition.X}");
        box.Transform.Position = new Vector3(0f, 0.6f, 9f);
        f.Seconds(1);
        Assert.Equal("Closed", anim.CurrentState);
        Assert.Equal(closedX, leaf.LocalPosition.X, 3);
    }

    [Fact]
    public void A_door_with_two_inside_closes_as_soon_as_one_of_them_leaves()
    {
        var (f, door, anim) = DoorScene();
        f.PlacePlayer(new Vector3(0.5f, 0.05f, 1.2f));
        var box = f.Thing("Box", new Vector3(-0.5f, 0.6f, -1.2f));
        f.Seconds(0.5);
        Assert.Equal("Opened", anim.CurrentState);
        // Only the box leaves; the player still stands inside, and the door must close all the
        // same.
        box.Transform.Position = new Vector3(0f, 0.6f, -9f);
        f.Frames(2);
        Assert.Equal("Closed", anim.CurrentState);
        // The trigger must have been used up by the transition; one left set could close the door
        // again after its next opening.
        Assert.False(anim.IsTriggerSet(Animator.StringToHash("Close")));
    }

    static (MechanismFixture F, Teleport Pad, ParticleEffect Sparkle) PadScene()
    {
        var f = new MechanismFixture();
        var pad = RideKit.TeleportPad(f.Course, "Pad", new Vector3(0f, 0f, 0f), new Vector3(10f, 6f, -4f));
        f.Frames(1);
        // The sparkle sits on the destination object, not on the pad.
        return (f, pad, pad.tpTo!.Object.GetComponent<ParticleEffect>()!);
    }

    [Fact]
    public void The_player_on_a_pad_is_put_at_the_destination_at_once_facing_as_before_with_the_controller_on()
    {
        var (f, pad, _) = PadScene();
        var facing = MathUtil.Euler(0f, 37f, 0f);
        f.Player.Transform.Rotation = facing;
        f.PlacePlayer(new Vector3(0.2f, 0.02f, 0.1f));
        f.Frames(1);
        Assert.Equal(new Vector3(10f, 6f, -4f), f.Player.Transform.Position);
        Assert.Equal(facing, f.Player.Transform.Rotation);
        Assert.True(f.Capsule.Enabled);
    }

    /// <summary>
    /// Counted from the first teleport, the second comes at 1.02 s. The sparkle is still on at
    /// about 1.92 s and off at 2.12 s; started again, it is on at about 2.92 s and off at 3.12 s,
    /// because the second stop falls due at 3.02 s.
    /// </summary>
    [Fact]
    public void Two_teleports_within_two_seconds_stop_the_sparkle_two_seconds_after_each()
    {
        var (f, pad, sparkle) = PadScene();
        Assert.True(sparkle.IsEmitting);
        f.PlacePlayer(new Vector3(0f, 0.02f, 0f));
        f.Frames(1);
        f.Seconds(1.0);
        f.PlacePlayer(new Vector3(0f, 0.02f, 0f));
        f.Frames(1); // the second teleport, 1.02 s after the first
        Assert.Equal(new Vector3(10f, 6f, -4f), f.Player.Transform.Position);
        f.Seconds(0.9);
        Assert.True(sparkle.IsEmitting);
        f.Seconds(0.2); // 2 s after the first
        Assert.False(sparkle.IsEmitting);
        // Emission is restarted by hand, since the second stop could not be seen on a sparkle that
        // is already off.
        sparkle.Play();
        f.Seconds(0.8); // 2 s after the second
        Assert.True(sparkle.IsEmitting);
        f.Seconds(0.2);
        Assert.False(sparkle.IsEmitting);
    }

    [Fact]
    public void Something_that_is_not_the_player_stays_on_the_pad()
    {
        var (f, pad, sparkle) = PadScene();
        var box = f.Thing("Box", new Vector3(0f, 0.4f, 0f), "Crate");
        // Longer than the two-second delay, so a stop wrongly started by the box would have shown
        // by now.
        f.Seconds(3);
        Assert.Equal(new Vector3(0f, 0.4f, 0f), box.Transform.Position);
        Assert.True(sparkle.IsEmitting);
    }

    [Fact]
    public void A_pad_without_a_destination_does_nothing_and_one_without_a_sparkle_just_sends()
    {
        var (f, pad, _) = PadScene();
        var target = pad.tpTo!;
        pad.tpTo = null;
        var spot = new Vector3(0f, 0.02f, 0f);
        f.PlacePlayer(spot);
        f.Seconds(0.5);
        Assert.Equal(spot, f.Player.Transform.Position);

        // The player is first taken well clear of the pad, so that coming back counts as a new
        // entry.
        f.PlacePlayer(new Vector3(50f, 0f, 50f));
        f.Frames(2);
        // Only the particle component is destroyed; its object remains and still serves as the
        // destination.
        f.Engine.Destroy(target.Object.GetComponent<ParticleEffect>()!);
        pad.tpTo = target;
        f.PlacePlayer(spot);
        f.Seconds(3); // strict errors: the routine must end quietly
        Assert.Equal(target.Position, f.Player.Transform.Position);
    }
}
