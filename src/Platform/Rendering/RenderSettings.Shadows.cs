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

    /// <summary>The quality last applied with <see cref="ApplyQuality"/> (high until then).</summary>
    public RenderQuality Quality { get; private set; } = RenderQuality.High;

    /// <summary>
    /// Whether the world's edges are smoothed by a pass over the finished 3D picture, before the UI goes on top
    /// (on by default). It works whatever the display gives the window, multisampled or not.
    /// </summary>
    public bool SmoothEdges { get; set; } = true;

    /// <summary>Sets what the quality decides here: sun shadows and smoothed edges on at high, both off at low.</summary>
    public void ApplyQuality(RenderQuality quality)
    {
        Quality = quality;
        Shadows = quality == RenderQuality.High;
        SmoothEdges = quality == RenderQuality.High;
    }
}
