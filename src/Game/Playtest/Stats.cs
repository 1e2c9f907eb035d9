namespace SummitRun.Game.Playtest;

/// <summary>Order statistics of the report (nearest rank, so a figure is always one that happened).</summary>
public static class Stats
{
    /// <summary>The median, 0 for no values.</summary>
    public static float Median(IReadOnlyList<float> values) => Quantile(values, 0.5f);

    /// <summary>The value at share <paramref name="q"/> of the sorted values (nearest rank), 0 for no values.</summary>
    public static float Quantile(IReadOnlyList<float> values, float q)
    {
        if (values.Count == 0) return 0f;
        var sorted = new float[values.Count];
        for (int i = 0; i < sorted.Length; i++) sorted[i] = values[i];
        Array.Sort(sorted);
        int rank = (int)MathF.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
