using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>"ENACT_POLICY": starts enacting a policy the empire does not have yet.</summary>
public sealed class EnactPolicyCommand : PolicyActionCommand
{
    public const string Name = "ENACT_POLICY";
    public const string FailedText = "Failed to enact Policy!";

    protected override string Mark => "POLICY_ENACT";

    protected override string CallbackName => Name + "_CALLBACK";

    protected override async Task<string?> Precondition(object? body) =>
        await CityHallController.Chain.IsPolicyEnacted(CityHallController.EmpireId, (PolicyIDs)body!) == false ? null : FailedText;

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(object? body) =>
        CityHallController.Chain.EnactingPolicy(CityHallController.EmpireId, (PolicyIDs)body!);

    protected override async Task<string?> Succeeded(object? body)
    {
        if (!await ReadInProgress()) return FailedText;
        var id = (PolicyIDs)body!;
        PopupManager.ShowSuccessPopup("", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} enacting.", NameOf(id)));
        TB_Facade.SendNtf(CallbackName, true);
        TB_Facade.SendNtf("SYNC_MY_CITY_RESOURCES");
        AnalyticsManager.Custom("POLICY_ENACT_BY_ID", "policy_id", (int)id);
        return null;
    }
}
