using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Reads every policy definition at start-up and answers "SYNC_ALL_POLICIES_INITED" whatever the outcome, so the
/// start-up goes on; definitions that failed to load are read again when the city hall opens.
/// </summary>
public sealed class CheckPolicyInfoCommand : SimpleCommand
{
    public const string Name = StartUpNames.CheckPolicyInfo;

    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run(showFailure: true);

    /// <summary>Reads the definitions; true when they came.</summary>
    public static async Task<bool> Load()
    {
        var all = await GameServices.Current.PolicyChain.GetPolicyAllDatas();
        if (all != null) CityHallController.Policies.UpdateDatas(all);
        CityHallController.Policies.isInited = true;
        return all != null;
    }

    static async Task Run(bool showFailure)
    {
        AnalyticsManager.MarkStartTime("CheckPolicyInfo");
        bool ok = await Load();
        Log.Line("CheckPolicyInfo: " + ok);
        if (!ok)
        {
            Log.Error("CheckPolicyInfo: Failed!");
            if (showFailure) PopupManager.ShowErrorPopup(CityHallController.CheckFailedText);
        }
        TB_Facade.SendNtf("CHECK_POLICY_INFO_CALLBACK", ok);
        TB_Facade.SendNtf(FirstSyncNames.AllPoliciesInited, ok);
        AnalyticsManager.MarkEndTime("CheckPolicyInfo", report: false);
    }
}
