namespace SummitRun.Game.Environment;

/// <summary>Values at points, eased smoothly in between: a number by brightness, set in the scene.</summary>
public sealed class FloatCurve
{
    readonly float[] times;
    readonly float[] values;

    /// <summary>A curve through <paramref name="keys"/> (time, value), in any order.</summary>
    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        values = sorted.Select(k => k.Value).ToArray();
    }

    /// <summary>The value at <paramref name="t"/>: flat outside the keys, smooth-stepped between them.</summary>
    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            float span = times[i] - times[i - 1];
            float u = span > 0f ? (t - times[i - 1]) / span : 1f;
            u = u * u * (3f - 2f * u);
            return values[i - 1] + (values[i] - values[i - 1]) * u;
        }
        return values[^1];
    }
}
