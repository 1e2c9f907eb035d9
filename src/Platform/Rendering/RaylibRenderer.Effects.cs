/*
 * Draws the blob shadows, particles and world labels of a scene as textured quads in raylib's
 * batch. Each of the three draw methods takes its list from RenderScene and works out a centre,
 * two half-axes and a colour per quad, then hands them to Quad. The camera position, camera axes,
 * visibility test and on-screen size come from the shared collector, so it must hold this frame's
 * camera before they run. Fog is mixed in here on the CPU, through FogAmount and Fogged, because
 * these quads bypass the surface shaders.
 */
using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>Blob shadows narrower than this on screen are left out.</summary>
    const float SmallestShadowPixels = 1.5f;
    /// <summary>World labels whose line is shorter than this on screen are left out.</summary>
    const float SmallestTextPixels = 2f;
    /// <summary>Below this line height the outline passes (offset by 6 % of it) stay within a third of a pixel and are left out.</summary>
    const float SmallestOutlinePixels = 5f;

    /// <summary>
    /// Lays one soft disc per shadow flat on its ground point. With height 1 and reach 4 the fade
    /// is 0.75, so the disc keeps three quarters of its opacity and its radius grows by 0.35 ×
    /// 0.25, about 9 %.
    /// </summary>
    void DrawShadows(Engine engine)
    {
        var list = RenderScene.For(engine).Shadows;
        if (list.Count == 0) return;
        Rlgl.SetTexture(softDisc.Id);
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (!s.HasGround || s.Height > s.MaxDistance) continue;
            // The floor of 0.01 keeps a reach of zero from dividing by zero.
            float fade = 1f - s.Height / MathF.Max(0.01f, s.MaxDistance);
            float alpha = MathUtil.Clamp01(s.Opacity * fade * (1f - FogAmount(engine.Render, s.GroundPoint)));
            // 0.004 × 255 is about 1, so a disc dropped here could hardly tint a pixel.
            if (alpha <= 0.004f) continue;
            float r = s.Radius * (1f + 0.35f * (1f - fade));
            var n = s.GroundNormal.LengthSquared() > 0 ? Vector3.Normalize(s.GroundNormal) : Vector3.UnitY;
            // The helper axis must not be parallel to the normal, or the cross product vanishes
            // and normalising it gives NaN; hence Z when the normal lies close to X. Crossing in
            // this order makes t1 × t2 equal n, so the quad's front faces away from the ground.
            var t1 = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));
            var t2 = Vector3.Cross(n, t1);
            // Lifted 0.03 along the normal so the disc does not fight the ground for depth.
            var c = s.GroundPoint + n * 0.03f;
            if (!collector.Visible(c, r) || collector.PixelsAcross(c, 2f * r) < SmallestShadowPixels) continue;
            Quad(softDisc.Id, c, t1 * r, t2 * r, 0, 0, 1, 1, 0, 0, 0, (byte)(alpha * 255f));
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Draws alpha-blended effects first and additive ones second, so the blend mode changes at
    /// most once per kind instead of once per effect. Particles are drawn in list order, without
    /// depth sorting.
    /// </summary>
    void DrawParticles(Engine engine)
    {
        var list = RenderScene.For(engine).Particles;
        if (list.Count == 0) return;
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            bool any = false;
            for (int i = 0; i < list.Count; i++)
            {
                var fx = list[i];
                if (fx.Additive != additive || fx.AliveCount == 0) continue;
                if (!any)
                {
                    // Quads already batched are drawn with the blend mode in force at the flush,
                    // so they must go out before it changes.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.SetBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
                    Rlgl.SetTexture(softDisc.Id);
                    any = true;
                }
                foreach (ref readonly var p in fx.Particles)
                {
                    float half = p.Size * 0.5f;
                    var rc = ToRl(Fogged(engine.Render, p.Color, p.Position));
                    // The camera's own right and up axes span the quad, so it stays parallel to
                    // the screen from any angle.
                    Quad(softDisc.Id, p.Position, collector.CameraRight * half, collector.CameraUp * half, 0, 0, 1, 1, rc.R, rc.G, rc.B, rc.A);
                }
            }
            if (any)
            {
                Rlgl.SetTexture(0);
                // Flushed while this pass's blend mode still holds, before the next pass or the
                // reset below.
                Rlgl.DrawRenderBatchActive();
            }
        }
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// Lays labels out in pixels of the font atlas and scales them to world units by k, the label's
    /// size over the atlas size. Labels out of view or too small are dropped before any glyph is
    /// built.
    /// </summary>
    unsafe void DrawWorldTexts(Engine engine)
    {
        var list = RenderScene.For(engine).Texts;
        if (list.Count == 0) return;
        Rlgl.SetTexture(font.Texture.Id);
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (string.IsNullOrEmpty(t.Text)) continue;
            var tr = t.Transform;
            // A hair towards the camera, so a label laid on a panel never fights it for depth.
            var pos = tr.Position;
            var toCamera = collector.CameraPosition - pos;
            // Skipped within 0.001 of the camera, where there is hardly a direction to normalise.
            if (toCamera.LengthSquared() > 1e-6f) pos += Vector3.Normalize(toCamera) * 0.02f;
            Vector3 right, up;
            float scale = t.Size;
            if (t.FaceCamera)
            {
                right = collector.CameraRight;
                up = collector.CameraUp;
                var ls = tr.LossyScale;
                // A camera-facing label takes only the height scale, for both axes, and drops its
                // sign so a mirrored parent does not flip the text.
                scale *= MathF.Abs(ls.Y);
            }
            else
            {
                right = tr.TransformDirection(Vector3.UnitX) * tr.LossyScale.X;
                up = tr.TransformDirection(Vector3.UnitY) * tr.LossyScale.Y;
            }
            var size = TextMetrics.Measure(t.Text, TextMetrics.AtlasSize);
            float k = scale / TextMetrics.AtlasSize;
            // The longer side serves as the radius: half the diagonal is at most 0.71 of it, so
            // the sphere covers the whole text.
            if (!collector.Visible(pos, MathF.Max(size.X, size.Y) * k * MathF.Max(right.Length(), up.Length()))) continue;
            // A line of text too small to make out is a smudge; under a few pixels its outline would hide under it.
            float linePixels = collector.PixelsAcross(pos, TextMetrics.AtlasSize * k * up.Length());
            if (linePixels < SmallestTextPixels) continue;
            if (t.OutlineColor.A > 0f && linePixels >= SmallestOutlinePixels)
            {
                var oc = ToRl(Fogged(engine.Render, t.OutlineColor, pos));
                float o = TextMetrics.AtlasSize * 0.06f;
                // Eight copies, 45° apart on a circle of 6 % of the line height, make the outline;
                // the fill comes after them to lie on top.
                for (int d = 0; d < 8; d++)
                {
                    float a = d * MathF.PI / 4f;
                    WorldTextPass(t, pos, right, up, k, size, MathF.Cos(a) * o, MathF.Sin(a) * o, oc);
                }
            }
            WorldTextPass(t, pos, right, up, k, size, 0, 0, ToRl(Fogged(engine.Render, t.Color, pos)));
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Draws the whole text once, centred on centre, in one colour. The shift dx, dy is in atlas
    /// pixels with y down, like the layout, and is what moves the outline copies.
    /// </summary>
    unsafe void WorldTextPass(WorldText label, Vector3 centre, Vector3 right, Vector3 up, float k, Vector2 size, float dx, float dy, Raylib_cs.Color color)
    {
        var text = label.Text;
        float lineHeight = TextMetrics.AtlasSize * TextMetrics.LineSpacing;
        float top = -size.Y * 0.5f;
        int lineStart = 0;
        float y = top;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float pad = font.GlyphPadding;
        // Runs one step past the end, so the last line is drawn without needing a closing newline.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            float width = TextMetrics.MeasureRange(text, lineStart, i, TextMetrics.AtlasSize);
            // Centres each line by its own width, not by the widest line.
            float x = -width * 0.5f;
            for (int c = lineStart; c < i; c++)
            {
                int cp = text[c];
                int gi = GlyphIndex(cp);
                var rec = font.Recs[gi];
                var glyph = font.Glyphs[gi];
                float charAlpha = label.GetCharacterAlpha(c);
                // A hidden character or a space draws nothing but still advances x below, so text
                // revealed letter by letter does not shift.
                if (cp != ' ' && charAlpha > 0f)
                {
                    float gx = x + glyph.OffsetX - pad + dx, gy = y + glyph.OffsetY - pad + dy;
                    float gw = rec.Width + 2 * pad, gh = rec.Height + 2 * pad;
                    // Glyph box centre in text pixels (y down) → world.
                    var mid = centre + right * ((gx + gw * 0.5f) * k) - up * ((gy + gh * 0.5f) * k);
                    // The padding widens the quad and its texture rectangle alike, so glyphs keep
                    // their scale while their soft edges are not cut off.
                    Quad(font.Texture.Id, mid, right * (gw * 0.5f * k), up * (gh * 0.5f * k),
                        (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th,
                        color.R, color.G, color.B, (byte)(color.A * charAlpha));
                }
                x += TextMetrics.Advance(cp, TextMetrics.AtlasSize);
            }
            y += lineHeight;
            lineStart = i + 1;
        }
    }

    /// <summary>How much of the fog colour covers a point (0 = none), as the surface shader works it out.</summary>
    float FogAmount(RenderSettings settings, Vector3 at) =>
        settings.Fog ? 1f - MathF.Exp(-MathF.Max(0f, settings.FogDensity) * Vector3.Distance(at, collector.CameraPosition)) : 0f;

    /// <summary>A colour seen through the fog at <paramref name="at"/> (alpha kept).</summary>
    Core.Color Fogged(RenderSettings settings, Core.Color c, Vector3 at)
    {
        // A straight mix towards the fog colour: at 0.25, a red of 0.8 in fog of 0.4 becomes 0.7.
        float f = FogAmount(settings, at);
        if (f <= 0f) return c;
        var fog = settings.FogColor;
        return new Core.Color(c.R + (fog.R - c.R) * f, c.G + (fog.G - c.G) * f, c.B + (fog.B - c.B) * f, c.A);
    }

    /// <summary>A quad with <paramref name="texture"/> centred on <paramref name="c"/> spanning ±<paramref name="ax"/> (u) and ±<paramref name="ay"/> (v up).</summary>
    static void Quad(uint texture, Vector3 c, Vector3 ax, Vector3 ay, float u0, float v0, float u1, float v1, byte r, byte g, byte b, byte a)
    {
        Rlgl.Begin(RlQuads);
        // After Begin: a change of mode resets the batch's texture.
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(r, g, b, a);
        // Corners run counter-clockwise seen from the side ax × ay points to; callers must order
        // their axes so that this side faces the viewer. v0 belongs to the +ay edge, which puts
        // the picture's top row up.
        var tl = c - ax + ay;
        var bl = c - ax - ay;
        var br = c + ax - ay;
        var tr = c + ax + ay;
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.End();
    }
}
