using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// What one sync pass has seen on each tile, and the map's notices: a tile whose content changes is written to the
/// dynamic tile table and announced; a settlement whose record is new announces its name.
/// </summary>
public sealed class SettlementTiles(TileDynamicTypeDataTableProxy dynamicTypes)
{
    /// <summary>Marks of the current pass (capital, town or razed town), or none, by tile id.</summary>
    public TileDetailTypeDynamic?[] PassMarks { get; } = new TileDetailTypeDynamic?[CityDataTableProxy.TileCount];

    /// <summary>Marks the tile for this pass and changes the map only when its content differs.</summary>
    public void Mark(int tileId, TileDetailTypeDynamic type)
    {
        if (tileId < 0 || tileId >= PassMarks.Length) return;
        PassMarks[tileId] = type;
        if (dynamicTypes.GetTileType(tileId) != type) SetTileType(tileId, type);
    }

    /// <summary>Writes a tile's content and tells the map; a tile the loaded table does not hold is only announced.</summary>
    public void SetTileType(int tileId, TileDetailTypeDynamic type)
    {
        if (dynamicTypes.GetTileType(tileId) != null) dynamicTypes.SetTileType(tileId, type);
        TB_Facade.SendNtf(CityNameBarGroupMediator.ReflashDynamicTileType, (tileId, type));
    }

    /// <summary>
    /// Has the map draw a settlement's models again at its next check when the building levels they show differ from the
    /// record it drew them from (or it had none): levels changed outside the game's own upgrades change no tile's type.
    /// </summary>
    public void RedrawIfChanged(CityData? drawn, CityData next)
    {
        bool sameModular = drawn is not TownData a || next is not TownData b || (a.ModularType, a.ModularLevel) == (b.ModularType, b.ModularLevel);
        if (drawn != null && sameModular && drawn.BuildingsLv.AsSpan().SequenceEqual(next.BuildingsLv)) return;
        var rows = dynamicTypes.tileDetailTypeDynamicArray;
        if (next.TileID >= 0 && next.TileID < rows.Length && rows[next.TileID] is { } row) row.NeedUpdate = true;
    }

    public static void RefreshCityName(CityData settlement) => TB_Facade.SendNtf(CityNameBarGroupMediator.RefreshCityName, settlement);

    /// <summary>A name on a tile that holds no full record (a razed town).</summary>
    public static void RefreshCityName(int tileId, string name) =>
        RefreshCityName(new CityData { TileID = tileId, CityName = name });
}
