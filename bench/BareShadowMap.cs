using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SummitRun.Platform.Rendering;

namespace SummitRun.Bench;

/// <summary>
/// The bare loop's own sun shadow map, made the plain raylib way: a depth texture in a framebuffer, the casters
/// drawn into it with the engine's depth shader, and a shadowed variant of the surface shader that reads it. So
/// the bare loop draws the shadow pass the engine draws, and the ratio compares like with like.
/// </summary>
sealed unsafe class BareShadowMap : IDisposable
{
    const int GlTexture2D = 0x0DE1, MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601;
    const int CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;

    [DllImport("libGL.so.1")] static extern void glTexParameteri(int target, int name, int value);
    [DllImport("libGL.so.1")] static extern void glDrawBuffer(int mode);
    [DllImport("libGL.so.1")] static extern void glReadBuffer(int mode);

    public readonly int Size;
    public readonly uint Framebuffer, Depth;
    public readonly Shader DepthShader, Shadowed;
    public readonly Raylib_cs.Material DepthMaterial, ShadowedMaterial;
    public readonly int LocBase, LocSurface, LocShadowMatrix, LocShadowParams;

    /// <summary>
    /// The map of <paramref name="size"/> texels a side; <paramref name="instanceLocation"/> is where the bare
    /// surface shader takes its placements, which the depth shader must share (the meshes' vertex arrays keep it).
    /// </summary>
    public BareShadowMap(int size, int instanceLocation, Vector4 fog, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient)
    {
        Size = size;
        Framebuffer = Rlgl.LoadFramebuffer();
        Depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableTexture(Depth);
        glTexParameteri(GlTexture2D, MinFilter, Linear);
        glTexParameteri(GlTexture2D, MagFilter, Linear);
        glTexParameteri(GlTexture2D, CompareMode, CompareRefToTexture);
        glTexParameteri(GlTexture2D, CompareFunc, LessOrEqual);
        Rlgl.DisableTexture();
        Rlgl.EnableFramebuffer(Framebuffer);
        glDrawBuffer(0);
        glReadBuffer(0);
        Rlgl.FramebufferAttach(Framebuffer, Depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(Framebuffer)) throw new InvalidOperationException("the bare loop's shadow framebuffer is incomplete");
        Rlgl.DisableFramebuffer();

        DepthShader = Raylib.LoadShaderFromMemory(
            RaylibShaders.DepthVertex.Replace("in mat4 instanceTransform;", $"layout(location = {instanceLocation}) in mat4 instanceTransform;"),
            RaylibShaders.DepthFragment);
        DepthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanceLocation;
        var dm = Raylib.LoadMaterialDefault();
        dm.Shader = DepthShader;
        DepthMaterial = dm;

        var vertex = RaylibShaders.WithDefine(RaylibShaders.Untextured(RaylibShaders.SurfaceVertex), "SHADOWED")
            .Replace("in mat4 instanceTransform;", $"layout(location = {instanceLocation}) in mat4 instanceTransform;");
        var fragment = RaylibShaders.WithDefine(RaylibShaders.Untextured(RaylibShaders.SurfaceFragment), "SHADOWED");
        Shadowed = Raylib.LoadShaderFromMemory(vertex, fragment);
        Shadowed.Locs[(int)ShaderLocationIndex.MatrixModel] = instanceLocation;
        // Raylib binds a material's second map to texture unit 1 and points this sampler at it.
        Shadowed.Locs[(int)ShaderLocationIndex.MapSpecular] = Raylib.GetShaderLocation(Shadowed, "shadowMap");
        var sm = Raylib.LoadMaterialDefault();
        sm.Shader = Shadowed;
        sm.Maps[1].Texture = new Texture2D { Id = Depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        ShadowedMaterial = sm;
        LocBase = Raylib.GetShaderLocation(Shadowed, "baseColor");
        LocSurface = Raylib.GetShaderLocation(Shadowed, "surface");
        LocShadowMatrix = Raylib.GetShaderLocation(Shadowed, "shadowMatrix");
        LocShadowParams = Raylib.GetShaderLocation(Shadowed, "shadowParams");
        Raylib.SetShaderValue(Shadowed, Raylib.GetShaderLocation(Shadowed, "texTiling"), new Vector4(1, 1, 0, 0), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shadowed, Raylib.GetShaderLocation(Shadowed, "fog"), fog, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shadowed, Raylib.GetShaderLocation(Shadowed, "sunDirection"), sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shadowed, Raylib.GetShaderLocation(Shadowed, "sunColor"), sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shadowed, Raylib.GetShaderLocation(Shadowed, "ambientColor"), ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Hands the shadowed shader the fog's view values, as the plain one gets them.</summary>
    public void SetView(Vector4 ray, Vector3 depth)
    {
        Raylib.SetShaderValue(Shadowed, Raylib.GetShaderLocation(Shadowed, "fogRay"), ray, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shadowed, Raylib.GetShaderLocation(Shadowed, "fogDepth"), depth, ShaderUniformDataType.Vec3);
    }

    /// <summary>Frees the shaders, the map and its framebuffer.</summary>
    public void Dispose()
    {
        Raylib.UnloadShader(DepthShader);
        Raylib.UnloadShader(Shadowed);
        Raylib.MemFree(DepthMaterial.Maps);
        Raylib.MemFree(ShadowedMaterial.Maps);
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(Depth);
    }
}
