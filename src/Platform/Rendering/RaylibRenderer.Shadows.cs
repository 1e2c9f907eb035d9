using System.Numerics;
using Raylib_cs;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

public sealed partial class RaylibRenderer
{
    /// <summary>
    /// How far behind the nearest caster a surface must lie to be in its shadow, in the map's depth units
    /// (0.5 of them span the map's whole reach of ±90 m): about 4 cm, which keeps lit faces free of speckles.
    /// </summary>
    const float ShadowBias = 0.00025f;

    Shader depthShader;
    int depthInstanceLocation = -1, depthMvpLocation = -1;
    uint shadowFramebuffer, shadowDepth;
    int shadowMapSize;
    // Set while the shadow map is on its texture unit for the opaque pass; whether this frame drew one.
    bool shadowMapBound, shadowDrawn;
    // The shadow map could not be made on this GL: drawn without shadows from then on.
    bool shadowsUnavailable;

    void LoadDepthShader()
    {
        // The placements go in at the surface shaders' own attribute location: the meshes' vertex arrays keep
        // what each location was pointed at, and the depth pass must not point a vertex attribute at them.
        int at = solid.InstanceLocation;
        foreach (var p in surfacePrograms)
            if (p.InstanceLocation != at) { shadowsUnavailable = true; Log.Warn("sun shadows are off: the surface shaders disagree on where placements go in"); return; }
        var vertex = RaylibShaders.DepthVertex.Replace("in mat4 instanceTransform;", $"layout(location = {at}) in mat4 instanceTransform;");
        depthShader = Raylib.LoadShaderFromMemory(vertex, RaylibShaders.DepthFragment);
        depthInstanceLocation = Raylib.GetShaderLocationAttrib(depthShader, "instanceTransform");
        unsafe { depthMvpLocation = depthShader.Locs[(int)ShaderLocationIndex.MatrixMvp]; }
        if (depthInstanceLocation != at) { shadowsUnavailable = true; Log.Warn("sun shadows are off: the shadow map's shader did not compile"); }
    }

    /// <summary>World → the shadow map's texture coordinates and depth (0..1), with the bias taken off the depth.</summary>
    static Matrix4x4 ShadowLookup(SunShadow shadow) =>
        shadow.ViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f - ShadowBias);

    /// <summary>
    /// Draws the casters' depth into the shadow map, seen from the sun; false when there is no map this frame
    /// (night, shadows off, or no caster). Back faces go in, so the lit faces of a caster never shade themselves.
    /// </summary>
    unsafe bool DrawShadowMap()
    {
        var shadow = collector.Shadow;
        if (shadowsUnavailable || !shadow.Active || collector.CasterCount == 0) return false;
        if (!EnsureShadowMap(shadow.MapSize)) return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(shadowFramebuffer);
        Rlgl.Viewport(0, 0, shadowMapSize, shadowMapSize);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableShader(depthShader.Id);
        Rlgl.SetUniformMatrix(depthMvpLocation, Matrix4x4.Transpose(shadow.ViewProjection));
        var items = collector.OpaqueArray;
        var casters = collector.Casters;
        int first = collector.OpaqueCount + collector.TransparentCount;
        uint location = (uint)depthInstanceLocation;
        for (int i = 0; i < casters.Length;)
        {
            // A caster's material makes no difference here: runs of one mesh go in one draw.
            ref readonly var a = ref items[casters[i]];
            int j = i + 1;
            while (j < casters.Length && items[casters[j]].Mesh == a.Mesh && items[casters[j]].Submesh == a.Submesh) j++;
            var gpu = Upload(a.Mesh);
            if (gpu != null && a.Submesh < gpu.Parts.Length && gpu.Valid[a.Submesh])
            {
                var part = gpu.Parts[a.Submesh];
                Rlgl.EnableVertexArray(part.VaoId);
                Rlgl.EnableVertexBuffer(instanceBuffer);
                int at = (first + i) * sizeof(Matrix4x4);
                for (uint k = 0; k < 4; k++)
                {
                    Rlgl.EnableVertexAttribute(location + k);
                    Rlgl.SetVertexAttribute(location + k, 4, SystemGl.Float, false, sizeof(Matrix4x4), at + (int)k * 16);
                    Rlgl.SetVertexAttributeDivisor(location + k, 1);
                }
                Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, j - i);
            }
            i = j;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        // Back to wherever the scene is drawn: the window, or the picture the edge pass smooths.
        Rlgl.EnableFramebuffer(sceneDrawTarget);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.SetCullFace(CullFront);
        // Hand the map to the rasterising side now, so it fills while the opaque pass is worked out.
        if (flush != null) flush();
        return true;
    }

    /// <summary>Makes (or remakes at a new size) the depth texture and its framebuffer; false when GL refuses.</summary>
    unsafe bool EnsureShadowMap(int size)
    {
        if (shadowFramebuffer != 0 && shadowMapSize == size) return true;
        UnloadShadowMap();
        var texParameter = SystemGl.TexParameteri;
        var drawBuffer = SystemGl.DrawBuffer;
        var readBuffer = SystemGl.ReadBuffer;
        if (texParameter == null || drawBuffer == null || readBuffer == null) return Unavailable("the GL library's entry points were not found");
        shadowFramebuffer = Rlgl.LoadFramebuffer();
        shadowDepth = Rlgl.LoadTextureDepth(size, size, false);
        if (shadowFramebuffer == 0 || shadowDepth == 0) return Unavailable("no framebuffer or depth texture");
        Rlgl.EnableTexture(shadowDepth);
        texParameter(SystemGl.Texture2D, SystemGl.MinFilter, SystemGl.Linear);
        texParameter(SystemGl.Texture2D, SystemGl.MagFilter, SystemGl.Linear);
        texParameter(SystemGl.Texture2D, SystemGl.WrapS, SystemGl.ClampToEdge);
        texParameter(SystemGl.Texture2D, SystemGl.WrapT, SystemGl.ClampToEdge);
        texParameter(SystemGl.Texture2D, SystemGl.CompareMode, SystemGl.CompareRefToTexture);
        texParameter(SystemGl.Texture2D, SystemGl.CompareFunc, SystemGl.LessOrEqual);
        Rlgl.DisableTexture();
        Rlgl.EnableFramebuffer(shadowFramebuffer);
        drawBuffer(SystemGl.None);
        readBuffer(SystemGl.None);
        Rlgl.FramebufferAttach(shadowFramebuffer, shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(shadowFramebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete) return Unavailable("the framebuffer is incomplete");
        shadowMapSize = size;
        return true;
    }

    bool Unavailable(string why)
    {
        Log.Warn($"sun shadows are off: {why}");
        UnloadShadowMap();
        shadowsUnavailable = true;
        return false;
    }

    /// <summary>Puts the shadow map on the second texture unit for the opaque pass.</summary>
    void BindShadowMap()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowDepth);
        Rlgl.ActiveTextureSlot(0);
        shadowMapBound = true;
    }

    void UnbindShadowMap()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        shadowMapBound = false;
    }

    static bool AnyShadowed(DrawItem[] items, int start, int end)
    {
        for (int i = start; i < end; i++) if (items[i].Shadowed) return true;
        return false;
    }

    void UnloadShadowMap()
    {
        if (shadowFramebuffer != 0) Rlgl.UnloadFramebuffer(shadowFramebuffer);
        if (shadowDepth != 0) Rlgl.UnloadTexture(shadowDepth);
        shadowFramebuffer = shadowDepth = 0;
        shadowMapSize = 0;
    }
}
