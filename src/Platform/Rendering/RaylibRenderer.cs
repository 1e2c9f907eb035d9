using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Draws the engine's scene in the raylib window: the sky, opaque surfaces grouped by material and mesh into
/// instanced draws, blob shadows, see-through surfaces back to front, particles, world labels, then the UI
/// draw list. Call <see cref="Render"/> between BeginDrawing and EndDrawing; needs the window's GL context.
/// Owns every graphics resource it uploads and frees them in <see cref="Dispose"/>.
/// </summary>
public sealed partial class RaylibRenderer : IFrameRenderer, IDisposable
{
    const int CullFront = 0, CullBack = 1;
    const int RlQuads = 7, RlTriangles = 4;
    /// <summary>
    /// Opaque triangles sent between two hand-overs of the frame so far to the rasterising side. A software GL
    /// (llvmpipe) only starts filling pixels at a flush, so without one its rasterising threads wait while the
    /// main thread shades and bins the whole opaque pass, then the main thread waits for them. Handed over in
    /// parts, the two overlap: 1.3–2 ms off a 9.5 ms frame at the busiest views. A hardware driver takes a flush
    /// as an early submit, which costs next to nothing.
    /// </summary>
    const int FlushTriangles = 6000;

    readonly FrameCollector collector = new();
    readonly List<GpuMesh> meshes = [];
    readonly List<GpuTexture> textures = [];
    // Textured and plain surfaces, also with the fog worked out per vertex. Each also in the variant that reads
    // the sun's shadow map.
    readonly SurfaceProgram solid, plain, solidVertexFog, plainVertexFog;
    readonly SurfaceProgram solidShadowed, plainShadowed, solidVertexFogShadowed, plainVertexFogShadowed;
    // Cut-out surfaces are rare (a see-through blink), so their two programs are linked on first use: a linked
    // program holds most of a megabyte of the driver's memory.
    SurfaceProgram? cutout, cutoutShadowed;
    // Two pictures laid on the ground by the metre (the lava).
    readonly SurfaceProgram layered;
    // All those linked up front, for what each frame and the end do to every one.
    readonly SurfaceProgram[] surfacePrograms;
    // This frame's values shared by every surface program, for a program linked in the middle of the frame.
    FrameUniforms frameUniforms;
    // This frame's fog density (0 without fog).
    float fogDensity;
    Shader skyShader;
    RlMaterial skyMaterial;
    Texture2D whiteTexture, softDisc;
    Font font;
    // The font's outline distances, once measured and uploaded (never with raylib's built-in font).
    OutlineField? outlineField;
    Task<OutlineField>? pendingField;
    bool fontLoaded;
    Matrix4x4[] instances = new Matrix4x4[1024];
    // The frame's placements on the graphics side, and what the surface draws last bound.
    uint instanceBuffer, boundTexture;
    int instanceCapacity;
    SurfaceProgram? boundProgram;
    SkyLocations sky;
    readonly unsafe delegate* unmanaged<void> flush = SystemGl.Flush;
    bool disposed;
    long frameNumber;

    /// <summary>Loads the shaders and the font; the window must be open.</summary>
    public RaylibRenderer()
    {
        solid = new SurfaceProgram(alphaTest: false);
        plain = new SurfaceProgram(alphaTest: false, textured: false);
        solidVertexFog = new SurfaceProgram(alphaTest: false, vertexFog: true);
        plainVertexFog = new SurfaceProgram(alphaTest: false, textured: false, vertexFog: true);
        solidShadowed = new SurfaceProgram(alphaTest: false, shadowed: true);
        plainShadowed = new SurfaceProgram(alphaTest: false, textured: false, shadowed: true);
        solidVertexFogShadowed = new SurfaceProgram(alphaTest: false, vertexFog: true, shadowed: true);
        plainVertexFogShadowed = new SurfaceProgram(alphaTest: false, textured: false, vertexFog: true, shadowed: true);
        layered = new SurfaceProgram(alphaTest: false, layered: true);
        surfacePrograms = [solid, plain, solidVertexFog, plainVertexFog,
            solidShadowed, plainShadowed, solidVertexFogShadowed, plainVertexFogShadowed, layered];
        LoadDepthShader();
        skyShader = Raylib.LoadShaderFromMemory(RaylibShaders.SkyVertex, RaylibShaders.SkyFragment);
        sky = new SkyLocations(skyShader);
        skyMaterial = MakeMaterial(skyShader);
        whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        softDisc = MakeSoftDisc(64);
        LoadFont();
        uiGpu = new UiGpu(whiteTexture.Id);
    }

    /// <summary>Samples a pixel of the window's frame holds (1 when it is not multisampled).</summary>
    public int FrameSamples
    {
        get
        {
            unsafe
            {
                var get = SystemGl.GetIntegerv;
                if (get == null) return 1;
                int samples = 0;
                get(SystemGl.Samples, &samples);
                return Math.Max(1, samples);
            }
        }
    }

    /// <summary>Pixels of the window this frame.</summary>
    public int ScreenWidth { get; private set; } = 1280;
    /// <summary>Pixel height of the window this frame.</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Draw calls issued for surfaces in the last frame (instanced groups count once).</summary>
    public int SurfaceDrawCalls { get; private set; }

    /// <summary>
    /// When set, the next frame also copies the surfaces it draws into this list (in drawing order) and then
    /// clears the property: for benchmarks that replay a frame's draw list without the engine.
    /// </summary>
    public List<DrawnSurface>? CaptureInto { get; set; }

    /// <summary>Camera position and forward direction of the last frame drawn (with <see cref="CaptureInto"/>'s list).</summary>
    public (Vector3 Position, Vector3 Forward, Vector3 Up, float FieldOfView) CapturedCamera { get; private set; }

    /// <summary>Draws one frame of <paramref name="engine"/> into the current framebuffer.</summary>
    public void Render(Engine engine)
    {
        ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
        SurfaceDrawCalls = 0;
        frameNumber++;
        if (frameNumber % 300 == 0) EvictUnused();
        var settings = engine.Render;
        if (collector.Collect(engine, ScreenWidth, ScreenHeight))
        {
            bool smooth = settings.SmoothEdges && BeginSmoothedScene();
            var bg = collector.Camera!.BackgroundColor;
            Raylib.ClearBackground(ToRl(settings.Fog && settings.Skybox == null ? settings.FogColor : bg));
            DrawScene(engine);
            if (smooth) EndSmoothedScene();
            if (CaptureInto is { } list) Capture(list);
        }
        else Raylib.ClearBackground(ToRl(new Core.Color(0.08f, 0.09f, 0.12f)));
        DrawUi(engine.Ui.DrawList);
        collector.Clear();
    }

    /// <summary>
    /// The sun's shadow map of the frame captured with <see cref="CaptureInto"/>: whether it was drawn, its
    /// world → map clip matrix (row vectors) and its strength. Its casters are the captured opaque surfaces marked
    /// <see cref="DrawnSurface.Shadowed"/>, in the order they went into the map.
    /// </summary>
    public (bool Drawn, Matrix4x4 ViewProjection, float Strength) CapturedShadow { get; private set; }

    void Capture(List<DrawnSurface> list)
    {
        bool drawn = shadowDrawn;
        CapturedShadow = (drawn, collector.Shadow.ViewProjection, drawn ? collector.Shadow.Strength : 0f);
        foreach (ref readonly var d in collector.Opaque) list.Add(new DrawnSurface(d.Mesh, d.Submesh, d.Material, d.World, false, drawn && d.Shadowed));
        foreach (ref readonly var d in collector.Transparent) list.Add(new DrawnSurface(d.Mesh, d.Submesh, d.Material, d.World, true));
        CapturedCamera = (collector.CameraPosition, collector.CameraForward, collector.CameraUp, collector.Camera!.FieldOfView);
        CaptureInto = null;
    }

    void DrawScene(Engine engine)
    {
        var settings = engine.Render;
        Rlgl.DrawRenderBatchActive();
        var screenProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(collector.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(collector.View));

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // The world is left-handed: front faces wind clockwise on screen, which GL calls its back faces.
        Rlgl.SetCullFace(CullFront);
        var frame = FrameUniformsFor(settings);
        fogDensity = frame.Fog.W;
        frameUniforms = frame;
        foreach (var program in surfacePrograms) StartFrame(program, in frame);
        if (cutout != null) StartFrame(cutout, in frame);
        if (cutoutShadowed != null) StartFrame(cutoutShadowed, in frame);
        UploadInstances();
        bool shadowed = shadowDrawn = DrawShadowMap();
        if (shadowed) BindShadowMap();
        DrawOpaque();
        EndSurfaceDraws();
        if (shadowed) UnbindShadowMap();
        // The sky goes behind everything: drawn after the opaque surfaces, it only shades the pixels left open.
        if (settings.Skybox != null) DrawSky(settings);

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawShadows(engine);
        Rlgl.DrawRenderBatchActive();

        Rlgl.EnableBackfaceCulling();
        DrawTransparent();
        EndSurfaceDraws();
        Rlgl.DisableBackfaceCulling();
        DrawParticles(engine);
        DrawWorldTexts(engine);
        Rlgl.DrawRenderBatchActive();

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    void DrawSky(RenderSettings settings)
    {
        var m = settings.Skybox!;
        var sun = collector.Sun;
        var toward = sun != null ? -sun.Direction : Vector3.Normalize(new Vector3(0.3f, 0.6f, 0.5f));
        Raylib.SetShaderValue(skyShader, sky.SunToward, toward, ShaderUniformDataType.Vec3);
        float clouds = m.Texture != null ? MathUtil.Clamp01(m.HasProperty("_CloudCover") ? m.GetFloat("_CloudCover") : 1f) : 0f;
        Raylib.SetShaderValue(skyShader, sky.Params, new Vector4(m.GetFloat("_AtmosphereThickness"), m.GetFloat("_Exposure"), MathF.Max(0.001f, m.GetFloat("_SunSize")), clouds), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(skyShader, sky.CloudTiling, new Vector4(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y), ShaderUniformDataType.Vec4);
        unsafe { skyMaterial.Maps[0].Texture.Id = m.Texture != null ? Upload(m.Texture).Id : whiteTexture.Id; }
        Raylib.SetShaderValue(skyShader, sky.Tint, Rgb(m.GetColor("_SkyTint")), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, sky.Ground, Rgb(m.GetColor("_GroundColor")), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(skyShader, sky.Fog, FogVector(settings), ShaderUniformDataType.Vec4);
        var gpu = Upload(Mesh.Sphere);
        if (gpu == null || !gpu.Valid[0]) return;
        // Inside the far plane in every direction of the view, so the depth test keeps it behind the scene.
        float radius = collector.Camera!.FarClip * 0.85f;
        var world = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(collector.CameraPosition);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(gpu.Parts[0], skyMaterial, Matrix4x4.Transpose(world));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>What every surface shader is told once a frame: the light, the fog and the view.</summary>
    readonly record struct FrameUniforms(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector4 Fog, Vector4 FogRay, Vector3 FogDepth, Vector3 Eye, Matrix4x4 Mvp, Matrix4x4 ShadowMatrix, Vector4 ShadowParams);

    FrameUniforms FrameUniformsFor(RenderSettings settings)
    {
        var sun = collector.Sun;
        var camera = collector.Camera!;
        var (ray, depth) = RaylibShaders.FogView(camera.FieldOfView, camera.NearClip, camera.FarClip, ScreenWidth, ScreenHeight);
        return new FrameUniforms(
            sun != null ? sun.Direction : Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f)),
            sun != null ? Rgb(sun.Color) * sun.Intensity : Vector3.Zero,
            Rgb(settings.AmbientColor) * settings.AmbientIntensity,
            FogVector(settings), ray, depth, collector.CameraPosition,
            // Every surface brings its own placement (the instance attribute), so one view-projection serves the frame.
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()),
            Matrix4x4.Transpose(ShadowLookup(collector.Shadow)), new Vector4(collector.Shadow.Strength, 0f, 0f, 0f));
    }

    /// <summary>Sends the frame's values to one surface program and forgets the material values it sent last frame.</summary>
    static void StartFrame(SurfaceProgram program, in FrameUniforms f)
    {
        var shader = program.Shader;
        var at = program.Locations;
        Raylib.SetShaderValue(shader, at.SunDirection, f.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, at.SunColor, f.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, at.Ambient, f.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, at.Fog, f.Fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, at.FogRay, f.FogRay, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, at.FogDepth, f.FogDepth, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, at.Eye, f.Eye, ShaderUniformDataType.Vec3);
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(program.MvpLocation, f.Mvp);
        if (program.Shadowed)
        {
            Rlgl.SetUniformMatrix(at.ShadowMatrix, f.ShadowMatrix);
            Raylib.SetShaderValue(shader, at.ShadowParams, f.ShadowParams, ShaderUniformDataType.Vec4);
        }
        program.Forget();
    }

    static Vector4 FogVector(RenderSettings s) =>
        s.Fog ? new Vector4(s.FogColor.R, s.FogColor.G, s.FogColor.B, MathF.Max(0f, s.FogDensity)) : Vector4.Zero;

    unsafe void DrawOpaque()
    {
        var items = collector.OpaqueArray;
        int n = collector.OpaqueCount, sent = 0;
        for (int i = 0; i < n;)
        {
            int j = i + 1;
            while (j < n && items[j].Material == items[i].Material && items[j].Mesh == items[i].Mesh && items[j].Submesh == items[i].Submesh) j++;
            sent += DrawGroup(items, i, j, opaque: true);
            if (sent >= FlushTriangles && flush != null)
            {
                flush();
                sent = 0;
            }
            i = j;
        }
    }

    void DrawTransparent()
    {
        var items = collector.TransparentArray;
        int n = collector.TransparentCount;
        var blend = (Src: (BlendFactor)(-1), Dst: (BlendFactor)(-1));
        int depthWrite = -1;
        // Neighbours in the back-to-front order that share mesh and material go in one instanced draw;
        // instances draw in order, so the order holds.
        for (int i = 0; i < n;)
        {
            int j = i + 1;
            while (j < n && items[j].Material == items[i].Material && items[j].Mesh == items[i].Mesh && items[j].Submesh == items[i].Submesh) j++;
            var m = items[i].Material;
            var (src, dst) = (m.SrcBlend, m.DstBlend);
            // See-through by queue or keyword but still on the solid factors: blend by alpha all the same.
            if (src == BlendFactor.One && dst == BlendFactor.Zero)
                (src, dst) = m.IsKeywordEnabled("_ALPHAPREMULTIPLY_ON") ? (BlendFactor.One, BlendFactor.OneMinusSrcAlpha) : (BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha);
            if (src != blend.Src || dst != blend.Dst)
            {
                if (src == BlendFactor.SrcAlpha && dst == BlendFactor.OneMinusSrcAlpha) Rlgl.SetBlendMode(BlendMode.Alpha);
                else
                {
                    Rlgl.SetBlendFactors(GlBlend(src), GlBlend(dst), 0x8006);
                    Rlgl.SetBlendMode(BlendMode.Custom);
                }
                blend = (src, dst);
            }
            int write = m.ZWrite ? 1 : 0;
            if (write != depthWrite)
            {
                if (write == 1) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
                depthWrite = write;
            }
            DrawGroup(items, i, j, opaque: false);
            i = j;
        }
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// Puts every surface's placement of this frame into the instance buffer at once, in drawing order: opaque
    /// ones first, then the see-through ones, then the shadow map's casters. Each draw then points at its stretch of it.
    /// </summary>
    unsafe void UploadInstances()
    {
        int opaqueCount = collector.OpaqueCount, drawn = opaqueCount + collector.TransparentCount;
        var casters = collector.Casters;
        int n = drawn + casters.Length;
        if (instances.Length < n) instances = new Matrix4x4[Math.Max(n, instances.Length * 2)];
        // The shader reads each matrix by columns, as the placements are laid out (row vectors): no transpose.
        var o = collector.OpaqueArray;
        for (int i = 0; i < opaqueCount; i++) instances[i] = o[i].World;
        var t = collector.TransparentArray;
        for (int i = opaqueCount; i < drawn; i++) instances[i] = t[i - opaqueCount].World;
        // Then the shadow map's casters, so each of its draws is one stretch too.
        for (int i = 0; i < casters.Length; i++) instances[drawn + i] = o[casters[i]].World;
        if (n > instanceCapacity)
        {
            if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
            instanceCapacity = Math.Max(Math.Max(n, 256), instanceCapacity * 2);
            instanceBuffer = Rlgl.LoadVertexBuffer(null, instanceCapacity * sizeof(Matrix4x4), true);
        }
        if (n > 0)
            fixed (Matrix4x4* p = instances) Rlgl.UpdateVertexBuffer(instanceBuffer, p, n * sizeof(Matrix4x4), 0);
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>The cut-out program, with or without the shadow map, linked on its first use.</summary>
    SurfaceProgram Cutout(bool shadowed)
    {
        ref var slot = ref shadowed ? ref cutoutShadowed : ref cutout;
        if (slot != null) return slot;
        var program = new SurfaceProgram(alphaTest: true, shadowed: shadowed);
        // The shadow map's pass points the placements at the location every surface program shares.
        if (program.InstanceLocation != solid.InstanceLocation && !shadowsUnavailable)
        {
            shadowsUnavailable = true;
            Log.Warn("sun shadows are off: the surface shaders disagree on where placements go in");
        }
        StartFrame(program, in frameUniforms);
        slot = program;
        return program;
    }

    /// <summary>
    /// One draw of items <paramref name="start"/>..<paramref name="end"/> (same mesh, submesh and material), made
    /// by hand rather than through raylib's DrawMeshInstanced, which makes and frees a buffer and switches the
    /// shader off and on for every draw: here the shader and texture change only when they differ, the material's
    /// values only when they differ, and the placements are already in the frame's instance buffer. Returns the
    /// triangles drawn.
    /// </summary>
    unsafe int DrawGroup(DrawItem[] items, int start, int end, bool opaque)
    {
        var first = items[start];
        var gpu = Upload(first.Mesh);
        if (gpu == null || first.Submesh >= gpu.Parts.Length || !gpu.Valid[first.Submesh]) return 0;
        var m = first.Material;
        bool vertexFog = opaque && !m.AlphaTest && VertexFogHolds(gpu, items, start, end);
        bool twoLayers = m.DetailTexture != null && m.Texture != null && !m.AlphaTest;
        var program = twoLayers ? layered : opaque && shadowMapBound && AnyShadowed(items, start, end)
            ? (m.AlphaTest ? Cutout(shadowed: true) : m.Texture != null ? (vertexFog ? solidVertexFogShadowed : solidShadowed) : (vertexFog ? plainVertexFogShadowed : plainShadowed))
            : (m.AlphaTest ? Cutout(shadowed: false) : m.Texture != null ? (vertexFog ? solidVertexFog : solid) : (vertexFog ? plainVertexFog : plain));
        if (program != boundProgram)
        {
            Rlgl.EnableShader(program.Shader.Id);
            boundProgram = program;
        }
        uint texture = m.Texture != null ? Upload(m.Texture).Id : whiteTexture.Id;
        if (texture != boundTexture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            boundTexture = texture;
        }
        var c = m.Color;
        var e = m.EmissionColor;
        var scale = m.TextureScale;
        var offset = m.TextureOffset;
        float lit = m.Shader == MaterialShader.Unlit ? 0f : 1f;
        float cutoff = m.AlphaTest ? m.GetFloat("_Cutoff") : -1f;
        float edges = m.Texture != null ? m.GetFloat("_EdgeHighlight") : 0f;
        program.SetMaterial(new Vector4(c.R, c.G, c.B, c.A), new Vector3(e.R, e.G, e.B),
            new Vector4(scale.X, scale.Y, offset.X, offset.Y), new Vector4(lit, cutoff, opaque ? 1f : 0f, edges));
        if (twoLayers)
        {
            var ds = m.DetailScale;
            var dof = m.DetailOffset;
            program.SetDetailTiling(new Vector4(ds.X, ds.Y, dof.X, dof.Y));
            Rlgl.ActiveTextureSlot(2);
            Rlgl.EnableTexture(Upload(m.DetailTexture!).Id);
            Rlgl.ActiveTextureSlot(0);
        }

        var part = gpu.Parts[first.Submesh];
        Rlgl.EnableVertexArray(part.VaoId);
        Rlgl.EnableVertexBuffer(instanceBuffer);
        uint location = (uint)program.InstanceLocation;
        int at = ((opaque ? 0 : collector.OpaqueCount) + start) * sizeof(Matrix4x4);
        for (uint k = 0; k < 4; k++)
        {
            Rlgl.EnableVertexAttribute(location + k);
            Rlgl.SetVertexAttribute(location + k, 4, SystemGl.Float, false, sizeof(Matrix4x4), at + (int)k * 16);
            Rlgl.SetVertexAttributeDivisor(location + k, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, end - start);
        SurfaceDrawCalls++;
        return part.TriangleCount * (end - start);
    }

    /// <summary>True when the fog per vertex is close enough to the fog per pixel on every surface of the run.</summary>
    bool VertexFogHolds(GpuMesh gpu, DrawItem[] items, int start, int end)
    {
        if (fogDensity <= 0f) return true;
        for (int i = start; i < end; i++)
            if (RaylibShaders.VertexFogStray(gpu.LongestEdge * items[i].Scale, items[i].Near, fogDensity) > RaylibShaders.VertexFogTolerance) return false;
        return true;
    }

    /// <summary>Leaves GL as raylib's own drawing expects it after a run of <see cref="DrawGroup"/>.</summary>
    void EndSurfaceDraws()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        boundProgram = null;
        boundTexture = 0;
    }

    static int GlBlend(BlendFactor f) => f switch
    {
        BlendFactor.Zero => 0,
        BlendFactor.One => 1,
        BlendFactor.SrcColor => 0x0300,
        BlendFactor.OneMinusSrcColor => 0x0301,
        BlendFactor.SrcAlpha => 0x0302,
        BlendFactor.OneMinusSrcAlpha => 0x0303,
        BlendFactor.DstAlpha => 0x0304,
        BlendFactor.OneMinusDstAlpha => 0x0305,
        BlendFactor.DstColor => 0x0306,
        BlendFactor.OneMinusDstColor => 0x0307,
        BlendFactor.SrcAlphaSaturate => 0x0308,
        _ => 1,
    };

    internal static RlColor ToRl(Core.Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f), (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    static Vector3 Rgb(Core.Color c) => new(c.R, c.G, c.B);

    static RlMaterial MakeMaterial(Shader shader)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader;
        return m;
    }

    /// <summary>Frees every uploaded mesh and texture, the shaders and the font.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        ForgetUploads();
        foreach (var g in meshes)
            for (int i = 0; i < g.Parts.Length; i++) if (g.Valid[i]) Raylib.UnloadMesh(g.Parts[i]);
        meshes.Clear();
        foreach (var t in textures) Raylib.UnloadTexture(t.Texture);
        textures.Clear();
        Raylib.UnloadTexture(softDisc);
        if (fontLoaded) Raylib.UnloadFont(font);
        if (outlineField is { Texture: not 0 } field) Rlgl.UnloadTexture(field.Texture);
        uiGpu.Dispose();
        if (instanceBuffer != 0) Rlgl.UnloadVertexBuffer(instanceBuffer);
        // The sky's material owns only its map array; the shaders are unloaded once, here.
        foreach (var program in surfacePrograms) program.Unload();
        cutout?.Unload();
        cutoutShadowed?.Unload();
        UnloadShadowMap();
        UnloadSmoothing();
        unsafe { Raylib.MemFree(skyMaterial.Maps); }
        Raylib.UnloadShader(skyShader);
    }
}
