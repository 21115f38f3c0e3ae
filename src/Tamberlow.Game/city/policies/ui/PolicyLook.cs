namespace Tamberlow;

/// <summary>The picture of each policy: a modular building's policy shows the building, the others their group's mark.</summary>
public static class PolicyLook
{
    public static string Icon(PolicyIDs id)
    {
        if (BuildingKinds.Table.UnlockedBy((int)id) is { } building) return SpritesPoolManager.GetIconBuilding(building.Type) ?? "";
        return ConstStringPolicy.openedPolicyIDs.FirstOrDefault(g => g.Value.Contains(id)).Key switch
        {
            PolicyType.Strategy => "crossed-swords",
            PolicyType.Industry => "hammer-nails",
            _ => "scroll-unfurled",
        };
    }

    /// <summary>A policy's name as the chain gives it, or its id's name while the definitions are missing.</summary>
    public static string Name(PolicyData data) => string.IsNullOrEmpty(data.PolicyName) ? Util.AddSpace(data.PolicyID.ToString()) : data.PolicyName;
}
