/*
 * Tests, against a local chain, that the approval command sends just what the wallet still lacks.
 * Each run goes through Approve, and the log's done lines show which approvals were sent.
 */
using Tamberlow.Game.Tests.Realm;

namespace Tamberlow.Game.Tests.Account;

[Collection(AppStateCollection.Name)]
public sealed class WalletApprovalsTests : AppStateTest
{
    [Fact]
    public async Task Only_the_missing_approvals_are_sent_and_a_later_run_sends_none()
    {
        await using var realm = await LocalRealm.StartAsync();
        await LocalRealm.OpenNewWallet();
        // A new wallet has given nothing, so the missing list equals All, order included.
        Assert.Equal(WalletApprovals.All, await WalletApprovals.Missing());
        Assert.False(await WalletApprovals.AllGiven());

        // One approval already given: the command sends the five others.
        var given = WalletApprovals.All[3];
        await WarRealm.Send(WalletManager.Web3, given.Ownership, WalletApprovals.Give(given));
        await Approve();
        Assert.Empty(await WalletApprovals.Missing());
        // The comparison is ordered: the done lines must follow the order of All, with the
        // approval given by hand left out.
        Assert.Equal(WalletApprovals.All.Where(a => a != given).Select(a => a.DoneLine), LogLines.Where(IsDoneLine));

        LogLines.Clear();
        await Approve();
        Assert.DoesNotContain(LogLines, IsDoneLine);

        // A chain that does not answer is a failed check, never "all given".
        await realm.StopAsync();
        await Assert.ThrowsAsync<InvalidOperationException>(WalletApprovals.AllGiven);
    }

    static bool IsDoneLine(string line) => WalletApprovals.All.Any(a => a.DoneLine == line);

    static Task Approve()
    {
        var command = new SetApprovedOfAllCommand();
        command.Execute(new Notification(SetApprovedOfAllCommand.Name));
        // Execute returns before the work is finished; the task in Running lets the test wait for
        // it.
        return command.Running!;
    }
}
