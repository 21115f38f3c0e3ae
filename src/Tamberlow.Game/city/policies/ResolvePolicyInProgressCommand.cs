using Nethereum.RPC.Eth.DTOs;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;

namespace Tamberlow;

/// <summary>"RESOLVE_POLICY": finishes the policy in progress, which then is enacted or, when it was being rescinded, no longer.</summary>
public sealed class ResolvePolicyInProgressCommand : PolicyActionCommand
{
    public const string Name = "RESOLVE_POLICY";
    public const string NothingText = "No policy is in progress.";

    GetPolicyInProgressOutputDTO? progress;

    protected override string Mark => "POLICY_RESOLVE";

    protected override string CallbackName => Name + "_CALLBACK";

    protected override object FailedBody => (false, true);

    protected override async Task<string?> Precondition(object? body)
    {
        progress = await CityHallController.Chain.GetPolicyInProgress(CityHallController.EmpireId);
        return progress == null ? CityHallController.CheckFailedText : progress.PolicyId.IsZero ? NothingText : null;
    }

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(object? body) =>
        CityHallController.Chain.ResovlingPolicy(CityHallController.EmpireId);

    protected override Task<string?> Succeeded(object? body)
    {
        var policies = CityHallController.Policies;
        var id = (PolicyIDs)(int)progress!.PolicyId;
        policies.SetPolicyInProgress(null);
        string text;
        if (progress.IsRescinding)
        {
            policies.SetPolicyInactive(id);
            text = "{0} rescinded.";
        }
        else
        {
            policies.SetPolicyActive(id);
            text = "{0} enacted.";
        }
        PopupManager.ShowSuccessPopup("", string.Format(System.Globalization.CultureInfo.InvariantCulture, text, NameOf(id)));
        TB_Facade.SendNtf(CallbackName, (true, true));
        return Task.FromResult<string?>(null);
    }
}
