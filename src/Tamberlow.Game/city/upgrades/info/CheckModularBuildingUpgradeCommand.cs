namespace Tamberlow;

/// <summary>
/// A modular building's preview: cost and duration of the level after the queued ones, and its effect values: for the
/// panel what it gives today, for the build popup what that same level adds.
/// </summary>
public sealed class CheckModularBuildingUpgradeCommand : UpgradeInfoCheckCommand
{
    public const string Callback = Name + "_CALLBACK";

    protected override string AnswerName => Callback;
    public const string Name = "CHECK_MODULAR_BUILDING_UPGRADE_DATA";

    protected override async Task<object> Gather(object body)
    {
        var request = (ModularBuildingData)body;
        var type = request.type;
        var (current, next) = await PreviewLevel(new BuildingLocation { EmpireID = request.EmpireID, TownID = request.TownID }, type);
        var info = new ModularBuildingUpgradeInfo
        {
            Type = type,
            forPanel = request.forPanel,
            CurrentLevel = current,
            NextLevel = next,
            param = request.Param,
            cost = await BuildingInfoReads.Cost(request.EmpireID, type, next),
            time = await BuildingInfoReads.Time(request.EmpireID, type, next),
        };
        var param = BuildingKinds.Table.InputOf(type) == ModularInput.Empire ? (int)request.EmpireID : request.Param;
        // The popup's gain is that of the same level whose cost it shows, also behind queued upgrades.
        var values = await ModularPopupInfo(type, param, request.forPanel ? current : next, request.forPanel);
        switch (type)
        {
            case BuildingType.IronMine:
                info.productionYield = values[0];
                break;
            case BuildingType.SpiceFarm:
                info.extraGold = values[0];
                break;
            case BuildingType.HolySite:
                info.productionYield = values[0];
                info.extraGold = values[1];
                break;
            case var other when BuildingKinds.IsModular(other):
                info.productionSpeed = values[0];
                break;
        }
        return info;
    }

    /// <summary>For the panel the values at the current level; for the popup the gains of the next, but the spice farm's next value itself.</summary>
    public static async Task<List<System.Numerics.BigInteger>> ModularPopupInfo(BuildingType type, int param, System.Numerics.BigInteger level, bool forPanel)
    {
        var next = await BuildingInfoReads.ModularEffect(type, param, level + 1);
        if (next.Count == 0) return [];
        var now = await BuildingInfoReads.ModularEffect(type, param, level);
        if (forPanel) return now;
        if (type == BuildingType.SpiceFarm) return [next[0]];
        return [.. next.Zip(now, (a, b) => a - b)];
    }
}
