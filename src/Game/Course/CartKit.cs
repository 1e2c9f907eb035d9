using SummitRun.Game.Art;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Splines;
using Station = (float D, System.Numerics.Vector3 Point, System.Numerics.Quaternion Rotation);

namespace SummitRun.Game.Course;

/// <summary>
/// The mine cart and its rail: a ride bought with an advert, on a spline over the lava. Placed by the top of the
/// walking surface, each piece returns its component.
/// </summary>
public static class CartKit
{
    /// <summary>
    /// A purple mine cart (<see cref="TestRay"/>) on a rail through <paramref name="railPoints"/> (course space, the
    /// height of the cart's floor top). It waits at distance 1; riders who stay in it 2 seconds are offered the ride.
    /// The rail's sleepers and bars are one merged mesh. Keep solid scenery out of the tub along the whole rail.
    /// </summary>
    public static TestRay MineCart(CourseBuilder c, string name, ReadOnlySpan<Vector3> railPoints)
    {
        var e = c.Engine;
        var world = new Vector3[railPoints.Length];
        for (int i = 0; i < railPoints.Length; i++) world[i] = c.Root.TransformPoint(railPoints[i]);
        var path = new SplinePath(world);
        Rail(c, name, path);

        var cart = e.CreateObject(name, c.Root);
        cart.Layer = PhysicsLayers.Ground;
        // Children 0 and 1: the axles with their wheels.
        for (int a = 0; a < 2; a++)
        {
            var axle = e.CreateObject(a == 0 ? "Front Wheels" : "Rear Wheels", cart.Transform);
            axle.Transform.LocalPosition = new Vector3(0f, -0.45f, a == 0 ? 0.75f : -0.75f);
            for (int side = -1; side <= 1; side += 2)
            {
                var wheel = KitPieces.Look(e, "Wheel", axle.Transform, new Vector3(side * 0.62f, 0f, 0f), new Vector3(0.5f, 0.1f, 0.5f), c.Palette.StoneDark, Mesh.Cylinder);
                wheel.Transform.LocalRotation = MathUtil.Euler(0f, 0f, 90f);
                KitPieces.Look(e, "Spoke", axle.Transform, new Vector3(side * 0.68f, 0f, 0f), new Vector3(0.04f, 0.42f, 0.08f), c.Palette.Panel);
            }
        }
        const float w = 1.5f, l = 2.2f, h = 0.8f, t = 0.1f;
        KitPieces.Part(cart, new Vector3(0f, -0.1f, 0f), new Vector3(w, 0.2f, l), c.Palette.Ride);
        KitPieces.Part(cart, new Vector3(-w / 2f + t / 2f, h / 2f, 0f), new Vector3(t, h, l), c.Palette.Ride);
        KitPieces.Part(cart, new Vector3(w / 2f - t / 2f, h / 2f, 0f), new Vector3(t, h, l), c.Palette.Ride);
        KitPieces.Part(cart, new Vector3(0f, h / 2f, l / 2f - t / 2f), new Vector3(w, h, t), c.Palette.Ride);
        KitPieces.Part(cart, new Vector3(0f, h / 2f, -l / 2f + t / 2f), new Vector3(w, h, t), c.Palette.Ride);
        for (int side = -1; side <= 1; side += 2)
        {
            KitPieces.Look(e, "Rim", cart.Transform, new Vector3(side * (w / 2f - t / 2f), h + 0.03f, 0f), new Vector3(t + 0.08f, 0.06f, l + 0.08f), c.Palette.Wood);
            KitPieces.Look(e, "Rim", cart.Transform, new Vector3(0f, h + 0.03f, side * (l / 2f - t / 2f)), new Vector3(w + 0.08f, 0.06f, t + 0.08f), c.Palette.Wood);
        }
        cart.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.9f, 0f), Size = new Vector3(w - 2f * t - 0.1f, 1.6f, l - 2f * t - 0.1f) });
        cart.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var positioner = cart.AddComponent(new SplinePositioner { Path = path });
        positioner.SetDistance(1f);
        var label = e.CreateObject(name + " Sign", c.Root);
        label.Transform.Position = path.PointAtDistance(0f) + new Vector3(0f, 2.6f, 0f);
        label.AddComponent(new WorldText { Text = "MINE CART\nhop in and wait", Size = 0.28f, Color = Color.White, OutlineColor = new Color(0.3f, 0.1f, 0.45f) });
        return cart.AddComponent(new TestRay());
    }

    /// <summary>
    /// Sleepers every metre and two bars, laid under the cart's wheels along the path, as one mesh. Each bar is one
    /// unbroken square beam bent along the path (a ring of four faces at every metre), which reads better on the
    /// curves than a chain of overlapping boxes and has a third fewer triangles. Seen from afar both give way to
    /// lighter stand-ins: under <see cref="MidPixelsPerMetre"/> pixels to the metre, sleepers with only the faces
    /// seen from above and bars bent every two metres without their undersides; under
    /// <see cref="FarPixelsPerMetre"/>, bars bent every four metres.
    /// </summary>
    static void Rail(CourseBuilder c, string name, SplinePath path)
    {
        // Stations every metre and at the very end, each read off the path once.
        const float step = 1f;
        var stations = new List<Station>();
        for (float d = 0f; d < path.Length - 0.01f; d += step) stations.Add((d, path.PointAtDistance(d), path.RotationAtDistance(d)));
        stations.Add((path.Length, path.PointAtDistance(path.Length), path.RotationAtDistance(path.Length)));

        // A sleeper on every metre (so at the very end only when the rail ends on one).
        var kit = new MeshKit(1);
        var far = new MeshBuilder();
        foreach (var (d, point, rotation) in stations)
        {
            if (MathF.Abs(d - MathF.Round(d / step) * step) > 1e-3f) continue;
            var place = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(point - new Vector3(0f, 0.75f, 0f));
            kit.Add(Mesh.Box, Matrix4x4.CreateScale(1.8f, 0.12f, 0.3f) * place, 0);
            FarSleeper(far, place);
        }
        var sleepers = kit.ToMesh(name + " Rail");
        sleepers.Coarse = far.ToMesh(name + " Rail");
        sleepers.CoarseDetail = Mesh.CoarsePixels / MidPixelsPerMetre;

        var barMesh = BarMesh(name, stations, undersides: true);
        // The stand-ins' bars bend at every second (fourth) station and at the end.
        var midBars = BarMesh(name, EveryNth(stations, 2), undersides: false);
        barMesh.Coarse = midBars;
        barMesh.CoarseDetail = Mesh.CoarsePixels / MidPixelsPerMetre;
        midBars.Coarse = BarMesh(name, EveryNth(stations, 4), undersides: false);
        midBars.CoarseDetail = Mesh.CoarsePixels / FarPixelsPerMetre;

        var rail = c.Engine.CreateObject(name + " Rail");
        rail.AddComponent(new MeshRenderer { Mesh = sleepers, Material = c.Palette.Wood });
        var bars = c.Engine.CreateObject(name + " Rail Bars", rail.Transform);
        bars.AddComponent(new MeshRenderer { Mesh = barMesh, Material = c.Palette.StoneDark });
    }

    /// <summary>
    /// Below this many pixels to the metre the rail draws its first stand-ins: a bend every two metres then strays
    /// from the path's tightest curves (8 m across) by under a third of a pixel, and an undrawn bar underside or
    /// sleeper end would cover under a pixel.
    /// </summary>
    const float MidPixelsPerMetre = 4f;

    /// <summary>Below this many pixels to the metre the bars bend every four metres: under half a pixel from those curves.</summary>
    const float FarPixelsPerMetre = 2f;

    /// <summary>Every <paramref name="n"/>th station from the first, and the last.</summary>
    static List<Station> EveryNth(List<Station> stations, int n)
    {
        var picked = new List<Station>();
        for (int i = 0; i < stations.Count; i++) if (i % n == 0 || i == stations.Count - 1) picked.Add(stations[i]);
        return picked;
    }

    static Mesh BarMesh(string name, List<Station> stations, bool undersides)
    {
        var b = new MeshBuilder();
        Bars(b, stations, undersides);
        return b.ToMesh(name + " Rail Bars");
    }

    /// <summary>Half the side of a bar's square.</summary>
    const float BarHalf = 0.05f;

    /// <summary>Per face of a bar (top, outer, bottom, inner): its corner pair and outward normal, in the bar's own frame.</summary>
    static readonly (Vector2 A, Vector2 B, Vector2 N)[] BarFaces =
    [
        (new(-BarHalf, BarHalf), new(BarHalf, BarHalf), new(0f, 1f)),
        (new(BarHalf, BarHalf), new(BarHalf, -BarHalf), new(1f, 0f)),
        (new(BarHalf, -BarHalf), new(-BarHalf, -BarHalf), new(0f, -1f)),
        (new(-BarHalf, -BarHalf), new(-BarHalf, BarHalf), new(-1f, 0f)),
    ];

    /// <summary>Both bars through <paramref name="stations"/>, each a beam of four faces (or three, without <paramref name="undersides"/>) with capped ends.</summary>
    static void Bars(MeshBuilder b, List<Station> stations, bool undersides)
    {
        ReadOnlySpan<int> ring = undersides ? [0, 1, 2, 3] : [0, 1, 3];
        int per = ring.Length * 2;
        for (int side = -1; side <= 1; side += 2)
        {
            int first = b.VertexCount;
            foreach (var (d, point, rotation) in stations)
            {
                var (centre, right, up) = BarFrame(point, rotation, side);
                foreach (int face in ring)
                {
                    var f = BarFaces[face];
                    var n = right * f.N.X + up * f.N.Y;
                    b.Vertex(centre + right * f.A.X + up * f.A.Y, n, new Vector2(d, 0f));
                    b.Vertex(centre + right * f.B.X + up * f.B.Y, n, new Vector2(d, 1f));
                }
            }
            for (int i = 0; i + 1 < stations.Count; i++)
                for (int f = 0; f < ring.Length; f++)
                {
                    int k0 = first + i * per + f * 2, k1 = k0 + per;
                    b.Triangle(k0, k0 + 1, k1 + 1);
                    b.Triangle(k0, k1 + 1, k1);
                }
            // The two ends, capped: the square's corners facing out along the path.
            for (int end = 0; end < 2; end++)
            {
                var (_, point, rotation) = stations[end == 0 ? 0 : stations.Count - 1];
                var (centre, right, up) = BarFrame(point, rotation, side);
                var forward = Vector3.Transform(Vector3.UnitZ, rotation) * (end == 0 ? -1f : 1f);
                int k = b.VertexCount;
                foreach (var f in BarFaces) b.Vertex(centre + right * f.A.X + up * f.A.Y, forward, Vector2.Zero);
                b.Triangle(k, k + 1, k + 2);
                b.Triangle(k, k + 2, k + 3);
            }
        }
    }

    /// <summary>A sleeper's top and its two long sides, placed by <paramref name="place"/> (the faces seen from above and from afar).</summary>
    static void FarSleeper(MeshBuilder b, Matrix4x4 place)
    {
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), place);
        var up = Vector3.TransformNormal(Vector3.UnitY, place);
        var ahead = Vector3.TransformNormal(Vector3.UnitZ, place);
        const float x = 0.9f, y = 0.06f, z = 0.15f;
        b.Quad(P(-x, y, -z), P(-x, y, z), P(x, y, z), P(x, y, -z), up);
        b.Quad(P(-x, -y, z), P(-x, y, z), P(x, y, z), P(x, -y, z), ahead);
        b.Quad(P(-x, -y, -z), P(x, -y, -z), P(x, y, -z), P(-x, y, -z), -ahead);
    }

    /// <summary>Where the bar on <paramref name="side"/> (−1 left, +1 right) runs at a station, and its frame.</summary>
    static (Vector3 Centre, Vector3 Right, Vector3 Up) BarFrame(Vector3 point, Quaternion rotation, int side)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return (point - new Vector3(0f, 0.66f, 0f) + right * (side * 0.62f), right, Vector3.Transform(Vector3.UnitY, rotation));
    }
}
