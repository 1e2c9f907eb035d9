using SummitRun.Platform.Input;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Environment;

/// <summary>
/// Turns the sun around the course over a day and, from its height, sets the sun's strength and colour, the
/// ambient light, the fog and the sky. It updates every <see cref="updateRateInSeconds"/>; O halves the pace of the
/// day and P doubles it.
/// </summary>
public sealed class DayNightCycle : Component
{
    /// <summary>The sun: the light on this object (found before the first frame).</summary>
    public Light? sun;
    /// <summary>Seconds for a whole day at multiplier 1.</summary>
    public float secondsInFullDay = 120f;
    /// <summary>Seconds between updates.</summary>
    public float updateRateInSeconds = 5f;
    /// <summary>Time of day, 0 to 1: 0 midnight, 0.25 sunrise, 0.5 noon, 0.75 sunset.</summary>
    public float currentTimeOfDay = 0.45f;
    /// <summary>Pace of the day.</summary>
    public float timeMultiplier = 1f;
    /// <summary>Sun colour by brightness (scene).</summary>
    public ColorGradient? nightDayColor;
    /// <summary>Ambient colour by ambient factor (scene); without it the ambient light takes the sun's colour.</summary>
    public ColorGradient? nightDayAmbientColor;
    /// <summary>Sun intensity at full day.</summary>
    public float maxIntensity = 2f;
    /// <summary>Sun intensity at night.</summary>
    public float minIntensity;
    /// <summary>Sun height below which the light factor is 0.</summary>
    public float minPoint = -0.2f;
    /// <summary>Bounce intensity at full day.</summary>
    public float maxBounceIntensity = 1f;
    /// <summary>Bounce intensity at night.</summary>
    public float minBounceIntensity = 0.5f;
    /// <summary>Ambient intensity at full day.</summary>
    public float maxAmbient = 1f;
    /// <summary>Ambient intensity at night.</summary>
    public float minAmbient;
    /// <summary>Sun height below which the ambient factor is 0.</summary>
    public float minAmbientPoint = -0.2f;
    /// <summary>Fog colour by ambient factor (scene).</summary>
    public ColorGradient? nightDayFogColor;
    /// <summary>Fog density by ambient factor (scene).</summary>
    public FloatCurve? fogDensityCurve;
    /// <summary>Multiplier of the fog curve.</summary>
    public float fogScale = 1f;
    /// <summary>Sky exposure per unit of atmosphere thickness.</summary>
    public float exposureMultiplier = 1f;
    /// <summary>Sky atmosphere thickness at full day.</summary>
    public float dayAtmosphereThickness = 0.4f;
    /// <summary>Sky atmosphere thickness at night.</summary>
    public float nightAtmosphereThickness = 0.87f;
    /// <summary>Not used.</summary>
    public Material? sky;
    /// <summary>The scene's sky material (found before the first frame).</summary>
    public Material? skyMat;

    int halvings, doublings;
    Action? update;

    protected override void OnFirstFrame()
    {
        sun = GetComponent<Light>();
        skyMat = Engine.Render.Skybox;
        update ??= UpdateCycle;
        InvokeRepeating(update, updateRateInSeconds, updateRateInSeconds);
    }

    protected override void OnFrame()
    {
        // A press is kept until the next update, so the keys work whenever they are pressed, not only in the one
        // frame in three hundred that updates the day.
        var input = Engine.Input;
        if (input.GetKeyDown(Key.O)) halvings++;
        if (input.GetKeyDown(Key.P)) doublings++;
    }

    /// <summary>One step of the day: place the sun, light the scene from it, move the time on.</summary>
    internal void UpdateCycle()
    {
        UpdatePosition();
        UpdateFX();
        currentTimeOfDay += (Time.Delta + updateRateInSeconds) / secondsInFullDay * timeMultiplier;
        for (; halvings > 0; halvings--) timeMultiplier *= 0.5f;
        for (; doublings > 0; doublings--) timeMultiplier *= 2f;
        if (currentTimeOfDay >= 1f) currentTimeOfDay = 0f;
    }

    /// <summary>Sets the time of day and lights the scene for it at once (to look at the course at another hour).</summary>
    public void StartAt(float timeOfDay)
    {
        currentTimeOfDay = timeOfDay;
        ApplyNow();
    }

    /// <summary>Lights the scene for the current time of day at once, without moving the time on (scene set-up).</summary>
    internal void ApplyNow()
    {
        sun ??= GetComponent<Light>();
        skyMat ??= Engine.Render.Skybox;
        UpdatePosition();
        UpdateFX();
    }

    void UpdatePosition() => Transform.LocalRotation = MathUtil.Euler(currentTimeOfDay * 360f - 90f, 170f, 0f);

    void UpdateFX()
    {
        float h = Vector3.Dot(Transform.Forward, -Vector3.UnitY);
        float d1 = Factor(h, minPoint);
        float d2 = Factor(h, minAmbientPoint);
        var render = Engine.Render;
        if (sun != null)
        {
            sun.Intensity = minIntensity + (maxIntensity - minIntensity) * d1;
            sun.BounceIntensity = minBounceIntensity + d1 * (maxBounceIntensity - minBounceIntensity);
            if (nightDayColor != null) sun.Color = nightDayColor.Evaluate(d2);
            render.AmbientColor = sun.Color;
        }
        if (nightDayAmbientColor != null) render.AmbientColor = nightDayAmbientColor.Evaluate(d2);
        render.AmbientIntensity = minAmbient + (maxAmbient - minAmbient) * d2;
        if (nightDayFogColor != null) render.FogColor = nightDayFogColor.Evaluate(d2);
        if (fogDensityCurve != null) render.FogDensity = fogDensityCurve.Evaluate(d2) * fogScale;
        float t = nightAtmosphereThickness + d2 * (dayAtmosphereThickness - nightAtmosphereThickness);
        if (skyMat != null)
        {
            skyMat.SetFloat("_AtmosphereThickness", t);
            skyMat.SetFloat("_Exposure", t * exposureMultiplier);
        }
    }

    static float Factor(float h, float floor) => Math.Clamp((h - floor) / (1f - floor), 0f, 1f);
}
