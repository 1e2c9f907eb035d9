/*
 * Covers what the physics world answers when asked directly: sphere overlaps and checks, rays,
 * sphere casts, layer names and masks. Most tests share one scene of a floor, a trigger zone and a
 * crate, and their expected numbers come from its geometry. Others check that the answers keep up
 * when a collider is moved, a rigid body is removed or another scene is loaded.
 */
using System.Numerics;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// The floor's top is at y = 0, the zone fills x from -1 to 1 and y from 0 to 2, and the crate
    /// fills x from 4.5 to 5.5 and y from 0 to 1. Changing any of these shifts the distances
    /// expected below.
    /// </summary>
    static PhysicsScene SceneWithThings()
    {
        var scene = new PhysicsScene();
        scene.Floor().Layer = PhysicsLayers.Ground;
        scene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f), trigger: true);
        scene.Box("Crate", new Vector3(5f, 0.5f, 0f), Vector3.One);
        return scene;
    }

    [Fact]
    public void Sphere_overlap_ignores_triggers_unless_asked_and_respects_the_mask()
    {
        var scene = SceneWithThings();
        var results = new List<Collider>();
        var physics = scene.Physics;
        // The sphere lies wholly inside the zone and its lowest point is at y = 0.5, clear of the
        // floor, so without triggers there is nothing to find.
        Assert.Equal(0, physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.5f, LayerMask.Everything, results));
        Assert.Equal(1, physics.OverlapSphere(new Vector3(0f, 1f, 0f), 0.5f, LayerMask.Everything, results, includeTriggers: true));
        Assert.Equal("Zone", results[0].Object.Name);
        // Emptying the list by hand makes results[0] below belong to the latest query.
        results.Clear();
        // The sphere reaches from y = -0.4 to 0.6 and so touches both crate and floor; masking out
        // the ground layer leaves the crate alone.
        Assert.Equal(2, physics.OverlapSphere(new Vector3(5f, 0.1f, 0f), 0.5f, LayerMask.Everything, results));
        results.Clear();
        Assert.Equal(1, physics.OverlapSphere(new Vector3(5f, 0.1f, 0f), 0.5f, ~LayerMask.FromLayer(PhysicsLayers.Ground), results));
        Assert.Equal("Crate", results[0].Object.Name);
    }

    /// <summary>
    /// The radius is 0.25 and the floor spans y from -1 to 0. A centre at 0.05 reaches down to -0.2
    /// and touches, one at -0.2 is already inside the floor, and one at 0.3 stops 0.05 short.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(-0.2f, true)]
    [InlineData(0.3f, false)]
    public void Check_sphere_finds_the_ground_only_within_reach(float centreHeight, bool expected)
    {
        var scene = SceneWithThings();
        var ground = scene.Physics.GetMask("Ground");
        Assert.Equal(expected, scene.Physics.CheckSphere(new Vector3(-5f, centreHeight, -5f), 0.25f, ground));
        Assert.False(scene.Physics.CheckSphere(new Vector3(-5f, centreHeight, -5f), 0.25f, scene.Physics.GetMask("Player")));
    }

    [Fact]
    public void A_ray_reports_point_normal_distance_and_collider_of_the_nearest_solid_hit()
    {
        var scene = SceneWithThings();
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, LayerMask.Everything));
        Assert.Equal("Floor", hit.Object.Name);
        Assert.InRange(hit.Distance, 4.99f, 5.01f);
        Assert.InRange(Vector3.Distance(hit.Point, Vector3.Zero), 0f, 0.01f);
        Assert.InRange(Vector3.Distance(hit.Normal, Vector3.UnitY), 0f, 0.01f);
        // With triggers included, the same ray ends on the zone's top at y = 2, which is 3 m down
        // instead of 5.
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit, 10f, LayerMask.Everything, includeTriggers: true));
        Assert.Equal("Zone", hit.Object.Name);
        Assert.InRange(hit.Distance, 2.99f, 3.01f);
        // This ray starts inside the zone, which it must ignore, and meets the crate's near face,
        // whose normal points back along the ray.
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitX, out hit, 10f, LayerMask.Everything));
        Assert.Equal("Crate", hit.Object.Name);
        Assert.InRange(Vector3.Distance(hit.Normal, -Vector3.UnitX), 0f, 0.01f);
        // Four metres down from y = 5 ends at y = 1, short of the floor. In the next check the
        // length is enough but the mask leaves out the ground.
        Assert.False(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 4f, LayerMask.Everything));
        Assert.False(scene.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _, 10f, ~LayerMask.FromLayer(PhysicsLayers.Ground)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Queries_see_a_static_collider_where_the_game_just_moved_it_or_its_parent(bool byParent)
    {
        var scene = SceneWithThings();
        var holder = scene.Engine.CreateObject("Holder");
        var sign = scene.Box("Sign", new Vector3(0f, 3f, 0f), Vector3.One, parent: holder.Transform);
        scene.Frames(2);
        var moved = byParent ? holder.Transform : sign.Transform;
        moved.Position += new Vector3(-8f, 0f, 0f);
        // No frame runs between the move and these two checks, so the queries themselves must pick
        // up the new pose, including one inherited from a moved parent.
        Assert.True(scene.Physics.CheckSphere(new Vector3(-8f, 3f, 0f), 0.1f, LayerMask.Everything));
        Assert.False(scene.Physics.CheckSphere(new Vector3(0f, 3f, 0f), 0.1f, LayerMask.Everything));
        scene.Frames(2);
        Assert.True(scene.Physics.Raycast(new Vector3(-8f, 6f, 0f), -Vector3.UnitY, out var hit, 10f, LayerMask.Everything));
        Assert.Equal("Sign", hit.Object.Name);
    }

    [Fact]
    public void Removing_a_rigid_body_leaves_its_colliders_in_place_as_static_ones()
    {
        var scene = SceneWithThings();
        var crate = scene.Box("Loose", new Vector3(-5f, 4f, 5f), Vector3.One);
        var rb = scene.Body(crate);
        scene.Frames(5);
        // Destroys the rigid body component and not the object, so the box collider must stay. The
        // height read next, after a short fall, has to hold exactly for 20 frames.
        scene.Engine.Destroy(rb);
        float y = crate.Transform.Position.Y;
        scene.Frames(20);
        Assert.Equal(y, crate.Transform.Position.Y);
        Assert.True(scene.Physics.Raycast(new Vector3(-5f, 10f, 5f), -Vector3.UnitY, out var hit, 20f, LayerMask.Everything));
        Assert.Equal("Loose", hit.Object.Name);
        Assert.Null(crate.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void Layers_are_found_by_name_and_masks_are_made_from_names()
    {
        var physics = new PhysicsScene().Physics;
        Assert.Equal(0, physics.NameToLayer("Default"));
        Assert.Equal(2, physics.NameToLayer("Ignore Raycast"));
        Assert.Equal(3, physics.NameToLayer("Ground"));
        Assert.Equal(4, physics.NameToLayer("Player"));
        Assert.Equal(5, physics.NameToLayer("UI"));
        Assert.Equal(-1, physics.NameToLayer("Hazard"));
        physics.SetLayerName(8, "Hazard");
        Assert.Equal(8, physics.NameToLayer("Hazard"));
        // A name that no layer has adds no bit, so the result is 8 + 256 = 264.
        Assert.Equal((1 << 3) | (1 << 8), physics.GetMask("Ground", "Hazard", "Nowhere").Value);
        // The static look-up reads the current engine's names; the standard ones are the same in every engine.
        Assert.Equal((1 << 3) | (1 << 4), LayerMask.GetMask("Ground", "Player").Value);
        Assert.Equal(4, LayerMask.NameToLayer("Player"));
        Assert.True(LayerMask.GetMask("Ground").Contains(3));
        Assert.False(LayerMask.GetMask("Ground").Contains(4));
    }

    [Fact]
    public void Loading_a_scene_leaves_none_of_the_old_scene_in_the_world()
    {
        var scene = new PhysicsScene();
        var engine = scene.Engine;
        engine.BuildList.Add(new SummitRun.Platform.Core.SceneDefinition("Old", e =>
        {
            var wall = e.CreateObject("OldWall");
            wall.AddComponent(new BoxCollider { Size = new Vector3(10f, 10f, 1f) });
        }));
        engine.BuildList.Add(new SummitRun.Platform.Core.SceneDefinition("New", e =>
        {
            var floor = e.CreateObject("NewFloor");
            floor.Transform.Position = new Vector3(0f, -5f, 0f);
            floor.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, 10f) });
        }));
        engine.LoadSceneNow(0);
        scene.Frames(2);
        // The old wall's near face is at z = -0.5, so the ray meets it after 4.5 m. The new
        // floor's top is at y = -4.5, well below the same ray.
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out _, 10f, LayerMask.Everything));
        engine.LoadSceneNow(1);
        scene.Frames(2);
        Assert.False(scene.Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.UnitZ, out _, 10f, LayerMask.Everything));
        // The static floor counts as a body here, so one means that the old wall is gone even
        // where the ray would not reach it.
        Assert.Equal(1, scene.Physics.BodyCount);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 4.0f)]    // centre stops a radius short of the crate's face at x = 4.5
    [InlineData(0.5f, 0.25f, 4.25f)]
    [InlineData(1.3f, 0.25f, -1f)]    // passes over the crate (top at 1): no hit
    [InlineData(1.15f, 0.25f, 4.3f)]  // above the top: only the rim meets the top edge, where a centre ray would pass
    public void Sphere_cast_stops_its_centre_a_radius_short_of_what_it_meets_and_passes_triggers(float height, float radius, float expected)
    {
        // Expected is the centre's x at contact, and a negative value means a miss. In the rim
        // case the centre is 0.15 above the top edge with a radius of 0.25, so contact comes at
        // √(0.0625 - 0.0225) = 0.2 before the face: 4.5 - 0.2 = 4.3.
        var scene = SceneWithThings();
        // The ground is masked out because a sphere of radius 0.5 at height 0.5 would touch the
        // floor all the way along.
        bool hit = scene.Physics.SphereCast(new Vector3(-3f, height, 0f), radius, Vector3.UnitX, out var h, 20f, ~LayerMask.FromLayer(PhysicsLayers.Ground));
        if (expected < 0f) { Assert.False(hit); return; }
        Assert.True(hit);
        Assert.Equal("Crate", h.Object.Name);
        // The cast starts at x = -3, so the centre's x becomes a distance by adding 3; 4.3 gives
        // 7.3.
        Assert.Equal(expected + 3f, h.Distance, 1);
    }
}
