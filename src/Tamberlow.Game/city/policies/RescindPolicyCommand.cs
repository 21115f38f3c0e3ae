using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>"RESCIND_POLICY": starts rescinding an enacted policy.</summary>
public sealed class RescindPolicyCommand() : PolicyChangeCommand(Name, "POLICY_RESIND", FailedText, enactedBefore: true, "rescinding")
{
    public const string Name = "RESCIND_POLICY";
    public const string FailedText = "Failed to rescind Policy!";

    protected override Task<(bool Success, string? Error, TransactionReceipt? Receipt)> Send(object? body) =>
        CityHallController.Chain.RescindingPolicy(CityHallController.EmpireId, (PolicyIDs)body!);
}
