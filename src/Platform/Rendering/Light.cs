using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>The directional sun: shines along its transform's forward (+Z) direction.</summary>
public sealed class Light : Component, IRenderSlot
{
    /// <summary>Brightness multiplier of <see cref="Color"/>.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Colour of the light, a warm white by default; scaled by <see cref="Intensity"/>.</summary>
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>
    /// Strength of the light the sun bounces back off the ground (1 by default). Kept with the light for day-night
    /// cycles that set it; the surface shader lights by sun and ambient only and does not read it yet.
    /// </summary>
    public float BounceIntensity { get; set; } = 1f;

    /// <summary>The direction light travels (world space).</summary>
    public Vector3 Direction => Transform.Forward;

    int IRenderSlot.RenderSlot { get; set; } = -1;

    /// <summary>The sun: <see cref="RenderSettings.Sun"/> when set and active, else the first active light.</summary>
    public static Light? FindSun(Engine engine)
    {
        var s = engine.Render.Sun;
        if (s != null && s.IsActiveAndEnabled) return s;
        var lights = RenderScene.For(engine).Lights;
        return lights.Count > 0 ? lights[0] : null;
    }

    /// <summary>Becomes a candidate for <see cref="FindSun"/> (after lights enabled earlier).</summary>
    protected internal override void OnEnabled() => RenderScene.For(Engine).Lights.Add(this);

    /// <summary>Stops being a candidate for <see cref="FindSun"/>.</summary>
    protected internal override void OnDisabled() => RenderScene.For(Engine).Lights.Remove(this);
}
