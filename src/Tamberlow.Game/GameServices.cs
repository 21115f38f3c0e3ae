using Nethereum.Web3;

namespace Tamberlow;

/// <summary>
/// The seams of the game that a test may swap (where orders and reads go, how long the frame waits), in one record:
/// a test sets <see cref="Current"/> to a copy with its own values and <see cref="Reset"/> puts the real ones back.
/// The real ones are the defaults below as each installed feature completes them (the account provides the wallet).
/// </summary>
public sealed record GameServices
{
    /// <summary>The services in force; the real ones unless a test set others.</summary>
    public static GameServices Current { get; set; } = Real();

    /// <summary>Puts the real services back, as a new run would have them.</summary>
    public static void Reset() => Current = Real();

    static GameServices Real() => FeatureSet.Installed.Aggregate(new GameServices(), (services, feature) => feature.Provide(services));

    /// <summary>How long one step of an order (its precondition, its transaction, its read-back) may take.</summary>
    public TimeSpan OrderTimeout { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>The open wallet that reads, orders and server requests go through.</summary>
    public IChainWallet Wallet { get; init; } = IChainWallet.None;
    /// <summary>The chain client that orders send through: the open wallet's.</summary>
    public Func<IWeb3> Chain { get; init; } = () => Current.Wallet.Web3;

    /// <summary>The device's clock, for what must outlast a restart by real time (a harvest's rest).</summary>
    public Func<DateTimeOffset> UtcNow { get; init; } = () => DateTimeOffset.UtcNow;
}
