using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Gives the open wallet's missing approvals, one transaction after the other, silently: a refused or failed transaction
/// logs nothing and the next step follows; approvals already given are not sent again. A read or an address look-up that
/// raises ends the run, and the wallet gate asks again at the next start.
/// </summary>
public sealed class SetApprovedOfAllCommand : OrderSimpleCommand
{
    public const string Name = "SET_APPROVED_OF_ALL";

    public override async Task AsyncExecute(INotification notification)
    {
        foreach (var approval in WalletApprovals.All)
        {
            if (await WalletApprovals.IsGiven(approval)) continue;
            if (await WalletApprovals.Give(approval)) Log.Line(approval.DoneLine);
        }
    }
}
