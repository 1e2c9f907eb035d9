using SummitRun.Platform.Core;

namespace SummitRun.Game.Environment;

/// <summary>Colours at points from 0 to 1, blended in between: a colour by brightness, set in the scene.</summary>
public sealed class ColorGradient
{
    readonly float[] times;
    readonly Color[] colors;

    /// <summary>A gradient through <paramref name="keys"/> (time, colour), in any order.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        colors = sorted.Select(k => k.Color).ToArray();
    }

    /// <summary>The colour at <paramref name="t"/>: the first or last colour outside the keys, blended between them.</summary>
    public Color Evaluate(float t)
    {
        if (t <= times[0]) return colors[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            float span = times[i] - times[i - 1];
            return Color.Lerp(colors[i - 1], colors[i], span > 0f ? (t - times[i - 1]) / span : 1f);
        }
        return colors[^1];
    }
}
