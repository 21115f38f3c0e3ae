using System.Numerics;

namespace Tamberlow;

/// <summary>A town: a settlement record whose <see cref="CityData.CityID"/> is its empire's id, with the town's own token id and modular building.</summary>
public class TownData : CityData
{
    public TownData() { }

    public TownData(int worldId, int townId, int tileId, string? name, int empireId)
    {
        WorldId = worldId;
        TownId = townId;
        CityID = empireId;
        TileID = tileId;
        CityName = name;
    }

    /// <summary>Razed towns are kept in a map of their own, so the game leaves this false.</summary>
    public bool IsRazed { get; set; }
    public int TownId { get; set; }
    public int ModularLevel { get; set; }
    /// <summary>The <see cref="BuildingType"/> code of the modular building, 0 until one is found.</summary>
    public int ModularType { get; set; }
    public long RazedTimestamp { get; set; }

    public override void SetBuildingLevel(IList<BigInteger> levels)
    {
        var converted = levels.Select(l => (int)l).ToArray();
        BuildingsLv = converted;
        SetModularBuildingLevel(converted);
    }

    public override void SetBuildingLevel(int[] levels)
    {
        base.SetBuildingLevel(levels);
        SetModularBuildingLevel(levels);
    }

    /// <summary>The first modular building with a level above 0 becomes the town's; with none, the old values stay.</summary>
    public void SetModularBuildingLevel(int[]? levels)
    {
        levels ??= BuildingsLv;
        if (BuiltModular(levels) is not { } built) return;
        ModularType = (int)built;
        ModularLevel = levels[(int)built];
    }

    /// <summary>The first modular building that a level array shows built (level above 0); none when it shows none.</summary>
    public static BuildingType? BuiltModular(int[] levels)
    {
        foreach (var kind in BuildingKinds.Modular)
            if ((int)kind.Type < levels.Length && levels[(int)kind.Type] > 0) return kind.Type;
        return null;
    }

    public void SetModularBuildingLevel(BuildingType type, int level)
    {
        ModularType = (int)type;
        ModularLevel = level;
    }
}
