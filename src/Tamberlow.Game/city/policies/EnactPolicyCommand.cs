/*
 * Starts the enactment of one policy and reports it to the screen. The shared PolicyChange checks
 * the state before the transaction and reads the policy in progress back after it, while this
 * command supplies the contract call and the answer. Starting does not make the policy active in
 * the proxy; ResolvePolicyInProgressCommand does that.
 */
using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>"ENACT_POLICY": starts enacting a policy the empire does not have yet.</summary>
public sealed class EnactPolicyCommand() : PolicyOrderCommand<PolicyIDs>("POLICY_ENACT", Callback, false)
{
    public const string Callback = Name + "_CALLBACK";
    public const string Name = "ENACT_POLICY";
    public const string FailedText = "Failed to enact Policy!";

    static readonly PolicyChange Change = new(EnactedBefore: false, FailedText, "enacting");

    /// <summary>
    /// Only a definite false passes: a failed read gives null, which is unequal to false and
    /// refuses as well.
    /// </summary>
    protected override Task<string?> Precondition(PolicyIDs body) => Change.Precondition(body);

    protected override Task<Sent> Send(PolicyIDs body) => Transact(ContractType.TamberPolicyEnactment, PolicyUtility.EnactingPolicy(CityHallController.EmpireId, body));

    protected override Task<string?> ReadBack(PolicyIDs body, TransactionReceipt? receipt) => Change.ReadBack();

    protected override string? SuccessText(PolicyIDs body) => Change.SuccessText(body);

    protected override void Answer(PolicyIDs body)
    {
        // The success body is a bare bool, matching the false that the constructor gives for
        // failures.
        SendNotification(AnswerName, true);
        SendNotification(SyncMyCityResourcesCommand.Name);
        AnalyticsManager.Custom("POLICY_ENACT_BY_ID", "policy_id", (int)body);
    }
}
