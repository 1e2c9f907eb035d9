/*
 * Exercises what is drawn, in which order and with which mesh and material, without needing a
 * window. Each test builds a scene through RenderFixture, runs a frame and inspects the record
 * that Frame returns: objects, texts, particles, UI commands and the culled count. Scene changes
 * show up in the record of the next frame, so tests that alter something call Frame again. The
 * last test runs the host directly and measures memory instead.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class NullRendererTests
{
    [Fact]
    public void Opaque_surfaces_come_first_then_see_through_ones_from_the_farthest_to_the_nearest()
    {
        var f = new RenderFixture();
        var glass = RenderFixture.SeeThrough("Glass", 0.59f);
        // The panes and the wall are created out of drawing order, so the expected list cannot
        // come from creation order.
        var near = f.Box("Near pane", new Vector3(0, 0, 3), glass);
        var far = f.Box("Far pane", new Vector3(0, 0, 9), glass);
        var wall = f.Box("Wall", new Vector3(0, 0, 12), RenderFixture.Solid("Stone", Color.Gray));
        var mid = f.Box("Mid pane", new Vector3(0.5f, 0, 6), RenderFixture.SeeThrough("Pink glass", 0.4f));

        var frame = f.Frame();

        // The wall at z 12 leads because it is opaque, not because it is farthest; the panes then
        // follow at 9, 6 and 3, so that nearer glass blends over what lies behind it.
        Assert.Equal(["Wall", "Far pane", "Mid pane", "Near pane"], frame.Objects.ConvertAll(d => d.Object.Name));
        Assert.False(frame.Find(wall.Object)!.Value.Transparent);
        Assert.True(frame.Find(near.Object)!.Value.Transparent);
        Assert.Equal(0.59f, frame.Find(far.Object)!.Value.Color.A);
        Assert.True(frame.Find(mid.Object)!.Value.Transparent);
    }

    [Fact]
    public void Opaque_surfaces_sharing_a_material_and_mesh_are_drawn_together()
    {
        var f = new RenderFixture();
        var red = RenderFixture.Solid("Red", Color.Red);
        var blue = RenderFixture.Solid("Blue", Color.Blue);
        // The pattern gives four pairs of material and mesh: red cylinder (0), blue box (1, 5),
        // red box (2, 4) and blue cylinder (3). In creation order every neighbour differs, which
        // would be 5 changes.
        for (int i = 0; i < 6; i++) f.Box("Box " + i, new Vector3(i - 3, 0, 10), i % 2 == 0 ? red : blue, i % 3 == 0 ? Mesh.Cylinder : Mesh.Box);

        var frame = f.Frame();

        int changes = 0;
        for (int i = 1; i < frame.Objects.Count; i++)
        {
            var a = frame.Objects[i - 1];
            var b = frame.Objects[i];
            // A step where both material and mesh differ counts once, so four unbroken groups give
            // 3 changes whatever order the groups come in.
            if (a.Material != b.Material || a.Renderer.Mesh != b.Renderer.Mesh) changes++;
        }
        Assert.Equal(6, frame.Objects.Count);
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_in_view_are_drawn()
    {
        var f = new RenderFixture();
        var m = RenderFixture.Solid("Stone", Color.White);
        var seen = f.Box("Ahead", new Vector3(0, 0, 10), m);
        var behind = f.Box("Behind", new Vector3(0, 0, -10), m);
        var hidden = f.Box("Hidden", new Vector3(1, 0, 10), m);
        var off = f.Box("Switched off", new Vector3(-1, 0, 10), m);
        var gone = f.Box("Destroyed", new Vector3(2, 0, 10), m);
        hidden.Object.SetActive(false);
        off.Enabled = false;
        f.Engine.Destroy(gone.Object);

        var frame = f.Frame();

        Assert.True(frame.Drew(seen.Object));
        Assert.False(frame.Drew(behind.Object));
        Assert.False(frame.Drew(hidden.Object));
        Assert.False(frame.Drew(off.Object));
        Assert.False(frame.Drew(gone.Object));
        // Culling counts the box behind the camera alone; inactive, disabled and destroyed ones
        // are passed over without being counted.
        Assert.Equal(1, frame.CulledCount);

        hidden.Object.SetActive(true);
        off.Enabled = true;
        // Frame is called again because the earlier record describes the scene before the two were
        // switched back on.
        frame = f.Frame();
        Assert.True(frame.Drew(hidden.Object) && frame.Drew(off.Object));
    }

    // Through 60° on 1080 pixels a unit sphere spans 52 pixels at about 18 m, 32 at about 29 m and 14 at about 67.
    [Theory]
    [InlineData(8f, 1f, 0)]
    [InlineData(24f, 1f, 1)]
    [InlineData(45f, 1f, 2)]
    [InlineData(100f, 1f, 3)]
    [InlineData(100f, 10f, 0)]
    [InlineData(10f, 0.005f, -1)]
    [InlineData(400f, 0.2f, -1)]
    public void Round_things_small_on_screen_draw_their_lighter_stand_ins_and_specks_are_left_out(float distance, float size, int level)
    {
        // The span is about 935 × size / distance pixels. At 24 m that is 39, between 52 and 32,
        // so level 1; at 45 m it is 21, so level 2; at 100 m it is 9, so level 3, but ten times
        // the size brings 94 and the full mesh. Both -1 cases come to about half a pixel.
        var f = new RenderFixture();
        var ball = f.Box("Ball", new Vector3(0, 0, distance), RenderFixture.Solid("Paint", Color.Red), Mesh.Sphere);
        ball.Transform.LocalScale = new Vector3(size);

        var frame = f.Frame();

        if (level < 0)
        {
            Assert.False(frame.Drew(ball.Object));
            // A speck counts as culled, just like something out of view.
            Assert.Equal(1, frame.CulledCount);
            return;
        }
        var expected = Mesh.Sphere;
        // Level is the number of steps down the Coarse chain, with 0 as the full sphere.
        for (int i = 0; i < level; i++) expected = expected.Coarse!;
        Assert.Same(expected, frame.Find(ball.Object)!.Value.Mesh);
    }

    [Fact]
    public void Each_submesh_draws_with_its_own_material_slot_and_a_list_written_back_takes_effect()
    {
        var f = new RenderFixture();
        var b = new MeshBuilder();
        b.Quad(new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), -Vector3.UnitZ);
        // Quads added from here on go to the second submesh, which takes its material from slot 1.
        b.Submesh = 1;
        b.Quad(new(0, 1, 0), new(0, 2, 0), new(1, 2, 0), new(1, 1, 0), -Vector3.UnitZ);
        var marker = b.ToMesh("Marker");
        var pole = RenderFixture.Solid("Pole", Color.White);
        var flag = RenderFixture.Solid("Green", Color.Green);
        var r = f.Box("Checkpoint", new Vector3(0, 0, 5), pole, marker);
        r.Materials = [pole, flag];

        // A frame is drawn with the first list before it is changed, so the second one also shows
        // that nothing stale from this frame is used.
        Assert.Equal(Color.Green, f.Frame().Find(r.Object, submesh: 1)!.Value.Color);

        var mats = r.Materials;
        mats[1] = RenderFixture.Solid("Gold", Color.Yellow);
        // The assignment is the step under test: after it the new entry must be in use, while slot
        // 0 keeps its white.
        r.Materials = mats;
        var frame = f.Frame();

        Assert.Equal(Color.White, frame.Find(r.Object, submesh: 0)!.Value.Color);
        Assert.Equal(Color.Yellow, frame.Find(r.Object, submesh: 1)!.Value.Color);
    }

    [Fact]
    public void The_scene_is_drawn_from_the_camera_tagged_main_even_when_another_came_first()
    {
        var f = new RenderFixture();
        // Takes the main tag off the fixture's camera, which exists first, so that the tag and not
        // the age decides.
        f.Camera.Object.Tag = "Untagged";
        var main = f.Engine.CreateObject("Player Camera");
        main.Tag = Camera.MainCameraTag;
        var cam = main.AddComponent(new Camera());

        Assert.Same(cam, f.Frame().Camera);

        // With the tagged camera inactive, drawing falls back to the remaining active one even
        // though it is untagged.
        main.SetActive(false);
        Assert.Same(f.Camera, f.Frame().Camera);
    }

    [Fact]
    public void Sky_fog_labels_particles_and_the_ui_list_are_recorded_in_order()
    {
        var f = new RenderFixture();
        f.Engine.Render.Skybox = Material.CreateSky();
        f.Engine.Render.Fog = true;
        var label = f.Engine.CreateObject("Door label").AddComponent(new WorldText { Text = "3" });
        var fx = f.Engine.CreateObject("Burst").AddComponent(new ParticleEffect { BurstCount = 12, Gravity = 0 });
        var a = f.Engine.CreateObject("Back").AddComponent(new RectTransform { SizeDelta = new(200, 100) });
        a.Object.AddComponent(new UiImage { Color = Color.Blue });
        // The caption is a child of the image's object, and a child has to be recorded after its
        // parent for the text to lie on top.
        var t = f.Engine.CreateObject("Caption", a.Transform).AddComponent(new RectTransform().Stretch());
        t.Object.AddComponent(new UiText { Text = "GO" });

        var frame = f.Frame();

        Assert.True(frame.SkyDrawn && frame.Fog);
        Assert.Contains(label, frame.Texts);
        Assert.Equal(fx.AliveCount, frame.ParticleCount);
        // Without this the comparison above would also pass with both counts at zero.
        Assert.True(frame.ParticleCount > 0);
        Assert.Equal([UiDrawKind.Image, UiDrawKind.Text], frame.Ui.ConvertAll(c => c.Kind));
        Assert.True(frame.HasUiText("GO"));
    }

    [Fact]
    public void Recording_a_steady_scene_makes_no_garbage_per_frame()
    {
        var f = new RenderFixture();
        var stone = RenderFixture.Solid("Stone", Color.Gray);
        var glass = RenderFixture.SeeThrough("Glass", 0.5f);
        // Rows of 20 boxes at x -10 to 9 and z 5 to 14, with every tenth of glass and every third
        // a cylinder, so that sorting, grouping and blending all have work to do.
        for (int i = 0; i < 200; i++) f.Box("Box " + i, new Vector3(i % 20 - 10, 0, 5 + i / 20), i % 10 == 0 ? glass : stone, i % 3 == 0 ? Mesh.Cylinder : Mesh.Box);
        f.Engine.CreateObject("Sign").AddComponent(new WorldText { Text = "Level 1" });
        f.Engine.CreateObject("Sparks").AddComponent(new ParticleEffect { Looping = true, EmissionRate = 20 });
        // Lets lists grow to their lasting size and one-time work finish first; otherwise those
        // allocations would fall into the measured frames.
        f.Host.RunFrames(120);

        // This counter covers the calling thread alone, so memory taken on other threads would not
        // show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Host.RunFrames(60);
        // Read into a local before the assertion, whose own allocations must not be counted.
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0, after - before);
    }
}
