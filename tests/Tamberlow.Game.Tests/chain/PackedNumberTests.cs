/*
 * Pins the splitting of big integers into decimal groups, the turning of raw amounts into whole
 * units and the cutting of lists into chunks. ContractUtility and HelperUtility each split
 * numbers, into signed and unsigned groups, so they overflow at different sizes.
 */
using System.Numerics;

namespace Tamberlow.Game.Tests.Chain;

public class PackedNumberTests
{
    /// <summary>
    /// Groups are cut from the right and missing ones are zero: 1234 in twos gives 34, then 12,
    /// then 0 to fill length 3.
    /// </summary>
    [Theory]
    [InlineData("1234", 2, 3, new[] { 34, 12, 0 })]
    [InlineData("0", 2, 4, new[] { 0, 0, 0, 0 })]
    [InlineData("99010203", 2, 4, new[] { 3, 2, 1, 99 })]
    [InlineData("2000000000000000000000001", 19, 2, new[] { 1, 200000 })]
    public void SignedGroupsReadFromTheLastDigits(string value, int figures, int length, int[] expected) =>
        Assert.Equal(expected, ContractUtility.DecodeUint256ToArray(BigInteger.Parse(value), figures, length));

    [Fact]
    public void GroupsThatDoNotFitFail()
    {
        // 3,000,000,000 is above int's maximum of 2,147,483,647 but below uint's 4,294,967,295;
        // 5,000,000,000 is above both.
        var big = BigInteger.Parse("3000000000");
        Assert.Throws<OverflowException>(() => ContractUtility.DecodeUint256ToArray(big, 10, 1));
        Assert.Equal([3_000_000_000u], HelperUtility.DecodeUint256ToArray(big, 10, 1));
        Assert.Throws<OverflowException>(() => HelperUtility.DecodeUint256ToArray(BigInteger.Parse("5000000000"), 10, 1));
    }

    /// <summary>
    /// Six decimals are cut off without rounding, so 999999 gives 0. 10^18 would be 10^12 units,
    /// too many for an int, and the fallback is returned.
    /// </summary>
    [Theory]
    [InlineData("2500000", 7, 2)]
    [InlineData("999999", 7, 0)]
    [InlineData("1000000000000000000", 7, 7)]
    public void FixedPointToWholeUnits(string raw, int fallback, int expected) =>
        Assert.Equal(expected, ContractUtility.RawNumToInt(BigInteger.Parse(raw), fallback));

    [Fact]
    public void SplitListCutsConsecutiveChunks()
    {
        var chunks = HelperUtility.SplitList(Enumerable.Range(0, 10).ToList(), 4);
        Assert.Equal([4, 4, 2], chunks.Select(c => c.Count));
        Assert.Equal([8, 9], chunks[2]);
        Assert.Empty(HelperUtility.SplitList(new List<int>(), 4));
    }
}
