using System.Numerics;

namespace Tamberlow.Realm.Accounts;

/// <summary>How much the realm gives a player's wallet so that it can pay for its transactions.</summary>
internal static class FundingPolicy
{
    static readonly BigInteger Ether = BigInteger.Pow(10, 18);

    /// <summary>The largest fixed gas limit among the game's transactions.</summary>
    public const long LargestGasLimit = 60_000_000;

    /// <summary>Balance that a wallet is topped up to: room for a few of the largest transactions.</summary>
    public const int TransactionsOfRoom = 3;

    /// <summary>What the operator starts a new local realm with: play money.</summary>
    public static readonly BigInteger OperatorStart = Ether * 1_000_000_000;

    /// <summary>The balance a wallet should have at <paramref name="gasPrice"/>, never above <paramref name="ceiling"/>.</summary>
    public static BigInteger Target(BigInteger gasPrice, BigInteger ceiling) =>
        BigInteger.Min(LargestGasLimit * TransactionsOfRoom * gasPrice, ceiling);

    /// <summary>The amount to send a wallet that holds <paramref name="balance"/>; zero when it has enough.</summary>
    public static BigInteger TopUp(BigInteger balance, BigInteger gasPrice, BigInteger ceiling)
    {
        BigInteger target = Target(gasPrice, ceiling);
        // Top up only below one transaction's worth, so that a wallet asking again and again gains nothing.
        BigInteger enough = BigInteger.Min(LargestGasLimit * gasPrice, target);
        return balance >= enough ? BigInteger.Zero : target - balance;
    }
}
