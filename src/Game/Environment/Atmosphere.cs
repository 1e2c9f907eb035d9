using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Environment;

/// <summary>
/// The light and air over the course: a sun that goes round once in twenty minutes of play (about the length of a
/// climb, so a climb sees a day rather than a flicker of days), warm by day, orange at sunrise and sunset, and a
/// moonlit blue at night bright enough to play by; soft ambient light, a thin fog and the sky.
/// </summary>
public static class Atmosphere
{
    /// <summary>Seconds of play for a whole day.</summary>
    public const float DaySeconds = 1200f;

    /// <summary>Where a fresh climb starts the day: early morning, the sun a little way up.</summary>
    public const float MorningTimeOfDay = 0.32f;

    /// <summary>The sun with its day-night cycle, ambient light, fog and sky of the play scene, lit for the morning.</summary>
    public static DayNightCycle Build(Engine engine)
    {
        var render = engine.Render;
        var sky = Material.CreateSky();
        // A layer of clouds about a fifth of the sky's picture across overhead, drifting with the wind.
        sky.Texture = SummitRun.Game.Art.CloudTexture.Paint();
        sky.TextureScale = new System.Numerics.Vector2(0.45f, 0.45f);
        sky.SetFloat("_CloudCover", 0.9f);
        render.Skybox = sky;
        render.Fog = true;
        engine.CreateObject("Clouds").AddComponent(new CloudDrift { Sky = sky });

        var sunObject = engine.CreateObject("Sun");
        var sun = sunObject.AddComponent(new Light { Intensity = 1.1f, Color = new Color(1f, 0.96f, 0.88f) });
        render.Sun = sun;
        var cycle = sunObject.AddComponent(new DayNightCycle
        {
            secondsInFullDay = DaySeconds,
            currentTimeOfDay = MorningTimeOfDay,
            // By brightness: moonlight, then the low sun's orange, a golden morning and the white of noon.
            nightDayColor = new ColorGradient(
                (0f, new Color(0.62f, 0.70f, 0.95f)),
                (0.17f, new Color(1f, 0.58f, 0.34f)),
                (0.4f, new Color(1f, 0.86f, 0.68f)),
                (1f, new Color(1f, 0.96f, 0.88f))),
            // The sky's light: moonlit blue at night, and at dusk a warm glow that keeps the pads' own colours
            // rather than the low sun's deep orange, which turned the meadow olive and the course as dark as midnight.
            nightDayAmbientColor = new ColorGradient(
                (0f, new Color(0.62f, 0.70f, 0.95f)),
                (0.17f, new Color(1f, 0.86f, 0.78f)),
                (0.4f, new Color(1f, 0.94f, 0.85f)),
                (1f, new Color(1f, 0.96f, 0.88f))),
            nightDayFogColor = new ColorGradient(
                (0f, new Color(0.10f, 0.13f, 0.26f)),
                (0.17f, new Color(0.92f, 0.66f, 0.52f)),
                (0.45f, new Color(0.80f, 0.88f, 0.96f)),
                (1f, new Color(0.80f, 0.88f, 0.96f))),
            fogDensityCurve = new FloatCurve((0f, 0.005f), (0.5f, 0.004f), (1f, 0.004f)),
            maxIntensity = 1.15f,
            minIntensity = 0f,
            // The night keeps most of the day's ambient light under a moonlit blue, so dark pads still stand out from
            // the lava and the night sky at midnight.
            maxAmbient = 0.9f,
            minAmbient = 0.7f,
            dayAtmosphereThickness = 1f,
            nightAtmosphereThickness = 1.8f,
            exposureMultiplier = 1.2f,
        });
        cycle.ApplyNow();
        return cycle;
    }

    /// <summary>
    /// The lava sea's life (once the course is built): its layers flowing and glowing, and embers spitting up
    /// from its surface around the view.
    /// </summary>
    public static void BuildLava(Engine engine, Material lava)
    {
        engine.CreateObject("Lava Flow").AddComponent(new LavaFlow { Lava = lava, Glow = lava.EmissionColor });
        if (engine.Find("Lava Sea") is { } sea)
        {
            var t = sea.Transform;
            LavaSparks.Build(engine, t.Position.Y + t.LossyScale.Y * 0.5f);
        }
    }
}
