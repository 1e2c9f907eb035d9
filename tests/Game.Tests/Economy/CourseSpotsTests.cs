/*
 * Finds the skin offers and pumpkins in the built play scene and casts a ray down at each one to
 * see what it stands on. The physics world answers the rays, so the scene runs two frames before
 * they are cast.
 */
using System.Numerics;
using SummitRun.Game.Economy;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.Economy;

/// <summary>The skin offers and the pumpkins stand on solid ground of the climb, not in the air or over the lava.</summary>
public class CourseSpotsTests
{
    [Fact]
    public void Every_skin_offer_and_pumpkin_stands_on_the_ground()
    {
        var play = new PlayFixture();
        play.Host.RunFrames(2);
        var spots = new List<SceneObject>();
        foreach (var o in play.Engine.Objects)
            if (o.GetComponent<ShowPopUp>() != null || o.GetComponent<CollectPumpkins>() != null) spots.Add(o);
        Assert.Equal(12, spots.Count);
        foreach (var spot in spots)
        {
            var at = spot.Transform.Position;
            // The ray starts 1 m above the spot and is 1.5 m long, so it finds ground down to half
            // a metre below.
            bool hit = play.Engine.Physics.Raycast(at + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var ground, 1.5f);
            Assert.True(hit, $"{spot.Name} at {at} has nothing under it");
            Assert.True(MathF.Abs(ground.Point.Y - at.Y) < 0.3f, $"{spot.Name} at {at} stands {at.Y - ground.Point.Y:0.00} m off {ground.Object.Name}");
            // Ground tagged YouDead kills, so a hit there does not count as standing.
            Assert.NotEqual("YouDead", ground.Object.Tag);
        }
    }
}
