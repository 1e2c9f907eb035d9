using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.UI;
using RlColor = Raylib_cs.Color;
using Font = Raylib_cs.Font;
using PlatformTexture = SummitRun.Platform.Rendering.Texture;

namespace SummitRun.Bench;

/// <summary>
/// Draws a captured UI draw list the plain raylib way: one call per image or shape, each picture its own texture
/// (mipmapped and trilinear when smooth, as the engine samples it), texts glyph by glyph with eight offset passes
/// for an outline and one for the fill. Radial fills are drawn whole and per-letter fades are ignored; everything
/// else is drawn where and as large as the engine draws it.
/// </summary>
sealed class BareUiReplay : IDisposable
{
    readonly Dictionary<PlatformTexture, Texture2D> uploaded = new();

    /// <summary>Uploads every picture the commands use, once.</summary>
    public unsafe void Prepare(UiDrawCommand[] commands)
    {
        foreach (var c in commands)
        {
            if (c.Kind != UiDrawKind.Image || c.Texture is not { } t || uploaded.ContainsKey(t)) continue;
            Texture2D tex;
            fixed (byte* p = t.Pixels)
            {
                var image = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib.LoadTextureFromImage(image);
            }
            if (t.Smooth)
            {
                Raylib.GenTextureMipmaps(ref tex);
                Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            }
            Raylib.SetTextureWrap(tex, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            uploaded[t] = tex;
        }
    }

    /// <summary>Draws the commands in list order.</summary>
    public void Draw(UiDrawCommand[] commands, Font font)
    {
        for (int i = 0; i < commands.Length; i++)
        {
            ref var c = ref commands[i];
            if (c.Kind == UiDrawKind.Image) Image(ref c);
            else Text(ref c, font);
        }
    }

    void Image(ref UiDrawCommand c)
    {
        if (c.Color.A <= 0f || c.Width <= 0f || c.Height <= 0f) return;
        float x = c.X, y = c.Y, w = c.Width, h = c.Height, u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        float fill = Math.Clamp(c.FillAmount, 0f, 1f);
        if (c.FillMethod == UiFillMethod.Horizontal) { if (fill <= 0f) return; u1 = fill; w *= fill; }
        else if (c.FillMethod == UiFillMethod.Vertical) { if (fill <= 0f) return; v0 = 1 - fill; y += h * (1 - fill); h *= fill; }
        else if (c.FillMethod == UiFillMethod.Radial360 && fill <= 0f) return;
        var color = Rl(c.Color);
        var origin = new Vector2(c.Pivot.X - c.X, c.Pivot.Y - c.Y);
        var dest = new Rectangle(c.Pivot.X + (x - c.X), c.Pivot.Y + (y - c.Y), w, h);
        if (c.Texture == null)
        {
            if (c.Rotation != 0f) Raylib.DrawRectanglePro(dest, origin, c.Rotation, color);
            else if (c.CornerRadius > 0.5f)
                Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), MathF.Min(1f, 2f * c.CornerRadius / MathF.Max(1f, MathF.Min(w, h))), 8, color);
            else Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), color);
            return;
        }
        var tex = uploaded[c.Texture];
        var src = new Rectangle(u0 * tex.Width, v0 * tex.Height, (u1 - u0) * tex.Width, (v1 - v0) * tex.Height);
        Raylib.DrawTexturePro(tex, src, dest, origin, c.Rotation, color);
    }

    static void Text(ref UiDrawCommand c, Font font)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f) return;
        var size = Raylib.MeasureTextEx(font, c.Text, c.FontSize, 0);
        var at = new Vector2(c.X + (c.Width - size.X) * 0.5f, c.Y + (c.Height - size.Y) * 0.5f);
        if (c.Outline > 0f && c.OutlineColor.A > 0f)
        {
            var oc = Rl(c.OutlineColor);
            for (int d = 0; d < 8; d++)
            {
                float a = d * MathF.PI / 4f;
                Raylib.DrawTextEx(font, c.Text, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * c.Outline, c.FontSize, 0, oc);
            }
        }
        if (c.Color.A > 0f) Raylib.DrawTextEx(font, c.Text, at, c.FontSize, 0, Rl(c.Color));
    }

    static RlColor Rl(SummitRun.Platform.Core.Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    /// <summary>Unloads the uploaded pictures.</summary>
    public void Dispose()
    {
        foreach (var t in uploaded.Values) Raylib.UnloadTexture(t);
        uploaded.Clear();
    }
}
