using System.Globalization;

namespace Tamberlow;

/// <summary>
/// The start of enacting or rescinding a policy: refused unless the policy's enacted state is the one the change starts
/// from, then the transaction and the policy in progress read back, answered as "Name enacting." or "Name rescinding.".
/// </summary>
public sealed record PolicyChange(bool EnactedBefore, string FailedText, string Progress)
{
    /// <summary>None when the policy stands as the change needs, else the change's failure sentence.</summary>
    public async Task<string?> Precondition(PolicyIDs policy) =>
        await GameServices.Current.PolicyChain.IsPolicyEnacted(CityHallController.EmpireId, policy) == EnactedBefore ? null : FailedText;

    /// <summary>Reads the policy in progress after the start; a failed read keeps what the proxy had and fails the change.</summary>
    public async Task<string?> ReadBack()
    {
        var progress = await GameServices.Current.PolicyChain.GetPolicyInProgress(CityHallController.EmpireId);
        if (progress == null) return FailedText;
        CityHallController.Policies.SetPolicyInProgress(progress.PolicyId.IsZero ? null : progress);
        return null;
    }

    public string SuccessText(PolicyIDs policy) => string.Format(CultureInfo.InvariantCulture, "{0} {1}.", CityHallController.PolicyName(policy), Progress);
}
