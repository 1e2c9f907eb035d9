
namespace SummitRun.Game.Course;

/// <summary>
/// Pads, floors and checkpoints of the course, each also writing down the way onto it (the route).
/// </summary>
public static class CoursePads
{
    /// <summary>The start: a wide platform the route begins on, with checkpoint 0 under the player.</summary>
    public static SceneObject Start(this CourseBuilder c, Vector3 top, Vector2 footprint)
    {
        var o = c.Platform("Start Platform", top, footprint, depth: 2f);
        c.Route.StandOn(top, footprint);
        c.CheckPoint(top, 0);
        return o;
    }

    /// <summary>A pad to jump onto from where the route stands (sprinting for long gaps; once <paramref name="until"/> holds, when given).</summary>
    public static SceneObject Pad(this CourseBuilder c, string name, Vector3 top, Vector2 footprint, bool sprint = false, bool grass = true, float depth = 1.2f, Func<bool>? until = null)
    {
        c.Route.Jump(top, footprint, sprint, until);
        return c.Platform(name, top, footprint, depth, grass);
    }

    /// <summary>A floor joined to the ground stood on: walked onto, no jump.</summary>
    public static SceneObject Floor(this CourseBuilder c, string name, Vector3 top, Vector2 footprint, bool grass = true)
    {
        c.Route.Extend(top, footprint);
        return c.Platform(name, top, footprint, grass: grass);
    }

    /// <summary>Walk across the ground stood on to a point (round a corner, past a hazard).</summary>
    public static void Walk(this CourseBuilder c, Vector3 point, bool sprint = false, Func<bool>? until = null) => c.Route.Walk(point, sprint, until);

    /// <summary>A run of pads, each <paramref name="step"/> on from the last (rises of up to a metre).</summary>
    public static void Steps(this CourseBuilder c, string name, Vector3 first, Vector3 step, int count, Vector2 footprint, bool sprint = false, bool grass = true)
    {
        for (int i = 0; i < count; i++)
            c.Pad($"{name} {i + 1}", first + step * i, footprint, sprint, grass);
    }

    /// <summary>A checkpoint ground jumped onto from the last pad, with checkpoint <paramref name="number"/> on it.</summary>
    public static SceneObject CheckPointPad(this CourseBuilder c, Vector3 top, int number, bool sprint = false, Func<bool>? until = null, Vector2? footprint = null)
    {
        var o = c.Pad($"Checkpoint {number} Ground", top, footprint ?? CourseBuilder.CheckPointGroundSize, sprint, until: until);
        c.CheckPoint(top, number);
        return o;
    }

    /// <summary>A checkpoint ground joined to the floor stood on, walked onto.</summary>
    public static SceneObject CheckPointFloor(this CourseBuilder c, Vector3 top, int number)
    {
        var o = c.Floor($"Checkpoint {number} Ground", top, CourseBuilder.CheckPointGroundSize);
        c.Walk(top);
        c.CheckPoint(top, number);
        return o;
    }

    /// <summary>
    /// A zig-zag of pads climbing a wall of air: pad i sits <paramref name="along"/> × i on from the first, its
    /// sideways offset swapping between 0 and <paramref name="across"/>, each <paramref name="rise"/> higher.
    /// </summary>
    /// <remarks>A long zig-zag rests half way: with <paramref name="checkPointNumber"/>, a checkpoint stands on pad
    /// <paramref name="checkPointOn"/> (counted from 1), so a slip above it costs only the climb from there.</remarks>
    public static void ZigZag(this CourseBuilder c, string name, Vector3 first, int count, Vector3 along, Vector3 across, float rise, Vector2 footprint, bool grass = false,
        int checkPointOn = 0, int checkPointNumber = -1)
    {
        for (int i = 0; i < count; i++)
        {
            var top = first + along * i + (i % 2 == 1 ? across : Vector3.Zero) + new Vector3(0f, rise * i, 0f);
            // Thin slabs, so no pad's underside makes a wall beside the one below it.
            c.Pad($"{name} {i + 1}", top, footprint, grass: grass, depth: 0.5f);
            if (i + 1 == checkPointOn && checkPointNumber >= 0) c.CheckPoint(top, checkPointNumber);
        }
    }

    /// <summary>
    /// A spiral of pads round <paramref name="centre"/> (a point on the axis, its height that of the first pad),
    /// <paramref name="radius"/> out: pad i stands at <paramref name="firstAngle"/> + i × <paramref name="stepAngle"/>
    /// degrees (0 towards +Z, 90 towards +X), each <paramref name="rise"/> higher than the last.
    /// </summary>
    public static void Spiral(this CourseBuilder c, string name, Vector3 centre, float radius, float firstAngle, float stepAngle, int count, float rise, Vector2 footprint, bool grass = true)
    {
        for (int i = 0; i < count; i++)
            c.Pad($"{name} {i + 1}", SpiralPoint(centre, radius, firstAngle + stepAngle * i) + new Vector3(0f, rise * i, 0f), footprint, grass: grass, depth: 0.5f);
    }

    /// <summary>The point <paramref name="radius"/> out from <paramref name="centre"/> at <paramref name="angle"/> degrees (0 towards +Z, 90 towards +X).</summary>
    static Vector3 SpiralPoint(Vector3 centre, float radius, float angle)
    {
        float a = angle * MathUtil.Deg2Rad;
        return centre + new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
    }
}
