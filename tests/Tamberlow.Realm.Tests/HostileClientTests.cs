using Tamberlow.Realm.Samples;

namespace Tamberlow.Realm.Tests;

/// <summary>Faults found by probing a realm from outside, each reproduced as the hostile client ran it.</summary>
public sealed class HostileClientTests
{
    [Fact]
    public async Task AnotherPlayersTransferKeepsItsPaceWhileAClientLoopsCalls()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        (double idle, double loaded) = await LoopingCallers.TransferLatencyAsync(realm.Config, loops: 4, transfers: 15, TestContext.Current.CancellationToken);
        // Before, each looping call held the node for a second or more, and every other request timed out.
        Assert.True(loaded < Math.Max(15 * idle, 400), $"a transfer takes {loaded:0.0} ms under looping calls, {idle:0.0} ms idle");
    }
}
