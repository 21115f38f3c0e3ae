using System.Numerics;

namespace Tamberlow;

/// <summary>The last vaults read from the chain.</summary>
public sealed class BankProxy : Proxy
{
    public new const string NAME = nameof(BankProxy);

    public BankProxy() : base(NAME) { }

    public BankData BankData { get; private set; } = new();

    /// <summary>The total and the balances in the chain's vault order: harvest, loot, trade, craft, bounty. A shorter list changes only the total.</summary>
    public void SetBankData(BigInteger total, IReadOnlyList<BigInteger> balances)
    {
        BankData.Gold = total;
        if (balances.Count < 5) return;
        BankData.HarvestGold = balances[0];
        BankData.LootGold = balances[1];
        BankData.TradeGold = balances[2];
        BankData.CraftGold = balances[3];
        BankData.BountyGold = balances[4];
    }

    public void Clear() => BankData = new();
}
