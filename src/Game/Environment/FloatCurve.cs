namespace SummitRun.Game.Environment;

/// <summary>Values at points, eased smoothly in between: a number by brightness, set in the scene.</summary>
public sealed class FloatCurve : KeyedCurve<float>
{
    /// <summary>A curve through <paramref name="keys"/> (time, value), in any order.</summary>
    public FloatCurve(params (float Time, float Value)[] keys) : base(keys, "A curve needs at least one key.") { }

    /// <summary>Smooth-stepped between values, so the curve is flat at each key.</summary>
    protected override float Blend(float a, float b, float u)
    {
        u = u * u * (3f - 2f * u);
        return a + (b - a) * u;
    }
}
