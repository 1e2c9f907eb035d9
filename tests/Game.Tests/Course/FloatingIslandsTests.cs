/*
 * Checks the drawn output and the geometry of the islands object in the real play scene. One test
 * records a frame through a NullRenderer and filters its draws by material name; the other reads
 * the mesh's two submeshes directly, 0 being grass and 1 rock.
 */
using SummitRun.Game.Course;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Course;

public class FloatingIslandsTests
{
    [Fact]
    public void The_islands_round_the_climb_are_one_mesh_drawn_in_two_draws_with_nothing_to_land_on()
    {
        var play = new PlayFixture();
        var renderer = new NullRenderer { ScreenWidth = 1280, ScreenHeight = 720 };
        // The renderer must be in place before the step below, whose draws Last then holds.
        play.Host.Renderer = renderer;
        play.StartPlaying();
        play.Host.Step();
        var islands = play.Engine.Find("Floating Islands")!;
        Assert.Null(islands.GetComponent<Collider>());
        // Every island piece drawn this frame comes from that one renderer: grass once, rock once.
        var drawn = renderer.Last.Objects.Where(o => o.Material.Name is Landmarks.IslandGrassName or Landmarks.IslandRockName).ToList();
        Assert.Equal(2, drawn.Count);
        Assert.All(drawn, o => Assert.Same(islands, o.Object));
        // Sorted first, so the test does not depend on which submesh is drawn first.
        Assert.Equal([0, 1], drawn.Select(o => o.Submesh).Order());
    }

    [Fact]
    public void Every_facet_of_an_island_faces_out_of_it_so_the_sun_lights_the_top_and_leaves_the_rock_below_in_shade()
    {
        var play = new PlayFixture();
        var mesh = play.Engine.Find("Floating Islands")!.GetComponent<MeshRenderer>()!.Mesh!;
        var v = mesh.Vertices;
        var n = mesh.Normals!;
        for (int s = 0; s < 2; s++)
        {
            var tris = mesh.GetTriangles(s);
            Assert.NotEmpty(tris);
            // Three indices make a facet, and the normal at its first corner stands for the whole
            // of it. For unit normals, 0.5 means within 60 degrees of straight up, and 0.2 at most
            // about 12 degrees above level.
            for (int t = 0; t < tris.Length; t += 3)
            {
                // Grass tops look up; the rock hangs below them, looking sideways and down.
                if (s == 0) Assert.True(n[tris[t]].Y > 0.5f, $"grass facet {t / 3} looks along {n[tris[t]]}");
                else Assert.True(n[tris[t]].Y < 0.2f, $"rock facet {t / 3} looks along {n[tris[t]]}");
            }
        }
    }
}
