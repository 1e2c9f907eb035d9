using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The frame rate counter of the show frame rate setting: frames per second over the last half second of real
/// time, written into its label twice a second (the texts are made once, so counting allocates nothing).
/// </summary>
public sealed class FrameRateCounter : Component
{
    /// <summary>The label written.</summary>
    public UiText? label;

    /// <summary>Seconds between updates.</summary>
    public float interval = 0.5f;

    static readonly string[] texts = MakeTexts();
    float seconds;
    int frames;

    /// <summary>The last rate shown, in frames per second.</summary>
    public int Shown { get; private set; }

    static string[] MakeTexts()
    {
        var t = new string[1000];
        for (int i = 0; i < t.Length; i++) t[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " FPS";
        return t;
    }

    protected override void OnFrame()
    {
        seconds += Time.UnscaledDelta;
        frames++;
        if (seconds < interval) return;
        Shown = (int)MathF.Round(frames / seconds);
        seconds = 0f;
        frames = 0;
        if (label != null) label.Text = texts[Math.Clamp(Shown, 0, texts.Length - 1)];
    }
}
