
namespace SummitRun.Game.Environment;

/// <summary>Colours at points from 0 to 1, blended in between: a colour by brightness, set in the scene.</summary>
public sealed class ColorGradient : KeyedCurve<Color>
{
    /// <summary>A gradient through <paramref name="keys"/> (time, colour), in any order.</summary>
    public ColorGradient(params (float Time, Color Color)[] keys) : base(keys, "A gradient needs at least one colour.") { }

    /// <summary>Straight blends between colours.</summary>
    protected override Color Blend(Color a, Color b, float u) => Color.Lerp(a, b, u);
}
