/*
 * Pins down the exact results of the formatting, parsing and small conversion helpers in Util and
 * SAUtil. Pure text results are gathered in one table, Texts, whose pairs of made and expected
 * text feed a single theory; results that depend on culture, clock or log have tests of their own.
 * Those that change CurrentCulture put it back in a finally block, and those that read the log or
 * the clock create a GameTestHost first.
 */
using System.Globalization;

namespace Game.Tests.core.util;

/// <summary>The texts the utilities make, exactly.</summary>
public class UtilFormatTests
{
    /// <summary>
    /// The left-hand texts are computed while the table is built, before the theory body runs, so
    /// an exception in any helper here breaks the whole table rather than one row.
    /// </summary>
    public static TheoryData<string, string> Texts()
    {
        // Numeric results are turned into text with this culture, so the expected decimal points
        // do not depend on the device.
        var inv = CultureInfo.InvariantCulture;
        // Once a larger time unit appears, the smaller ones stay even at zero: 90061 = 86400 +
        // 3600 + 60 + 1 gives one of each, and 3600 keeps its zero minutes and seconds. In Chinese
        // numerals 10 to 19 drop the leading one, but 110 keeps it, and a gap of several zeros is
        // read once, as in 1001. Float keeps two decimals: 2.675f is stored slightly below 2.675
        // and gives 2.67, while the exact tie 0.125 goes to the even 0.12. Half a day before 2000
        // counts as 0 days, not -1.
        return new TheoryData<string, string>
        {
            { Util.SecondFormatHMS(0), "0秒" },
            { Util.SecondFormatHMS(59), "59秒" },
            { Util.SecondFormatHMS(60), "1分0秒" },
            { Util.SecondFormatHMS(3599), "59分59秒" },
            { Util.SecondFormatHMS(3600), "1时0分0秒" },
            { Util.SecondFormatHMS(3661), "1时1分1秒" },
            { Util.SecondFormatHMS(86400), "1天0时0分0秒" },
            { Util.SecondFormatHMS(90061), "1天1时1分1秒" },
            { Util.ToChinese(0), "" },
            { Util.ToChinese(7), "七" },
            { Util.ToChinese(10), "十" },
            { Util.ToChinese(12), "十二" },
            { Util.ToChinese(20), "二十" },
            { Util.ToChinese(110), "一百一十" },
            { Util.ToChinese(1010), "一千零十" },
            { Util.ToChinese(1001), "一千零一" },
            { Util.ToChinese(10001), "一万零一" },
            { Util.ToChinese(100000), "十万" },
            { Util.ToChinese(2147483647), "二十一亿四千七百四十八万三千六百四十七" },
            { Util.md5(""), "d41d8cd98f00b204e9800998ecf8427e" },
            { Util.md5("abc"), "900150983cd24fb0d6963f7d28e17f72" },
            { Util.md5("护理"), "8121978d80fbb83669f39773b1c4aca1" },
            { Util.ToAdaptPlatform("/data/a.json"), "file:///data/a.json" },
            { Util.ToAdaptPlatform("x file:///data/a.json"), "x file:///data/a.json" },
            { Util.ColorToInt(new Color32(0x12, 0x34, 0x56, 0x78)).ToString("X6", inv), "123456" },
            { Util.Float(1.005).ToString(inv), "1" },
            { Util.Float(2.675f).ToString(inv), "2.67" },
            { Util.Float("0.125").ToString(inv), "0.12" },
            { Util.DaysFrom2000(new DateTime(2000, 1, 31, 23, 0, 0)).ToString(inv), "30" },
            { Util.DaysFrom2000(new DateTime(1999, 12, 31, 12, 0, 0)).ToString(inv), "0" },
            { SAUtil.FormatTime(0), "00:00:00" },
            { SAUtil.FormatTime(59.9f), "00:00:59" },
            { SAUtil.FormatTime(3661), "01:01:01" },
            { SAUtil.FormatTime(86399), "23:59:59" },
            { SAUtil.FormatTime(360000), "100:00:00" },
        };
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_format_gives_its_exact_text(string made, string expected) => Assert.Equal(expected, made);

    [Fact]
    public void The_date_and_time_text_follows_the_device_culture()
    {
        // Kept so that the finally block can restore it; otherwise code running later in the same
        // context would format with the invariant culture.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal("2026-03-04 17:05:09", Util.DateTimeFormat(new DateTime(2026, 3, 4, 17, 5, 9)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Colours_read_from_hexadecimal_text()
    {
        Assert.Equal(Color.black, Util.ToColor(""));
        Assert.Equal(Color.red, Util.ToColor("FF0000"));
        Assert.Equal(new Color(0x12 / 255f, 0x34 / 255f, 0x56 / 255f, 1), Util.ToColor("123456"));
        // Each channel is the mean over all four entries, transparent ones included: red (255 + 0
        // + 255 + 0) / 4 / 255 = 0.5, green 255 / 4 / 255 = 0.25, and alpha is averaged the same
        // way to 0.5.
        Assert.Equal(new Color(0.5f, 0.25f, 0, 0.5f), Util.OutMixColor([new Color32(255, 255, 0, 255), new Color32(0, 0, 0, 0), new Color32(255, 0, 0, 255), new Color32(0, 0, 0, 0)]));
        // No colours at all give clear, so the mean over zero entries never reaches the caller as
        // a broken number.
        Assert.Equal(Color.clear, Util.OutMixColor([]));
    }

    [Fact]
    public void Colour_text_that_is_not_hexadecimal_is_logged_and_reads_black()
    {
        using var game = new GameTestHost();
        // A leading "#" is not stripped; the text counts as unreadable and yields the same black
        // as empty text, but with an error in the log.
        Assert.Equal(Color.black, Util.ToColor("#FF0000"));
        Assert.Contains(game.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("#FF0000"));
    }

    /// <summary>
    /// The last two rows guard against loose patterns: in .NET a "$" also matches before a final
    /// line break, and "\d" also accepts digits of other scripts, such as the Arabic eight here.
    /// </summary>
    [Theory]
    [InlineData("13912345678", true)]
    [InlineData("19900000000", true)]
    [InlineData("12912345678", false)]
    [InlineData("1391234567", false)]
    [InlineData("139123456789", false)]
    [InlineData("13912345678\n", false)]
    [InlineData("1391234567٨", false)]
    public void Handset_numbers_are_eleven_digits_starting_13_to_19(string text, bool isHandset) =>
        Assert.Equal(isHandset, Util.IsHandset(text));

    [Fact]
    public void Small_conversions()
    {
        // The result is the magnitude, not the element: -7 wins over 5 and comes back as 7.
        Assert.Equal(7f, Util.MaxAbs([3, -7, 5]));
        Assert.Equal(9f, Util.MaxAbs([9, -7]));
        Assert.Equal(12, Util.Int("12"));
        Assert.True(Util.Bool("True"));
        // Five billion exceeds the int range, so a parse that went through int would fail here.
        Assert.Equal(5_000_000_000L, Util.Long("5000000000"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Util.ToChinese(-1));
    }

    /// <summary>
    /// The measure is width divided by height: 1080 / 1440 = 0.75 is wide, 1080 / 1920 = 0.5625 is
    /// not. The pair 700 and 699 over 1000 shows that the limit 0.7 itself counts as wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 1440, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(700, 1000, true)]
    [InlineData(699, 1000, false)]
    public void A_screen_is_wide_from_seven_tenths(int width, int height, bool wide) => Assert.Equal(wide, SAUtil.IsWide(width, height));

    [Fact]
    public void Days_to_a_date_count_calendar_days()
    {
        // Half past midnight is chosen so that a few minutes back already cross into the previous
        // calendar day.
        using var game = new GameTestHost(clock: new ManualClock(new DateTime(2026, 5, 10, 0, 30, 0)));
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The date texts below are month first, which the invariant culture reads as such;
            // another culture could take 05/10 as the fifth of October.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(0, SAUtil.DaysToTargetDate("05/10/2026 00:10:00"));
            // Only 31 minutes have passed, yet the date differs by one, so the result is 1. Past
            // dates count positive and coming ones negative, as the -2 for 12 May shows.
            Assert.Equal(1, SAUtil.DaysToTargetDate("05/09/2026 23:59:00"));
            Assert.Equal(-2, SAUtil.DaysToTargetDate("05/12/2026"));
            // Unreadable text gives 0, which a caller cannot tell from today's date.
            Assert.Equal(0, SAUtil.DaysToTargetDate("not a date"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_shallow_copy_copies_public_settable_properties()
    {
        var list = new List<int> { 1 };
        var sample = new Sample { Name = "a", Items = list };
        // Raises Counted to 1, so the 0 found in the copy shows that a property with a private
        // setter is left out.
        sample.Count();
        var copy = (Sample)Util.CloneObject(sample);
        Assert.Equal("a", copy.Name);
        // The copy holds the same list instance, so a change made through one object shows in the
        // other.
        Assert.Same(list, copy.Items);
        Assert.Equal(0, copy.Counted);
    }

    private sealed class Sample
    {
        public string Name { get; set; } = "";
        public List<int>? Items { get; set; }
        public int Counted { get; private set; }

        public void Count() => Counted++;
    }
}
