namespace SummitRun.Platform.Rendering;

/// <summary>Which shading a material uses.</summary>
public enum MaterialShader : byte
{
    /// <summary>Lit by the sun and the ambient light, fogged (the usual).</summary>
    Lit,
    /// <summary>Colour and texture only, no lighting (signs, glowing effects), fogged.</summary>
    Unlit,
    /// <summary>The procedural sky: a gradient dome with a sun disc (used as <see cref="RenderSettings.Skybox"/>).</summary>
    ProceduralSky,
}
