using System.Numerics;

namespace Tamberlow;

/// <summary>The gold of the capital's bank, in chain units (1,000,000 a whole gold): the total and each vault.</summary>
public sealed class BankData
{
    public BigInteger Gold { get; set; }
    public BigInteger HarvestGold { get; set; }
    public BigInteger LootGold { get; set; }
    public BigInteger TradeGold { get; set; }
    public BigInteger BountyGold { get; set; }
    public BigInteger CraftGold { get; set; }

    public BankData Copy() => (BankData)MemberwiseClone();
}
