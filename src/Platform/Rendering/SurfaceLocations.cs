/*
 * Resolves the surface shader's uniform names once per compiled variant, when SurfaceProgram's
 * constructor passes in its loaded shader. Locations belong to one linked program, so a set taken
 * from one variant must not be used with another.
 */
using Raylib_cs;

namespace SummitRun.Platform.Rendering;

/// <summary>Uniform locations of the surface shader.</summary>
internal readonly struct SurfaceLocations(Shader s)
{
    /// <summary>
    /// SurfaceProgram.SetMaterial sends this and the next three, each only when its value changed.
    /// </summary>
    public readonly int BaseColor = Raylib.GetShaderLocation(s, "baseColor");
    public readonly int Emission = Raylib.GetShaderLocation(s, "emission");
    public readonly int Tiling = Raylib.GetShaderLocation(s, "texTiling");
    public readonly int Surface = Raylib.GetShaderLocation(s, "surface");
    public readonly int SunDirection = Raylib.GetShaderLocation(s, "sunDirection");
    public readonly int SunColor = Raylib.GetShaderLocation(s, "sunColor");
    public readonly int Ambient = Raylib.GetShaderLocation(s, "ambientColor");
    public readonly int FogRay = Raylib.GetShaderLocation(s, "fogRay");
    public readonly int FogDepth = Raylib.GetShaderLocation(s, "fogDepth");
    public readonly int Fog = Raylib.GetShaderLocation(s, "fog");
    public readonly int Eye = Raylib.GetShaderLocation(s, "eye");
    /// <summary>
    /// Comes back as -1 in a variant that does not use it, and GL ignores uploads to -1.
    /// </summary>
    public readonly int ShadowMatrix = Raylib.GetShaderLocation(s, "shadowMatrix");
    public readonly int ShadowParams = Raylib.GetShaderLocation(s, "shadowParams");
}
