using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Builds the sale record of the genesis city on a tile from the planet tables and answers at once; then asks the
/// marketplace which genesis-city tokens the configured wallet holds and passes them to the name bars.
/// </summary>
public sealed class CheckGenesisCityDataCommand : SimpleCommand
{
    public const string Name = "CHECK_GENESIS_CITY_DATA";
    public const string Callback = Name + "_CALLBACK";
    public const string TradeCallback = "CHECK_GENESIS_CITY_TRADE_CALLBACK";
    const string Mark = "CheckGenesisCityData: ";

    /// <summary>The tile whose first neighbour always shows as tundra.</summary>
    public const int TundraTile = 6491;

    /// <summary>The marketplace request of the last run, for callers that wait for it.</summary>
    public Task? Trading { get; private set; }

    public override void Execute(INotification notification)
    {
        if (notification.Body is not int tileId) return;
        AnalyticsManager.MarkStartTime(Mark);
        if (Build(tileId) is not { } record) return;
        TB_Facade.GetProxy<GenesisCityProxy>()?.SetData(record);
        Log.Line(Mark + "True");
        SendNotification(Callback, true);
        AnalyticsManager.MarkEndTime(Mark, report: false);
        Trading = Trade();
    }

    /// <summary>The record, or none when the tile has no genesis row or a neighbour has no terrain row.</summary>
    static GenesisCityData? Build(int tileId)
    {
        var tiles = TB_Facade.GetProxy<TileCoordinateDataTableProxy>()?.TileCoordinateDataTable ?? [];
        var terrain = (TB_Facade.GetProxy(TileTypeDataTableProxy.NAME) as TileTypeDataTableProxy)?.tileTypeDataDic;
        var cities = TB_Facade.GetProxy<InitCityDataProxy>()?.InitCityDataDic;
        if (tileId < 0 || tileId >= tiles.Length || terrain == null || cities == null || !cities.TryGetValue(tileId, out var row)) return null;
        var record = new GenesisCityData();
        foreach (int neighbour in tiles[tileId].Neighbors)
        {
            if (neighbour < 0) continue;
            if (!terrain.TryGetValue(neighbour, out var type)) return null;
            record.NeighborTileID.Add(type.tileType);
        }
        if (tileId == TundraTile && record.NeighborTileID.Count > 0) record.NeighborTileID[0] = TileType.Tundra;
        record.CityName = row.CityName;
        record.type = (CityType)row.CityType;
        record.URLIndex = row.URL;
        record.CityDescription = string.IsNullOrEmpty(row.CityDescription) ? null : row.CityDescription;
        return record;
    }

    async Task Trade()
    {
        if (await GenesisMarketplace.OwnedTokens() is { } tokens) SendNotification(TradeCallback, tokens);
    }
}
