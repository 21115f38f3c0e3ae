using System.Numerics;
using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads the vaults' total and the five balances into the bank's store and answers. A read that fails shows an error
/// with try-again instead of an answer, so the bank screen never shows stale vaults as fresh.
/// </summary>
public sealed class CheckBankBalanceCommand : SimpleCommand
{
    public const string FailedText = "Reading the bank's vaults from the chain failed.\nPlease check your connection and try again.";

    public Task? Running { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is BigInteger empireId) Running = Check(empireId);
    }

    static async Task Check(BigInteger empireId)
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
            // The screen's waiting circle waits for an answer that a cancel never brings: the cancel ends it.
            PopupManager.ShowErrorPopup(FailedText, () => _ = Check(empireId), () => TB_Facade.SendNtf(TabletKeyboardMediator.HideWaitingCircle));
            return;
        }
        TB_Facade.GetProxy<BankProxy>()?.SetBankData(total, balances);
        TB_Facade.SendNtf(BankNames.CheckBankBalanceAnswer);
        AnalyticsManager.MarkEndTime(AnalysisEventList.BANK_CHECK_BALANCE, report: true);
    }
}
