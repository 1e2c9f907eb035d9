/*
 * Pins the texts that CurrencyManager makes from numbers: short money amounts, two forms of a
 * duration, and the seconds passed since a date kept as text. The calls are static and need no
 * fixture; only the amount beyond the last suffix is also checked through the log.
 */
using SummitRun.Game.Core;

namespace SummitRun.Game.Tests.Core;

public class CurrencyManagerTests
{
    /// <summary>
    /// Halves round to the even digit: 2.5 gives "2", 3.5 gives "4" and 3.25e18 gives "3,2ab". The
    /// suffix is chosen before rounding, so 999.5 becomes "1000" and not "1K". Shortened values
    /// keep three digits at most: 99999 is 99.999K and shows as "100K". Negative amounts are not
    /// shortened.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(100, "100")]
    [InlineData(999, "999")]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(-2.5, "-2")]
    [InlineData(-5, "-5")]
    [InlineData(-5000, "-5000")]
    [InlineData(999.5, "1000")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1,5K")]
    [InlineData(12345, "12,3K")]
    [InlineData(99999, "100K")]
    [InlineData(123456, "123K")]
    [InlineData(1000000, "1M")]
    [InlineData(2500000, "2,5M")]
    [InlineData(1e9, "1B")]
    [InlineData(1e12, "1T")]
    [InlineData(1e15, "1aa")]
    [InlineData(3.25e18, "3,2ab")]
    [InlineData(1e90, "1az")]
    public void Convert_gives_the_short_form(double input, string expected) =>
        Assert.Equal(expected, CurrencyManager.Convert(input));

    [Fact]
    public void Convert_beyond_the_last_suffix_writes_the_plain_quotient_and_logs_it()
    {
        using var log = new LogCapture();
        // Each of the 30 suffixes is worth another factor of 1000, so the last stands for 1e90 and
        // 1.5e93 leaves 1500 with no suffix to put on it.
        Assert.Equal("1500", CurrencyManager.Convert(1.5e93));
        Assert.Contains("offline: 1500", log.Lines);
    }

    [Fact]
    public void Suffix_table_runs_K_M_B_T_then_aa_to_az()
    {
        Assert.Equal(30, CurrencyManager.format.Length);
        Assert.Equal(new[] { "K", "M", "B", "T", "aa", "ab" }, CurrencyManager.format[..6]);
        Assert.Equal("az", CurrencyManager.format[29]);
    }

    /// <summary>
    /// At most the two largest units are shown: 3700 is 1h 1m 40s and loses its seconds. A second
    /// unit of zero is left out, but the space before it stays, as in "1m ".
    /// </summary>
    [Theory]
    [InlineData(45, "45s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m ")]
    [InlineData(125, "2m 5s")]
    [InlineData(300, "5m ")]
    [InlineData(3600, "1h ")]
    [InlineData(3700, "1h 1m")]
    [InlineData(86400, "1d ")]
    [InlineData(90061, "1d 1h")]
    [InlineData(0, "0s")]
    public void ConvertTime_gives_units(int seconds, string expected) =>
        Assert.Equal(expected, CurrencyManager.ConvertTime(seconds));

    [Theory]
    [InlineData(90061, "01:01:01:01")]
    [InlineData(125, "02:05")]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00")]
    [InlineData(86399, "23:59:59")]
    public void ConvertTime2_gives_clock_form(int seconds, string expected) =>
        Assert.Equal(expected, CurrencyManager.ConvertTime2(seconds));

    [Fact]
    public void Offline_counts_seconds_since_a_date_and_treats_bad_text_as_zero()
    {
        var now = new DateTime(2026, 12, 29, 12, 0, 0);
        // The date is written in the current culture because that is how Offline is expected to
        // read it. A date in the future gives a negative count, not zero.
        Assert.Equal(90, CurrencyManager.Offline(now.AddSeconds(-90).ToString(System.Globalization.CultureInfo.CurrentCulture), now));
        Assert.Equal(-60, CurrencyManager.Offline(now.AddSeconds(60).ToString(System.Globalization.CultureInfo.CurrentCulture), now));
        Assert.Equal(0, CurrencyManager.Offline("", now));
        Assert.Equal(0, CurrencyManager.Offline("not a date", now));
    }
}
