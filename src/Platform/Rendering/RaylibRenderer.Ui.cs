using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;
using RlColor = Raylib_cs.Color;

namespace SummitRun.Platform.Rendering;

public sealed partial class RaylibRenderer
{
    readonly List<int> lineBreaks = [];
    // Each line's width, measured once for both passes of a text.
    readonly List<float> lineWidths = [];
    readonly UiBatch uiBatch = new();
    readonly Dictionary<int, int> glyphIndices = [];
    readonly UiGpu uiGpu;

    /// <summary>
    /// Draws the UI commands over the scene, as if one after the other in list order: each becomes one or two items
    /// of a <see cref="UiBatch"/>, which orders them into a few draws of the UI shaders.
    /// </summary>
    void DrawUi(UiDrawList list)
    {
        if (pendingField is { IsCompleted: true }) AdoptOutlineField();
        uiBatch.Clear(ScreenWidth, ScreenHeight);
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            if (c.Kind == UiDrawKind.Image) DrawImage(ref c);
            else DrawUiText(ref c);
        }
        uiBatch.Finish();
        uiGpu.Draw(uiBatch);
    }

    void DrawImage(ref UiDrawCommand c)
    {
        if (c.Color.A <= 0f || c.Width <= 0f || c.Height <= 0f) return;
        float x = c.X, y = c.Y, w = c.Width, h = c.Height;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        float fill = MathUtil.Clamp01(c.FillAmount);
        switch (c.FillMethod)
        {
            case UiFillMethod.Horizontal:
                if (fill <= 0f) return;
                if (c.FillReversed) { x += w * (1 - fill); u0 = 1 - fill; }
                else u1 = fill;
                w *= fill;
                break;
            case UiFillMethod.Vertical:
                if (fill <= 0f) return;
                if (c.FillReversed) v1 = fill;
                else { y += h * (1 - fill); v0 = 1 - fill; }
                h *= fill;
                break;
            case UiFillMethod.Radial360:
                if (fill <= 0f) return;
                if (fill < 1f) { DrawRadial(ref c, fill); return; }
                break;
        }
        uint color = Pack(ToRl(c.Color));
        uint texture = c.Texture != null ? Upload(c.Texture).Id : whiteTexture.Id;
        float hw = w * 0.5f, hh = h * 0.5f;
        // Textures and turned rectangles have square corners; the radius cannot pass half the shorter side.
        float radius = c.Texture == null && c.Rotation == 0f && c.CornerRadius > 0.5f ? MathF.Min(c.CornerRadius, MathF.Min(hw, hh)) : 0f;
        // Square corners: a box a pixel larger than the quad, so the cut never touches its edges.
        var box = radius > 0f ? new Vector3(hw - radius, hh - radius, radius) : new Vector3(hw + 1f, hh + 1f, 0f);
        uiBatch.Begin(new UiBatch.Key(texture, false));
        // Turned about the pivot (clockwise on screen for a positive angle); a partial fill moves the turning
        // point along with the rectangle's start.
        var centre = new Vector2(c.Pivot.X + (x - c.X), c.Pivot.Y + (y - c.Y));
        float ox = c.X - c.Pivot.X, oy = c.Y - c.Pivot.Y;
        float cos = 1f, sin = 0f;
        if (c.Rotation != 0f) (sin, cos) = MathF.SinCos(c.Rotation * (MathF.PI / 180f));
        uiBatch.AddQuad(
            ShapeCorner(centre, ox, oy, cos, sin, u0, v0, -hw, -hh, box, color),
            ShapeCorner(centre, ox, oy + h, cos, sin, u0, v1, -hw, hh, box, color),
            ShapeCorner(centre, ox + w, oy + h, cos, sin, u1, v1, hw, hh, box, color),
            ShapeCorner(centre, ox + w, oy, cos, sin, u1, v0, hw, -hh, box, color));
        uiBatch.End();
    }

    static UiVertex ShapeCorner(Vector2 centre, float ox, float oy, float cos, float sin, float u, float v, float lx, float ly, Vector3 box, uint color) => new()
    {
        Position = new Vector2(centre.X + ox * cos - oy * sin, centre.Y + ox * sin + oy * cos),
        Uv = new Vector2(u, v),
        Color = color,
        A = new Vector4(lx, ly, 0f, 0f),
        B = box,
    };

    /// <summary>A rectangle revealed clockwise from the top (anticlockwise when reversed) up to <paramref name="fill"/>.</summary>
    void DrawRadial(ref UiDrawCommand c, float fill)
    {
        uint color = Pack(ToRl(c.Color));
        float cx = c.X + c.Width * 0.5f, cy = c.Y + c.Height * 0.5f, hw = c.Width * 0.5f, hh = c.Height * 0.5f;
        int steps = Math.Max(2, (int)MathF.Ceiling(fill * 120f));
        float sweep = fill * MathF.Tau * (c.FillReversed ? -1f : 1f);
        uint texture = c.Texture != null ? Upload(c.Texture).Id : whiteTexture.Id;
        uiBatch.Begin(new UiBatch.Key(texture, false));
        var prev = RadialPoint(0f, hw, hh);
        for (int i = 1; i <= steps; i++)
        {
            var next = RadialPoint(sweep * i / steps, hw, hh);
            uiBatch.Add(RadialVertex(cx, cy, 0, 0, hw, hh, color));
            uiBatch.Add(RadialVertex(cx, cy, prev.X, prev.Y, hw, hh, color));
            uiBatch.Add(RadialVertex(cx, cy, next.X, next.Y, hw, hh, color));
            prev = next;
        }
        uiBatch.End();
    }

    static Vector2 RadialPoint(float angle, float hw, float hh)
    {
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(dx * t, dy * t);
    }

    static UiVertex RadialVertex(float cx, float cy, float ox, float oy, float hw, float hh, uint color) => new()
    {
        Position = new Vector2(cx + ox, cy + oy),
        Uv = new Vector2(0.5f + ox / (2f * hw), 0.5f + oy / (2f * hh)),
        Color = color,
        A = new Vector4(ox, oy, 0f, 0f),
        B = new Vector3(hw + 1f, hh + 1f, 0f),
    };

    /// <summary>A raylib colour as the UI vertex stores it (red in the lowest byte).</summary>
    static uint Pack(RlColor c) => c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;

    void DrawUiText(ref UiDrawCommand c)
    {
        var text = c.Text;
        if (string.IsNullOrEmpty(text) || c.FontSize <= 0f) return;
        bool outlined = c.Outline > 0f && c.OutlineColor.A > 0f;
        if (c.Color.A <= 0f && !outlined) return;
        float size = c.FontSize;
        BreakLines(text, size, c.Width);
        int lines = lineBreaks.Count / 2;
        lineWidths.Clear();
        for (int l = 0; l < lineBreaks.Count; l += 2) lineWidths.Add(TextMetrics.MeasureRange(text, lineBreaks[l], lineBreaks[l + 1], size));
        float total = size + (lines - 1) * size * TextMetrics.LineSpacing;
        float top = c.Align switch
        {
            UiTextAlign.TopLeft or UiTextAlign.Top or UiTextAlign.TopRight => c.Y,
            UiTextAlign.BottomLeft or UiTextAlign.Bottom or UiTextAlign.BottomRight => c.Y + c.Height - total,
            _ => c.Y + (c.Height - total) * 0.5f,
        };
        int hAlign = c.Align switch
        {
            UiTextAlign.TopLeft or UiTextAlign.Left or UiTextAlign.BottomLeft => 0,
            UiTextAlign.TopRight or UiTextAlign.Right or UiTextAlign.BottomRight => 2,
            _ => 1,
        };
        // The outline goes under the whole text, the fill over it, as if the eight shifted outline copies and
        // then the text itself were drawn one after the other.
        if (outlined) TextPass(ref c, text, size, top, hAlign, c.OutlineColor, c.Outline);
        if (c.Color.A > 0f) TextPass(ref c, text, size, top, hAlign, c.Color, 0f);
    }

    /// <summary>One item of glyph quads: the text in <paramref name="color"/>, or its outline <paramref name="outline"/> pixels wide.</summary>
    unsafe void TextPass(ref UiDrawCommand c, string text, float size, float top, int hAlign, Core.Color color, float outline)
    {
        var tex = font.Texture;
        float tw = tex.Width, th = tex.Height;
        float scale = size / font.BaseSize, pad = font.GlyphPadding;
        // How far the outline reaches, in texture coordinates.
        float ru = outline / (scale * tw), rv = outline / (scale * th);
        // A fill draws with the shape shader, its "rectangle" so large that nothing is cut. An outline reads how
        // far each pixel is from the glyph in the outline field, when the field reaches that far; otherwise it
        // reads the glyph's cell of the atlas eight times, at the reach round a circle.
        bool outlined = outline > 0f;
        float reachTexels = outline / scale;
        var field = outlined && outlineField != null && reachTexels + 0.5f / scale <= OutlineField.Reach ? outlineField : null;
        // The copies read the atlas at the one mip level nearest the text's shrink rather than blending two.
        float lod = MathF.Max(0f, MathF.Round(MathF.Log2(1f / scale)));
        var reach = field != null ? new Vector3(reachTexels, scale, 0f) : outlined ? new Vector3(ru, rv, lod) : new Vector3(1e9f, 1e9f, 0f);
        uint rgb = Pack(ToRl(color.WithAlpha(0f)));
        uiBatch.Begin(new UiBatch.Key(field?.Texture ?? tex.Id, outlined));
        float y = top;
        var alphas = c.CharAlpha;
        for (int l = 0; l < lineBreaks.Count; l += 2)
        {
            int start = lineBreaks[l], end = lineBreaks[l + 1];
            float width = lineWidths[l / 2];
            float x = hAlign == 0 ? c.X : hAlign == 2 ? c.X + c.Width - width : c.X + (c.Width - width) * 0.5f;
            for (int i = start; i < end; i++)
            {
                int cp = text[i];
                float a = color.A * (alphas != null && i < alphas.Length ? alphas[i] : 1f);
                if (cp != ' ' && a > 0.002f)
                {
                    int gi = GlyphIndex(cp);
                    var rec = font.Recs[gi];
                    var glyph = font.Glyphs[gi];
                    uint rgba = rgb | (uint)(byte)(MathUtil.Clamp01(a) * 255f + 0.5f) << 24;
                    // The glyph's cell with its padding, as raylib lays a codepoint out.
                    float gx = x + (glyph.OffsetX - pad) * scale, gy = y + (glyph.OffsetY - pad) * scale;
                    float gw = (rec.Width + 2 * pad) * scale, gh = (rec.Height + 2 * pad) * scale;
                    float cu0 = (rec.X - pad) / tw, cv0 = (rec.Y - pad) / th;
                    float cu1 = (rec.X + rec.Width + pad) / tw, cv1 = (rec.Y + rec.Height + pad) / th;
                    var cell = outlined && field == null ? new Vector4(cu0, cv0, cu1, cv1) : Vector4.Zero;
                    // An outline's quad is wider by its reach all round; its copies cover no more than that.
                    float x0 = gx - outline, y0 = gy - outline, x1 = gx + gw + outline, y1 = gy + gh + outline;
                    float su0, sv0, su1, sv1;
                    if (field != null)
                    {
                        // The same quad in the glyph's place in the field, a field texel to every Step atlas texels.
                        var corner = field.Corner(gi);
                        float r = reachTexels / OutlineField.Step;
                        su0 = (corner.X - r) / field.Width;
                        sv0 = (corner.Y - r) / field.Height;
                        su1 = (corner.X + (rec.Width + 2 * pad) / OutlineField.Step + r) / field.Width;
                        sv1 = (corner.Y + (rec.Height + 2 * pad) / OutlineField.Step + r) / field.Height;
                    }
                    else (su0, sv0, su1, sv1) = (cu0 - ru, cv0 - rv, cu1 + ru, cv1 + rv);
                    uiBatch.AddQuad(
                        GlyphCorner(x0, y0, su0, sv0, rgba, cell, reach),
                        GlyphCorner(x0, y1, su0, sv1, rgba, cell, reach),
                        GlyphCorner(x1, y1, su1, sv1, rgba, cell, reach),
                        GlyphCorner(x1, y0, su1, sv0, rgba, cell, reach));
                }
                x += TextMetrics.Advance(cp, size);
            }
            y += size * TextMetrics.LineSpacing;
        }
        uiBatch.End();
    }

    static UiVertex GlyphCorner(float x, float y, float u, float v, uint color, Vector4 cell, Vector3 reach) => new()
    {
        Position = new Vector2(x, y),
        Uv = new Vector2(u, v),
        Color = color,
        A = cell,
        B = reach,
    };

    /// <summary>The font's glyph for a codepoint (raylib's fallback glyph when it has none), looked up once.</summary>
    int GlyphIndex(int codepoint)
    {
        if (!glyphIndices.TryGetValue(codepoint, out int index))
            glyphIndices[codepoint] = index = Raylib.GetGlyphIndex(font, codepoint);
        return index;
    }

    /// <summary>Splits into lines at '\n' and, when wider than <paramref name="width"/>, at spaces (pairs of start, end).</summary>
    void BreakLines(string text, float size, float width)
    {
        lineBreaks.Clear();
        int lineStart = 0;
        while (lineStart <= text.Length)
        {
            int hardEnd = text.IndexOf('\n', lineStart);
            if (hardEnd < 0) hardEnd = text.Length;
            int s = lineStart;
            while (true)
            {
                if (width <= 0f || TextMetrics.MeasureRange(text, s, hardEnd, size) <= width + 0.5f)
                {
                    lineBreaks.Add(s); lineBreaks.Add(hardEnd);
                    break;
                }
                // Take as many words as fit (at least one).
                int cut = -1;
                float w = 0;
                for (int i = s; i < hardEnd; i++)
                {
                    if (text[i] == ' ' && i > s && w <= width + 0.5f) cut = i;
                    w += TextMetrics.Advance(text[i], size);
                    if (w > width + 0.5f && cut >= 0) break;
                }
                if (cut < 0)
                {
                    lineBreaks.Add(s); lineBreaks.Add(hardEnd);
                    break;
                }
                lineBreaks.Add(s); lineBreaks.Add(cut);
                s = cut + 1;
            }
            lineStart = hardEnd + 1;
        }
    }
}
