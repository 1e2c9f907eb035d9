/*
 * Checks the cart ride along a straight rail. Entering the cart starts a two-second wait held in
 * delayShowAds, after which an advert is asked for; once it is granted isMoving turns true, a
 * second later rotateWheels marks the travel itself, and a five-second rest at the end precedes
 * the return to the start. CartScene builds the rail and readies the fixture, Board and Leave move
 * the player in and out, and the tests step frames of 0.02 s and read the cart's distance (temp)
 * and speed (tempSpeed).
 */
using System.Numerics;
using SummitRun.Game.Course;
using SummitRun.Platform.Core;

namespace SummitRun.Game.Tests.Course;

public class MineCartTests
{
    static (RideFixture F, TestRay Cart) CartScene(float length)
    {
        var f = new RideFixture();
        // The rail runs from Z 0 to -length, so the cart's Z is minus its distance temp. The cart
        // starts at 1 and stops at length - 1.
        var cart = CartKit.MineCart(f.M.Course, "Cart", new[] { new Vector3(0f, 1f, 0f), new Vector3(0f, 1f, -length) });
        f.Ready();
        return (f, cart);
    }

    /// <summary>
    /// Worked out from where the cart is now, so it also holds after the cart has moved.
    /// </summary>
    static Vector3 Seat(TestRay cart) => cart.Transform.Position + new Vector3(0.1f, 0.02f, 0f);

    static void Board(RideFixture f, TestRay cart) => f.M.PlacePlayer(Seat(cart));

    static void Leave(RideFixture f) => f.M.PlacePlayer(new Vector3(50f, 0f, 50f));

    [Fact]
    public void On_a_long_rail_the_cart_speeds_up_smoothly_to_cruise_slows_over_the_last_forty_and_stops_one_short_of_the_end()
    {
        var (f, cart) = CartScene(200f);
        Board(f, cart);
        f.M.Host.RunUntil(() => cart.isMoving, 400, "ride granted");
        Assert.Equal(1, f.Asks(""));
        f.M.Host.RunUntil(() => cart.rotateWheels, 100, "ride under way");
        float previous = 0f, top = 0f;
        int steps = 0;
        bool slowing = false;
        // The step limit keeps a cart that does not stop from looping forever; the rotateWheels
        // check after the loop then fails.
        while (cart.rotateWheels && steps < 5000)
        {
            f.M.Frames(1);
            steps++;
            float v = cart.tempSpeed;
            if (cart.temp <= 200f - 40f)
            {
                Assert.True(v >= previous, $"speed fell from {previous} to {v} at {cart.temp}");
                Assert.True(v <= 20f);
            }
            else
            {
                // The first reading past 160 is not compared, because the step that crossed the
                // line may still have raised the speed.
                if (slowing) Assert.True(v <= previous, $"speed rose from {previous} to {v} at {cart.temp}");
                slowing = true;
                Assert.True(v >= 0.1f);
            }
            top = MathF.Max(top, v);
            previous = v;
        }
        Assert.False(cart.rotateWheels);
        Assert.InRange(top, 19f, 20f);
        // The stop is noticed after the step that reaches 199. At a final speed of 2 or less a
        // step covers at most 2 x 0.02 = 0.04, hence the narrow range.
        Assert.InRange(cart.temp, 199f, 199.05f);
        Assert.InRange(cart.tempSpeed, 0.1f, 2f);
        Assert.Equal(-199f, cart.Transform.Position.Z, 1);
        Assert.Same(cart.Transform, f.M.Player.Transform.Parent);

        f.M.Seconds(4.9);
        Assert.True(cart.isMoving);
        Assert.Equal(-199f, cart.Transform.Position.Z, 1);
        // 4.9 s and then 5.1 s bracket the five-second rest.
        f.M.Seconds(0.2);
        Assert.False(cart.isMoving);
        Assert.Equal(-1f, cart.Transform.Position.Z, 2);
        // The rider still aboard came back with the cart.
        Assert.Equal(cart.Transform.Position.Z, f.M.Player.Transform.Position.Z, 1);
    }

    [Fact]
    public void The_first_speed_step_closes_one_hundredth_of_the_gap_to_cruise()
    {
        var (f, cart) = CartScene(200f);
        Board(f, cart);
        f.M.Host.RunUntil(() => cart.rotateWheels, 800, "ride under way");
        // The frame that sets rotateWheels has already taken the first step: 0 + (20 - 0) x 0.01 =
        // 0.2. The next gives 0.2 + 19.8 x 0.01 = 0.398.
        Assert.Equal(0.2f, cart.tempSpeed, 4);
        f.M.Frames(1);
        Assert.Equal(0.2f + (20f - 0.2f) * 0.01f, cart.tempSpeed, 4);
    }

    /// <summary>
    /// Slowing begins at length - 40, which is 0 or -10 here, so a cart starting at 1 is past it
    /// from the outset.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(30f)]
    public void A_rail_shorter_than_forty_one_is_ridden_at_a_crawl_from_the_first_step(float length)
    {
        var (f, cart) = CartScene(length);
        Board(f, cart);
        f.M.Host.RunUntil(() => cart.rotateWheels, 800, "ride under way");
        for (int i = 0; i < 500; i++)
        {
            f.M.Frames(1);
            Assert.InRange(cart.tempSpeed, 0f, 0.1f);
        }
        // 500 frames are 10 s, and at 0.1 or less the cart covers no more than 1 of the 38 or 28
        // to go, so it must still be riding.
        Assert.True(cart.rotateWheels);
    }

    /// <summary>
    /// The end, length - 1, is 1 or 0.5 here, so the cart at distance 1 is there before it moves.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(1.5f)]
    public void A_rail_of_two_or_less_ends_the_ride_after_the_one_second_wait(float length)
    {
        var (f, cart) = CartScene(length);
        Board(f, cart);
        f.M.Host.RunUntil(() => cart.isMoving, 400, "ride granted");
        var start = cart.Transform.Position;
        for (int i = 0; i < 100; i++)
        {
            f.M.Frames(1);
            Assert.False(cart.rotateWheels);
        }
        Assert.Equal(1f, cart.temp);
        Assert.Equal(start, cart.Transform.Position);
        // With the 2 s of the loop this makes 6.1 s, just past the 6 s needed.
        f.M.Seconds(4.1); // 1 s wait + 5 s rest
        Assert.False(cart.isMoving);
    }

    [Fact]
    public void Leaving_during_the_two_second_wait_cancels_the_offer_and_a_new_one_needs_a_new_entry()
    {
        var (f, cart) = CartScene(100f);
        Board(f, cart);
        f.M.Seconds(1.0);
        Assert.NotNull(cart.delayShowAds);
        Leave(f);
        f.M.Frames(2);
        Assert.Null(cart.delayShowAds);
        // Four seconds after boarding, the cancelled wait would long have run out and asked.
        f.M.Seconds(3);
        Assert.Equal(0, f.Asks(""));
        Assert.False(cart.isMoving);
    }

    [Fact]
    public void Staying_in_the_cart_offers_one_advert_only()
    {
        var (f, cart) = CartScene(100f);
        var box = f.M.Thing("Box", Seat(cart) + new Vector3(-0.3f, 0.4f, 0f));
        Assert.NotNull(box);
        // The sandbox fills every request, so decline by leaving the facade without a way to show adverts.
        f.Ads.Network.FailNextDisplays(10);
        // Eight seconds would hold four waits of two seconds, so an offer that repeated itself
        // would push the count above 1.
        f.M.Seconds(8);
        Assert.Equal(1, f.Asks(""));
        Assert.False(cart.isMoving);
        Assert.NotNull(cart.delayShowAds);
    }

    [Fact]
    public void When_the_wait_ends_while_the_cart_rides_no_advert_is_shown()
    {
        var (f, cart) = CartScene(200f);
        Board(f, cart);
        f.M.Host.RunUntil(() => cart.rotateWheels, 800, "ride under way");
        // Something hops out and another hops in mid-ride: its wait ends while the cart is still riding.
        Leave(f);
        f.M.Frames(2);
        f.M.Thing("Stowaway", cart.Transform.Position + new Vector3(0f, 0.5f, 0f));
        // Outlasts the newcomer's two-second wait. Even at the cruise speed of 20 the cart covers
        // only 50 of its 200 in that time, so the ride is still on when the wait ends.
        f.M.Seconds(2.5);
        Assert.True(cart.isMoving);
        Assert.Equal(1, f.Asks(""));
    }

    [Fact]
    public void The_wheels_turn_ten_degrees_per_unit_of_speed_each_second()
    {
        var (f, cart) = CartScene(200f);
        Board(f, cart);
        f.M.Host.RunUntil(() => cart.rotateWheels, 800, "ride under way");
        f.M.Seconds(3);
        var wheel = cart.Transform.GetChild(0);
        var before = wheel.LocalRotation;
        float speed = cart.tempSpeed;
        f.M.Frames(1);
        // Uses the speed after the frame, the one the wheel was turned with. After 3 s it is about
        // 15.6, which makes roughly 3.1 degrees in a frame.
        float expected = 0.02f * cart.tempSpeed * 10f;
        // The angle between two rotations is twice the arccosine of their dot product. Abs is
        // needed because q and -q are the same rotation, and Min keeps rounding above 1 from
        // giving NaN.
        float turned = 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(before, wheel.LocalRotation)))) * MathUtil.Rad2Deg;
        Assert.True(speed > 5f);
        Assert.Equal(expected, turned, 1);
        // The wheel's X axis must still lie along X, so the turning is about the axle alone.
        Assert.Equal(1f, MathF.Abs(Vector3.Transform(Vector3.UnitX, wheel.LocalRotation).X), 3);
    }

    [Theory]
    // Each stand-in's switch, in the mesh's own detail (32 pixels over it): a metre under four pixels (about 155 m
    // away at 720 pixels high), and for the bars also under two (about 310 m).
    [InlineData("Cart Rail", new[] { 8f })]
    [InlineData("Cart Rail Bars", new[] { 8f, 16f })]
    public void From_afar_the_rail_draws_stand_ins_of_at_most_half_the_triangles_over_the_same_ground(string name, float[] switches)
    {
        var (f, _) = CartScene(120f);
        var mesh = f.M.Engine.Find(name)!.GetComponent<SummitRun.Platform.Rendering.MeshRenderer>()!.Mesh!;
        foreach (float detail in switches)
        {
            var far = mesh.Coarse;
            Assert.NotNull(far);
            // Half or fewer, but for the bars' capped ends (two triangles each), which every stand-in keeps.
            int cut = far.GetTriangles(0).Length / 3, whole = mesh.GetTriangles(0).Length / 3;
            Assert.True(cut * 2 <= whole + 8, $"{name}: {cut} of {whole} triangles");
            Assert.True(Vector3.Distance(far.BoundsMin, mesh.BoundsMin) < 0.1f && Vector3.Distance(far.BoundsMax, mesh.BoundsMax) < 0.1f,
                $"{name}: stand-in spans {far.BoundsMin}..{far.BoundsMax}, the rail {mesh.BoundsMin}..{mesh.BoundsMax}");
            Assert.Equal(detail, mesh.CoarseDetail, 3);
            mesh = far;
        }
        Assert.Null(mesh.Coarse);
    }
}
