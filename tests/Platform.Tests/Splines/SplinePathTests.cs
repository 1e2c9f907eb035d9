/*
 * Checks the length, placement and facing of a path drawn through control points, and of the
 * component that moves an object along it. Two builders supply shapes whose answers can be worked
 * out by hand: a 30-unit line down negative Z and a quarter circle about the origin. The path
 * tests ask for points by distance travelled from the first control point. The positioner test
 * then puts such a path on an object in a headless engine, compares world positions, and measures
 * the allocations of a repeated sweep.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Splines;

namespace SummitRun.Platform.Tests.Splines;

public class SplinePathTests
{
    /// <summary>
    /// The two segments are deliberately uneven in effect, 10 and 20 units long: a path that shared
    /// its parameter equally between them would put distance 5 short of Z = -5.
    /// </summary>
    static SplinePath Straight() => new(new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -10f), new Vector3(0f, 0f, -30f) });

    /// <summary>
    /// Runs from (radius, 0, 0) to (0, 0, -radius) at equal angles, so 6 points lie 18 degrees
    /// apart. It needs at least two points, since one would divide zero by zero and give NaN
    /// coordinates.
    /// </summary>
    static SplinePath QuarterCircle(float radius, int points)
    {
        var p = new Vector3[points];
        for (int i = 0; i < points; i++)
        {
            float a = i / (float)(points - 1) * MathF.PI / 2f;
            p[i] = new Vector3(radius * MathF.Cos(a), 0f, -radius * MathF.Sin(a));
        }
        return new SplinePath(p);
    }

    [Fact]
    public void A_straight_path_is_as_long_as_its_line_and_places_points_evenly()
    {
        var path = Straight();
        Assert.Equal(30f, path.Length, 2);
        Assert.Equal(-5f, path.PointAtDistance(5f).Z, 3);
        Assert.Equal(0f, path.PointAtDistance(5f).X, 5);
        Assert.Equal(-25f, path.PointAtDistance(25f).Z, 2);
    }

    [Fact]
    public void A_curve_through_points_on_a_circle_measures_the_arc()
    {
        var path = QuarterCircle(20f, 6);
        float arc = 20f * MathF.PI / 2f;
        Assert.InRange(path.Length, arc * 0.99f, arc * 1.01f);
        var mid = path.PointAtDistance(path.Length / 2f);
        // The circle is centred on the origin, so the vector's length is the radius at that point.
        // Half way falls in the middle of the third of five segments, where a straight chord would
        // be at 20 * cos(9°) = 19.75, below the range: the path has to bulge between its points.
        Assert.InRange(mid.Length(), 19.8f, 20.2f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_path_passes_through_every_control_point(int index)
    {
        var pts = new[] { new Vector3(0, 0, 0), new Vector3(5, 1, -4), new Vector3(2, 3, -12), new Vector3(9, 3, -20) };
        var path = new SplinePath(pts);
        float best = float.MaxValue;
        // Samples lie 0.01 apart and the last may fall just short of the end, so the nearest one
        // can miss a control point by about 0.01; the limit of 0.02 leaves room for that.
        for (float d = 0f; d <= path.Length; d += 0.01f) best = MathF.Min(best, Vector3.Distance(path.PointAtDistance(d), pts[index]));
        Assert.True(best < 0.02f, $"nearest approach {best}");
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(30f, -30f)]
    [InlineData(99f, -30f)]
    public void Distances_beyond_the_ends_give_the_ends(float distance, float z)
    {
        Assert.Equal(z, Straight().PointAtDistance(distance).Z, 3);
    }

    [Fact]
    public void Something_placed_on_the_path_faces_along_it_and_stays_upright_on_a_slope()
    {
        var path = new SplinePath(new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 5f, 0f), new Vector3(20f, 10f, 0f) });
        var rot = path.RotationAtDistance(path.Length / 2f);
        // An object's own +Z is its facing direction and +Y its up, so turning these unit vectors
        // shows where the rotation points them.
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        Assert.True(Vector3.Dot(forward, Vector3.Normalize(new Vector3(2f, 1f, 0f))) > 0.999f);
        // The slope climbs 1 in 2, so an upright vector square to it has Y = 2 / √5, about 0.894.
        Assert.True(up.Y > 0.85f);
        Assert.Equal(0f, Vector3.Dot(forward, up), 4);
    }

    [Fact]
    public void Consecutive_duplicate_points_are_dropped_and_a_single_point_is_a_path_of_no_length()
    {
        var path = new SplinePath(new[] { Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 4f) });
        Assert.Equal(2, path.PointCount);
        Assert.Equal(4f, path.Length, 3);
        var dot = new SplinePath(new[] { new Vector3(1f, 2f, 3f) });
        Assert.Equal(0f, dot.Length);
        Assert.Equal(new Vector3(1f, 2f, 3f), dot.PointAtDistance(3f));
        Assert.Throws<ArgumentException>(() => new SplinePath(ReadOnlySpan<Vector3>.Empty));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    static void Sweep(SplinePositioner positioner)
    {
        // The distances run from 0 to 29.97, short of the roughly 31.4 units of the quarter circle
        // used here, so the sweep keeps moving instead of resting at the clamped end.
        for (int i = 0; i < 1000; i++) positioner.SetDistance(i * 0.03f);
    }

    [Fact]
    public void A_positioner_places_its_object_in_world_space_and_allocates_nothing_per_placement()
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true });
        var parent = host.Engine.CreateObject("Rail");
        // The offset parent tells world from local space: path points written as a local position
        // would come out 100 too far along X.
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var cart = host.Engine.CreateObject("Cart", parent.Transform);
        var positioner = cart.AddComponent(new SplinePositioner { Path = QuarterCircle(20f, 8) });
        Assert.Equal(positioner.Path!.Length, positioner.Length);
        positioner.SetDistance(10f);
        Assert.Equal(positioner.Path.PointAtDistance(10f).X, cart.Transform.Position.X, 3);
        Assert.Equal(10f, positioner.Distance);
        positioner.SetDistance(1e6f);
        Assert.Equal(positioner.Length, positioner.Distance);

        // The same sweep once unmeasured, and compiled optimised from the start: the runtime's switch of a hot
        // loop to optimised code mid-run may allocate on this thread, which is not the positioner's doing.
        Sweep(positioner);
        positioner.SetDistance(0.5f);
        // A sweep that allocated is run once more (see SteadyAllocation): the positioner's own allocations come back.
        long allocated = SteadyAllocation.Of(() => Sweep(positioner), out long first);
        Assert.True(allocated == 0, $"placements allocated {first} bytes in one sweep and {allocated} in the next");

        // Without a path the length is 0 and a placement leaves the object where it was, at the
        // origin.
        var empty = host.Engine.CreateObject("Loose").AddComponent(new SplinePositioner());
        empty.SetDistance(3f);
        Assert.Equal(0f, empty.Length);
        Assert.Equal(Vector3.Zero, empty.Transform.Position);
    }
}
