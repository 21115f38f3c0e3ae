using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads the vaults' total and the five balances into the bank's store and answers. A read that fails shows an error
/// with try-again instead of an answer, so the bank screen never shows stale vaults as fresh. The read that follows a
/// failed claim, whose own error with try-again is up already, fails without a second popup.
/// </summary>
public sealed class CheckBankBalanceCommand : SimpleCommand
{
    public const string FailedText = "Reading the bank's vaults from the chain failed.\nPlease check your connection and try again.";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger empireId) Running = Check(empireId, quiet: false);
        else if (notification.Body is AfterFailedClaim after) Running = Check(after.EmpireId, quiet: true);
    }

    /// <summary>The body of the read after a claim that failed with its own error shown.</summary>
    public readonly record struct AfterFailedClaim(BigInteger EmpireId);

    static async Task Check(BigInteger empireId, bool quiet)
    {
        AnalyticsManager.MarkStartTime(AnalysisEventList.BANK_CHECK_BALANCE);
        BigInteger total;
        List<BigInteger> balances;
        try
        {
            total = await BankUtility.GetBankTotalValue(empireId);
            balances = await BankUtility.GetBankBalance(empireId);
        }
        catch (Exception e)
        {
            Log.Error("CheckBankBalanceCommand failed", e);
            AnalyticsManager.MarkEndTime(AnalysisEventList.BANK_CHECK_BALANCE, report: false);
            // The screen waits for an answer that a quiet failure or a cancel never brings: both end the wait.
            if (quiet) TB_Facade.SendNtf(BankNames.CheckBankBalanceFailed);
            else PopupManager.ShowErrorPopup(FailedText, () => _ = Check(empireId, quiet: false), () => TB_Facade.SendNtf(BankNames.CheckBankBalanceFailed));
            return;
        }
        TB_Facade.GetProxy<BankProxy>()?.SetBankData(total, balances);
        TB_Facade.SendNtf(BankNames.CheckBankBalanceAnswer);
        AnalyticsManager.MarkEndTime(AnalysisEventList.BANK_CHECK_BALANCE, report: true);
    }
}
