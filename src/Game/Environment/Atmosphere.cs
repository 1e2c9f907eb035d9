using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Environment;

/// <summary>The light and air over the course: a warm morning sun, soft blue ambient light, a thin fog and the sky.</summary>
public static class Atmosphere
{
    /// <summary>The sun, ambient light, fog and sky of the play scene.</summary>
    public static void Build(Engine engine)
    {
        var sunObject = engine.CreateObject("Sun");
        sunObject.Transform.Rotation = MathUtil.Euler(50f, 150f, 0f);
        var sun = sunObject.AddComponent(new Light { Intensity = 1.1f, Color = new Color(1f, 0.96f, 0.88f) });
        var render = engine.Render;
        render.Sun = sun;
        render.AmbientColor = new Color(0.60f, 0.67f, 0.80f);
        render.AmbientIntensity = 0.9f;
        render.Fog = true;
        render.FogColor = new Color(0.80f, 0.88f, 0.96f);
        render.FogDensity = 0.004f;
        var sky = Material.CreateSky();
        sky.SetFloat("_AtmosphereThickness", 1f);
        sky.SetFloat("_Exposure", 1.25f);
        render.Skybox = sky;
    }
}
