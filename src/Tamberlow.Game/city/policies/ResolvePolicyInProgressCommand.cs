/*
 * Finishes the started change and applies its result to the proxy without another read. The record
 * fetched by Precondition is kept in a field, and the success text and the answer both depend on
 * it, so Precondition must have passed first.
 */
using System.Globalization;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;

namespace Tamberlow;

/// <summary>"RESOLVE_POLICY": finishes the policy in progress, which then is enacted or, when it was being rescinded, no longer.</summary>
public sealed class ResolvePolicyInProgressCommand() : PolicyOrderCommand<NoBody>("POLICY_RESOLVE", ResolvePolicyInProgressCommand.ResolvePolicyCallback, (false, true))
{
    public const string ResolvePolicyCallback = Name + "_CALLBACK";
    public const string Name = "RESOLVE_POLICY";
    public const string NothingText = "No policy is in progress.";

    GetPolicyInProgressOutputDTO? progress;

    protected override async Task<string?> Precondition(NoBody body)
    {
        progress = await GameServices.Current.PolicyChain.GetPolicyInProgress(CityHallController.EmpireId);
        // A failed read and an id of 0 get different texts; only a nonzero id goes ahead.
        return progress == null ? CityHallController.CheckFailedText : progress.PolicyId.IsZero ? NothingText : null;
    }

    protected override Task<Sent> Send(NoBody body) => Transact(ContractType.TamberPolicyEnactment, PolicyUtility.ResolvingPolicy(CityHallController.EmpireId));

    /// <summary>
    /// The cast from BigInteger throws OverflowException for an id beyond int.
    /// </summary>
    PolicyIDs Policy => (PolicyIDs)(int)progress!.PolicyId;

    protected override string? SuccessText(NoBody body) =>
        string.Format(CultureInfo.InvariantCulture, progress!.IsRescinding ? "{0} rescinded." : "{0} enacted.", NameOf(Policy));

    protected override void Answer(NoBody body)
    {
        var policies = CityHallController.Policies;
        // Clearing resets the proxy's rescinding flag, so the direction below is taken from the
        // kept record.
        policies.SetPolicyInProgress(null);
        if (progress!.IsRescinding) policies.SetPolicyInactive(Policy);
        else policies.SetPolicyActive(Policy);
        SendNotification(AnswerName, (true, true));
    }
}
