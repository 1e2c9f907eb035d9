namespace SummitRun.Platform.Core;

/// <summary>The engine's source of randomness; always seeded, so runs repeat.</summary>
public interface IRandomSource
{
    /// <summary>A value in [0, 1).</summary>
    float Value { get; }

    /// <summary>An integer in [minInclusive, maxExclusive); min when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);
}

/// <summary>A seeded <see cref="IRandomSource"/> over <see cref="System.Random"/>.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    readonly Random random = new(seed);

    /// <inheritdoc/>
    public float Value => (float)random.NextDouble();

    /// <inheritdoc/>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <inheritdoc/>
    public float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
