using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Playtest;

/// <summary>
/// The course seen from above, for the report's map: the top of every solid box one can stand on (as four
/// corners), the way up and the checkpoints. Read from a play scene as it stands.
/// </summary>
public sealed class CourseOutline
{
    /// <summary>Top faces of the solid boxes, four corners each (x, z).</summary>
    public List<Vector2[]> Tops { get; } = new();

    /// <summary>The way up, point by point (x, z).</summary>
    public List<Vector2> Way { get; } = new();

    /// <summary>The checkpoints in course order (x, z).</summary>
    public List<Vector2> CheckPoints { get; } = new();

    public static CourseOutline Read(Engine engine)
    {
        var outline = new CourseOutline();
        foreach (var o in engine.Objects)
        {
            if (!o.ActiveInHierarchy || o.CompareTag("YouDead") || o.CompareTag("Player")) continue;
            if (o.Layer != PhysicsLayers.Ground && o.Layer != PhysicsLayers.Default) continue;
            if (o.GetComponent<BoxCollider>() is not { IsTrigger: false } box) continue;
            var t = o.Transform;
            var h = box.Size / 2f;
            var corners = new Vector2[4];
            int k = 0;
            foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                var p = t.TransformPoint(box.Center + new Vector3(sx * h.X, h.Y, sz * h.Z));
                corners[k++] = new Vector2(p.X, p.Z);
            }
            // Leave out slivers (posts, rails) and anything too big to be a pad.
            float area = MathF.Abs(Cross(corners[1] - corners[0], corners[3] - corners[0]));
            if (area < 0.3f || area > 2500f) continue;
            outline.Tops.Add(corners);
        }
        if (engine.Find("Course")?.GetComponent<ClimbRoute>() is { } route)
            foreach (var w in route.Points) outline.Way.Add(new Vector2(w.Where.X, w.Where.Z));
        foreach (var c in GameManager.instance?.checkPoints ?? Array.Empty<Transform>())
            outline.CheckPoints.Add(new Vector2(c.Position.X, c.Position.Z));
        return outline;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
