using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Works out what a frame draws, in order: the camera and its matrices, the sun, the visible submeshes split into
/// opaque (grouped by material and mesh so equal things draw together, groups nearest first) and see-through
/// (sorted back to front). Shared by the window renderer and the recording null renderer, so tests see the real order.
/// </summary>
internal sealed class FrameCollector
{
    DrawItem[] opaque = new DrawItem[256];
    DrawItem[] transparent = new DrawItem[64];
    DrawItem[] reordered = new DrawItem[256];
    Run[] runs = new Run[64];
    readonly Vector4[] planes = new Vector4[6];
    // Cached delegates: sorting a span with them allocates nothing (Array.Sort with an IComparer makes a delegate per call).
    static readonly Comparison<DrawItem> OpaqueComparer = new OpaqueOrder().Compare;
    static readonly Comparison<DrawItem> TransparentComparer = new BackToFront().Compare;
    static readonly Comparison<Run> RunComparer = new NearestRunFirst().Compare;

    public Camera? Camera;
    public Light? Sun;
    /// <summary>The sun's shadow map of this frame.</summary>
    public readonly SunShadow Shadow = new();
    public Matrix4x4 View, Projection, ViewProjection;
    public Vector3 CameraPosition, CameraForward, CameraRight, CameraUp;
    public int OpaqueCount, TransparentCount, CulledCount;
    /// <summary>Indices into the opaque items of those that cast into the shadow map, in drawing order.</summary>
    int[] casters = new int[256];
    public int CasterCount;
    public ReadOnlySpan<int> Casters => casters.AsSpan(0, CasterCount);
    /// <summary>Pixels spanned by one unit seen face on at one unit from the camera, this frame.</summary>
    public float PixelsPerUnit;

    public ReadOnlySpan<DrawItem> Opaque => opaque.AsSpan(0, OpaqueCount);
    public ReadOnlySpan<DrawItem> Transparent => transparent.AsSpan(0, TransparentCount);
    public DrawItem[] OpaqueArray => opaque;
    public DrawItem[] TransparentArray => transparent;

    /// <summary>
    /// Anything whose bounding sphere spans less than this many pixels across is left out: it would cover a pixel
    /// at most, and the vertex work of a far prop is all the same.
    /// </summary>
    const float SmallestPixels = 1.5f;

    /// <summary>Gathers the frame for a screen of the given size in pixels; false when there is no camera.</summary>
    public bool Collect(Engine engine, int screenWidth, int screenHeight)
    {
        float aspect = screenWidth / (float)Math.Max(1, screenHeight);
        OpaqueCount = TransparentCount = CulledCount = 0;
        var scene = RenderScene.For(engine);
        Camera = Camera.FindMain(engine);
        Sun = Light.FindSun(engine);
        if (Camera == null) return false;
        var ct = Camera.Transform;
        var rot = ct.Rotation;
        CameraPosition = ct.Position;
        CameraForward = Vector3.Transform(Vector3.UnitZ, rot);
        CameraRight = Vector3.Transform(Vector3.UnitX, rot);
        CameraUp = Vector3.Transform(Vector3.UnitY, rot);
        View = Camera.ViewMatrix;
        Projection = Camera.ProjectionMatrix(aspect);
        ViewProjection = View * Projection;
        ExtractPlanes(ViewProjection);
        Shadow.Update(engine.Render, Sun, CameraPosition, CameraForward);
        // Pixels spanned by one unit at one unit ahead of the camera (the screen's height over the view's).
        float pixelsPerUnit = PixelsPerUnit = screenHeight * 0.5f * Projection.M22;

        var list = scene.Renderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var mesh = r.Mesh;
            if (mesh == null || r.Materials.Count == 0) continue;
            var world = r.Transform.WorldMatrix;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
            float scale = MathUtil.MaxScale(world);
            float radius = ((mesh.BoundsMax - mesh.BoundsMin) * 0.5f).Length() * scale;
            if (!Visible(centre, radius)) { CulledCount++; continue; }
            float dist = Vector3.DistanceSquared(centre, CameraPosition);
            // Seen from the nearest point of the bounding sphere, so nothing of the object is nearer than assumed.
            float near = MathF.Sqrt(dist) - radius;
            if (near > 0f)
            {
                float perUnit = pixelsPerUnit / near;
                if (2f * radius * perUnit < SmallestPixels) { CulledCount++; continue; }
                if (mesh.Coarse != null) mesh = Lighter(mesh, scale * perUnit);
            }
            int subs = mesh.SubMeshCount;
            for (int s = 0; s < subs; s++)
            {
                var m = r.MaterialFor(s);
                if (m == null || mesh.GetTriangles(s).Length == 0) continue;
                ref var item = ref (m.IsTransparent ? ref Next(ref transparent, ref TransparentCount) : ref Next(ref opaque, ref OpaqueCount));
                item.Renderer = r;
                item.Mesh = mesh;
                item.Material = m;
                item.Submesh = s;
                item.World = world;
                item.Scale = scale;
                item.Near = near;
                item.Distance = dist;
                item.Centre = centre;
                item.Radius = radius;
                item.Shadowed = false;
                item.SortKey = ((ulong)(uint)Math.Clamp(m.EffectiveQueue, 0, 0xFFFF) << 48) | ((ulong)(uint)(m.Id & 0xFFFFFF) << 24)
                    | ((ulong)(uint)(mesh.Id & 0xFFFF) << 8) | (uint)(s & 0xFF);
            }
        }
        opaque.AsSpan(0, OpaqueCount).Sort(OpaqueComparer);
        OrderRunsNearestFirst();
        transparent.AsSpan(0, TransparentCount).Sort(TransparentComparer);
        MarkShadowed();
        return true;
    }

    /// <summary>
    /// Marks the lit opaque items inside the shadow map's square and lists them as its casters. Unlit surfaces
    /// (the lava, glowing signs) neither cast nor receive: they give their own light.
    /// </summary>
    void MarkShadowed()
    {
        CasterCount = 0;
        if (!Shadow.Active) return;
        for (int i = 0; i < OpaqueCount; i++)
        {
            ref var item = ref opaque[i];
            if (item.Material.Shader != MaterialShader.Lit || !Shadow.Covers(item.Centre, item.Radius)) continue;
            item.Shadowed = true;
            if (CasterCount == casters.Length) Array.Resize(ref casters, casters.Length * 2);
            casters[CasterCount++] = i;
        }
    }

    /// <summary>The lightest stand-in of <paramref name="mesh"/> whose detail still spans enough pixels at this scale.</summary>
    static Mesh Lighter(Mesh mesh, float pixelsPerMeshUnit)
    {
        while (mesh.Coarse is { } coarse && mesh.CoarseDetail * pixelsPerMeshUnit < Mesh.CoarsePixels
            && coarse.SubMeshCount == mesh.SubMeshCount) mesh = coarse;
        return mesh;
    }

    /// <summary>About how many pixels something of <paramref name="size"/> at <paramref name="at"/> spans on screen.</summary>
    public float PixelsAcross(Vector3 at, float size) => size * PixelsPerUnit / MathF.Max(Vector3.Distance(at, CameraPosition), 1e-3f);

    /// <summary>True when a sphere touches the view frustum.</summary>
    public bool Visible(Vector3 centre, float radius)
    {
        for (int p = 0; p < 6; p++)
        {
            var pl = planes[p];
            if (pl.X * centre.X + pl.Y * centre.Y + pl.Z * centre.Z + pl.W < -radius) return false;
        }
        return true;
    }

    /// <summary>Forgets the objects of the last frame (so destroyed ones can be collected).</summary>
    public void Clear()
    {
        Array.Clear(opaque, 0, OpaqueCount);
        Array.Clear(transparent, 0, TransparentCount);
        Camera = null;
        Sun = null;
    }

    /// <summary>
    /// Puts the batches (runs of one material, mesh and submesh) in order of their nearest member, within each
    /// queue, so near things draw first and big far things (the ground) lose their hidden pixels to the depth test.
    /// </summary>
    void OrderRunsNearestFirst()
    {
        int n = OpaqueCount, count = 0;
        for (int i = 0; i < n;)
        {
            int j = i + 1;
            float nearest = opaque[i].Distance;
            while (j < n && opaque[j].Material == opaque[i].Material && opaque[j].Mesh == opaque[i].Mesh && opaque[j].Submesh == opaque[i].Submesh)
            {
                if (opaque[j].Distance < nearest) nearest = opaque[j].Distance;
                j++;
            }
            if (count == runs.Length) Array.Resize(ref runs, runs.Length * 2);
            runs[count++] = new Run(i, j - i, (int)(opaque[i].SortKey >> 48), nearest);
            i = j;
        }
        if (count < 2) return;
        runs.AsSpan(0, count).Sort(RunComparer);
        if (reordered.Length < opaque.Length) reordered = new DrawItem[opaque.Length];
        int k = 0;
        for (int r = 0; r < count; r++)
        {
            Array.Copy(opaque, runs[r].Start, reordered, k, runs[r].Count);
            k += runs[r].Count;
        }
        (opaque, reordered) = (reordered, opaque);
        Array.Clear(reordered, 0, n);
    }

    readonly record struct Run(int Start, int Count, int Queue, float Nearest);

    sealed class NearestRunFirst : IComparer<Run>
    {
        public int Compare(Run a, Run b)
        {
            int c = a.Queue.CompareTo(b.Queue);
            if (c != 0) return c;
            c = a.Nearest.CompareTo(b.Nearest);
            return c != 0 ? c : a.Start.CompareTo(b.Start);
        }
    }

    static ref DrawItem Next(ref DrawItem[] items, ref int count)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[count++];
    }

    void ExtractPlanes(in Matrix4x4 m)
    {
        // Row-vector clip = v · M; the columns of M give the clip coordinates. GL depth range: −w ≤ z ≤ w.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = Norm(c4 + c1);
        planes[1] = Norm(c4 - c1);
        planes[2] = Norm(c4 + c2);
        planes[3] = Norm(c4 - c2);
        planes[4] = Norm(c4 + c3);
        planes[5] = Norm(c4 - c3);
    }

    static Vector4 Norm(Vector4 p)
    {
        float l = MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
        return l > 0 ? p / l : p;
    }

    sealed class OpaqueOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            int c = a.SortKey.CompareTo(b.SortKey);
            if (c != 0) return c;
            // Near to far inside a batch, so hidden pixels fail the depth test before shading.
            c = a.Distance.CompareTo(b.Distance);
            return c != 0 ? c : a.Renderer.Id.CompareTo(b.Renderer.Id);
        }
    }

    sealed class BackToFront : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            int c = (a.SortKey >> 48).CompareTo(b.SortKey >> 48);
            if (c != 0) return c;
            c = b.Distance.CompareTo(a.Distance);
            if (c != 0) return c;
            c = a.Renderer.Id.CompareTo(b.Renderer.Id);
            return c != 0 ? c : a.Submesh.CompareTo(b.Submesh);
        }
    }
}
