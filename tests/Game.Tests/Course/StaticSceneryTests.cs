using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Course;

/// <summary>The course's still scenery is drawn merged; what moves, changes or hides keeps its own renderer.</summary>
public class StaticSceneryTests
{
    [Fact]
    public void Still_pieces_draw_merged_but_keep_their_colliders_while_moving_and_changing_pieces_keep_their_renderers()
    {
        var play = new PlayFixture();
        var stone = play.Engine.Find("Stone 1")!;
        Assert.False(stone.GetComponent<MeshRenderer>()!.Enabled);
        Assert.NotNull(stone.GetComponent<BoxCollider>());

        // A shuttle's deck, a checkpoint's marker and a coin move, change colour or hide: drawn on their own.
        var deck = play.Engine.Find("Shuttle Side")!.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(deck.Enabled);
        var marker = GameManager.instance!.checkPoints[3].GetChild(0).GetChild(0).Object.GetComponent<MeshRenderer>()!;
        Assert.True(marker.Enabled);
        var coin = play.Engine.Find("Coin 1")!.GetComponentInChildren<MeshRenderer>()!;
        Assert.True(coin.Enabled);

        var renderers = new List<MeshRenderer>();
        play.Engine.Find("Course")!.GetComponentsInChildren(renderers);
        int drawn = 0;
        var owners = new Dictionary<string, int>();
        foreach (var r in renderers)
        {
            if (!r.Enabled) continue;
            drawn++;
            var t = r.Transform;
            while (t.Parent != null && t.Parent.Object.Name != "Course" && t.Parent.Object.Name != "Onward") t = t.Parent;
            owners[t.Object.Name.Split(' ')[0]] = owners.GetValueOrDefault(t.Object.Name.Split(' ')[0]) + 1;
        }
        // The merged meshes are cut by stretches of ground, so those out of view are left out and far ones drawn
        // lighter: none spans the course (a few pieces stick out of their stretch).
        foreach (var r in renderers)
        {
            if (!r.Enabled || !r.Object.Name.StartsWith("Scenery ")) continue;
            var size = r.Mesh!.BoundsMax - r.Mesh.BoundsMin;
            Assert.True(size.X < 120f && size.Z < 120f, $"{r.Object.Name} spans {size}");
        }
        // Fewer than half still draw on their own (the rest are the moving, changing and hiding pieces).
        if (drawn * 2 >= renderers.Count) throw new Xunit.Sdk.XunitException($"{drawn} of {renderers.Count} draw alone: " + string.Join(", ", owners.OrderByDescending(k => k.Value).Select(k => $"{k.Key}:{k.Value}")));
    }
}
