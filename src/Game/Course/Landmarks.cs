using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;
using SummitRun.Game.Art;

namespace SummitRun.Game.Course;

/// <summary>
/// What the player sees on the horizon: the snow-capped summit the course climbs towards, with lower peaks around
/// it, a ring of floating islands below and around the climb, and a few clouds. Decoration only (no colliders); far
/// enough that the fog softens them.
/// </summary>
public static class Landmarks
{
    public static void Build(Engine engine, Palette palette)
    {
        var root = engine.CreateObject("Landmarks").Transform;
        var rock = new Material("Mountain Rock") { Color = new Color(0.24f, 0.30f, 0.48f) };
        var snow = new Material("Mountain Snow") { Color = new Color(0.97f, 0.98f, 1f), EmissionColor = new Color(0.15f, 0.15f, 0.18f) };
        var materials = new List<Material> { rock, snow };
        // Behind the summit spire and around it, beyond the end of the climb.
        Peak(engine, root, "Summit", new Vector3(10f, -6f, -640f), 90f, 150f, 9, 3, materials);
        Peak(engine, root, "West Peak", new Vector3(-150f, -6f, -560f), 60f, 90f, 7, 11, materials);
        Peak(engine, root, "East Peak", new Vector3(170f, -6f, -540f), 65f, 80f, 8, 17, materials);
        Peak(engine, root, "Far Peak", new Vector3(-90f, -6f, -700f), 70f, 120f, 8, 23, materials);

        Islands(engine, root);

        var cloud = new Material("Cloud") { Color = new Color(1f, 1f, 1f), EmissionColor = new Color(0.35f, 0.35f, 0.38f) };
        var rng = new Random(5);
        for (int i = 0; i < 7; i++)
        {
            var c = engine.CreateObject("Cloud", root);
            c.Transform.LocalPosition = new Vector3(rng.Next(-160, 180) + (rng.Next(0, 2) == 0 ? -60 : 60), 95f + rng.Next(0, 25), -60f - rng.Next(0, 480));
            for (int k = 0; k < 4; k++)
            {
                var puff = engine.CreateObject("Puff", c.Transform);
                puff.Transform.LocalPosition = new Vector3(k * 5.5f - 8f, (k % 2) * 2.2f, rng.Next(-2, 3));
                puff.Transform.LocalScale = new Vector3(9f - (k % 3) * 1.5f, 5.5f - (k % 2), 7f);
                puff.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere, Material = cloud });
            }
        }
    }

    /// <summary>
    /// Where the floating islands hang (their top's centre) and how wide they are: beyond the lava's edge on both
    /// sides and behind the start, at heights the climb passes, so that higher up they lie below the player and
    /// the drop reads.
    /// </summary>
    static readonly (Vector3 Top, float Radius)[] IslandPlaces =
    [
        (new Vector3(-170f, 28f, -60f), 22f), (new Vector3(-230f, 55f, -210f), 30f), (new Vector3(-160f, 14f, -330f), 18f),
        (new Vector3(-250f, 80f, -450f), 26f), (new Vector3(190f, 20f, -90f), 26f), (new Vector3(170f, 60f, -240f), 16f),
        (new Vector3(240f, 35f, -380f), 32f), (new Vector3(190f, 95f, -500f), 20f), (new Vector3(-90f, 12f, 190f), 24f),
        (new Vector3(120f, 30f, 220f), 20f),
    ];

    /// <summary>The names of the islands' two materials, in their submesh order.</summary>
    public const string IslandGrassName = "Island Grass", IslandRockName = "Island Rock";

    /// <summary>
    /// Every floating island in one mesh (grass tops in submesh 0, rocky undersides in 1), so the lot costs two
    /// draws: low-poly, a jagged cone of rock hanging under each grassy top.
    /// </summary>
    public static SceneObject Islands(Engine engine, Transform root)
    {
        var grass = new Material(IslandGrassName) { Color = new Color(0.42f, 0.66f, 0.36f) };
        var rock = new Material(IslandRockName) { Color = new Color(0.45f, 0.38f, 0.36f) };
        var b = new MeshBuilder();
        for (int i = 0; i < IslandPlaces.Length; i++) Island(b, IslandPlaces[i].Top, IslandPlaces[i].Radius, 31 + i);
        var o = engine.CreateObject("Floating Islands", root);
        o.AddComponent(new MeshRenderer { Mesh = b.ToMesh("Floating Islands"), Materials = new List<Material> { grass, rock } });
        return o;
    }

    /// <summary>One island: an uneven, gently domed top, a rim of cliff, and a cone of rock under it to a point.</summary>
    static void Island(MeshBuilder b, Vector3 top, float radius, int seed)
    {
        var rng = new Random(seed);
        int sides = 7 + rng.Next(0, 3);
        var rim = new Vector3[sides];
        var ledge = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides + (float)rng.NextDouble() * 0.35f;
            float r = radius * (0.8f + 0.35f * (float)rng.NextDouble());
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            rim[i] = top + dir * r + new Vector3(0f, -(float)rng.NextDouble() * radius * 0.06f, 0f);
            ledge[i] = top + dir * (r * 0.75f) - new Vector3(0f, radius * (0.35f + 0.2f * (float)rng.NextDouble()), 0f);
        }
        var crown = top + new Vector3(0f, radius * 0.08f, 0f);
        // A point within the island, for the facets to face away from.
        var inside = top - new Vector3(0f, radius * 0.5f, 0f);
        var tip = top + new Vector3(radius * 0.1f * ((float)rng.NextDouble() - 0.5f), -radius * (1.3f + 0.5f * (float)rng.NextDouble()), 0f);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            b.Submesh = 0;
            Facet(b, crown, rim[i], rim[j], inside);
            b.Submesh = 1;
            Facet(b, rim[i], ledge[i], ledge[j], inside);
            Facet(b, rim[i], ledge[j], rim[j], inside);
            Facet(b, ledge[i], tip, ledge[j], inside);
        }
    }

    /// <summary>A flat triangle facing away from <paramref name="inside"/> (a point within the island).</summary>
    static void Facet(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 inside)
    {
        var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        if (Vector3.Dot(n, (p0 + p1 + p2) / 3f - inside) < 0) n = -n;
        b.Triangle(b.Vertex(p0, n, Vector2.Zero), b.Vertex(p1, n, Vector2.UnitX), b.Vertex(p2, n, Vector2.UnitY));
    }

    /// <summary>A many-sided peak with uneven flanks; the top part is snow (material slot 1).</summary>
    static void Peak(Engine engine, Transform root, string name, Vector3 foot, float radius, float height, int sides, int seed, List<Material> materials)
    {
        var rng = new Random(seed);
        var b = new MeshBuilder();
        var ring = new Vector3[sides];
        var snowRing = new Vector3[sides];
        const float snowLine = 0.68f;
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides + (float)rng.NextDouble() * 0.3f;
            float r = radius * (0.75f + 0.4f * (float)rng.NextDouble());
            ring[i] = new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r);
            snowRing[i] = ring[i] * (1f - snowLine) + new Vector3(0f, height * snowLine * (0.95f + 0.1f * (float)rng.NextDouble()), 0f);
        }
        var apex = new Vector3((float)rng.NextDouble() * radius * 0.1f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            b.Submesh = 0;
            Face(b, ring[i], ring[j], snowRing[j]);
            Face(b, ring[i], snowRing[j], snowRing[i]);
            b.Submesh = 1;
            Face(b, snowRing[i], snowRing[j], apex);
        }
        var o = engine.CreateObject(name, root);
        o.Transform.LocalPosition = foot;
        o.AddComponent(new MeshRenderer { Mesh = b.ToMesh(name), Materials = materials });
    }

    /// <summary>A flat triangle facing away from the peak's axis.</summary>
    static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        var outward = (p0 + p1 + p2) / 3f;
        outward.Y = 0f;
        if (Vector3.Dot(n, outward) < 0) n = -n;
        b.Triangle(b.Vertex(p0, n, Vector2.Zero), b.Vertex(p1, n, Vector2.UnitX), b.Vertex(p2, n, Vector2.UnitY));
    }
}
