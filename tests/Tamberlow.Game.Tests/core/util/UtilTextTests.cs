/*
 * Pins down the exact text that the helpers make of durations, amounts, titles and CSV lines, and
 * the results of a few small number and list helpers. Most cases sit on a border, such as 59 and
 * 60 seconds or 999 and 1000, where a change of rounding or unit would show first. Nothing here
 * needs the game's services.
 */
using System.Globalization;
using System.Numerics;

namespace Tamberlow.Game.Tests;

public sealed class UtilTextTests
{
    /// <summary>
    /// Parts of a minute are cut off, so 3599 seconds stay at 59m, and hours do not turn into days:
    /// 90000 seconds are 25h.
    /// </summary>
    [Theory]
    [InlineData(59, "<1m")]
    [InlineData(60, "1m")]
    [InlineData(3599, "59m")]
    [InlineData(3600, "1h 0m")]
    [InlineData(7260, "2h 1m")]
    [InlineData(90000, "25h 0m")]
    public void BuildingTime(long seconds, string expected) => Assert.Equal(expected, Util.GetBuildingTimeString(seconds));

    /// <summary>
    /// The second form adds the next smaller unit, even when it is zero, and drops the rest: 90061
    /// is a day, an hour and 61 seconds, shown as 1d 1h.
    /// </summary>
    [Theory]
    [InlineData(59, "59s", "59s")]
    [InlineData(60, "1m", "1m 0s")]
    [InlineData(61, "1m", "1m 1s")]
    [InlineData(3600, "1h", "1h 0m")]
    [InlineData(86400, "1d", "1d 0h")]
    [InlineData(90061, "1d", "1d 1h")]
    [InlineData(-5, "-5s", "-5s")]
    public void Durations(int seconds, string oneUnit, string twoUnits)
    {
        Assert.Equal(oneUnit, Util.GetTimeString(seconds));
        Assert.Equal(twoUnits, Util.GetTimeString2(seconds));
    }

    /// <summary>
    /// Halves round away from zero, so 12480.25 gives .3 and 0.125 gives .13. Trailing zeros are
    /// dropped, and -0.01 rounds to 0 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(1600.0, 1, "1,600")]
    [InlineData(0.0, 1, "0")]
    [InlineData(-0.01, 1, "0")]
    [InlineData(2.5, 1, "2.5")]
    [InlineData(12480.25, 1, "12,480.3")]
    [InlineData(5000.0, 2, "5,000")]
    [InlineData(5000.5, 2, "5,000.5")]
    [InlineData(0.125, 2, "0.13")]
    public void FiguresAreWholeWhereWholeWithThousandsGrouped(double value, int decimals, string expected) =>
        Assert.Equal(expected, Util.Figure(value, decimals));

    /// <summary>
    /// One more than the largest int has to throw rather than wrap round to a negative duration.
    /// </summary>
    [Fact]
    public void ABigDurationOutsideThirtyTwoBitsFails() =>
        Assert.Throws<OverflowException>(() => Util.GetTimeString2(new BigInteger(int.MaxValue) + 1));

    /// <summary>
    /// Digits are cut, not rounded: 1250 is 1.2K and 99,999,999 is 99,999.9K. A zero decimal is
    /// left out, as in 2,000K. The smallest long has no positive counterpart, so code that negates
    /// it first would overflow.
    /// </summary>
    [Theory]
    [InlineData(999, true, "999")]
    [InlineData(-999, false, "-999")]
    [InlineData(1000, true, "1K")]
    [InlineData(1000, false, "1K")]
    [InlineData(1999, true, "1K")]
    [InlineData(1999, false, "1.9K")]
    [InlineData(1250, false, "1.2K")]
    [InlineData(-1500, false, "-1.5K")]
    [InlineData(12_345_678, true, "12,345K")]
    [InlineData(12_345_678, false, "12,345.6K")]
    [InlineData(99_999_999, false, "99,999.9K")]
    [InlineData(2_000_050, false, "2,000K")]
    [InlineData(long.MinValue, true, "-9,223,372,036,854,775K")]
    public void Thousands(long amount, bool whole, string expected) => Assert.Equal(expected, Util.FormatToK(amount, whole));

    [Fact]
    public void NumberTextsIgnoreTheMachinesCulture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German swaps the comma and the point, so a text made with the machine's culture would
        // differ in each check. Amount keeps its two decimals even when they are zero.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("1.5K", Util.FormatToK(1500, false));
            Assert.Equal("-1,234,567", Util.Amount(-1_234_567));
            Assert.Equal("5,000.00", Util.Amount(5000d, 2));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// From 1 to 11 scholars the rate rises by 50, on average 5 for each, and passes 100. No
    /// scholars give 0, not a value on that line.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u)]
    [InlineData(1u, 54u)]
    [InlineData(11u, 104u)]
    public void ThieveRate(uint scholars, uint percent) => Assert.Equal(percent, Util.GetThieveRate(scholars));

    /// <summary>
    /// Results stay from 0 to count - 1: a value equal to the count returns to 0, and both -1 and
    /// -5 give 3 of 4.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0)]
    [InlineData(-1, 4, 3)]
    [InlineData(-5, 4, 3)]
    [InlineData(5, 99, 5)]
    public void LimitLoop(int value, int count, int expected) => Assert.Equal(expected, LimitLoopTool.LimitLoop(value, count));

    /// <summary>
    /// Only commas outside quotes split. Quotes, doubled quotes and leading spaces stay in the
    /// field, and an empty line is one empty field.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("a,,\"b,c\"", new[] { "a", "", "\"b,c\"" })]
    [InlineData(",x", new[] { "", "x" })]
    [InlineData("say \"\"hi\"\", ok", new[] { "say \"\"hi\"\"", " ok" })]
    [InlineData("\"he said \"\"no\"\"\",2", new[] { "\"he said \"\"no\"\"\"", "2" })]
    public void CsvLines(string line, string[] fields) => Assert.Equal(fields, Util.SplitCSV(line));

    [Fact]
    public void TitlesFromEnumerationNames() => Assert.Equal("Harvest Gold City Hall", Util.AddSpace("HarvestGoldCityHall"));

    [Fact]
    public void ReplaceWithoutAMatchFails()
    {
        var list = new List<int> { 1, 2, 3 };
        // Both 2 and 3 match, but only the first match is replaced.
        list.Replace(x => x > 1, 9);
        Assert.Equal([1, 9, 3], list);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Replace(x => x > 10, 0));
    }
}
