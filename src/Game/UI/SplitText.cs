using System.Globalization;

namespace SummitRun.Game.UI;

/// <summary>How split times read: "1:23.4" (minutes, seconds, tenths), and a difference as "-0:02.5" or "+0:01.0".</summary>
public static class SplitText
{
    /// <summary>A time of the climb, to the tenth of a second (cut, not rounded, so a split never reads later than it was).</summary>
    public static string Time(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        long tenths = (long)(seconds * 10f);
        long minutes = tenths / 600;
        long rest = tenths % 600;
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + (rest / 10).ToString("00", CultureInfo.InvariantCulture) + "." +
               (rest % 10).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A difference from the best: "-" ahead of it, "+" behind (a tie reads "+0:00.0").</summary>
    public static string Delta(float seconds) => (seconds < 0f ? "-" : "+") + Time(MathF.Abs(seconds));
}
