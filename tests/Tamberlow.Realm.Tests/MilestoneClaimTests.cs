/*
 * Checks over RPC that an empire's milestones can be claimed by its owner and not by another
 * player. The operator raises a statistic to the threshold, a stranger tries a threshold claim and
 * a daily claim, and then the owner claims the threshold twice. The order matters, because the
 * owner's success after the stranger's tries shows that they used nothing up.
 */
using System.Text.Json.Nodes;
using Nethereum.Signer;
using Tamberlow.Realm.Hosting;

namespace Tamberlow.Realm.Tests;

/// <summary>Quest claims sent by a client of its own, past the game: an empire's quests are its owner's to claim.</summary>
public sealed class MilestoneClaimTests
{
    [Fact]
    public async Task AStrangersClaimsOnAnotherEmpireAreRefusedAndLeaveTheOwnersThresholdToClaimOnce()
    {
        await using TestRealm realm = await TestRealm.StartAsync();
        var operatorKey = new EthECKey(File.ReadAllText(Path.Combine(realm.RealmFolder, RealmInfo.OperatorKeyFileName)).Trim());
        EthECKey owner = await realm.FundedWalletAsync();
        EthECKey stranger = await realm.FundedWalletAsync();
        int empire = await realm.FoundEmpireAsync(owner, "Alicia");
        // The stranger has an empire too, so the refusals do not come from having none.
        await realm.FoundEmpireAsync(stranger, "Bobton");
        string viewer = realm.Config.AddressOf("TamberMilestonesViewer")!;
        // With the stat raised to 10, the threshold claimed below is reached, and a refusal cannot
        // be put down to an unmet goal.
        Assert.Equal("0x1", Status(await realm.TransactAsync(operatorKey, viewer, TestRealm.Call("increaseStat(uint256,string,uint256)", empire, "SpearInfRecruited", 10L), 500_000)));

        string threshold = TestRealm.Call("claimMilestone(uint256,string,uint256)", empire, "SpearInfRecruited", 10L);
        string daily = TestRealm.Call("claimDailyMilestone(uint256,uint256)", empire, 0L);
        foreach (string claim in new[] { threshold, daily })
        {
            // The call returns the revert text, which a receipt does not carry; the transaction
            // after it shows that the claim also fails when mined.
            JsonNode asked = await realm.RpcAsync("eth_call", new JsonObject { ["from"] = stranger.GetPublicAddress(), ["to"] = viewer, ["data"] = claim }, "latest");
            Assert.Contains("This empire is not yours.", asked["error"]!.ToJsonString());
            Assert.Equal("0x0", Status(await realm.TransactAsync(stranger, viewer, claim, 2_000_000)));
        }

        // The stranger's tries claimed nothing: the owner's claim goes through once, and again it is refused.
        Assert.Equal("0x1", Status(await realm.TransactAsync(owner, viewer, threshold, 5_000_000)));
        Assert.Equal("0x0", Status(await realm.TransactAsync(owner, viewer, threshold, 5_000_000)));
    }

    static string Status(JsonNode receipt) => receipt["status"]!.GetValue<string>();
}
