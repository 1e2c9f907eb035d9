using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>Scene-wide lighting, fog and sky settings that the renderer reads each frame (<c>engine.Render</c>).</summary>
public sealed partial class RenderSettings
{
    /// <summary>Light that reaches every surface from all around (multiplied by <see cref="AmbientIntensity"/>).</summary>
    public Color AmbientColor { get; set; } = new(0.62f, 0.68f, 0.78f);

    /// <summary>Multiplier of <see cref="AmbientColor"/>; 0 leaves only the sun (default 1).</summary>
    public float AmbientIntensity { get; set; } = 1f;

    /// <summary>Whether distant things fade into <see cref="FogColor"/>.</summary>
    public bool Fog { get; set; }

    /// <summary>The colour distant things fade into; match it to the horizon of the sky.</summary>
    public Color FogColor { get; set; } = new(0.78f, 0.86f, 0.94f);

    /// <summary>Exponential fog density: visibility falls as e^(−density × distance).</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>The sky material (<see cref="MaterialShader.ProceduralSky"/>), or null to clear to the camera's colour.</summary>
    public Material? Skybox { get; set; }

    /// <summary>The sun light; null means the first active <see cref="Light"/>.</summary>
    public Light? Sun { get; set; }
}
