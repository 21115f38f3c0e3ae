using System.Globalization;

namespace Tamberlow;

/// <summary>
/// Starts enacting or rescinding a policy: refused unless the policy's enacted state is the one the change starts from,
/// then the transaction and the policy in progress read back, answered as "Name enacting." or "Name rescinding.".
/// </summary>
public abstract class PolicyChangeCommand(string name, string mark, string failedText, bool enactedBefore, string progress)
    : PolicyOrderCommand<PolicyIDs>(mark, name + "_CALLBACK", false)
{
    protected override async Task<string?> Precondition(PolicyIDs body) =>
        await GameServices.Current.PolicyChain.IsPolicyEnacted(CityHallController.EmpireId, body) == enactedBefore ? null : failedText;

    protected override async Task<string?> ReadBack(PolicyIDs body, Nethereum.RPC.Eth.DTOs.TransactionReceipt? receipt) =>
        await ReadInProgress() ? null : failedText;

    protected override string? SuccessText(PolicyIDs body) => string.Format(CultureInfo.InvariantCulture, "{0} {1}.", NameOf(body), progress);

    protected override void Answer(PolicyIDs body)
    {
        SendNotification(Callback, true);
        SendNotification("SYNC_MY_CITY_RESOURCES");
        Started(body);
    }

    /// <summary>What follows a started change besides its answer; nothing by default.</summary>
    protected virtual void Started(PolicyIDs id) { }
}
