/*
 * Turns meshes, textures and the font into GPU objects on demand and frees those that fall out of
 * use. A mesh or texture carries its upload in BackendHandle, and the renderer lists the same
 * object in meshes or textures. Upload compares versions to decide whether to send the data again,
 * and stamps LastUsed with the current frame. EvictUnused goes by that stamp, so whatever is drawn
 * must pass through Upload in each frame that uses it.
 */
using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Core;
using RlMesh = Raylib_cs.Mesh;

namespace SummitRun.Platform.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>The uploaded form of <paramref name="mesh"/>, uploading it on first use or after a change.</summary>
    GpuMesh? Upload(Mesh mesh)
    {
        // A handle made by another renderer counts as none: a fresh entry takes its place on the
        // mesh, while the other renderer still lists its own.
        if (mesh.BackendHandle is GpuMesh g && g.Owner == this)
        {
            g.LastUsed = frameNumber;
            if (g.Version == mesh.Version) return g;
            // Only the GPU buffers go; the entry is already in the list and is filled again below.
            Free(g);
        }
        else
        {
            g = new GpuMesh { Source = mesh, Owner = this };
            meshes.Add(g);
        }
        mesh.BackendHandle = g;
        // Recorded before the checks below, so an empty or oversized mesh is turned away, and
        // warned about, once per version and not every frame.
        g.Version = mesh.Version;
        g.LastUsed = frameNumber;
        int subs = mesh.SubMeshCount;
        g.Parts = new RlMesh[subs];
        // Starts all false; a submesh that stays false has no buffers, and drawing and Free must
        // pass over it.
        g.Valid = new bool[subs];
        var v = mesh.Vertices;
        if (v.Length == 0) return g;
        // Build stores indices as 16-bit numbers, which sets this limit.
        if (v.Length > ushort.MaxValue)
        {
            Log.Warn($"Mesh '{mesh.Name}' has {v.Length} vertices; at most {ushort.MaxValue} can be drawn. It is skipped.");
            return g;
        }
        if (mesh.Normals == null) mesh.RecalculateNormals();
        // Reset because a reused entry still holds the old shape's value; the loop then gathers
        // the maximum over the submeshes.
        g.LongestEdge = 0f;
        for (int s = 0; s < subs; s++)
        {
            var tris = mesh.GetTriangles(s);
            if (tris.Length < 3) continue;
            g.LongestEdge = MathF.Max(g.LongestEdge, LongestEdge(v, tris));
            // Each part gets the full vertex set and only its own indices, so no index has to be
            // renumbered.
            g.Parts[s] = Build(mesh, tris);
            Raylib.UploadMesh(ref g.Parts[s], false);
            DropCpuCopy(ref g.Parts[s]);
            g.Valid[s] = true;
        }
        return g;
    }

    /// <summary>
    /// Compares squared lengths and takes a single root at the end: a 3-4-5 triangle gives 9, 16
    /// and 25, hence 5. Without a whole triangle the result is 0.
    /// </summary>
    static float LongestEdge(Vector3[] v, int[] tris)
    {
        float longest = 0f;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
            longest = MathF.Max(longest, MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))));
        }
        return MathF.Sqrt(longest);
    }

    /// <summary>
    /// Fills arrays allocated by raylib through typed views of them. A vertex whose normal, texture
    /// coordinate or colour is missing, or whose array is too short, gets up, zero or white.
    /// </summary>
    static RlMesh Build(Mesh mesh, int[] tris)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var uv = mesh.Uvs;
        var col = mesh.Colors;
        var m = new RlMesh(v.Length, tris.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        var pv = m.VerticesAs<Vector3>();
        var pn = m.NormalsAs<Vector3>();
        var pt = m.TexCoordsAs<Vector2>();
        var pc = m.ColorsAs<byte>();
        var pi = m.IndicesAs<ushort>();
        for (int i = 0; i < v.Length; i++)
        {
            pv[i] = v[i];
            pn[i] = n != null && i < n.Length ? n[i] : Vector3.UnitY;
            pt[i] = uv != null && i < uv.Length ? uv[i] : Vector2.Zero;
            var c = col != null && i < col.Length ? col[i] : Core.Color.White;
            var rc = ToRl(c);
            pc[i * 4] = rc.R; pc[i * 4 + 1] = rc.G; pc[i * 4 + 2] = rc.B; pc[i * 4 + 3] = rc.A;
        }
        // The cast loses nothing for an index into the mesh: Upload lets through at most 65,535
        // vertices, so the highest is 65,534.
        for (int i = 0; i < tris.Length; i++) pi[i] = (ushort)tris[i];
        return m;
    }

    /// <summary>
    /// Frees raylib's copy of the vertex attributes once they are in their buffers: drawing reads only the buffers
    /// (the index array stays, raylib draws indexed meshes by its presence), and a change re-uploads from our mesh.
    /// </summary>
    static unsafe void DropCpuCopy(ref RlMesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords);
        Raylib.MemFree(m.Colors);
        // UnloadMesh frees these pointers again later; null makes that a no-op instead of a double
        // free.
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords = null;
        m.Colors = null;
    }

    /// <summary>
    /// Releases the GPU buffers but leaves the entry in the list and on its mesh; the caller
    /// refills or removes it. The emptied arrays make a second call harmless.
    /// </summary>
    void Free(GpuMesh g)
    {
        for (int i = 0; i < g.Parts.Length; i++) if (g.Valid[i]) Raylib.UnloadMesh(g.Parts[i]);
        g.Parts = [];
        g.Valid = [];
    }

    /// <summary>The uploaded form of <paramref name="texture"/>, uploading it on first use or after a change.</summary>
    internal unsafe Texture2D Upload(Texture texture)
    {
        if (texture.BackendHandle is GpuTexture g && g.Owner == this)
        {
            g.LastUsed = frameNumber;
            if (g.Version == texture.Version) return g.Texture;
            // The new version gets a new texture id, so a Texture2D kept from an earlier call is
            // dead after this.
            Raylib.UnloadTexture(g.Texture);
        }
        else
        {
            g = new GpuTexture { Source = texture, Owner = this };
            textures.Add(g);
        }
        texture.BackendHandle = g;
        g.Version = texture.Version;
        g.LastUsed = frameNumber;
        uint id;
        int levels = 1;
        // Pixels kept packed are unpacked into native memory for the upload, leaving no whole copy behind as garbage.
        int bytes = texture.Width * texture.Height * 4;
        byte* unpacked = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)bytes);
        try
        {
            bool fromPacked = texture.TryUnpackInto(new Span<byte>(unpacked, bytes));
            // Pixels is read only when nothing was unpacked. Pinning holds the managed array still
            // while GL reads it; for null the pointer is simply null.
            fixed (byte* whole = fromPacked ? null : texture.Pixels)
            {
                byte* top = fromPacked ? unpacked : whole;
                if (texture.Smooth)
                {
                    // The chain must outlive LoadTexture, which reads its memory; it is disposed
                    // at the end of this block.
                    using var chain = new MipChain(new ReadOnlySpan<byte>(top, bytes), texture.Width, texture.Height, channels: 4);
                    levels = chain.Levels;
                    id = Rlgl.LoadTexture(chain.Data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, levels);
                }
                else id = Rlgl.LoadTexture(top, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            }
        }
        finally
        {
            // Also reached when unpacking or uploading throws, since the garbage collector does
            // not track this memory.
            System.Runtime.InteropServices.NativeMemory.Free(unpacked);
        }
        var t = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(t, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        // On top of the trilinear filter (raylib sets only the slant's sample count for it).
        if (texture.Smooth && texture.Anisotropic && levels > 1) Raylib.SetTextureFilter(t, TextureFilter.Anisotropic8X);
        Raylib.SetTextureWrap(t, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        g.Texture = t;
        // Drawing reads only the upload from now on; a painted picture is painted again if anything reads it.
        texture.LetGoOfPixels();
        return t;
    }

    /// <summary>A white disc whose alpha falls off smoothly to the edge (shadows and particles).</summary>
    static unsafe Texture2D MakeSoftDisc(int size)
    {
        var px = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measures from pixel centres, scaled to −1..1: at size 4 the columns fall on
                // −0.75, −0.25, 0.25 and 0.75, so the disc is symmetric.
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathUtil.Clamp01(1f - d);
                // Smoothstep flattens the slope at the centre and the rim: 0.5 stays 0.5, while
                // 0.25 drops to about 0.16.
                a = a * a * (3f - 2f * a);
                int i = (y * size + x) * 4;
                // White even where alpha is 0, so filtering brings in no dark fringe and the
                // vertex colour alone sets the tint.
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255f);
            }
        uint id;
        fixed (byte* p = px) id = Rlgl.LoadTexture(p, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        var t = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    /// <summary>
    /// Takes the prepared atlas and uploads its glyphs at once; the outline field comes as a task
    /// that AdoptOutlineField picks up later. Without an atlas there is no pending field and
    /// fontLoaded is not set.
    /// </summary>
    void LoadFont()
    {
        var atlas = FontAtlas.Take();
        if (atlas == null)
        {
            Log.Warn($"Font {TextMetrics.FontPath} is missing; text uses raylib's built-in font.");
            font = Raylib.GetFontDefault();
            return;
        }
        font = atlas.Upload();
        pendingField = atlas.Field;
        fontLoaded = true;
    }

    /// <summary>
    /// Uploads the font's outline field once it has been measured, as a one-channel texture read with bilinear
    /// filtering and no mipmaps; until then outlines are drawn from the glyph copies.
    /// </summary>
    unsafe void AdoptOutlineField()
    {
        var task = pendingField!;
        // Cleared before the outcome is known, so the field is tried once only.
        pendingField = null;
        // A task still running would also end up here and be given up, so call this only after it
        // has finished. Past this check, Result does not block.
        if (!task.IsCompletedSuccessfully)
        {
            Log.Warn($"Text outlines keep the slower way: measuring the outline field failed ({task.Exception?.GetBaseException().Message}).");
            return;
        }
        var field = task.Result;
        uint id;
        fixed (byte* p = field.Pixels) id = Rlgl.LoadTexture(p, field.Width, field.Height, PixelFormat.UncompressedGrayscale, 1);
        // GL gave no texture: outlineField stays unset and outlines go on being drawn from glyph
        // copies.
        if (id == 0) return;
        Raylib.SetTextureFilter(new Texture2D { Id = id, Width = field.Width, Height = field.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale }, TextureFilter.Bilinear);
        field.Uploaded(id);
        outlineField = field;
        uiGpu.FieldTexture = id;
    }

    /// <summary>Frees uploads nothing has drawn for a while (meshes and pictures of scenes left behind).</summary>
    void EvictUnused()
    {
        const int idleFrames = 600;
        // Runs backwards so that RemoveAt shifts only entries already looked at. An upload last
        // used in frame 100 goes in frame 700 at the earliest.
        for (int i = meshes.Count - 1; i >= 0; i--)
        {
            var g = meshes[i];
            if (frameNumber - g.LastUsed < idleFrames) continue;
            Free(g);
            // The mesh may by now carry another renderer's upload, which must stay. With the
            // handle cleared, the next Upload starts a new entry.
            if (g.Source.BackendHandle == g) g.Source.BackendHandle = null;
            meshes.RemoveAt(i);
        }
        for (int i = textures.Count - 1; i >= 0; i--)
        {
            var t = textures[i];
            if (frameNumber - t.LastUsed < idleFrames) continue;
            Raylib.UnloadTexture(t.Texture);
            if (t.Source.BackendHandle == t) t.Source.BackendHandle = null;
            textures.RemoveAt(i);
        }
    }

    /// <summary>
    /// Detaches the sources from this renderer's uploads without freeing anything on the GPU or
    /// emptying the lists. A mesh or texture that outlives the renderer then no longer holds on to
    /// it through its handle.
    /// </summary>
    void ForgetUploads()
    {
        foreach (var g in meshes) if (g.Source.BackendHandle == g) g.Source.BackendHandle = null;
        foreach (var t in textures) if (t.Source.BackendHandle == t) t.Source.BackendHandle = null;
    }
}
