namespace SummitRun.Platform.Rendering;

/// <summary>Blend factor numbers used by "_SrcBlend" / "_DstBlend".</summary>
public enum BlendFactor
{
    /// <summary>Factor 0: the term drops out (destination factor of opaque drawing).</summary>
    Zero = 0,
    /// <summary>Factor 1: the term is taken whole (source factor of opaque and additive drawing).</summary>
    One = 1,
    /// <summary>Multiply by the colour already in the framebuffer (multiplicative blending).</summary>
    DstColor = 2,
    /// <summary>Multiply by the colour being drawn.</summary>
    SrcColor = 3,
    /// <summary>Multiply by 1 − the framebuffer colour (screen-like blending).</summary>
    OneMinusDstColor = 4,
    /// <summary>Multiply by the alpha being drawn (source factor of ordinary see-through drawing).</summary>
    SrcAlpha = 5,
    /// <summary>Multiply by 1 − the colour being drawn.</summary>
    OneMinusSrcColor = 6,
    /// <summary>Multiply by the alpha already in the framebuffer.</summary>
    DstAlpha = 7,
    /// <summary>Multiply by 1 − the framebuffer alpha.</summary>
    OneMinusDstAlpha = 8,
    /// <summary>Multiply by min(source alpha, 1 − framebuffer alpha); alpha itself by 1.</summary>
    SrcAlphaSaturate = 9,
    /// <summary>Multiply by 1 − the alpha being drawn (destination factor of ordinary see-through drawing).</summary>
    OneMinusSrcAlpha = 10,
}
