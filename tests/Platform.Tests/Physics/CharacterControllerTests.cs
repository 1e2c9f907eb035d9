/*
 * Exercises CharacterController in small physics worlds: walking, steps, slopes, walls, moving
 * ground, teleports and contact events. A test builds colliders and a character through
 * PhysicsScene, usually attaches a walker with Walk that moves it from then on, runs frames, and
 * compares position, grounding, flags or logged events with values worked out from the geometry.
 * The capsule has a radius of 0.28 and its bottom lies 0.03 above the transform's position, so
 * most expected ranges come from those two numbers. The Shuttle component at the end supplies a
 * platform that moves back and forth.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Tests.Physics;

public class CharacterControllerTests
{
    const float FrameDuration = 1f / 60f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_walks_on_a_floor_and_stays_grounded(bool meshFloor)
    {
        var scene = new PhysicsScene(FrameDuration);
        if (meshFloor) MeshFloor(scene);
        else scene.Floor();
        // Starts 0.1 above the floor, so the ten frames below let it drop and settle before
        // grounding is counted.
        var cc = scene.Character(new Vector3(0f, 0.1f, 0f));
        scene.Walk(cc, new Vector3(0f, 0f, 3f));
        scene.Frames(10);
        int airborne = 0;
        for (int i = 0; i < 60; i++)
        {
            scene.Frames(1);
            if (!cc.IsGrounded) airborne++;
        }
        Assert.Equal(0, airborne);
        Assert.InRange(cc.Transform.Position.Y, -0.02f, 0.03f);
        // 70 frames at 3 m/s are 3.5 m; the range leaves room for the start and for physics steps
        // that don't line up with frames.
        Assert.InRange(cc.Transform.Position.Z, 3.2f, 3.6f);
        Assert.InRange(cc.Velocity.Z, 2.9f, 3.1f);
        Assert.True((cc.CollisionFlags & CollisionFlags.Below) != 0);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    [InlineData(0f)]
    public void Velocity_reads_the_achieved_speed_whatever_the_frame_length(float frameDuration)
    {
        // 0: frames alternate between long and short ones, so some frames run two physics steps and some none.
        var scene = new PhysicsScene(frameDuration > 0f ? frameDuration : 1f / 60f);
        // Zero is a marker for uneven frames, not a length: the scene starts at 1/60 and this hook
        // then picks 0.031 or 0.007 by the parity of the frame count, before the frame runs.
        if (frameDuration == 0f) scene.Host.BeforeFrame = e => scene.Host.FrameDuration = e.Time.FrameCount % 2 == 0 ? 0.031f : 0.007f;
        scene.Floor();
        var cc = scene.Character(Vector3.Zero);
        scene.Walk(cc, new Vector3(2f, 0f, 0f));
        for (int i = 0; i < 60; i++)
        {
            scene.Frames(1);
            // The first five frames are left out while the speed builds up. After that each single
            // frame must read within 1 % of 2 m/s, even one without a physics step.
            if (i < 5) continue;
            Assert.InRange(cc.Velocity.X, 1.98f, 2.02f);
            Assert.True(cc.IsGrounded);
        }
    }

    /// <summary>A flat 20 × 20 floor at y = 0 made of 2 × 2 m triangle pairs.</summary>
    static void MeshFloor(PhysicsScene scene)
    {
        // Ten cells a side need 11 × 11 vertices, stored row by row along x, from (-10, 0, -10) to
        // (10, 0, 10).
        const int n = 10;
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new Vector3(x * 2f - n, 0f, z * 2f - n);
        var indices = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int i = z * (n + 1) + x;
                // Both triangles are wound so that their normals point up. Cell 0 gives 0, 11, 1
                // and 1, 11, 12: from vertex 0 the edges run along +z and then +x, whose cross
                // product is +y.
                indices.AddRange([i, i + n + 1, i + 1, i + 1, i + n + 1, i + n + 2]);
            }
        scene.Engine.CreateObject("Floor").AddComponent(new MeshCollider()).SetMesh(vertices, indices.ToArray());
    }

    /// <summary>
    /// The small downward part of the move is what yields Below next to Sides. The ceiling row
    /// moves up only, so it must report Above alone.
    /// </summary>
    public static TheoryData<string, Vector3, CollisionFlags> Blockers => new()
    {
        // what is in the way, the move each frame, the side that reports it
        { "wall", new Vector3(0f, -0.02f, 0.1f), CollisionFlags.Sides | CollisionFlags.Below },
        { "ceiling", new Vector3(0f, 0.1f, 0f), CollisionFlags.Above },
        { "nothing", new Vector3(0f, -0.02f, 0f), CollisionFlags.Below },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Collision_flags_tell_which_side_of_the_capsule_was_stopped(string blocker, Vector3 move, CollisionFlags expected)
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        // The wall's near face is at z = 0.75 and the ceiling's underside at y = 2.25. Thirty
        // moves of 0.1 ask for 3 m, enough to be pressed against either one well before the end.
        if (blocker == "wall") scene.Box("Blocker", new Vector3(0f, 1f, 1f), new Vector3(4f, 2f, 0.5f));
        if (blocker == "ceiling") scene.Box("Blocker", new Vector3(0f, 2.5f, 0f), new Vector3(4f, 0.5f, 4f));
        var cc = scene.Character(Vector3.Zero);
        CollisionFlags flags = CollisionFlags.None;
        for (int i = 0; i < 30; i++)
        {
            scene.Frames(1);
            // Moves the character directly, without a walker. No frame runs after the last move,
            // so the returned flags and the property describe the same move.
            flags = cc.Move(move);
        }
        Assert.Equal(expected, flags);
        Assert.Equal(expected, cc.CollisionFlags);
        // Stopped: what was achieved is nothing, whatever was asked.
        Assert.InRange(cc.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void A_character_walks_across_a_row_of_uneven_tiles_without_catching_on_the_seams()
    {
        var scene = new PhysicsScene(FrameDuration);
        // Heights of the tile tops: each box is 1 high and centred half a metre lower. The largest
        // rise is 0.06, from -0.02 to 0.04, far below the step offset.
        float[] heights = [0f, 0.02f, -0.01f, 0.03f, 0f, 0.05f, 0.01f, -0.02f, 0.04f, 0f];
        for (int i = 0; i < heights.Length; i++)
            scene.Box("Tile" + i, new Vector3(0f, heights[i] - 0.5f, i * 1f), new Vector3(3f, 1f, 1f));
        var cc = scene.Character(new Vector3(0f, 0.05f, 0f));
        scene.Walk(cc, new Vector3(0f, 0f, 4f));
        int airborne = 0;
        // Tiles are centred on whole z values, so 8.5 is the last seam. At 4 m/s it is reached
        // after about 128 frames; the cap of 150 ends the loop for a character that got stuck.
        for (int i = 0; i < 150 && cc.Transform.Position.Z < 8.5f; i++)
        {
            scene.Frames(1);
            // The first six frames are not counted, since the character starts 0.05 above the
            // first tile.
            if (i > 5 && !cc.IsGrounded) airborne++;
        }
        Assert.True(cc.Transform.Position.Z >= 8.5f, $"stuck at {cc.Transform.Position}");
        Assert.InRange(airborne, 0, 2);
    }

    [Fact]
    public void A_character_jumping_onto_a_higher_platform_lands_on_it()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        // Spans z from 2 to 4 with its top at y = 1, too high to be climbed as a step, so only the
        // jump can get the character up.
        scene.Box("Ledge", new Vector3(0f, 0.5f, 3f), new Vector3(4f, 1f, 2f));
        var cc = scene.Character(Vector3.Zero);
        var walker = scene.Walk(cc, new Vector3(0f, 0f, 3f));
        scene.Frames(10);
        // By now it has walked about 0.5 m. The next 45 frames add 2.25 m, which brings it to z =
        // 2.75, over the ledge.
        walker.VerticalSpeed = 6f;
        scene.Frames(45);
        // Stops it there: another 45 frames at 3 m/s would end near z = 5, past the far edge at 4.
        walker.Speed = Vector3.Zero;
        scene.Frames(45);
        var p = cc.Transform.Position;
        // Adding 0.03 turns the transform's height into that of the capsule's bottom, which must
        // rest on or just above the top at 1.
        Assert.InRange(p.Y + 0.03f, 1f, 1.03f);
        Assert.InRange(p.Z, 2f, 4f);
        Assert.True(cc.IsGrounded);
        Assert.Equal("Ledge", cc.GroundCollider?.Object.Name);
    }

    [Fact]
    public void A_character_slides_along_a_wall_met_at_an_angle()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        scene.Box("Wall", new Vector3(0f, 1f, 2f), new Vector3(20f, 2f, 0.5f));
        var cc = scene.Character(Vector3.Zero);
        // 45° into the wall: the push into it is lost, the part along it is kept.
        scene.Walk(cc, new Vector3(2f, 0f, 2f));
        scene.Frames(120);
        var p = cc.Transform.Position;
        // The wall's near face is at 2 - 0.25 = 1.75 and the capsule's centre stays a radius
        // before it, at 1.47 at most, with up to 0.05 of gap.
        Assert.InRange(p.Z, 2f - 0.25f - 0.28f - 0.05f, 2f - 0.25f - 0.28f);
        // Unhindered, 120 frames at 2 m/s along x make 4 m. The wide lower bound allows some loss
        // against the wall, but not a character that sticks to it.
        Assert.InRange(p.X, 2.5f, 4.2f);
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    public void A_character_climbs_steps_no_higher_than_its_step_offset(float stepHeight, bool climbs)
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        // The step's face is at z = 2 and its top at stepHeight. 90 frames at 2 m/s ask for 3 m,
        // so a character that climbs ends up on top of it.
        scene.Box("Step", new Vector3(0f, stepHeight / 2f, 3f), new Vector3(4f, stepHeight, 2f));
        var cc = scene.Character(Vector3.Zero);
        // Pins the default the two rows rely on: 0.25 lies below it and 0.5 above.
        Assert.Equal(0.3f, cc.StepOffset);
        scene.Walk(cc, new Vector3(0f, 0f, 2f));
        scene.Frames(90);
        var p = cc.Transform.Position;
        if (climbs)
        {
            // The capsule's bottom sits 0.03 above the feet and keeps a skin's gap above what it stands on.
            Assert.InRange(p.Y + 0.03f, stepHeight, stepHeight + 0.03f);
            Assert.True(p.Z > 2.5f);
        }
        else
        {
            Assert.InRange(p.Y, -0.02f, 0.03f);
            // Blocked, the capsule's centre stops one radius before the face, between 1.67 and
            // 1.72.
            Assert.InRange(p.Z, 2f - 0.28f - 0.05f, 2f - 0.28f);
        }
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(50f, false)]
    public void A_character_walks_up_slopes_within_its_slope_limit_only(float degrees, bool climbs)
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        // A slab hinged at z = 2 on the floor, rising towards +z.
        float length = 6f, rad = degrees * MathF.PI / 180f;
        // The negative angle about X turns the slab's +z end upwards.
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -rad);
        // Places the centre so that the lower edge of the top face lies exactly at y = 0, z = 2.
        // That edge is 3 m back along the slab and 0.25 out from its middle, hence the sine and
        // cosine terms. At 30° the centre is about (0, 1.28, 4.72). A lip at the edge would test
        // the step offset instead of the slope.
        var centre = new Vector3(0f, MathF.Sin(rad) * length / 2f - MathF.Cos(rad) * 0.25f, 2f + MathF.Cos(rad) * length / 2f + MathF.Sin(rad) * 0.25f);
        scene.Box("Slope", centre, new Vector3(4f, 0.5f, length), rotation: rot);
        var cc = scene.Character(Vector3.Zero);
        // The rows of 30° and 50° mean something only while the default limit lies between them.
        Assert.Equal(45f, cc.SlopeLimit);
        scene.Walk(cc, new Vector3(0f, 0f, 2f));
        // 150 frames at 2 m/s ask for 5 m: under 2 m to reach the slope and about 3 m on it,
        // enough to rise past 1 m at 30°.
        scene.Frames(150);
        var p = cc.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Y > 1f, $"climbed to {p}");
            Assert.True(cc.IsGrounded);
        }
        else Assert.True(p.Y < 0.2f && p.Z < 2.3f, $"stopped at {p}");
    }

    [Theory]
    [InlineData(0f, 2f)]    // standing: carried at the belt's speed
    [InlineData(-3f, -1f)]  // walking against it: slower than on still ground
    [InlineData(3f, 5f)]    // walking with it: faster
    public void A_character_standing_on_a_moving_surface_is_carried_at_its_speed(float walk, float expected)
    {
        var scene = new PhysicsScene(FrameDuration);
        var belt = scene.Box("Belt", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 60f));
        // The box itself stays where it is; only what touches its surface is carried.
        belt.GetComponent<BoxCollider>()!.SurfaceVelocity = new Vector3(0f, 0f, 2f);
        var cc = scene.Character(new Vector3(0f, 0.05f, 0f));
        scene.Walk(cc, new Vector3(0f, 0f, walk));
        scene.Frames(30);
        float z = cc.Transform.Position.Z;
        // Sixty frames are one second, so the distance covered equals the speed in m/s: walking at
        // -3 on a belt running at 2 gives -1. The 30 frames before let the character land and
        // reach that speed.
        scene.Frames(60);
        Assert.InRange(cc.Transform.Position.Z - z, expected - 0.1f, expected + 0.1f);
        Assert.True(cc.IsGrounded);
        Assert.Equal(0f, cc.Transform.Position.X, 3);
    }

    [Fact]
    public void A_moving_surface_carries_no_one_in_the_air_above_it_and_pushes_no_one_through_a_wall()
    {
        var scene = new PhysicsScene(FrameDuration);
        var belt = scene.Box("Belt", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 60f));
        belt.GetComponent<BoxCollider>()!.SurfaceVelocity = new Vector3(0f, 0f, 2f);
        scene.Box("Wall", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 0.4f));
        var flier = scene.Character(new Vector3(1f, 3f, -10f), "Flier");
        var flying = scene.Walk(flier, Vector3.Zero);
        // Without this the flier would fall onto the belt and be carried after all.
        flying.Gravity = 0f;
        var rider = scene.Character(new Vector3(0f, 0.05f, 0f));
        scene.Walk(rider, Vector3.Zero);
        scene.Frames(120);
        Assert.Equal(-10f, flier.Transform.Position.Z, 3);
        // Carried up to the wall and held there, in front of it.
        Assert.InRange(rider.Transform.Position.Z, 2.4f, 2.8f);
    }

    [Fact]
    public void A_character_parented_to_a_shuttling_platform_moves_with_it()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        var platform = scene.Box("Platform", new Vector3(0f, 1f, 0f), new Vector3(3f, 0.5f, 3f));
        scene.Body(platform, kinematic: true);
        var cc = scene.Character(new Vector3(0f, 1.26f, 0f), parent: platform.Transform);
        // Sets the world position once the parent is in place: just above the platform's top,
        // which is at 1 + 0.25 = 1.25.
        cc.Transform.Position = new Vector3(0f, 1.26f, 0f);
        scene.Walk(cc, Vector3.Zero);
        // The way of 6 m takes 3 s at 2 m/s. The 90 frames below cover only 1.5 s, so the platform
        // does not turn round during the test.
        platform.AddComponent(new Shuttle { From = new Vector3(0f, 1f, 0f), To = new Vector3(6f, 1f, 0f), Speed = 2f });
        scene.Frames(30);
        for (int i = 0; i < 60; i++)
        {
            scene.Frames(1);
            // Compared in every frame and not just at the end, so that lagging behind and catching
            // up would show too.
            var rel = cc.Transform.Position - platform.Transform.Position;
            Assert.InRange(MathF.Abs(rel.X), 0f, 0.05f);
            Assert.InRange(rel.Y, 0.24f, 0.3f);
        }
        Assert.True(platform.Transform.Position.X > 2f);
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void A_character_on_a_turntable_turns_with_it()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        var table = scene.Box("Turntable", new Vector3(0f, 0.25f, 0f), new Vector3(8f, 0.5f, 8f));
        var rb = scene.Body(table, kinematic: true);
        // A quarter turn per second, driven by the body's velocity, so the character has to pick
        // the turn up from the ground it stands on.
        rb.AngularVelocity = new Vector3(0f, MathF.PI / 2f, 0f);
        var cc = scene.Character(new Vector3(0f, 0.5f, 3f));
        scene.Walk(cc, Vector3.Zero);
        scene.Frames(5);
        // Yaw and position are read at the same moment, after settling, so that both differences
        // cover the same stretch of time.
        var startYaw = table.Transform.EulerAngles.Y;
        var startPos = cc.Transform.Position;
        scene.Frames(60);
        // A quarter turn about +Y takes (0, 0, 3) to (3, 0, 0) in this engine's coordinates.
        float turned = MathUtil.DeltaAngle(startYaw, table.Transform.EulerAngles.Y) * MathF.PI / 180f;
        // One second gives about 1.57 rad. The expected position is built from the angle really
        // turned, which keeps step timing out of the comparison.
        Assert.InRange(turned, 1.3f, 1.8f);
        var expected = Vector3.Transform(startPos with { Y = 0f }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned));
        var p = cc.Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(expected.X, expected.Z)), 0f, 0.15f);
        Assert.InRange(p.Y, 0.49f, 0.56f);
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void A_character_teleported_while_disabled_lands_at_the_written_position_without_touching_what_lies_between()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        // Fills z from 4.5 to 5.5, on the straight line between the old position and the new one.
        var wall = scene.Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(10f, 2f, 1f));
        var wallLog = scene.Log<EventLog>(wall);
        var cc = scene.Character(Vector3.Zero);
        var log = scene.Log<EventLog>(cc.Object);
        scene.Walk(cc, Vector3.Zero);
        scene.Frames(5);
        cc.Enabled = false;
        cc.Transform.Position = new Vector3(0f, 0f, 10f);
        // A disabled character ignores Move: the flags are None, and the metre asked for here
        // would break the distance check of 0.05 below.
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(0f, 0f, -1f)));
        cc.Enabled = true;
        scene.Frames(10);
        Assert.InRange(Vector3.Distance(cc.Transform.Position, new Vector3(0f, 0f, 10f)), 0f, 0.05f);
        // Neither side may hear of the other, which shows that the jump was not swept as a move
        // through the wall.
        Assert.DoesNotContain("hit:Wall", log.Lines);
        Assert.Empty(wallLog.Lines);
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void A_character_reports_the_collider_it_runs_into_and_that_object_hears_a_collision_enter_then_exit()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        var trap = scene.Box("Trap", new Vector3(0f, 1f, 2f), new Vector3(2f, 2f, 0.5f));
        scene.Body(trap, kinematic: true);
        var trapLog = scene.Log<EventLog>(trap);
        var cc = scene.Character(Vector3.Zero);
        var log = scene.Log<EventLog>(cc.Object);
        var walker = scene.Walk(cc, new Vector3(0f, 0f, 3f));
        scene.Frames(60);
        Assert.Contains("hit:Trap", log.Lines);
        Assert.Contains("hit:Floor", log.Lines);
        // The character keeps pushing at the trap for many frames after the first touch, yet the
        // whole log must hold a single begin.
        Assert.Equal(new[] { "begin:Player" }, trapLog.Lines);
        walker.Speed = new Vector3(0f, 0f, -3f);
        // Half a second at 3 m/s takes it 1.5 m away, which must end the contact exactly once.
        scene.Frames(30);
        Assert.Equal(new[] { "begin:Player", "end:Player" }, trapLog.Lines);
    }

    [Fact]
    public void A_spinning_bar_sweeping_into_a_standing_character_pushes_it_and_hears_a_collision_enter()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        var pivot = scene.Engine.CreateObject("Spinner");
        pivot.Transform.Position = new Vector3(0f, 0.6f, 0f);
        scene.Body(pivot, kinematic: true).AngularVelocity = new Vector3(0f, 2f, 0f);
        // The bar has no body of its own and belongs to the pivot's, which is why the pivot's log
        // is the one that hears the contact.
        var bar = scene.Box("Bar", new Vector3(1.5f, 0f, 0f), new Vector3(3f, 0.4f, 0.3f), parent: pivot.Transform);
        var barLog = scene.Log<EventLog>(pivot);
        // A positive turn about +Y takes +x towards -z first.
        var cc = scene.Character(new Vector3(0f, 0f, -2f));
        scene.Walk(cc, Vector3.Zero);
        var start = cc.Transform.Position;
        // At 2 rad/s the bar needs π / 2 rad, about 47 frames, to reach the character on the -z
        // side; 120 frames turn it 4 rad, less than one full circle.
        scene.Frames(120);
        Assert.Contains("begin:Player", barLog.Lines);
        Assert.True(Vector3.Distance(start, cc.Transform.Position) > 0.3f, $"still at {cc.Transform.Position}");
        _ = bar;
    }

    [Fact]
    public void A_character_pushes_a_dynamic_box_it_walks_into()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        var crate = scene.Box("Crate", new Vector3(0f, 0.5f, 2f), Vector3.One);
        // The crate starts with its near face at z = 1.5. Four metres of walking at 2 m/s are
        // asked for, so reaching 3 needs a lasting push and not just a nudge.
        scene.Body(crate, mass: 5f);
        var crateLog = scene.Log<EventLog>(crate);
        var cc = scene.Character(Vector3.Zero);
        scene.Walk(cc, new Vector3(0f, 0f, 2f));
        scene.Frames(120);
        Assert.True(crate.Transform.Position.Z > 3f, $"crate at {crate.Transform.Position}");
        // Touched by the moves and by the stand-in body alike, the crate hears one begin at a time.
        var player = crateLog.Lines.FindAll(l => l.EndsWith(":Player", StringComparison.Ordinal));
        // Contact may break and return while pushing, so the count is left open. Starting with a
        // begin and having no two equal neighbours means begins and ends strictly alternate.
        Assert.Equal("begin:Player", player[0]);
        for (int i = 1; i < player.Count; i++) Assert.NotEqual(player[i - 1], player[i]);
    }

    [Fact]
    public void A_ball_rolling_into_a_standing_character_hears_one_collision_enter_and_one_exit_when_it_walks_away()
    {
        var scene = new PhysicsScene(FrameDuration);
        scene.Floor();
        var cc = scene.Character(Vector3.Zero);
        var walker = scene.Walk(cc, Vector3.Zero);
        var ball = scene.Engine.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, 0.3f, 4f);
        ball.AddComponent(new SphereCollider { Radius = 0.3f });
        var rb = scene.Body(ball);
        var ballLog = scene.Log<EventLog>(ball);
        scene.Frames(2);
        rb.Velocity = new Vector3(0f, 0f, -4f);
        // The ball could roll 6 m in this time but meets the character after about 3.4 m, so it
        // would end up behind it if it were not stopped.
        scene.Frames(90);
        Assert.Equal(new[] { "begin:Player" }, ballLog.Lines.FindAll(l => l.EndsWith(":Player", StringComparison.Ordinal)));
        // Ball and capsule touch with centres about 0.3 + 0.28 = 0.58 apart, so a smaller distance
        // than 0.5 would mean overlap.
        Assert.True(ball.Transform.Position.Z - cc.Transform.Position.Z > 0.5f, $"ball at {ball.Transform.Position}, player at {cc.Transform.Position}");
        // Walking away faster than the ball rolls.
        walker.Speed = new Vector3(0f, 0f, -5f);
        scene.Frames(60);
        Assert.Equal(new[] { "begin:Player", "end:Player" }, ballLog.Lines.FindAll(l => l.EndsWith(":Player", StringComparison.Ordinal)));
    }
}

/// <summary>Moves its object back and forth between two points through its rigid body.</summary>
internal sealed class Shuttle : Component
{
    /// <summary>
    /// The two end points have to lie apart, as each step divides by the distance between them.
    /// </summary>
    public Vector3 From, To;
    public float Speed = 1f;
    /// <summary>
    /// Share of the way from From to To, kept between 0 and 1; dir is its sign of travel.
    /// </summary>
    float t;
    int dir = 1;

    protected override void OnPhysicsStep()
    {
        float length = Vector3.Distance(From, To);
        // Dividing by the length turns metres into a share of the way, so Speed stays in m/s
        // however far apart the points are.
        t += dir * Speed * Time.Delta / length;
        // An overshoot is cut off at the end point and not carried into the way back, so each end
        // is hit exactly.
        if (t > 1f) { t = 1f; dir = -1; }
        if (t < 0f) { t = 0f; dir = 1; }
        // Goes through the body, which therefore must be on the same object, so that the platform
        // has a velocity for its riders to follow.
        GetComponent<Rigidbody>()!.MovePosition(Vector3.Lerp(From, To, t));
    }
}
