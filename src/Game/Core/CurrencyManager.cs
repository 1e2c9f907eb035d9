using System.Globalization;

namespace SummitRun.Game.Core;

/// <summary>
/// Text formatting of money and durations. Money is shown in short form ("1,5K", "2,5M"); durations in units
/// ("1h 1m") or clock form ("01:02:05"). Stateless; the component does nothing in a scene.
/// </summary>
public sealed class CurrencyManager : Component
{
    /// <summary>Unit suffixes: entry k stands for 1000^(k+1): "K", "M", "B", "T", then "aa" … "az".</summary>
    public static readonly string[] format = BuildFormat();

    static string[] BuildFormat()
    {
        var f = new string[30];
        f[0] = "K"; f[1] = "M"; f[2] = "B"; f[3] = "T";
        for (int i = 0; i < 26; i++) f[4 + i] = "a" + (char)('a' + i);
        return f;
    }

    /// <summary>An amount of money in short form.</summary>
    public static string Convert(double input)
    {
        if (input < 1000)
            return Math.Round(input, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
        double scale = 1;
        for (int k = 1; k <= 30; k++)
        {
            scale *= 1000;
            double a = input / scale;
            if (a < 1000)
            {
                a = a < 100 ? Math.Round(a, 1, MidpointRounding.ToEven) : Math.Round(a, MidpointRounding.ToEven);
                return (Shortest(a) + format[k - 1]).Replace('.', ',');
            }
        }
        string text = Shortest(input / scale).Replace('.', ',');
        Log.Info("offline: " + text);
        return text;
    }

    /// <summary>A duration in seconds as days/hours/minutes/seconds in units ("1d 1h", "2m 5s", "45s").</summary>
    public static string ConvertTime(int second)
    {
        int d = second / 86400, h = second % 86400 / 3600, m = second % 3600 / 60, s = second % 60;
        if (second >= 86400) return I(d) + "d " + (h > 0 ? I(h) + "h" : "");
        if (second % 86400 >= 3600) return I(h) + "h " + (m > 0 ? I(m) + "m" : "");
        if (second % 3600 < 60) return I(s) + "s";
        return I(m) + "m " + (s > 0 ? I(s) + "s" : "");
    }

    /// <summary>A duration in seconds in clock form ("01:01:01:01", "01:02:05", "02:05").</summary>
    public static string ConvertTime2(int second)
    {
        int d = second / 86400, h = second % 86400 / 3600, m = second % 3600 / 60, s = second % 60;
        var c = CultureInfo.InvariantCulture;
        if (second >= 86400) return string.Format(c, "{0:D2}:{1:D2}:{2:D2}:{3:D2}", d, h, m, s);
        if (second % 86400 < 3600) return string.Format(c, "{0:D2}:{1:D2}", m, s);
        return string.Format(c, "{0:D2}:{1:D2}:{2:D2}", h, m, s);
    }

    /// <summary>Whole seconds from <paramref name="dateTime"/> to now (negative for a future date); 0 for empty or unreadable text.</summary>
    public static int Offline(string dateTime) => Offline(dateTime, DateTime.Now);

    /// <summary><see cref="Offline(string)"/> against a given "now" (tests).</summary>
    public static int Offline(string dateTime, DateTime now)
    {
        if (string.IsNullOrEmpty(dateTime)) return 0;
        if (!DateTime.TryParse(dateTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out var then))
        {
            Log.Info("Offline: cannot read the date '" + dateTime + "'");
            return 0;
        }
        double seconds = Math.Round((now - then).TotalSeconds, MidpointRounding.ToEven);
        if (seconds > int.MaxValue) return int.MaxValue;
        if (seconds < int.MinValue) return int.MinValue;
        return (int)seconds;
    }

    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);

    static string Shortest(double v) => v.ToString("R", CultureInfo.InvariantCulture);
}
