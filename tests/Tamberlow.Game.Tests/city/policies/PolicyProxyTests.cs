/*
 * Checks how PolicyProxy holds policy definitions and the one in progress, first as created and
 * then after a chain reply has been loaded. Replies come as parallel arrays in which the index is
 * the policy's ID.
 */
using System.Numerics;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;

namespace Tamberlow.Game.Tests;

[Collection(AppStateCollection.Name)]
public sealed class PolicyProxyTests : AppStateTest
{
    [Fact]
    public void A_fresh_proxy_knows_no_enacted_policy_and_an_unknown_id_falls_back_to_the_invalid_one()
    {
        var policies = new PolicyProxy();
        Assert.All(Enum.GetValues<PolicyIDs>(), id => Assert.False(policies.IsPolicyActive(id)));
        Assert.Null(policies.GetPolicyInProgress());
        Assert.Equal(0, policies.GetPolicyPoint());

        // An ID without a definition is answered and logged, not thrown: the check gives false and
        // the lookup below gives the invalid policy.
        Assert.False(policies.IsPolicyActive((PolicyIDs)83));
        Assert.Contains("PolicyProxy IsPolicyActive false: 83", LogLines);
        Assert.Equal(PolicyIDs.INVALIDPOLICY, policies.GetPolicyData((PolicyIDs)83).PolicyID);
        Assert.Empty(policies.GetPolicyDatasByType(PolicyType.Economy)!);
        Assert.Equal([PolicyIDs.Irrigation, PolicyIDs.Sawmill, PolicyIDs.Farm, PolicyIDs.Noria, PolicyIDs.Quarry],
            policies.GetPolicyDatasByType(PolicyType.Industry)!.Select(p => p.PolicyID));
    }

    [Fact]
    public void Definitions_are_read_by_policy_id_with_packed_costs_and_the_progress_clears_without_a_record()
    {
        // Every row gets values made from its index, so a definition read from the wrong row
        // shows: Farm is row 35 and must cost 35 and take 350.
        var policies = new PolicyProxy();
        const int count = 40;
        var name = new byte[32];
        "Farm"u8.CopyTo(name);
        policies.UpdateDatas(new GetPolicyAllDatasOutputDTO
        {
            Name = [.. Enumerable.Range(0, count).Select(i => i == (int)PolicyIDs.Farm ? name : new byte[32])],
            EnactCost = [.. Enumerable.Range(0, count).Select(i => new BigInteger(i))],
            TimeToEnact = [.. Enumerable.Range(0, count).Select(i => new BigInteger(i * 10))],
            PolicyType = [.. Enumerable.Range(0, count).Select(_ => new BigInteger(2))],
            ResourceCost = [.. Enumerable.Range(0, count).Select(_ => 5_000 * BigInteger.Pow(10, 6) + 12)],
        });
        var farm = policies.GetPolicyData(PolicyIDs.Farm);
        Assert.Equal(("Farm", 35, 350), (farm.PolicyName, (int)farm.EnactCost, (int)farm.TimeToEnact));
        // Costs are packed six decimal digits to a resource, lowest first: 5,000,000,012 splits
        // into 12 and 5,000, and the rest are zero.
        Assert.Equal([12, 5_000, 0, 0, 0, 0], farm.ResourcesToCost!.Select(c => (int)c));
        Assert.Null(policies.GetPolicyData(PolicyIDs.Conscription).PolicyName);

        // The progress is written onto the loaded definition itself, so clearing it must also
        // reset the start time and the rescinding flag there.
        policies.SetPolicyInProgress(new GetPolicyInProgressOutputDTO { PolicyId = (int)PolicyIDs.Farm, TimeStarted = 900, IsRescinding = true });
        Assert.Same(farm, policies.GetPolicyInProgress());
        policies.SetPolicyInProgress(null);
        Assert.Equal((0, false, false), ((int)farm.TimeStarted, farm.IsRescinding, policies.HasPolicyInProgress()));
    }
}
