using System.Numerics;

namespace Tamberlow;

/// <summary>
/// Claims every vault of the empire when they hold at least one chain unit, and answers with the total it read before
/// the claim. One claim runs at a time. A failed claim, or one with nothing to claim, reads the vaults again so the
/// bank screen shows them as they stand on chain; after a failure whose error is shown, that read adds no error of its own.
/// </summary>
public sealed class HarvestBankGoldCommand : OrderCommand<BigInteger>
{
    static bool inFlight;
    BigInteger total;
    bool nothingToClaim;

    /// <summary>Whether a claim is under way.</summary>
    public static bool InFlight => inFlight;

    protected override string? WaitingText(BigInteger body) => null;

    protected override string? SuccessText(BigInteger body) => null;

    protected override string? Mark => AnalysisEventList.BANK_HARVEST_GOLD;

    protected override bool Accepts(BigInteger body)
    {
        if (inFlight) return false;
        inFlight = true;
        return true;
    }

    protected override async Task<string?> Precondition(BigInteger body)
    {
        nothingToClaim = false;
        total = await BankUtility.GetBankTotalValue(body);
        nothingToClaim = total < 1;
        return nothingToClaim ? Quietly : null;
    }

    protected override Task<Sent> Send(BigInteger body) => Transact(ContractType.TamberBank, BankUtility.Claim(body));

    protected override void Answer(BigInteger body)
    {
        inFlight = false;
        SendNotification(BankNames.HarvestBankGoldAnswer, total);
        SendNotification(SyncMyCityResourcesCommand.Name);
    }

    protected override void Failed(BigInteger body)
    {
        inFlight = false;
        SendNotification(BankNames.CheckBankBalance, nothingToClaim ? body : new CheckBankBalanceCommand.AfterFailedClaim(body));
    }
}
