namespace Tamberlow;

/// <summary>
/// An order of the city hall: one waiting text and tips for all, and a callback that answers a failure as well as a
/// success, so the screen never waits for an answer that does not come.
/// </summary>
public abstract class PolicyOrderCommand<TBody>(string mark, string callback, object failedBody) : OrderCommand<TBody>
{
    protected string Callback => callback;

    protected override string WaitingText(TBody body) => CityHallController.WaitingText;

    protected override TipType Tips => TipType.PolicyTips;

    protected override string? Mark => mark;

    protected override void Failed(TBody body) => SendNotification(callback, failedBody);

    /// <summary>Reads the policy in progress after a start; a failed read keeps what the proxy had.</summary>
    protected static async Task<bool> ReadInProgress()
    {
        var progress = await GameServices.Current.PolicyChain.GetPolicyInProgress(CityHallController.EmpireId);
        if (progress == null) return false;
        CityHallController.Policies.SetPolicyInProgress(progress.PolicyId.IsZero ? null : progress);
        return true;
    }

    protected static string NameOf(PolicyIDs id) => CityHallController.Policies.GetPolicyData(id).PolicyName ?? id.ToString();
}
