using System.Numerics;

namespace Tamberlow;

/// <summary>
/// The city hall's read-only checks: the point balance, the policy in progress and the gold thresholds of the next
/// points. Each answers its callback with (success, whether it is the last of its series).
/// </summary>
public static class CityHallChecks
{
    public const string ThresholdErrorText = "GetThreshold Error";

    /// <summary>The most thresholds one check reads; an empire whose gold reaches further sees the first ones.</summary>
    public const int MaxThresholdReads = 50;

    public static async Task<bool> PointBalance(bool isHideCircle)
    {
        AnalyticsManager.MarkStartTime("POLICY_CHECK_POINT_BALANCE");
        var balance = await GameServices.Current.PolicyChain.GetPolicyPointBalance(CityHallController.EmpireId);
        if (balance != null)
        {
            CityHallController.Policies.UpdatePoint(balance.TotalPoints, balance.GoldDeposited, balance.UsedPoints);
            AnalyticsManager.MarkEndTime("POLICY_CHECK_POINT_BALANCE", report: true);
        }
        else
        {
            PopupManager.ShowErrorPopup(CityHallController.CheckFailedText);
        }
        TB_Facade.SendNtf("CHECK_POLICY_POINT_BALANCE_CALLBACK", (balance != null, isHideCircle));
        return balance != null;
    }

    /// <summary>A failed read keeps the policy in progress as it was; definitions that never loaded are read first.</summary>
    public static async Task<bool> InProgress(bool isHideCircle)
    {
        var policies = CityHallController.Policies;
        if (!policies.DefinitionsLoaded) await CheckPolicyInfoCommand.Load();
        var progress = policies.isInited ? await GameServices.Current.PolicyChain.GetPolicyInProgress(CityHallController.EmpireId) : null;
        if (progress != null) policies.SetPolicyInProgress(progress.PolicyId.IsZero ? null : progress);
        else PopupManager.ShowErrorPopup(CityHallController.CheckFailedText);
        TB_Facade.SendNtf("CHECK_POLICY_IN_PROGRESS_INFO_CALLBACK", (progress != null, isHideCircle));
        return progress != null;
    }

    /// <summary>
    /// Thresholds from the one that earned the current points up to the first one above the capital's gold plus the
    /// deposit, at most <see cref="MaxThresholdReads"/> of them.
    /// </summary>
    public static async Task<bool> TotalThreshold(bool isHideCircle)
    {
        var policies = CityHallController.Policies;
        var capital = TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetCapitalData();
        BigInteger reachable = (capital?.GetResource(ResourcesType.Gold) ?? 0) + policies.GetPolicyDepositGold();
        var list = new ThresholdData();
        BigInteger index = policies.ppData.TotalPoints - 1;
        while (list.Thresholds.Count < MaxThresholdReads)
        {
            BigInteger? threshold = index < 0 ? 0 : await GameServices.Current.PolicyChain.GetNextLevelThreshold(index);
            if (threshold is not { } t)
            {
                PopupManager.ShowErrorPopup(ThresholdErrorText, () => _ = TotalThreshold(isHideCircle),
                    () => TB_Facade.SendNtf("CHECK_TOTAL_THRESHOLD_CALLBACK", (false, isHideCircle)));
                return false;
            }
            list.Thresholds.Add(t);
            index++;
            if (t > reachable) break;
        }
        policies.thresholdData = list;
        TB_Facade.SendNtf("CHECK_TOTAL_THRESHOLD_CALLBACK", (true, isHideCircle));
        return true;
    }
}
