/*
 * Tests the course's moving parts: conveyor belts, turntables, spinners, scrolling textures and
 * the return that sends crates back to a belt's start. The meadow belt is tried with the real
 * character in a full game, through a helper that plays two seconds and returns the distance
 * moved. The other tests build single parts in a MechanismFixture, step it by frames or seconds
 * and compare velocities, rotations or positions.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Input;
using SummitRun.Platform.Storage;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Course;

public class BeltAndSpinnerTests
{
    /// <summary>
    /// The direction handed to the test belts; with a speed of 1.5 it gives a velocity of (0, 0,
    /// -1.5).
    /// </summary>
    static readonly Vector3 Along = new(0f, 0f, -1f);

    /// <summary>
    /// The real character on the meadow belt (the player's last position saved on it),
    /// holding the stick to <paramref name="walk"/> in the world (−1 up the course, against the belt) for two seconds.
    /// Returns how far along Z it went, and the belt's surface velocity.
    /// </summary>
    static (float Moved, Vector3 Belt, float WalkSpeed) OnTheMeadowBelt(float walk)
    {
        var prefs = new MemoryPreferences();
        // This first game is built only to learn where the belt stands. The position is then
        // written into the same preferences, and a second game resumes from it.
        _ = new SummitRun.Game.Tests.Support.PlayFixture(prefs);
        var belt = GameManager.instance!.Engine.FindComponent<ConveyorBelt_script>()!;
        // In the lane clear of the traps and the crates for the way it goes.
        var top = belt.Transform.Position + (walk < 0f ? new Vector3(-0.8f, 0.2f, 1.55f) : new Vector3(0.8f, 0.2f, 1.25f));
        prefs.SetInt(SaveKeys.CheckPoint, 3);
        prefs.SetFloat(SaveKeys.X, top.X);
        prefs.SetFloat(SaveKeys.Y, top.Y + 0.05f);
        prefs.SetFloat(SaveKeys.Z, top.Z);
        var play = new SummitRun.Game.Tests.Support.PlayFixture(prefs);
        play.StartPlaying();
        var player = play.Engine.FindWithTag("Player")!;
        var input = player.GetComponent<PlayerInputState>()!;
        var controller = player.GetComponent<ThirdPersonController>()!;
        // Without this the real controls would feed the input state and compete with the stick set
        // below.
        input.FeedFromControls = false;
        // The character starts 5 cm above the belt and needs a moment to land before measuring
        // begins.
        play.Host.RunSeconds(0.5);
        Assert.True(controller.Grounded);
        // Hold the stick along the world's Z, whichever way the camera looks.
        float yaw = controller._mainCamera!.Transform.EulerAngles.Y * SummitRun.Platform.Core.MathUtil.Deg2Rad;
        // The stick is relative to the camera, so its yaw is taken off the world heading. Walking
        // towards -Z with the camera at yaw 0 gives an angle of pi and a stick of (0, -1),
        // straight back; with the camera turned 180 degrees it gives (0, 1), straight ahead.
        float a = (walk < 0f ? MathF.PI : 0f) - yaw;
        float z = player.Transform.Position.Z;
        // 120 steps are the two seconds that the callers multiply speeds by.
        for (int i = 0; i < 120; i++)
        {
            input.move = walk == 0f ? Vector2.Zero : new Vector2(MathF.Sin(a), MathF.Cos(a));
            play.Host.Step();
        }
        var surface = play.Engine.Find("Crate Belt")!.GetComponent<SummitRun.Platform.Physics.BoxCollider>()!.SurfaceVelocity;
        return (player.Transform.Position.Z - z, surface, controller.MoveSpeed);
    }

    [Fact]
    public void The_meadow_belt_carries_the_character_standing_on_it_at_the_belt_s_surface_speed()
    {
        var (moved, belt, _) = OnTheMeadowBelt(0f);
        Assert.True(belt.Z > 0.5f, $"belt runs at {belt}");
        // Distance is speed times two seconds, within 10 cm, so the character neither slips on the
        // belt nor gains on it.
        Assert.InRange(moved, belt.Z * 2f - 0.1f, belt.Z * 2f + 0.1f);
    }

    [Fact]
    public void Walking_up_the_meadow_belt_against_it_is_slower_by_the_belt_s_speed()
    {
        var (moved, belt, walkSpeed) = OnTheMeadowBelt(-1f);
        // Two seconds at a walk, less the belt's run back (and the first steps' speeding up).
        Assert.InRange(-moved, (walkSpeed - belt.Z) * 2f - 0.4f, (walkSpeed - belt.Z) * 2f + 0.05f);
    }

    [Fact]
    public void Two_crates_on_a_belt_both_move_at_its_velocity_and_the_one_lifted_off_is_dropped_from_the_list()
    {
        var f = new MechanismFixture();
        var belt = MovingPartsKit.Belt(f.Course, "Belt", new Vector3(0f, 0f, 0f), new Vector2(2f, 40f), Along, 1.5f);
        var a = MovingPartsKit.Crate(f.Course, new Vector3(0f, 0.05f, 10f));
        var b = MovingPartsKit.Crate(f.Course, new Vector3(0f, 0.05f, 5f));
        f.Seconds(1);
        Assert.Equal(2, belt.onBelt.Count);
        Assert.Equal(new Vector3(0f, 0f, -1.5f), a.Velocity);
        Assert.Equal(new Vector3(0f, 0f, -1.5f), b.Velocity);
        float bz = b.Transform.Position.Z;
        f.Seconds(1);
        // Contact friction inside each step takes a little off between two overwrites.
        Assert.InRange(b.Transform.Position.Z, bz - 1.55f, bz - 1.4f);

        // Lifted well clear, without gravity or speed, the crate stays off the belt, so its
        // contact ends and cannot begin again.
        a.Transform.Position = new Vector3(0f, 8f, 10f);
        a.UseGravity = false;
        a.Velocity = Vector3.Zero;
        f.Frames(3);
        // Only the crate still in contact may be listed, and it must go on being driven.
        Assert.Equal(new[] { b.Object }, belt.onBelt);
        Assert.Equal(new Vector3(0f, 0f, -1.5f), b.Velocity);
    }

    [Fact]
    public void A_body_listed_twice_keeps_the_belt_velocity_until_both_contacts_have_ended()
    {
        var f = new MechanismFixture();
        var belt = MovingPartsKit.Belt(f.Course, "Belt", new Vector3(0f, 0f, 0f), new Vector2(2f, 10f), Along, 2f);
        // Far from the belt and without gravity, the crate has no real contact with it; the calls
        // below are the only ones that list or unlist it.
        var crate = MovingPartsKit.Crate(f.Course, new Vector3(30f, 20f, 0f));
        crate.UseGravity = false;
        f.Frames(1);
        belt.ContactBegan(crate.Object);
        belt.ContactBegan(crate.Object);
        f.Frames(1);
        Assert.Equal(new Vector3(0f, 0f, -2f), crate.Velocity);

        belt.ContactEnded(crate.Object);
        // Zeroing the speed first proves that a belt velocity seen after the next frame was
        // written anew and is not left over.
        crate.Velocity = Vector3.Zero;
        f.Frames(1);
        Assert.Equal(new Vector3(0f, 0f, -2f), crate.Velocity);

        // The second end takes out the last entry, so from here the zero speed must stay.
        belt.ContactEnded(crate.Object);
        crate.Velocity = Vector3.Zero;
        f.Frames(1);
        Assert.Equal(Vector3.Zero, crate.Velocity);
        Assert.Empty(belt.onBelt);
    }

    [Fact]
    public void Entries_without_a_body_and_destroyed_ones_are_skipped_and_ending_an_unlisted_contact_changes_nothing()
    {
        var f = new MechanismFixture();
        var belt = MovingPartsKit.Belt(f.Course, "Belt", Vector3.Zero, new Vector2(2f, 10f), Along, 2f);
        var crate = MovingPartsKit.Crate(f.Course, new Vector3(30f, 20f, 0f));
        crate.UseGravity = false;
        // Three kinds of entry are prepared: an object with no body, one destroyed while listed,
        // and a normal crate. The crate is listed last, so the belt has to get past the other two
        // to reach it.
        var plain = f.Engine.CreateObject("Plain");
        var gone = MovingPartsKit.Crate(f.Course, new Vector3(-30f, 20f, 0f)).Object;
        f.Frames(1);
        belt.ContactBegan(plain);
        belt.ContactBegan(gone);
        belt.ContactBegan(crate.Object);
        f.Engine.Destroy(gone);
        belt.ContactEnded(f.Engine.CreateObject("Stranger"));
        f.Frames(2); // strict errors: a touched null body would fail the frame
        // Skipped entries are not removed: the plain object and the destroyed one still count
        // beside the crate.
        Assert.Equal(3, belt.onBelt.Count);
        Assert.Equal(new Vector3(0f, 0f, -2f), crate.Velocity);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 200f, 0f)]
    [InlineData(45f, 10f, 90f)]
    public void A_turntable_turns_sixty_degrees_a_second_about_its_own_up_whatever_the_scene_gave_it(float x, float y, float z)
    {
        var f = new MechanismFixture();
        var table = MovingPartsKit.Turntable(f.Course, "Table", new Vector3(0f, 1f, 0f), 3f);
        // Whatever the scene sets is replaced by the first frame with 60 degrees a second about Y.
        table.m_EulerAngleVelocity = new Vector3(x, y, z);
        f.Frames(1);
        Assert.Equal(new Vector3(0f, 60f, 0f), table.m_EulerAngleVelocity);
        var start = table.Transform.Rotation;
        f.Seconds(1);
        // Concatenate applies its first rotation first, so this undoes the start and leaves just
        // the turn made since. Its yaw is read from where it sends the forward axis.
        var turned = Quaternion.Concatenate(Quaternion.Inverse(start), table.Transform.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, turned);
        float yaw = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        Assert.InRange(yaw, 58.5f, 61.5f);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitY, table.Transform.Rotation).Y, 3);
    }

    [Fact]
    public void A_turntable_tilted_in_the_scene_turns_about_its_own_up_axis()
    {
        var f = new MechanismFixture();
        var table = MovingPartsKit.Turntable(f.Course, "Table", new Vector3(0f, 1f, 0f), 3f);
        table.Transform.Rotation = MathUtil.Euler(0f, 0f, 30f);
        var axis = table.Transform.Up;
        f.Seconds(1.02);
        // Two unit vectors have a dot product of 1 only when they point the same way, so the
        // tilted axis has not wandered. The next check makes sure that the table turned at all.
        Assert.Equal(1f, Vector3.Dot(axis, table.Transform.Up), 3);
        Assert.NotEqual(MathUtil.Euler(0f, 0f, 30f), table.Transform.Rotation);
    }

    [Fact]
    public void A_spinner_turns_about_its_own_axes_at_its_rate()
    {
        var f = new MechanismFixture();
        var mill = MovingPartsKit.Windmill(f.Course, Vector3.Zero, yaw: 90f, degreesPerSecond: 90f);
        var start = mill.Transform.LocalRotation;
        f.Seconds(1);
        // The quarter turn about Z comes before the starting rotation, which makes it a turn about
        // the mill's own axis rather than the world's.
        var expected = Quaternion.Concatenate(MathUtil.Euler(0f, 0f, 90f), start);
        // A quaternion and its negative are the same rotation, hence the absolute value. The dot
        // product is the cosine of half the angle between them, so 0.9995 allows about 3.6
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, mill.Transform.LocalRotation)) > 0.9995f);
    }

    [Fact]
    public void A_default_scroller_slides_its_own_material_down_at_a_fifth_of_a_texture_a_second()
    {
        var f = new MechanismFixture();
        // Two renderers share this material and only one has a scroller, so a scroller moving the
        // shared one would show on the other object too.
        var shared = new Material("Shared") { Color = Color.White };
        var a = f.Engine.CreateObject("A");
        var ra = a.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = shared });
        var scroller = a.AddComponent(new ScrollingTexture_script());
        var b = f.Engine.CreateObject("B");
        var rb = b.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = shared });
        f.Seconds(2.5);
        Assert.Equal(0f, scroller.ScrollX);
        double t = f.Engine.Time.Elapsed;
        Assert.NotSame(shared, ra.Material);
        Assert.Equal(0f, ra.Material!.TextureOffset.X);
        // The offset follows elapsed time: after 2.5 seconds it is about -0.5.
        Assert.Equal((float)(t * -0.2), ra.Material.TextureOffset.Y, 4);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
        Assert.Same(shared, rb.Material);
    }

    [Fact]
    public void A_crate_reaching_the_return_at_the_belts_end_is_set_back_at_its_start()
    {
        var f = new MechanismFixture();
        MovingPartsKit.Belt(f.Course, "Belt", Vector3.Zero, new Vector2(2f, 6f), Along, 3f);
        var chute = f.Engine.CreateObject("Return");
        // The trigger spans z from -6.5 to -3.5 and y from -2 to 0, where the belt's run towards
        // -Z delivers the crate.
        chute.Transform.Position = new Vector3(0f, -1f, -5f);
        chute.AddComponent(new SummitRun.Platform.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(3f, 2f, 3f) });
        chute.AddComponent(new CrateReturn { start = new Vector3(0f, 0.6f, 2.5f) });
        var crate = MovingPartsKit.Crate(f.Course, new Vector3(0f, 0.05f, 1f));
        int returns = 0;
        float last = crate.Transform.Position.Z;
        for (int i = 0; i < 300; i++)
        {
            f.Frames(1);
            float z = crate.Transform.Position.Z;
            // The belt only carries towards -Z, so a leap of more than 3 m the other way within
            // one frame is a return to the start at z 2.5.
            if (z > last + 3f) returns++;
            last = z;
        }
        // Six seconds at 3 m/s along a 6 m belt: round at least twice, and never lost below it.
        Assert.True(returns >= 2, $"returned {returns} times");
        Assert.True(crate.Transform.Position.Y > -1f);
    }
}
