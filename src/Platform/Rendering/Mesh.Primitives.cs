using System.Numerics;

namespace SummitRun.Platform.Rendering;

public sealed partial class Mesh
{
    // Made once when the type is first used (thread-safe), so every reader shares the same instance.
    /// <summary>Unit cube centred on the origin (1 × 1 × 1). Shared: do not modify.</summary>
    public static Mesh Box { get; } = Tag(MakeBox(), PrimitiveShape.Box);

    /// <summary>Cylinder along Y: diameter 1, height 2 (y −1..1), with caps. Shared: do not modify.</summary>
    public static Mesh Cylinder { get; } = Tag(Lod(MakeCylinder(24), MakeCylinder(16), MakeCylinder(12), MakeCylinder(8)), PrimitiveShape.Cylinder);

    /// <summary>Sphere of diameter 1. Shared: do not modify.</summary>
    /// <remarks>Its rings are as far apart as its sides (15°), so its outline is as round seen from any side.</remarks>
    public static Mesh Sphere { get; } = Tag(Lod(MakeCapsule(0f, 24, 6, "Sphere"), MakeCapsule(0f, 16, 4, "Sphere"), MakeCapsule(0f, 12, 4, "Sphere"), MakeCapsule(0f, 8, 3, "Sphere")), PrimitiveShape.Sphere);

    /// <summary>Capsule along Y: diameter 1, height 2 (hemispheres of radius 0.5 included). Shared: do not modify.</summary>
    public static Mesh Capsule { get; } = Tag(Lod(MakeCapsule(1f, 24, 6, "Capsule"), MakeCapsule(1f, 16, 4, "Capsule"), MakeCapsule(1f, 12, 3, "Capsule"), MakeCapsule(1f, 8, 2, "Capsule")), PrimitiveShape.Capsule);

    /// <summary>
    /// The pixel sizes at which the 24-sided outline gives way to the 16-sided one, and the 12-sided one to the
    /// 8-sided one: the lighter outline strays about half a pixel from the true round there, as the 12-sided one
    /// does at <see cref="CoarsePixels"/>, where the 16-sided one gives way to it.
    /// </summary>
    const float FinePixels = 52f, CoarsestPixels = 14f;

    /// <summary>Hangs the lighter versions of a round primitive (unit diameter) under it, 24 sides down to 8.</summary>
    static Mesh Lod(Mesh fine, Mesh sixteen, Mesh twelve, Mesh eight)
    {
        fine.Coarse = sixteen;
        fine.CoarseDetail = CoarsePixels / FinePixels;
        sixteen.Coarse = twelve;
        sixteen.CoarseDetail = 1f;
        twelve.Coarse = eight;
        twelve.CoarseDetail = CoarsePixels / CoarsestPixels;
        return fine;
    }

    /// <summary>Flat ground plane of 10 × 10 in XZ facing +Y. Shared: do not modify.</summary>
    public static Mesh Plane { get; } = Tag(MakePlane(), PrimitiveShape.Plane);

    /// <summary>1 × 1 quad in XY facing −Z (seen by a camera looking along +Z). Shared: do not modify.</summary>
    public static Mesh Quad { get; } = Tag(MakeQuad(), PrimitiveShape.Quad);

    /// <summary>
    /// A ramp in the unit cube: flat bottom, tall back face at +Z, sloping top from the front bottom edge (z −0.5,
    /// y −0.5) up to the back top edge (z +0.5, y +0.5). Shared: do not modify.
    /// </summary>
    public static Mesh Wedge { get; } = Tag(MakeWedge(), PrimitiveShape.Wedge);

    /// <summary>The shared mesh of a built-in shape.</summary>
    public static Mesh Primitive(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Plane => Plane,
        PrimitiveShape.Quad => Quad,
        PrimitiveShape.Wedge => Wedge,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), "Custom meshes are made with new Mesh()."),
    };

    static Mesh Tag(Mesh m, PrimitiveShape shape) { m.Shape = shape; return m; }

    static void Face(MeshBuilder b, Vector3 n, Vector3 up, float half)
    {
        var right = Vector3.Cross(up, -n);
        var c = n * half;
        b.Quad(c - right * half - up * half, c - right * half + up * half, c + right * half + up * half, c + right * half - up * half, n);
    }

    static Mesh MakeBox()
    {
        var b = new MeshBuilder();
        Face(b, Vector3.UnitZ, Vector3.UnitY, 0.5f);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, 0.5f);
        Face(b, Vector3.UnitX, Vector3.UnitY, 0.5f);
        Face(b, -Vector3.UnitX, Vector3.UnitY, 0.5f);
        Face(b, Vector3.UnitY, Vector3.UnitZ, 0.5f);
        Face(b, -Vector3.UnitY, -Vector3.UnitZ, 0.5f);
        return b.ToMesh("Box");
    }

    static Mesh MakeCylinder(int segments)
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        int ring = b.VertexCount;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var n = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            float u = i / (float)segments;
            b.Vertex(n * r + new Vector3(0, -1, 0), n, new Vector2(u, 0));
            b.Vertex(n * r + new Vector3(0, 1, 0), n, new Vector2(u, 1));
        }
        for (int i = 0; i < segments; i++)
        {
            int k = ring + i * 2;
            b.Triangle(k, k + 1, k + 3);
            b.Triangle(k, k + 3, k + 2);
        }
        for (int cap = -1; cap <= 1; cap += 2)
        {
            var n = new Vector3(0, cap, 0);
            int centre = b.Vertex(new Vector3(0, cap, 0), n, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                float s = MathF.Sin(a), c = MathF.Cos(a);
                b.Vertex(new Vector3(s * r, cap, c * r), n, new Vector2(0.5f + s * 0.5f, 0.5f + c * 0.5f));
            }
            for (int i = 0; i < segments; i++) b.Triangle(centre, first + i, first + i + 1);
        }
        return b.ToMesh("Cylinder");
    }

    /// <summary>A capsule with a straight middle of <paramref name="middle"/> (0 makes a sphere), radius 0.5.</summary>
    static Mesh MakeCapsule(float middle, int segments, int latHalf, string name)
    {
        var b = new MeshBuilder();
        const float r = 0.5f;
        // Rings from the south pole to the north pole; the equator ring is doubled when there is a middle.
        var rings = new List<(float Y, float Radius, float Ny)>();
        for (int i = 0; i <= latHalf; i++)
        {
            float phi = -MathF.PI / 2 + i * (MathF.PI / 2) / latHalf;
            rings.Add((MathF.Sin(phi) * r - middle / 2, MathF.Cos(phi), MathF.Sin(phi)));
        }
        for (int i = middle > 0 ? 0 : 1; i <= latHalf; i++)
        {
            float phi = i * (MathF.PI / 2) / latHalf;
            rings.Add((MathF.Sin(phi) * r + middle / 2, MathF.Cos(phi), MathF.Sin(phi)));
        }
        float height = middle + 2 * r;
        int cols = segments + 1;
        for (int ri = 0; ri < rings.Count; ri++)
        {
            var (y, cr, ny) = rings[ri];
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                var n = new Vector3(MathF.Sin(a) * cr, ny, MathF.Cos(a) * cr);
                if (n.LengthSquared() < 1e-8f) n = new Vector3(0, ny, 0);
                n = Vector3.Normalize(n);
                b.Vertex(new Vector3(MathF.Sin(a) * cr * r, y, MathF.Cos(a) * cr * r), n, new Vector2(i / (float)segments, (y + height / 2) / height));
            }
        }
        for (int ri = 0; ri + 1 < rings.Count; ri++)
        {
            for (int i = 0; i < segments; i++)
            {
                int k0 = ri * cols + i, k1 = (ri + 1) * cols + i;
                if (rings[ri].Radius > 1e-4f) b.Triangle(k0, k1, k0 + 1);
                if (rings[ri + 1].Radius > 1e-4f) b.Triangle(k0 + 1, k1, k1 + 1);
            }
        }
        return b.ToMesh(name);
    }

    static Mesh MakePlane()
    {
        var b = new MeshBuilder();
        const int cells = 10;
        int first = b.VertexCount;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                b.Vertex(new Vector3(x - 5f, 0, z - 5f), Vector3.UnitY, new Vector2(x / (float)cells, z / (float)cells));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int k = first + z * (cells + 1) + x;
                b.Triangle(k, k + cells + 1, k + cells + 2);
                b.Triangle(k, k + cells + 2, k + 1);
            }
        return b.ToMesh("Plane");
    }

    static Mesh MakeQuad()
    {
        var b = new MeshBuilder();
        Face(b, -Vector3.UnitZ, Vector3.UnitY, 0.5f);
        // Face() puts the quad at z = -0.5; a quad sits on its own plane.
        var m = b.ToMesh("Quad");
        var v = m.Vertices;
        for (int i = 0; i < v.Length; i++) v[i].Z = 0;
        m.Vertices = v;
        return m;
    }

    static Mesh MakeWedge()
    {
        var b = new MeshBuilder();
        const float h = 0.5f;
        // Bottom, back and the slope are quads; the two sides are triangles.
        b.Quad(new(-h, -h, h), new(h, -h, h), new(h, -h, -h), new(-h, -h, -h), -Vector3.UnitY);
        b.Quad(new(-h, -h, h), new(-h, h, h), new(h, h, h), new(h, -h, h), Vector3.UnitZ);
        var slope = Vector3.Normalize(new Vector3(0, 1, -1));
        b.Quad(new(-h, -h, -h), new(-h, h, h), new(h, h, h), new(h, -h, -h), slope);
        for (int side = -1; side <= 1; side += 2)
        {
            var n = new Vector3(side, 0, 0);
            int a = b.Vertex(new(side * h, -h, -h), n, new Vector2(0, 0));
            int c = b.Vertex(new(side * h, -h, h), n, new Vector2(1, 0));
            int d = b.Vertex(new(side * h, h, h), n, new Vector2(1, 1));
            b.Triangle(a, c, d);
        }
        return b.ToMesh("Wedge");
    }
}
