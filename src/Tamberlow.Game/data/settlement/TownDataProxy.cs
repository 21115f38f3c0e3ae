using System.Numerics;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>The world's live towns by tile, and its razed towns by tile.</summary>
public class TownDataProxy : Proxy
{
    public new const string NAME = "TownDataProxy";

    public TownDataProxy(string name = NAME) : base(name) { }

    public Dictionary<BigInteger, TownData> TownData { get; private set; } = [];
    public Dictionary<int, TownData> RazedTownDatas { get; private set; } = [];

    /// <summary>Forgets every town and razed town; migration and the account reset call this.</summary>
    public void Clear()
    {
        TownData = [];
        RazedTownDatas = [];
    }

    public void SetData(Dictionary<BigInteger, TownData> towns) => TownData = towns;

    public void AddTown(TownData town) => TownData[town.TileID] = town;

    public void AddRazedTown(TownData town) => RazedTownDatas[town.TileID] = town;

    /// <summary>The ruin that a town's burn leaves on its tile, under the town's name.</summary>
    public void AddRazedTown(Towns.BurnEventDTO burn) => AddRazedTown(new TownData
    {
        TownId = (int)burn.TownId,
        CityID = (int)burn.EmpireId,
        TileID = (int)burn.TileId,
        WorldId = (int)burn.WorldId,
        CityName = burn.Name,
        RazedTimestamp = (long)burn.CreationTimestamp,
    });

    public TownData? GetTownDataByTileID(BigInteger tileId) => TownData.GetValueOrDefault(tileId);

    public int GetTownIDByTileID(BigInteger tileId) => GetTownDataByTileID(tileId)?.TownId ?? 0;

    public TownData? GetTownData(int townId) => TownData.Values.FirstOrDefault(t => t.TownId == townId);

    public void SetTownName(int townId, string name)
    {
        foreach (var town in TownData.Values.Where(t => t.TownId == townId)) town.CityName = name;
    }
}
