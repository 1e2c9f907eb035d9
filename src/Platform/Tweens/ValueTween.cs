/*
 * Interpolates a struct value between endpoints fixed in Startup, with TMath supplying the
 * arithmetic and subclasses the reading and writing of the property.
 */
namespace SummitRun.Platform.Tweens;

/// <summary>A tween from a start value to an end value of <typeparamref name="T"/>; subclasses say how to read and write it.</summary>
internal abstract class ValueTween<T, TMath> : TweenCore, IValueTween<T>
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    internal T EndValue;
    T start, end, from;
    bool hasFrom;

    protected abstract T Read();
    protected abstract void Write(T value);
    protected abstract void ReleaseAccessors();

    public void SetFrom(T value)
    {
        hasFrom = true;
        from = value;
        // Once started, only the start moves; a relative end keeps the value Startup computed.
        if (Started) start = value;
        Write(value);
    }

    protected override void Startup()
    {
        start = hasFrom ? from : Read();
        // Relative treats EndValue as an offset: start 3, EndValue 2, end 5.
        end = Relative ? TMath.Add(start, EndValue) : EndValue;
    }

    protected override void Apply(float progress)
    {
        var v = TMath.Lerp(start, end, progress);
        if (Snapping) v = TMath.Round(v);
        Write(v);
    }

    protected override float MeasureDistance() => TMath.Distance(start, end);

    protected override void OnRecycle()
    {
        // Instances are pooled; a leftover flag would make the next Startup skip Read.
        hasFrom = false;
        start = end = from = EndValue = default;
        ReleaseAccessors();
    }
}
