/*
 * Checks how rigid bodies meet: begin and end events, falling and resting, the size of the broad
 * phase's pair table, and kinematic bodies moved by transform or by MovePosition. PhysicsScene
 * builds the bodies and runs the frames, and an EventLog on an object records one line per event
 * with the other object's name. Comparing the whole log, not just looking for a line, is what
 * catches doubled events.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Tests.Physics;

public class ContactTests
{
    /// <summary>A conveyor-like ground: one wide box, or the same area as a mesh of many triangles.</summary>
    static SceneObject Ground(PhysicsScene scene, bool mesh)
    {
        if (!mesh) return scene.Box("Belt", new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 6f));
        const int n = 6;
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new Vector3(x - n / 2f, 0f, z - n / 2f);
        var indices = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int i = z * (n + 1) + x;
                // The same upward winding for both halves of a cell: cell 0 gives 0, 7, 1 and 1,
                // 7, 8.
                indices.AddRange([i, i + n + 1, i + 1, i + 1, i + n + 1, i + n + 2]);
            }
        var o = scene.Engine.CreateObject("Belt");
        o.AddComponent(new MeshCollider()).SetMesh(vertices, indices.ToArray());
        return o;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_landing_on_ground_begins_one_contact_and_ends_one_when_lifted_off(bool mesh)
    {
        var scene = new PhysicsScene();
        var belt = Ground(scene, mesh);
        var beltLog = scene.Log<EventLog>(belt);
        // Straddles several triangles of the mesh, so many shape contacts make up the one body contact.
        var crate = scene.Box("Crate", new Vector3(0.5f, 1f, 0.5f), new Vector3(1.5f, 0.5f, 1.5f));
        var rb = scene.Body(crate);
        var crateLog = scene.Log<EventLog>(crate);
        // Waiting for sleep covers the whole landing, so small bounces that broke and renewed the
        // contact would show up as extra lines.
        scene.RunUntilAsleep(rb);
        Assert.InRange(crate.Transform.Position.Y, 0.2f, 0.3f);
        Assert.Equal(new[] { "begin:Crate" }, beltLog.Lines);
        Assert.Equal(new[] { "begin:Belt" }, crateLog.Lines);
        // The crate is asleep here, so writing its velocity also has to wake it, or no end would
        // be logged.
        rb.Velocity = new Vector3(0f, 6f, 0f);
        scene.Frames(20);
        Assert.Equal(new[] { "begin:Crate", "end:Crate" }, beltLog.Lines);
        Assert.Equal(new[] { "begin:Belt", "end:Belt" }, crateLog.Lines);
    }

    [Fact]
    public void The_broad_phase_pair_table_shrinks_back_once_a_pile_of_bodies_is_gone()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var crates = new List<SummitRun.Platform.Core.SceneObject>();
        for (int i = 0; i < 300; i++)
        {
            // Rows of 20, with i / 20 as a whole-number division giving the row: crate 45 is in
            // row 2 at x = -4.5, y = 2.3. Unit crates at a spacing of 0.9 overlap by 0.1, so
            // neighbours form pairs from the start.
            var crate = scene.Box("Crate" + i, new Vector3(i % 20 * 0.9f - 9f, 0.5f + i / 20 * 0.9f, 0f), Vector3.One);
            scene.Body(crate);
            crates.Add(crate);
        }
        scene.Frames(3);
        Assert.True(scene.Physics.BroadPhasePairSlots > 256, "a pile of touching crates needs a large pair table");
        foreach (var crate in crates) scene.Engine.Destroy(crate);
        scene.Frames(3);
        // The first assert proves that the table had grown beyond 256; without it this one could
        // pass with nothing having shrunk.
        Assert.InRange(scene.Physics.BroadPhasePairSlots, 1, 256);
    }

    [Fact]
    public void A_destroyed_body_ends_its_contact()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor();
        var floorLog = scene.Log<EventLog>(floor);
        var crate = scene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        scene.Body(crate);
        scene.Frames(20);
        scene.Engine.Destroy(crate);
        // The end has to reach the floor's log although the crate is being destroyed, and still
        // carry its name.
        scene.Frames(2);
        Assert.Equal(new[] { "begin:Crate", "end:Crate" }, floorLog.Lines);
    }

    [Fact]
    public void A_dynamic_body_falls_under_gravity_and_comes_to_rest_on_the_floor()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var crate = scene.Box("Crate", new Vector3(0f, 3f, 0f), Vector3.One);
        var rb = scene.Body(crate);
        scene.Frames(10);
        // Read in mid-fall, to tell a real fall from a crate that is merely put on the floor.
        Assert.True(rb.Velocity.Y < -1f);
        scene.RunUntilAsleep(rb);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void A_body_without_gravity_keeps_floating()
    {
        var scene = new PhysicsScene();
        var balloon = scene.Box("Balloon", new Vector3(0f, 3f, 0f), Vector3.One);
        scene.Body(balloon).UseGravity = false;
        scene.Frames(50);
        Assert.InRange(balloon.Transform.Position.Y, 2.99f, 3.01f);
    }

    [Fact]
    public void A_kinematic_lift_moved_by_its_transform_carries_a_crate_up()
    {
        var scene = new PhysicsScene();
        var lift = scene.Box("Lift", Vector3.Zero, new Vector3(3f, 0.5f, 3f));
        scene.Body(lift, kinematic: true);
        var crate = scene.Box("Crate", new Vector3(0f, 0.75f, 0f), Vector3.One);
        scene.Body(crate);
        scene.Frames(20);
        for (int i = 0; i < 50; i++)
        {
            // Written in small steps, 50 × 0.02 = 1 m in all, and the body must follow them in a
            // way that carries its load.
            lift.Transform.Position += new Vector3(0f, 0.02f, 0f);
            scene.Frames(1);
        }
        Assert.InRange(lift.Transform.Position.Y, 0.99f, 1.01f);
        // Half the lift and half the crate make 0.25 + 0.5 = 0.75. Less means the crate sank in,
        // more that it was thrown off.
        Assert.InRange(crate.Transform.Position.Y - lift.Transform.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void A_crate_asleep_on_a_kinematic_platform_wakes_and_rides_when_the_platform_moves()
    {
        var scene = new PhysicsScene();
        var platform = scene.Box("Platform", Vector3.Zero, new Vector3(3f, 0.5f, 3f));
        var lift = scene.Body(platform, kinematic: true);
        var crate = scene.Box("Crate", new Vector3(0f, 0.75f, 0f), Vector3.One);
        var rb = scene.Body(crate);
        // The crate must really be asleep first, since the test is about the platform waking it.
        scene.RunUntilAsleep(rb);
        for (int i = 1; i <= 50; i++)
        {
            // The target is an absolute position that grows by 0.02 a frame, not an offset from
            // the last one.
            lift.MovePosition(new Vector3(0f, 0.02f * i, 0f));
            scene.Frames(1);
        }
        Assert.False(rb.IsSleeping && crate.Transform.Position.Y < 1f);
        Assert.InRange(crate.Transform.Position.Y - platform.Transform.Position.Y, 0.7f, 0.8f);
    }

    [Fact]
    public void A_kinematic_platform_put_far_away_by_its_transform_does_not_sweep_through_the_crates_between()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var platform = scene.Box("Platform", new Vector3(-10f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        scene.Body(platform, kinematic: true);
        var crate = scene.Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        scene.Body(crate);
        scene.Frames(20);
        var before = crate.Transform.Position;
        // A single write of 20 m, straight across the crate at x = 0. Unlike the small writes that
        // carry a load, it has to act as a teleport.
        platform.Transform.Position = new Vector3(10f, 0.5f, 0f);
        scene.Frames(20);
        Assert.InRange(Vector3.Distance(before, crate.Transform.Position), 0f, 0.05f);
        Assert.InRange(platform.Transform.Position.X, 9.99f, 10.01f);
    }

    [Fact]
    public void Move_position_reaches_the_target_in_one_step_by_velocity()
    {
        var scene = new PhysicsScene();
        var door = scene.Box("Door", Vector3.Zero, Vector3.One);
        var rb = scene.Body(door, kinematic: true);
        rb.MovePosition(new Vector3(0.1f, 0f, 0f));
        rb.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f));
        scene.Frames(1);
        Assert.InRange(door.Transform.Position.X, 0.099f, 0.101f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows an error of about 0.03 rad.
        Assert.InRange(Quaternion.Dot(door.Transform.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f)), 0.9999f, 1.0001f);
        // The velocity that reached the target must not live on: at 0.1 m a frame the door would
        // be at 0.6 after these five.
        scene.Frames(5);
        Assert.InRange(door.Transform.Position.X, 0.099f, 0.101f);
    }
}
