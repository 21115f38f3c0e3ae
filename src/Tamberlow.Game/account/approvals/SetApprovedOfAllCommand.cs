using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>
/// Gives the open wallet's missing approvals, one transaction after the other, silently: a refused or failed transaction
/// logs nothing and the next step follows; approvals already given are not sent again. A read or an address look-up that
/// raises ends the run, and the wallet gate asks again at the next start.
/// </summary>
public sealed class SetApprovedOfAllCommand : OrderCommand<NoBody>
{
    public const string Name = "SET_APPROVED_OF_ALL";

    protected override string? WaitingText(NoBody body) => null;

    protected override string? SuccessText(NoBody body) => null;

    protected override async Task<Sent> Send(NoBody body)
    {
        try
        {
            foreach (var approval in WalletApprovals.All)
            {
                if (await WalletApprovals.IsGiven(approval)) continue;
                if ((await Transact(approval.Ownership, WalletApprovals.Give(approval))).Success) Log.Line(approval.DoneLine);
            }
            return Sent.Done;
        }
        catch (Exception e)
        {
            Log.Error("The wallet's approvals stopped", e);
            return Sent.Refused(Quietly);
        }
    }

    protected override void Answer(NoBody body) { }
}
