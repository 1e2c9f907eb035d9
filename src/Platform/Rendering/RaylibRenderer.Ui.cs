using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;
using RlColor = Raylib_cs.Color;

namespace SummitRun.Platform.Rendering;

public sealed partial class RaylibRenderer
{
    readonly List<int> lineBreaks = [];

    /// <summary>Draws the UI commands over the scene, in list order.</summary>
    void DrawUi(UiDrawList list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            ref var c = ref list[i];
            if (c.Kind == UiDrawKind.Image) DrawImage(ref c);
            else DrawUiText(ref c);
        }
        Rlgl.DrawRenderBatchActive();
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
        var color = ToRl(c.Color);
        if (c.Texture == null)
        {
            if (c.Rotation != 0f)
                Raylib.DrawRectanglePro(new Rectangle(c.Pivot.X + (x - c.X), c.Pivot.Y + (y - c.Y), w, h), new Vector2(c.Pivot.X - c.X, c.Pivot.Y - c.Y), c.Rotation, color);
            else if (c.CornerRadius > 0.5f)
            {
                float roundness = MathF.Min(1f, 2f * c.CornerRadius / MathF.Max(1f, MathF.Min(w, h)));
                Raylib.DrawRectangleRounded(new Rectangle(x, y, w, h), roundness, 8, color);
            }
            else Raylib.DrawRectangleRec(new Rectangle(x, y, w, h), color);
            return;
        }
        var tex = Upload(c.Texture);
        var src = new Rectangle(u0 * tex.Width, v0 * tex.Height, (u1 - u0) * tex.Width, (v1 - v0) * tex.Height);
        var origin = new Vector2(c.Pivot.X - c.X, c.Pivot.Y - c.Y);
        var dest = new Rectangle(c.Pivot.X + (x - c.X), c.Pivot.Y + (y - c.Y), w, h);
        Raylib.DrawTexturePro(tex, src, dest, origin, c.Rotation, color);
    }

    /// <summary>A rectangle revealed clockwise from the top (anticlockwise when reversed) up to <paramref name="fill"/>.</summary>
    void DrawRadial(ref UiDrawCommand c, float fill)
    {
        var color = ToRl(c.Color);
        float cx = c.X + c.Width * 0.5f, cy = c.Y + c.Height * 0.5f, hw = c.Width * 0.5f, hh = c.Height * 0.5f;
        int steps = Math.Max(2, (int)MathF.Ceiling(fill * 120f));
        float sweep = fill * MathF.Tau * (c.FillReversed ? -1f : 1f);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        uint texture = c.Texture != null ? Upload(c.Texture).Id : whiteTexture.Id;
        // Begin with a new mode resets the batch's texture, so the texture is set after it.
        Rlgl.Begin(RlTriangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var prev = RadialPoint(0f, hw, hh);
        for (int i = 1; i <= steps; i++)
        {
            var next = RadialPoint(sweep * i / steps, hw, hh);
            UiVertex(cx, cy, 0, 0, hw, hh);
            UiVertex(cx, cy, prev.X, prev.Y, hw, hh);
            UiVertex(cx, cy, next.X, next.Y, hw, hh);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    static Vector2 RadialPoint(float angle, float hw, float hh)
    {
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(dx * t, dy * t);
    }

    static void UiVertex(float cx, float cy, float ox, float oy, float hw, float hh)
    {
        Rlgl.TexCoord2f(0.5f + ox / (2f * hw), 0.5f + oy / (2f * hh));
        Rlgl.Vertex2f(cx + ox, cy + oy);
    }

    void DrawUiText(ref UiDrawCommand c)
    {
        var text = c.Text;
        if (string.IsNullOrEmpty(text) || c.FontSize <= 0f) return;
        if (c.Color.A <= 0f && (c.Outline <= 0f || c.OutlineColor.A <= 0f)) return;
        float size = c.FontSize;
        BreakLines(text, size, c.Width);
        int lines = lineBreaks.Count / 2;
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
        if (c.Outline > 0f && c.OutlineColor.A > 0f)
        {
            for (int d = 0; d < 8; d++)
            {
                float a = d * MathF.PI / 4f;
                TextPass(ref c, text, size, top, hAlign, MathF.Cos(a) * c.Outline, MathF.Sin(a) * c.Outline, c.OutlineColor);
            }
        }
        if (c.Color.A > 0f) TextPass(ref c, text, size, top, hAlign, 0, 0, c.Color);
    }

    void TextPass(ref UiDrawCommand c, string text, float size, float top, int hAlign, float dx, float dy, Core.Color color)
    {
        float y = top + dy;
        var alphas = c.CharAlpha;
        for (int l = 0; l < lineBreaks.Count; l += 2)
        {
            int start = lineBreaks[l], end = lineBreaks[l + 1];
            float width = TextMetrics.MeasureRange(text, start, end, size);
            float x = hAlign == 0 ? c.X : hAlign == 2 ? c.X + c.Width - width : c.X + (c.Width - width) * 0.5f;
            x += dx;
            for (int i = start; i < end; i++)
            {
                int cp = text[i];
                float a = color.A * (alphas != null && i < alphas.Length ? alphas[i] : 1f);
                if (cp != ' ' && a > 0.002f)
                    Raylib.DrawTextCodepoint(font, cp, new Vector2(x, y), size, ToRl(color.WithAlpha(a)));
                x += TextMetrics.Advance(cp, size);
            }
            y += size * TextMetrics.LineSpacing;
        }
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
