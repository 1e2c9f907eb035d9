
namespace SummitRun.Game.Art;

// The signed distance shapes the canvas fills, and ways to combine them.
public sealed partial class PixelCanvas
{
    public static Shape Circle(Vector2 c, float r) => p => Vector2.Distance(p, c) - r;

    public static Shape Ring(Vector2 c, float r, float thickness) => p => MathF.Abs(Vector2.Distance(p, c) - r) - thickness * 0.5f;

    /// <summary>A box centred on <paramref name="c"/> with half size <paramref name="half"/> and rounded corners.</summary>
    public static Shape RoundBox(Vector2 c, Vector2 half, float radius) => p =>
    {
        var q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float thickness) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - thickness * 0.5f;
    };

    /// <summary>A closed polygon (any winding, may be concave).</summary>
    public static Shape Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>An arc of a ring between two angles (degrees, 0 = right, clockwise on screen).</summary>
    public static Shape Arc(Vector2 c, float r, float thickness, float fromDeg, float toDeg) => p =>
    {
        var d = p - c;
        float ang = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        float mid = (fromDeg + toDeg) * 0.5f, half = (toDeg - fromDeg) * 0.5f;
        float off = MathF.Abs(MathUtil.DeltaAngle(mid, ang));
        float ring = MathF.Abs(d.Length() - r) - thickness * 0.5f;
        if (off <= half) return ring;
        // Outside the sweep: distance to the nearer end cap.
        float endDeg = MathUtil.DeltaAngle(mid, ang) > 0 ? toDeg : fromDeg;
        float e = endDeg * MathF.PI / 180f;
        var end = c + new Vector2(MathF.Cos(e), MathF.Sin(e)) * r;
        return Vector2.Distance(p, end) - thickness * 0.5f;
    };

    public static Shape Union(Shape a, Shape b) => p => MathF.Min(a(p), b(p));

    public static Shape Subtract(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));

    public static Shape Offset(Shape a, float grow) => p => a(p) - grow;

    public static Shape Move(Shape a, Vector2 by) => p => a(p - by);

    public static Shape Rotate(Shape a, Vector2 about, float degrees)
    {
        float r = -degrees * MathF.PI / 180f;
        float cs = MathF.Cos(r), sn = MathF.Sin(r);
        return p =>
        {
            var d = p - about;
            return a(about + new Vector2(d.X * cs - d.Y * sn, d.X * sn + d.Y * cs));
        };
    }
}
