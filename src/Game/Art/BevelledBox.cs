using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// Boxes with their edges and corners cut off by a small chamfer, each cut with its own normal so it catches the
/// sun along every edge of a pad. The mesh spans the unit cube like <see cref="Mesh.Box"/> and is scaled by the
/// object to its size, so colliders and anything else reading the scale are unchanged; the chamfer is worked out
/// for that size, so it is the same few centimetres on a wide pad and a narrow one. One mesh per size, shared.
/// </summary>
public static class BevelledBox
{
    /// <summary>The chamfer on the course's pads, in metres.</summary>
    public const float PadChamfer = 0.07f;

    static readonly Dictionary<(Vector3 Size, float Chamfer), Mesh> made = new();
    static readonly object gate = new();

    /// <summary>The unit-cube mesh that, scaled to <paramref name="size"/>, has edges chamfered by <paramref name="chamfer"/> metres.</summary>
    public static Mesh For(Vector3 size, float chamfer = PadChamfer)
    {
        lock (gate)
        {
            if (made.TryGetValue((size, chamfer), out var mesh)) return mesh;
            mesh = Build(size, chamfer);
            made[(size, chamfer)] = mesh;
            return mesh;
        }
    }

    /// <summary>Builds it (the chamfer kept under a quarter of the smallest side, so thin boxes keep their faces).</summary>
    static Mesh Build(Vector3 size, float chamfer)
    {
        size = Vector3.Max(size, new Vector3(1e-3f));
        float c = MathF.Min(chamfer, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.25f);
        var h = size / 2f;
        var b = new MeshBuilder();
        var inner = h - new Vector3(c);
        for (int axis = 0; axis < 3; axis++)
            for (int s = -1; s <= 1; s += 2)
            {
                // The flat face, inset by the chamfer on its other two axes.
                int u = (axis + 1) % 3, v = (axis + 2) % 3;
                var n = Axis(axis) * s;
                var centre = n * Get(h, axis);
                Quad(b, size,
                    centre - Axis(u) * Get(inner, u) - Axis(v) * Get(inner, v),
                    centre - Axis(u) * Get(inner, u) + Axis(v) * Get(inner, v),
                    centre + Axis(u) * Get(inner, u) + Axis(v) * Get(inner, v),
                    centre + Axis(u) * Get(inner, u) - Axis(v) * Get(inner, v), n);
            }
        // The twelve edge cuts: between the faces across axes a and b, running along the third.
        for (int a = 0; a < 3; a++)
        {
            int bb = (a + 1) % 3, e = (a + 2) % 3;
            for (int sa = -1; sa <= 1; sa += 2)
                for (int sb = -1; sb <= 1; sb += 2)
                {
                    var p = Axis(a) * (sa * Get(h, a)) + Axis(bb) * (sb * Get(inner, bb));
                    var q = Axis(a) * (sa * Get(inner, a)) + Axis(bb) * (sb * Get(h, bb));
                    var along = Axis(e) * Get(inner, e);
                    Quad(b, size, p - along, p + along, q + along, q - along, Vector3.Normalize(Axis(a) * sa + Axis(bb) * sb));
                }
        }
        // The eight corner cuts.
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sy = -1; sy <= 1; sy += 2)
                for (int sz = -1; sz <= 1; sz += 2)
                {
                    var sign = new Vector3(sx, sy, sz);
                    var n = Vector3.Normalize(sign);
                    var p0 = sign * new Vector3(h.X, inner.Y, inner.Z);
                    var p1 = sign * new Vector3(inner.X, h.Y, inner.Z);
                    var p2 = sign * new Vector3(inner.X, inner.Y, h.Z);
                    var m = MeshNormal(n, size);
                    b.Triangle(b.Vertex(p0 / size, m, new Vector2(0, 0)), b.Vertex(p1 / size, m, new Vector2(1, 0)), b.Vertex(p2 / size, m, new Vector2(0, 1)));
                }
        return b.ToMesh("Bevelled Box");
    }

    /// <summary>A quad given at its size, stored in the unit cube with the normal that scales back to <paramref name="n"/>.</summary>
    static void Quad(MeshBuilder b, Vector3 size, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n) =>
        b.Quad(p0 / size, p1 / size, p2 / size, p3 / size, MeshNormal(n, size));

    /// <summary>
    /// The normal to store so that, once the object's scale is applied to it the way surfaces are lit (by the
    /// inverse transpose), it points along <paramref name="world"/>.
    /// </summary>
    static Vector3 MeshNormal(Vector3 world, Vector3 size) => Vector3.Normalize(world * size);

    static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
    static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
