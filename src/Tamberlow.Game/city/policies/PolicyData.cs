using System.Numerics;

namespace Tamberlow;

/// <summary>One policy as the client knows it: its definition from chain and the empire's state of it.</summary>
public class PolicyData
{
    public PolicyIDs PolicyID { get; set; }
    /// <summary>The group as the chain reports it; the screens group by the offered lists instead.</summary>
    public PolicyType PolicyType { get; set; }
    public PolicyStatus PolicyStatus { get; set; }
    /// <summary>Chain time at which the current enactment or rescission started; 0 when none.</summary>
    public BigInteger TimeStarted { get; set; }
    public bool IsRescinding { get; set; }
    /// <summary>None until the definitions are loaded.</summary>
    public string? PolicyName { get; set; }
    public BigInteger TimeToEnact { get; set; }
    /// <summary>Policy points to enact, and regained on a rescind.</summary>
    public BigInteger EnactCost { get; set; }
    /// <summary>Whole units by resource, none until loaded.</summary>
    public List<BigInteger>? ResourcesToCost { get; set; }

    public BigInteger GetPolicyPointToCost() => EnactCost;

    public PolicyData DeepCopy()
    {
        var copy = (PolicyData)MemberwiseClone();
        copy.ResourcesToCost = ResourcesToCost == null ? null : [.. ResourcesToCost];
        return copy;
    }
}
