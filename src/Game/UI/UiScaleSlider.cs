using SummitRun.Game.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The interface size slider of the Display page: while the knob is held it only shows the size it points at, and the
/// size is taken when the knob is let go. Taken at every step of a drag, the whole panel would grow or shrink under
/// the pointer, so the knob ran away from it and the size jumped to wherever the pointer then lay.
/// </summary>
public sealed class UiScaleSlider : Component
{
    /// <summary>The slider on this object.</summary>
    public UiSlider? slider;

    /// <summary>The label beside the track that shows the size.</summary>
    public UiText? value;

    /// <summary>The size the held knob points at, in percent, or 0 when none waits.</summary>
    public int Pending { get; private set; }

    GameSettings Settings => GameSettings.For(Engine);

    /// <summary>What the slider does when its value changes: a held knob's size waits, one set otherwise is taken at once.</summary>
    public void Changed(float v)
    {
        int percent = (int)MathF.Round(v);
        if (slider != null && slider.IsPressed)
        {
            Pending = percent;
            if (value != null) value.Text = Percent(percent);
            return;
        }
        Pending = 0;
        Settings.SetUiScale(percent);
    }

    protected override void OnFrame()
    {
        if (Pending != 0 && (slider == null || !slider.IsPressed)) Take();
    }

    // The panel closed with the knob held: the size shown is the size wanted.
    protected override void OnDisabled()
    {
        if (Pending != 0) Take();
    }

    void Take()
    {
        int percent = Pending;
        Pending = 0;
        Settings.SetUiScale(percent);
    }

    static readonly string[] texts = MakeTexts();

    static string[] MakeTexts()
    {
        var t = new string[GameSettings.UiScaleMax + 1];
        for (int i = 0; i < t.Length; i++) t[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return t;
    }

    static string Percent(int percent) => texts[Math.Clamp(percent, 0, texts.Length - 1)];
}
