using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>"RESCIND_POLICY": starts rescinding an enacted policy.</summary>
public sealed class RescindPolicyCommand : PolicyActionCommand
{
    public const string Name = "RESCIND_POLICY";
    public const string FailedText = "Failed to rescind Policy!";

    protected override string Mark => "POLICY_RESIND";

    protected override string CallbackName => Name + "_CALLBACK";

    protected override async Task<string?> Precondition(object? body) =>
        await CityHallController.Chain.IsPolicyEnacted(CityHallController.EmpireId, (PolicyIDs)body!) == true ? null : FailedText;

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(object? body) =>
        CityHallController.Chain.RescindingPolicy(CityHallController.EmpireId, (PolicyIDs)body!);

    protected override async Task<string?> Succeeded(object? body)
    {
        if (!await ReadInProgress()) return FailedText;
        PopupManager.ShowSuccessPopup("", string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} rescinding.", NameOf((PolicyIDs)body!)));
        TB_Facade.SendNtf(CallbackName, true);
        TB_Facade.SendNtf("SYNC_MY_CITY_RESOURCES");
        return null;
    }
}
