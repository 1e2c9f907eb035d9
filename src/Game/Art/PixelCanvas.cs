using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// Paints the game's icons into a texture from signed distance shapes, each edge smoothed over one pixel.
/// Coordinates are in pixels, origin top-left, y down.
/// </summary>
public sealed partial class PixelCanvas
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
}
