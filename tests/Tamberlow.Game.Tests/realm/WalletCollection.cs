namespace Tamberlow.Game.Tests.Realm;

/// <summary>Tests that open the one process-wide wallet run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WalletCollection
{
    public const string Name = "wallet";
}
