namespace Tamberlow;

/// <summary>The bank's notifications.</summary>
public static class BankNames
{
    public const string CheckBankBalance = "CHECK_BANK_BALANCE";
    public const string CheckBankBalanceAnswer = CheckBankBalance + "_CALLBACK";
    public const string HarvestBankGold = "HARVEST_BANK_GOLD";
    public const string HarvestBankGoldAnswer = HarvestBankGold + "_CALLBACK";
}
