/*
 * Checks scenery that moves by itself: villagers that turn to the player, signs that face the
 * camera, and stars that pop in when shown. Each test builds its piece with ScenicKit in a new
 * MechanismFixture, moves the player, camera or parent, and runs frames before reading the
 * transform, because the pieces react only as frames run. Directions are compared by dot product,
 * where 1 means exactly aligned.
 */
using System.Numerics;
using SummitRun.Game.Course;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Course;

public class ScenicTests
{
    /// <summary>
    /// Degrees from -180 to 180, with 0 along +Z and 90 along +X; tilt is ignored. A player at (-4,
    /// 0, -1) seen from the origin gives about -104.
    /// </summary>
    static float Yaw(Transform t) => MathF.Atan2(t.Forward.X, t.Forward.Z) * MathUtil.Rad2Deg;

    [Fact]
    public void A_villager_watches_the_players_spot_at_height_zero_and_tilts_down_from_above()
    {
        var f = new MechanismFixture();
        var villager = ScenicKit.Villager(f.Course, new Vector3(0f, 3f, 0f), defaultY: 0f);
        f.PlacePlayer(new Vector3(4f, 3f, 0f));
        f.Frames(2);
        // The aim is the player's spot with its height set to 0: from (0, 3, 0) that is (4, -3, 0)
        // / 5, so Forward.Y is -0.6. Aiming at the player's real height would give 0.
        var aim = Vector3.Normalize(new Vector3(4f, 0f, 0f) - villager.Transform.Position);
        Assert.True(Vector3.Dot(villager.Transform.Forward, aim) > 0.9999f);
        Assert.True(villager.Transform.Forward.Y < -0.5f);
    }

    [Fact]
    public void A_villager_left_in_mid_turn_turns_back_to_its_yaw_in_one_second_from_where_it_stands()
    {
        var f = new MechanismFixture();
        var villager = ScenicKit.Villager(f.Course, Vector3.Zero, defaultY: 30f);
        f.PlacePlayer(new Vector3(-4f, 0f, -1f));
        f.Frames(2);
        float watching = Yaw(villager.Transform);
        Assert.InRange(watching, -110f, -100f);
        f.PlacePlayer(new Vector3(40f, 0f, 40f));
        // Lets the villager notice that the player has gone before the turn is timed.
        f.Frames(1);
        f.Seconds(0.5);
        float half = Yaw(villager.Transform);
        // The bounds show a turn under way: at least 5 degrees from where it watched, and not yet
        // at 30.
        Assert.InRange(half, watching + 5f, 25f);
        f.Seconds(0.6);
        Assert.Equal(30f, Yaw(villager.Transform), 1);
        Assert.Equal(0f, villager.Transform.Forward.Y, 4);
    }

    [Fact]
    public void A_villager_ignores_anything_that_is_not_the_player()
    {
        var f = new MechanismFixture();
        var villager = ScenicKit.Villager(f.Course, Vector3.Zero, defaultY: 90f);
        // A villager that reacted to the box would turn to 180 degrees instead of staying at 90.
        f.Thing("Box", new Vector3(0f, 0.5f, -3f));
        f.Seconds(1);
        Assert.Equal(90f, Yaw(villager.Transform), 2);
    }

    /// <summary>
    /// The camera has to exist before the sign's first frame, when a sign that looks only at the
    /// start takes its aim.
    /// </summary>
    static (MechanismFixture F, SceneObject Cam) WithCamera()
    {
        var f = new MechanismFixture();
        var cam = f.Engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent(new Camera());
        cam.Transform.Position = new Vector3(0f, 2f, 10f);
        return (f, cam);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_sign_faces_the_main_camera_and_follows_it_unless_it_looks_only_at_the_start(bool onlyAtStart)
    {
        var (f, cam) = WithCamera();
        var sign = ScenicKit.CameraSign(f.Course, Vector3.Zero, "hello", onlyAtStart);
        f.Frames(1);
        Assert.True(Vector3.Dot(sign.Transform.Forward, Vector3.Normalize(cam.Transform.Position - sign.Transform.Position)) > 0.9999f);
        cam.Transform.Position = new Vector3(10f, 2f, 0f);
        f.Frames(1);
        // A sign still aimed at the old camera spot scores about 4/104, or 0.04, against the new
        // one.
        float towards = Vector3.Dot(sign.Transform.Forward, Vector3.Normalize(cam.Transform.Position - sign.Transform.Position));
        if (onlyAtStart) Assert.True(towards < 0.2f, $"followed: {towards}");
        else Assert.True(towards > 0.9999f);

        // An explicit call turns either kind of sign, even one that has stopped following.
        sign.LookCam();
        Assert.True(Vector3.Dot(sign.Transform.Forward, Vector3.Normalize(cam.Transform.Position - sign.Transform.Position)) > 0.9999f);
    }

    [Fact]
    public void A_star_pops_in_with_an_overshoot_on_every_showing_and_stays_unturned_under_a_turning_parent()
    {
        var f = new MechanismFixture();
        var carousel = f.Engine.CreateObject("Carousel");
        carousel.AddComponent(new Rotation_script { _rotation = new Vector3(0f, 90f, 20f) });
        var star = ScenicKit.Star(f.Course, new Vector3(2f, 1f, 0f), carousel.Transform);
        for (int showing = 0; showing < 2; showing++)
        {
            // In the second round this runs straight after SetActive(true), so the scale must be
            // zero before any frame is run.
            Assert.Equal(Vector3.Zero, star.Transform.LocalScale);
            float top = 0f;
            for (int i = 0; i < 60; i++)
            {
                f.Frames(1);
                top = MathF.Max(top, star.Transform.LocalScale.X);
                // Abs is needed because a quaternion and its negative are the same rotation.
                Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, star.Transform.Rotation)) > 0.999999f);
            }
            Assert.True(top > 1.02f, $"no overshoot: {top}");
            Assert.Equal(1f, star.Transform.LocalScale.X, 3);
            star.Object.SetActive(false);
            f.Frames(3);
            star.Object.SetActive(true);
        }
    }
}
