/*
 * Checks that the stages' pads can be told apart and that the level uses them in the right places.
 * The first test measures the texture pixels of the materials in Palette.Stages. The second starts
 * the game through PlayFixture, casts a ray down from each checkpoint and matches the material it
 * hits against the same looks.
 */
using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Art;

public class StageLookTests
{
    [Fact]
    public void Every_stage_has_its_own_light_patterned_top_over_darker_sides_and_their_edges_light_up()
    {
        var looks = new Palette().Stages;
        Assert.Equal(["Meadow", "Works", "Temple", "Sky", "Summit"], looks.Select(l => l.Name));
        foreach (var look in looks)
        {
            foreach (var face in new[] { look.Top, look.Side })
            {
                Assert.NotNull(face.Texture);
                Assert.True(face.GetFloat("_EdgeHighlight") > 0f, $"{face.Name} has no edge highlight");
                Assert.True(Spread(face) > 0.01f, $"{face.Name} is one flat colour");
            }
            Assert.True(Brightness(look.Top) > Brightness(look.Side) + 0.03f, $"{look.Name}: top {Brightness(look.Top):0.00}, side {Brightness(look.Side):0.00}");
        }
        // No two stages share a face picture.
        var pictures = looks.SelectMany(l => new[] { l.Top.Texture, l.Side.Texture }).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void The_checkpoints_of_each_stage_stand_on_that_stage_s_pads()
    {
        var play = new PlayFixture();
        play.Host.Step();
        var looks = new Palette().Stages;
        // Index of the first checkpoint of each stage, in the order of Palette.Stages; it must
        // change when checkpoints are added or moved between stages.
        int[] firstOfStage = [0, 6, 11, 16, 22];
        var checkPoints = GameManager.instance!.checkPoints;
        var misses = new List<string>();
        var onOwn = new int[looks.Length];
        for (int i = 0; i < checkPoints.Length; i++)
        {
            // Counts the stages that start at or before this checkpoint: for i = 11 these are 0, 6
            // and 11, so the stage is 3 - 1 = 2, Temple.
            int stage = firstOfStage.Count(f => i >= f) - 1;
            // Starting half a unit up, the ray of length 3 reaches 2.5 units below the checkpoint.
            var from = checkPoints[i].Position + Vector3.UnitY * 0.5f;
            if (!play.Engine.Physics.Raycast(from, -Vector3.UnitY, out var hit, 3f)) { misses.Add($"{i}: nothing below"); continue; }
            var material = hit.Collider!.Object.GetComponent<MeshRenderer>()?.Materials[0];
            // Matched by name because these looks come from a Palette made in this test. A
            // material of no stage gives -1 and counts neither as a hit nor as a miss.
            var owner = Array.FindIndex(looks, l => l.Top.Name == material?.Name || l.Side.Name == material?.Name);
            if (owner == stage) onOwn[stage]++;
            else if (owner >= 0) misses.Add($"{i}: on {looks[owner].Name}'s {material!.Name}, in {looks[stage].Name}");
        }
        // A checkpoint may stand on a ride or a special piece, but never on another stage's pads.
        Assert.True(misses.All(m => m.Contains("nothing below")) && misses.Count <= 2, string.Join("; ", misses));
        // Checkpoints on other pieces are not misses, so without this minimum a stage with none on
        // its own pads would pass.
        for (int s = 0; s < looks.Length; s++) Assert.True(onOwn[s] >= 2, $"{looks[s].Name}: {onOwn[s]} checkpoints on its pads");
    }

    /// <summary>
    /// Average weighted brightness of the picture times that of the material's tint. The weights
    /// add up to 1, so a white picture with a white tint gives 1; alpha is ignored.
    /// </summary>
    static float Brightness(Material m)
    {
        var px = m.Texture!.Pixels;
        double sum = 0;
        for (int i = 0; i < px.Length; i += 4) sum += (0.3 * px[i] + 0.59 * px[i + 1] + 0.11 * px[i + 2]) / 255.0;
        return (float)(sum / (px.Length / 4)) * (0.3f * m.Color.R + 0.59f * m.Color.G + 0.11f * m.Color.B);
    }

    /// <summary>
    /// Range of the green channel alone, from 0 to 1. The 0.01 asked for above is 2.55 levels of
    /// 255, so green must vary by at least 3.
    /// </summary>
    static float Spread(Material m)
    {
        var px = m.Texture!.Pixels;
        int lo = 255, hi = 0;
        for (int i = 0; i < px.Length; i += 4) { lo = Math.Min(lo, px[i + 1]); hi = Math.Max(hi, px[i + 1]); }
        return (hi - lo) / 255f;
    }
}
