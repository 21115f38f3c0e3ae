using System.Numerics;
using Tamberlow.Engine.Core;
using TB.Contracts.TamberPolicyEnactment.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// The empire's policies: every policy's definition from chain and whether it is enacted, the one policy in progress,
/// the point balance and the gold thresholds of the next points. Other features test an unlock with <see cref="IsPolicyActive"/>.
/// </summary>
public class PolicyProxy : Proxy
{
    public new const string NAME = "PolicyProxy";

    /// <summary>Digits per group and groups of a packed resource cost.</summary>
    const int CostFigures = 6, CostGroups = 6;

    readonly Dictionary<PolicyIDs, PolicyData> policyDatas = Enum.GetValues<PolicyIDs>().ToDictionary(id => id, id => new PolicyData { PolicyID = id });

    public PolicyProxy(string name = NAME) : base(name) { }

    /// <summary>Set once the definitions were read at start-up, successfully or not.</summary>
    public bool isInited { get; set; }

    /// <summary>Set when the definitions were read successfully; the city hall reads them again while it is false.</summary>
    public bool DefinitionsLoaded { get; private set; }

    public PolicyIDs curProgressID { get; private set; }

    public PolicyPointData ppData { get; private set; }

    public ThresholdData thresholdData { get; set; } = new();

    public void UpdatePoint(BigInteger totalPoints, BigInteger depositGold, BigInteger usedPoints) =>
        ppData = new PolicyPointData(totalPoints, depositGold, usedPoints);

    /// <summary>Fills the offered policies' definitions; the chain's lists are indexed by the policy id itself.</summary>
    public void UpdateDatas(GetPolicyAllDatasOutputDTO all)
    {
        foreach (var id in ConstStringPolicy.openedPolicyIDs.SelectMany(g => g.Value))
        {
            int i = (int)id;
            var policy = policyDatas[id];
            policy.PolicyName = CityNameUtility.ToString(all.Name[i]).Replace("\0", "", StringComparison.Ordinal);
            policy.TimeToEnact = all.TimeToEnact[i];
            policy.PolicyType = (PolicyType)(int)all.PolicyType[i];
            policy.EnactCost = all.EnactCost[i];
            policy.ResourcesToCost = ContractUtility.DecodeUint256ToList(all.ResourceCost[i], CostFigures, CostGroups);
        }
        DefinitionsLoaded = true;
    }

    public void SetPolicyActive(PolicyIDs id)
    {
        if (policyDatas.TryGetValue(id, out var policy)) policy.PolicyStatus = PolicyStatus.Active;
    }

    public void SetPolicyInactive(PolicyIDs id)
    {
        if (policyDatas.TryGetValue(id, out var policy)) policy.PolicyStatus = PolicyStatus.Inactive;
    }

    /// <summary>Takes the chain's policy in progress; with none, the one in progress is cleared.</summary>
    public void SetPolicyInProgress(GetPolicyInProgressOutputDTO? progress)
    {
        if (progress == null)
        {
            if (policyDatas.TryGetValue(curProgressID, out var current))
            {
                current.IsRescinding = false;
                current.TimeStarted = 0;
            }
            curProgressID = PolicyIDs.INVALIDPOLICY;
            return;
        }
        curProgressID = (PolicyIDs)(int)progress.PolicyId;
        if (policyDatas.TryGetValue(curProgressID, out var policy))
        {
            policy.IsRescinding = progress.IsRescinding;
            policy.TimeStarted = progress.TimeStarted;
        }
        else
        {
            Log.Error("PolicyProxy SetPolicyInProgress error: " + curProgressID);
        }
    }

    public PolicyPointData GetPolicyPointData() => ppData;

    public BigInteger GetPolicyPoint() => ppData.TotalPoints - ppData.UsedPoints;

    public BigInteger GetPolicyDepositGold() => ppData.DepositGold;

    public ThresholdData GetThresholdData() => thresholdData;

    public IReadOnlyDictionary<PolicyIDs, PolicyData> GetPolicyDatas() => policyDatas;

    public PolicyData GetPolicyData(PolicyIDs id) => policyDatas.GetValueOrDefault(id) ?? policyDatas[PolicyIDs.INVALIDPOLICY];

    /// <summary>The offered policies of a group in screen order; none for a group that is not offered.</summary>
    public List<PolicyData>? GetPolicyDatasByType(PolicyType type)
    {
        var ids = ConstStringPolicy.Opened(type);
        if (ids == null)
        {
            Log.Error("GetPolicyDatasByType error: " + type);
            return null;
        }
        return [.. ids.Where(policyDatas.ContainsKey).Select(id => policyDatas[id])];
    }

    /// <summary>The policy in progress; none when nothing is, or when the chain named a policy the game does not know.</summary>
    public PolicyData? GetPolicyInProgress() =>
        curProgressID == PolicyIDs.INVALIDPOLICY ? null : policyDatas.GetValueOrDefault(curProgressID);

    public PolicyIDs GetPolicyIdInProgress() => curProgressID;

    public bool HasPolicyInProgress() => curProgressID != PolicyIDs.INVALIDPOLICY;

    public bool IsPolicyActive(PolicyIDs id)
    {
        if (policyDatas.TryGetValue(id, out var policy)) return policy.PolicyStatus == PolicyStatus.Active;
        Log.Error("PolicyProxy IsPolicyActive false: " + id);
        return false;
    }

    public static bool IsTownPolicy(PolicyIDs id) => ConstStringPolicy.townPolicyIDs.Contains(id);
}
