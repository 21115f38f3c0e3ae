/*
 * Starts, stops, copies and restarts realms on real folders, and checks what each step refuses,
 * keeps or moves. Tests go through TestRealm, which owns a temporary data folder and deletes it
 * when disposed, or call RealmHost directly where a start or copy should fail. TestRealm.Config
 * reads the realm's file anew at each access, so values from before a step are held in locals and
 * compared with what the folder says afterwards.
 */
namespace Tamberlow.Realm.Tests;

/// <summary>One program a realm folder; a realm belongs to the contracts it was made with.</summary>
public sealed class StartupTests
{
    [Fact]
    public async Task ASecondStartOnTheSameFolderIsRefusedInOneSentence()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        var refusal = await Assert.ThrowsAsync<RealmException>(() => RealmHost.StartAsync(TestRealm.Options(realm.DataDirectory), TestContext.Current.CancellationToken));
        Assert.Equal($"Another program is already running the realm in {realm.RealmFolder}.", refusal.Message);
        // The running realm still answers, so the refused start did not disturb it.
        Assert.Null(await realm.RpcAsync("eth_chainId") is { } answer ? answer["error"] : null);
    }

    [Fact]
    public async Task ARealmOfOtherContractsIsKeptUntilANewRealmIsAskedFor()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        RealmConfig first = realm.Config;
        // The node is looked up among running processes, so it has to be found before the stop.
        // HasExited is read without waiting: StopAsync may return only after the node has ended.
        using (System.Diagnostics.Process node = realm.LeftNode()!)
        {
            await realm.StopAsync();
            Assert.True(node.HasExited, "stopping ends the node");
        }

        // The build's own plan lacks the test contracts: that is another set of contracts than the realm's.
        string data = realm.DataDirectory;
        var ownPlan = new RealmHostOptions { DataDirectory = data, Empty = true };
        var refusal = await Assert.ThrowsAsync<RealmException>(() => RealmHost.StartAsync(ownPlan, TestContext.Current.CancellationToken));
        Assert.Contains("--new-realm", refusal.Message);
        // Read from disk again: the refused start left the old realm's file in place.
        Assert.Equal(first.ChainId, realm.Config.ChainId);

        await using (RealmHost fresh = await RealmHost.StartAsync(new RealmHostOptions { DataDirectory = data, NewRealm = true, Empty = true }, TestContext.Current.CancellationToken))
        {
            Assert.NotEqual(first.ChainId, fresh.Config.ChainId);
            Assert.Null(fresh.Config.AddressOf("RealmFixture"));
        }
        // Exactly one folder is set aside, so the refused start moved nothing; only the one with
        // NewRealm did.
        string aside = Assert.Single(Directory.GetDirectories(data, "realm.old-*"));
        Assert.Equal(first.ChainId, RealmConfig.Read(Path.Combine(aside, RealmInfo.ConfigFileName)).ChainId);
    }

    [Fact]
    public async Task SigtermStopsTheHostAndItsNodeAndTheNextStartGoesOn()
    {
        // Holds no host of its own, so disposing it only ends a leftover node and deletes the
        // folder.
        await using TestRealm realm = TestRealm.Detached();
        using (DetachedHost host = await DetachedHost.StartAsync(realm.DataDirectory))
        {
            using System.Diagnostics.Process node = realm.LeftNode()!;
            Assert.True(host.Terminate(TimeSpan.FromSeconds(30)), "the host ends on SIGTERM");
            Assert.True(node.WaitForExit(TimeSpan.FromSeconds(5)), "and so does its node");
        }
        using (DetachedHost again = await DetachedHost.StartAsync(realm.DataDirectory))
            Assert.True(again.Quit(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task ACopyOfAStoppedRealmStartsWithItsChainOnAPortOfItsOwn()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        string copy = TestRealm.NewDataDirectory();
        // The refusal must leave the target without a realm, or the copy to the same folder below
        // would fail.
        var running = Assert.Throws<RealmException>(() => RealmHost.CopyStopped(realm.DataDirectory, copy));
        Assert.Contains("only a stopped realm", running.Message);

        long block = await realm.BlockNumberAsync();
        await realm.StopAsync();
        RealmHost.CopyStopped(realm.DataDirectory, copy);
        // The first realm runs again before the copy starts, so its port is taken and the copy has
        // to choose another.
        await realm.RestartAsync();
        await using TestRealm copied = await TestRealm.StartInAsync(copy);
        Assert.Equal(realm.Config.ChainId, copied.Config.ChainId);
        Assert.Equal(realm.Fixture, copied.Fixture);
        Assert.NotEqual(realm.Config.Url, copied.Config.Url);
        Assert.Equal(block, await copied.BlockNumberAsync());

        await copied.StopAsync();
        // The source is running here too, yet the message is about the target: an occupied target
        // is reported ahead of a running source.
        var twice = Assert.Throws<RealmException>(() => RealmHost.CopyStopped(realm.DataDirectory, copy));
        Assert.Contains("already holds a realm", twice.Message);
    }

    [Fact]
    public async Task AnAddressInUseIsRefusedInOneSentence()
    {
        // Port 0 lets the system pick a free port, which can be read only once the listener has
        // started.
        using var squatter = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        squatter.Start();
        string url = $"http://127.0.0.1:{((System.Net.IPEndPoint)squatter.LocalEndpoint).Port}";
        string data = TestRealm.NewDataDirectory();
        try
        {
            RealmHostOptions options = TestRealm.Options(data);
            var refusal = await Assert.ThrowsAsync<RealmException>(() => RealmHost.StartAsync(
                new RealmHostOptions { DataDirectory = data, Urls = url, Empty = true, DeploymentPlanFile = options.DeploymentPlanFile },
                TestContext.Current.CancellationToken));
            Assert.Contains(url, refusal.Message);
            Assert.Contains("--urls", refusal.Message);
            Assert.DoesNotContain('\n', refusal.Message);
        }
        finally
        {
            // No TestRealm owns this folder, so the test deletes it itself.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public async Task ARestartKeepsItsPortAndMovesWhenAnotherProgramTookIt()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        string first = realm.Config.Url;
        // Below the ports that the system hands out to other programs' connections while the realm is away.
        Assert.InRange(new Uri(first).Port, 10_000, RealmHost.SystemPortsStart() - 1);
        await realm.RestartAsync();
        Assert.Equal(first, realm.Config.Url);

        // The realm must let go of its port before the listener can bind it; RestartAsync then
        // finds no host left to stop.
        await realm.StopAsync();
        using var squatter = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, new Uri(first).Port);
        squatter.Start();
        await realm.RestartAsync();
        Assert.NotEqual(first, realm.Config.Url);
        // The request goes to the address now in the realm's file, so this shows the same chain
        // answering on the new port. Hex turns a reply such as "0x10" into 16.
        Assert.Equal(realm.Config.ChainId, TestRealm.Hex((await realm.RpcAsync("eth_chainId"))["result"]!));
    }
}
