namespace SummitRun.Platform.Rendering;

public sealed partial class RenderSettings
{
    /// <summary>Whether the sun casts shadows from a shadow map (on by default; they still fade out at night).</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>Texels along each side of the sun's shadow map (default 1024).</summary>
    public int ShadowMapSize { get; set; } = 1024;

    /// <summary>Width in metres of the square around the view that the shadow map covers (default 40).</summary>
    public float ShadowExtent { get; set; } = 40f;

    /// <summary>How much of the sun's light a shadow takes away at full day, 0 to 1 (default 0.85).</summary>
    public float ShadowStrength { get; set; } = 0.85f;
}
