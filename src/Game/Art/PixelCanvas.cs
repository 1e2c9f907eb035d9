using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// Paints the game's icons into a texture from signed distance shapes, each edge smoothed over one pixel.
/// Coordinates are in pixels, origin top-left, y down.
/// </summary>
public sealed class PixelCanvas
{
    readonly float[] rgba;

    public PixelCanvas(int size) : this(size, size) { }

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        rgba = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A shape: signed distance in pixels from its edge (negative inside).</summary>
    public delegate float Shape(Vector2 p);

    /// <summary>Lays <paramref name="color"/> over the pixels inside <paramref name="shape"/>.</summary>
    public PixelCanvas Fill(Shape shape, Color color) => Paint(shape, color, color, erase: false);

    /// <summary>Lays a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over the shape.</summary>
    public PixelCanvas FillGradient(Shape shape, Color top, Color bottom) => Paint(shape, top, bottom, erase: false);

    /// <summary>Makes the pixels inside the shape transparent again (holes).</summary>
    public PixelCanvas Erase(Shape shape) => Paint(shape, Color.Clear, Color.Clear, erase: true);

    PixelCanvas Paint(Shape shape, Color top, Color bottom, bool erase)
    {
        // Rows are independent, so they are painted side by side; the picture is the same whatever the order.
        Parallel.For(0, Height, y =>
        {
            var c = Color.Lerp(top, bottom, Height <= 1 ? 0f : y / (float)(Height - 1));
            for (int x = 0; x < Width; x++)
            {
                float d = shape(new Vector2(x + 0.5f, y + 0.5f));
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;
                int i = (y * Width + x) * 4;
                if (erase)
                {
                    float keep = 1f - cover;
                    rgba[i] *= keep; rgba[i + 1] *= keep; rgba[i + 2] *= keep; rgba[i + 3] *= keep;
                }
                else Blend(i, c, cover);
            }
        });
        return this;
    }

    /// <summary>The painted picture as a texture (clamped edges, smooth sampling).</summary>
    public Texture ToTexture(string name)
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = rgba[i + 3];
            // Stored premultiplied while painting; the texture carries straight alpha.
            float inv = a > 1e-5f ? 1f / a : 0f;
            bytes[i] = ToByte(rgba[i] * inv);
            bytes[i + 1] = ToByte(rgba[i + 1] * inv);
            bytes[i + 2] = ToByte(rgba[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
        return new Texture(name, Width, Height, bytes) { Repeat = false, Smooth = true };
    }

    void Blend(int i, Color c, float cover)
    {
        float a = c.A * cover;
        float keep = 1f - a;
        rgba[i] = c.R * a + rgba[i] * keep;
        rgba[i + 1] = c.G * a + rgba[i + 1] * keep;
        rgba[i + 2] = c.B * a + rgba[i + 2] * keep;
        rgba[i + 3] = a + rgba[i + 3] * keep;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // ---- shapes -----------------------------------------------------------------------------------------------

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
