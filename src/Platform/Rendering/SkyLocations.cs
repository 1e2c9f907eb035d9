/*
 * Looks up the sky shader's uniforms by name once, at construction, so later uploads can use the
 * stored integers.
 */
using Raylib_cs;

namespace SummitRun.Platform.Rendering;

/// <summary>Uniform locations of the sky shader.</summary>
internal readonly struct SkyLocations(Shader s)
{
    /// <summary>
    /// A name that is not an active uniform in the linked shader gives -1.
    /// </summary>
    public readonly int SunToward = Raylib.GetShaderLocation(s, "sunToward");
    public readonly int Params = Raylib.GetShaderLocation(s, "skyParams");
    public readonly int Tint = Raylib.GetShaderLocation(s, "skyTint");
    public readonly int Ground = Raylib.GetShaderLocation(s, "groundColor");
    public readonly int Fog = Raylib.GetShaderLocation(s, "fog");
    public readonly int CloudTiling = Raylib.GetShaderLocation(s, "cloudTiling");
}
