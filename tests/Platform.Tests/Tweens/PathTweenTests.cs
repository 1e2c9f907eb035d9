/*
 * Checks path tweens by recording an object's position frame by frame and measuring the recorded
 * points. Trace drives the fixture until the tween ends, and Closest finds how near the recording
 * came to a given point. Linear easing is used where steps are measured, so that distance per
 * frame reflects the path and not the ease.
 */
using System.Numerics;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Tweens;

public class PathTweenTests
{
    static readonly Vector3[] Corners = [new(2, 0, 0), new(2, 2, 0), new(0, 2, 0)];

    /// <summary>
    /// Entry 0 is the position before any further frame, and the last entry is where the tween left
    /// the object. The loop ends only when the tween becomes inactive, so an endlessly looping
    /// tween must not be passed in.
    /// </summary>
    static List<Vector3> Trace(TweenFixture f, Tween tween)
    {
        var trace = new List<Vector3> { f.T.Position };
        while (tween.IsActive)
        {
            f.Frames(1);
            trace.Add(f.T.Position);
        }
        return trace;
    }

    static float Closest(List<Vector3> trace, Vector3 point)
    {
        float best = float.MaxValue;
        foreach (var p in trace) best = MathF.Min(best, Vector3.Distance(p, point));
        return best;
    }

    [Theory]
    [InlineData(PathType.CatmullRom)]
    [InlineData(PathType.Linear)]
    public void Path_starts_where_the_object_stands_and_passes_through_every_waypoint(PathType type)
    {
        var f = new TweenFixture();
        var tween = f.Tweens.Path(f.T, Corners, 3f, type, PathMode.Full3D, resolution: 20).SetEase(Ease.Linear);
        var trace = Trace(f, tween);
        // The distance covered in one frame serves as the unit for the tolerances below.
        float stepLength = Vector3.Distance(trace[1], trace[2]);
        Assert.True(Vector3.Distance(trace[1], Vector3.Zero) <= stepLength * 1.01f);
        // A waypoint rarely falls exactly on a frame, but at even speed the nearer of its two
        // neighbouring samples is at most half a step away; 0.51 leaves room for rounding.
        foreach (var corner in Corners) Assert.True(Closest(trace, corner) <= stepLength * 0.51f, $"{corner} missed");
        Assert.Equal(Corners[^1], trace[^1]);
    }

    [Fact]
    public void Curved_path_bends_and_keeps_an_even_speed_along_its_length()
    {
        var f = new TweenFixture();
        var tween = f.Tweens.Path(f.T, Corners, 3f, PathType.CatmullRom, PathMode.Full3D, resolution: 20).SetEase(Ease.Linear);
        var trace = Trace(f, tween);
        float min = float.MaxValue, max = 0f;
        // Leaves out the first and last intervals, because a step at the end of the path can be
        // cut short and would spoil the ratio of longest to shortest.
        for (int i = 2; i < trace.Count - 1; i++)
        {
            float step = Vector3.Distance(trace[i - 1], trace[i]);
            min = MathF.Min(min, step);
            max = MathF.Max(max, step);
        }
        Assert.True(max / min < 1.05f, $"steps from {min} to {max}");
        Assert.True(trace.Exists(p => p.X > 2.01f), "a Catmull-Rom curve swings out past the corner column");
    }

    [Fact]
    public void Side_scroller_path_stays_in_its_plane_and_can_face_along_the_way()
    {
        var f = new TweenFixture();
        f.T.Position = new Vector3(0, 0, 5);
        // The waypoints have Z 0 and 9 while the object stands at Z 5; in side-scroller mode these
        // Z values must be ignored. Both legs run straight up, so the right axis has to point
        // along +Y.
        var tween = f.Tweens.Path(f.T, [new Vector3(0, 3, 0), new Vector3(0, 6, 9)], 1f, PathType.Linear, PathMode.SideScroller2D)
            .SetEase(Ease.Linear).SetOrientToPath();
        f.Frames(20);
        Assert.Equal(5f, f.T.Position.Z);
        var right = f.T.Right;
        Assert.True(Vector3.Distance(Vector3.UnitY, right) < 1e-3f, $"right axis {right}");
        var trace = Trace(f, tween);
        Assert.All(trace, p => Assert.Equal(5f, p.Z));
        Assert.Equal(new Vector3(0, 6, 5), trace[^1]);
    }

    [Fact]
    public void Local_path_moves_in_the_parent_space()
    {
        var f = new TweenFixture();
        var parent = f.Engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        f.T.SetParent(parent.Transform, keepWorldPosition: false);
        // The waypoints are in the parent's space. The last one, (0, 1, 1), becomes (10, 1, 1) in
        // the world because the parent stands at X 10.
        f.Tweens.LocalPath(f.T, [new Vector3(0, 1, 0), new Vector3(0, 1, 1)], 0.5f, PathType.Linear);
        f.Frames(31);
        Assert.Equal(new Vector3(0, 1, 1), f.T.LocalPosition);
        Assert.Equal(new Vector3(10, 1, 1), f.T.Position);
    }
}
