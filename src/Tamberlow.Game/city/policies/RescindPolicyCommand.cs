/*
 * Starts the removal of an enacted policy, mirroring EnactPolicyCommand with the opposite starting
 * state. The policy keeps its active status in the proxy until ResolvePolicyInProgressCommand
 * finishes the change; until then only the in-progress record says it is being rescinded.
 */
using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>"RESCIND_POLICY": starts rescinding an enacted policy.</summary>
public sealed class RescindPolicyCommand() : PolicyOrderCommand<PolicyIDs>("POLICY_RESIND", Callback, false)
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "RESCIND_POLICY";
    public const string FailedText = "Failed to rescind Policy!";

    static readonly PolicyChange Change = new(EnactedBefore: true, FailedText, "rescinding");

    /// <summary>
    /// Needs a definite true, so both a policy that is not enacted and a failed read are refused.
    /// </summary>
    protected override Task<string?> Precondition(PolicyIDs body) => Change.Precondition(body);

    protected override Task<Sent> Send(PolicyIDs body) => Transact(ContractType.TamberPolicyEnactment, PolicyUtility.RescindingPolicy(CityHallController.EmpireId, body));

    /// <summary>
    /// The receipt is not used: the state is read from chain again, and a failed read leaves the
    /// proxy unchanged and returns FailedText.
    /// </summary>
    protected override Task<string?> ReadBack(PolicyIDs body, TransactionReceipt? receipt) => Change.ReadBack();

    protected override string? SuccessText(PolicyIDs body) => Change.SuccessText(body);

    protected override void Answer(PolicyIDs body)
    {
        SendNotification(AnswerName, true);
        SendNotification(SyncMyCityResourcesCommand.Name);
    }
}
