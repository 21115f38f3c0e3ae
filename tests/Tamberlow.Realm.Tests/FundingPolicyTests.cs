using System.Numerics;
using Tamberlow.Realm.Accounts;

namespace Tamberlow.Realm.Tests;

/// <summary>A wallet is topped up to pay for the largest transaction, never beyond the ceiling, and not while it has enough.</summary>
public sealed class FundingPolicyTests
{
    static readonly BigInteger Gwei = BigInteger.Pow(10, 9);
    static readonly BigInteger Ether = BigInteger.Pow(10, 18);

    public static TheoryData<string, string, string> Cases => new()
    {
        // balance, gas price, amount sent (all in wei)
        { "0", $"{Gwei}", $"{180_000_000 * Gwei}" },
        { $"{10_000_000 * Gwei}", $"{Gwei}", $"{170_000_000 * Gwei}" },
        { $"{60_000_000 * Gwei}", $"{Gwei}", "0" },
        { "0", $"{1000 * Gwei}", $"{Ether}" },
        { $"{Ether / 2}", $"{1000 * Gwei}", $"{Ether / 2}" },
        { $"{Ether}", $"{1000 * Gwei}", "0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TopsUpToRoomForTheLargestTransactionUpToTheCeiling(string balance, string gasPrice, string sent) =>
        Assert.Equal(BigInteger.Parse(sent, System.Globalization.CultureInfo.InvariantCulture),
            FundingPolicy.TopUp(BigInteger.Parse(balance, System.Globalization.CultureInfo.InvariantCulture), BigInteger.Parse(gasPrice, System.Globalization.CultureInfo.InvariantCulture), Ether));
}
