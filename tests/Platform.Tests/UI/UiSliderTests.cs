/*
 * Checks that a UiSlider turns pointer positions and values set from code into a ranged, stepped
 * value, and reports changes. The Slider helper builds a laid-out slider with a fill and a handle,
 * and returns it with a list that OnValueChanged appends to. The tests compare that list with the
 * slider's value.
 */
using System.Numerics;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.UI;

public class UiSliderTests
{
    static (UiFixture F, UiSlider Slider, List<float> Seen) Slider(float min = 0f, float max = 1f, float step = 0f)
    {
        var f = new UiFixture();
        f.Engine.Ui.SetScreenSize(1920, 1080);
        var rt = f.Element("slider", size: new Vector2(400, 40));
        var fill = f.Element("fill", rt.Transform).Object.AddComponent(new UiImage { FillMethod = UiFillMethod.Horizontal });
        // Anchored to the left edge, so the handle's anchored X is its distance along the track: 0
        // at Min, 400 at Max.
        var handle = f.Element("handle", rt.Transform, size: new Vector2(40, 40), anchor: new Vector2(0f, 0.5f));
        var s = rt.Object.AddComponent(new UiSlider { Min = min, Max = max, Step = step, Fill = fill, Handle = handle });
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        f.Host.Step();
        return (f, s, seen);
    }

    [Fact]
    public void A_press_sets_the_value_where_it_lands_and_a_drag_follows_it()
    {
        var (f, s, seen) = Slider(80, 150, 5);
        // The element spans x 760..1160 on a 1920-wide screen; a press a quarter along is 97.5, snapped to 95 or 100.
        f.PressAndDrag(new Vector2(860, 540), new Vector2(1160, 540), 4);

        Assert.Equal(150f, s.Value);
        Assert.Equal(1f, s.Fill!.FillAmount);
        Assert.Equal(400f, s.Handle!.AnchoredPosition.X);
        Assert.Contains(seen[0], new[] { 95f, 100f });
        Assert.Equal(150f, seen[^1]);
        Assert.Equal(seen.Distinct().Count(), seen.Count); // one call per real change
    }

    [Fact]
    public void Values_from_code_are_kept_in_range_and_on_a_step()
    {
        var (_, s, seen) = Slider(0, 1, 0.1f);
        s.Value = 7f;
        Assert.Equal(1f, s.Value);
        s.Value = float.NaN;
        Assert.Equal(0f, s.Value);
        s.Value = 0.46f;
        Assert.Equal(0.5f, s.Value, 5);
        s.SetWithoutNotify(0.2f);
        Assert.Equal(0.2f, s.Value, 5);
        // Three notifications: 1 for the clamped 7, 0 for NaN and 0.5 for the rounded 0.46.
        // SetWithoutNotify adds none.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_keeps_its_value()
    {
        var (f, s, seen) = Slider();
        s.Interactable = false;
        // On an interactable slider this would give (1100 - 760) / 400 = 0.85.
        f.Tap(new Vector2(1100, 540));
        Assert.Equal(0f, s.Value);
        Assert.Empty(seen);
    }
}
