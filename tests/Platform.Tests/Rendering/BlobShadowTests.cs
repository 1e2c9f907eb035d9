/*
 * Places an object that carries a blob shadow, runs a frame and reads back the ground found below
 * it, once over a floor and once over nothing.
 */
using System.Numerics;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class BlobShadowTests
{
    [Fact]
    public void The_shadow_lies_on_the_ground_below_skipping_the_objects_own_collider()
    {
        var f = new RenderFixture();
        var floor = f.Engine.CreateObject("Floor");
        floor.Transform.LocalScale = new Vector3(20, 1, 20);
        // A box one unit high centred at -0.5 has its top at y 0, so a ball centred at y 3 must
        // give height 3; a hit on its own sphere would come out nearer.
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.AddComponent(new BoxCollider());
        var ball = f.Engine.CreateObject("Ball");
        ball.Transform.LocalPosition = new Vector3(1, 3, 2);
        ball.AddComponent(new SphereCollider());
        var shadow = ball.AddComponent(new BlobShadow());

        var frame = f.Frame();

        Assert.True(shadow.HasGround);
        Assert.True(Vector3.Distance(shadow.GroundPoint, new Vector3(1, 0, 2)) < 0.01f, $"{shadow.GroundPoint}");
        Assert.Equal(3f, shadow.Height, 0.01f);
        Assert.Contains(shadow, frame.Shadows);
    }

    [Fact]
    public void Over_a_pit_there_is_no_ground_and_so_no_shadow()
    {
        var f = new RenderFixture();
        var shadow = f.Engine.CreateObject("Jumper").AddComponent(new BlobShadow());
        f.Frame();
        Assert.False(shadow.HasGround);
    }
}
