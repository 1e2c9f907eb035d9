namespace SummitRun.Game.Environment;

/// <summary>Values at points from 0 to 1, set in the scene: the first or last value outside the keys, blended in between.</summary>
public abstract class KeyedCurve<T>
{
    readonly float[] times;
    readonly T[] values;

    /// <summary>Keys (time, value) in any order; <paramref name="emptyMessage"/> is the complaint when there are none.</summary>
    protected KeyedCurve((float Time, T Value)[] keys, string emptyMessage)
    {
        if (keys.Length == 0) throw new ArgumentException(emptyMessage, nameof(keys));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        times = sorted.Select(k => k.Time).ToArray();
        values = sorted.Select(k => k.Value).ToArray();
    }

    /// <summary>The value at <paramref name="t"/>.</summary>
    public T Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            float span = times[i] - times[i - 1];
            return Blend(values[i - 1], values[i], span > 0f ? (t - times[i - 1]) / span : 1f);
        }
        return values[^1];
    }

    /// <summary>The value <paramref name="u"/> (0 to 1) of the way from key <paramref name="a"/> to key <paramref name="b"/>.</summary>
    protected abstract T Blend(T a, T b, float u);
}
