using System.Numerics;
using Raylib_cs;

namespace SummitRun.Platform.Rendering;

/// <summary>One compiled variant of the surface shader with its material and uniform locations.</summary>
internal sealed class SurfaceProgram
{
    public Shader Shader;
    public SurfaceLocations Locations;
    /// <summary>Where the instance matrix goes in (four vec4 attributes from here) and where the view-projection does.</summary>
    public int InstanceLocation, MvpLocation;
    // The per-material values last sent, so a run of draws with equal values sends them once.
    Vector4 lastBase, lastTiling, lastSurface;
    Vector3 lastEmission;
    bool known;

    /// <summary>Forgets what was sent (at the start of a frame), so the next draw sends everything.</summary>
    public void Forget() => known = false;

    /// <summary>Sends the per-material uniforms that differ from the last ones sent to this program.</summary>
    public void SetMaterial(Vector4 baseColor, Vector3 emission, Vector4 tiling, Vector4 surface)
    {
        if (!known || baseColor != lastBase) Raylib.SetShaderValue(Shader, Locations.BaseColor, lastBase = baseColor, ShaderUniformDataType.Vec4);
        if (!known || emission != lastEmission) Raylib.SetShaderValue(Shader, Locations.Emission, lastEmission = emission, ShaderUniformDataType.Vec3);
        if (!known || tiling != lastTiling) Raylib.SetShaderValue(Shader, Locations.Tiling, lastTiling = tiling, ShaderUniformDataType.Vec4);
        if (!known || surface != lastSurface) Raylib.SetShaderValue(Shader, Locations.Surface, lastSurface = surface, ShaderUniformDataType.Vec4);
        known = true;
    }

    /// <summary>
    /// Compiles the variant; <paramref name="alphaTest"/> adds the discard of pixels under the cutoff, without
    /// <paramref name="textured"/> it draws plain colours and reads no texture, and <paramref name="vertexFog"/>
    /// works the fog out per vertex (for solid surfaces of small triangles only), and <paramref name="shadowed"/>
    /// takes the sun's light away where the shadow map says it is blocked.
    /// </summary>
    public unsafe SurfaceProgram(bool alphaTest, bool textured = true, bool vertexFog = false, bool shadowed = false, bool layered = false)
    {
        Layered = layered;
        Shadowed = shadowed;
        var vertex = RaylibShaders.SurfaceVertex;
        var fragment = alphaTest ? RaylibShaders.WithDefine(RaylibShaders.SurfaceFragment, "ALPHA_TEST") : RaylibShaders.SurfaceFragment;
        if (!textured)
        {
            vertex = RaylibShaders.Untextured(vertex);
            fragment = RaylibShaders.Untextured(fragment);
        }
        if (vertexFog)
        {
            vertex = RaylibShaders.WithDefine(vertex, "VERTEX_FOG");
            fragment = RaylibShaders.WithDefine(fragment, "VERTEX_FOG");
        }
        if (shadowed)
        {
            vertex = RaylibShaders.WithDefine(vertex, "SHADOWED");
            fragment = RaylibShaders.WithDefine(fragment, "SHADOWED");
        }
        if (layered)
        {
            vertex = RaylibShaders.WithDefine(vertex, "LAYERED");
            fragment = RaylibShaders.WithDefine(fragment, "LAYERED");
        }
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        int instanceLoc = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        if (instanceLoc < 0) throw new InvalidOperationException("The surface shader did not compile (no instanceTransform attribute).");
        InstanceLocation = instanceLoc;
        MvpLocation = Shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        Locations = new SurfaceLocations(Shader);
        if (layered)
        {
            detailTilingLocation = Raylib.GetShaderLocation(Shader, "detailTiling");
            int detailUnit = 2;
            Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "detailMap"), detailUnit, ShaderUniformDataType.Int);
        }
        if (shadowed)
        {
            // The shadow map is read from the second texture unit.
            int unit = 1;
            Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, "shadowMap"), unit, ShaderUniformDataType.Int);
        }
    }

    /// <summary>Whether this variant lays two pictures on the ground from above (the second from the third texture unit).</summary>
    public bool Layered { get; }

    /// <summary>Sends the second picture's tiling when it differs from the last sent.</summary>
    public void SetDetailTiling(Vector4 tiling)
    {
        if (known && tiling == lastDetail) return;
        Raylib.SetShaderValue(Shader, detailTilingLocation, lastDetail = tiling, ShaderUniformDataType.Vec4);
    }

    Vector4 lastDetail = new(float.NaN);
    int detailTilingLocation = -1;

    /// <summary>Whether this variant reads the sun's shadow map.</summary>
    public bool Shadowed { get; }

    /// <summary>Frees the shader.</summary>
    public void Unload() => Raylib.UnloadShader(Shader);
}
