/*
 * Pins TimeHelper's three duration texts and its clock, which follows the last chain time applied.
 * The clock test changes the shared GameServices.Current and TimeHelper's static offset, so the
 * class runs in the app-state collection.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests.Chain;

[Collection(AppStateCollection.Name)]
public class TimeHelperTests : AppStateTest
{
    /// <summary>
    /// The short text drops zero minutes, the full one keeps zeros, and the last gives only the
    /// largest unit: 90000 seconds is 25h, 25h 0m 0s and 1d.
    /// </summary>
    [Theory]
    [InlineData(3661, "1h1m", "1h 1m 1s", "1h")]
    [InlineData(3600, "1h", "1h 0m 0s", "1h")]
    [InlineData(7260, "2h1m", "2h 1m 0s", "2h")]
    [InlineData(90, "1m", "0h 1m 30s", "1m")]
    [InlineData(59, "59s", "0h 0m 59s", "59s")]
    [InlineData(0, "0s", "0h 0m 0s", "0s")]
    [InlineData(86399, "23h59m", "23h 59m 59s", "23h")]
    [InlineData(90000, "25h", "25h 0m 0s", "1d")]
    [InlineData(-5, "-5s", "0h 0m -5s", "-5s")]
    public void DurationTexts(long seconds, string short_, string full, string largest)
    {
        Assert.Equal(short_, TimeHelper.TimeConvertHourMins(seconds));
        Assert.Equal(full, TimeHelper.TimeConvertHourMinsSecs(seconds));
        Assert.Equal(largest, TimeHelper.TimeConvertDayHourMins(seconds));
    }

    [Fact]
    public void ChainClockFollowsTheLastRefresh()
    {
        var device = DateTimeOffset.FromUnixTimeSeconds(1_700_000_000);
        GameServices.Current = GameServices.Current with { UtcNow = () => device };
        try
        {
            TimeHelper.ResetOffset();
            Assert.Equal(1_700_000_000 - 2, TimeHelper.GetCurrentUnixTimeSeconds());
            TimeHelper.ApplyChainTime(1_700_000_030);
            // The chain's 1,700,000,030 less the same two seconds as after a reset.
            Assert.Equal(1_700_000_028, TimeHelper.GetCurrentOffsetUnixTimeSeconds());
            // 2^64 does not fit a long and is clamped instead of throwing.
            Assert.Equal(long.MaxValue, TimeHelper.CheckVaildTime(BigInteger.Pow(2, 64)));
        }
        finally
        {
            TimeHelper.ResetOffset();
        }
    }
}
