namespace Tamberlow;

/// <summary>The bank's notifications.</summary>
public static class BankNames
{
    public const string CheckBankBalance = "CHECK_BANK_BALANCE";
    public const string CheckBankBalanceAnswer = CheckBankBalance + "_CALLBACK";

    /// <summary>A read of the vaults that ended without an answer: failed quietly or its error cancelled.</summary>
    public const string CheckBankBalanceFailed = CheckBankBalance + "_FAILED";
    public const string HarvestBankGold = "HARVEST_BANK_GOLD";
    public const string HarvestBankGoldAnswer = HarvestBankGold + "_CALLBACK";
}
