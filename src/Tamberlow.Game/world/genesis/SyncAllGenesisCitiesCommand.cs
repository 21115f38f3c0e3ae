using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// Marks every genesis city's tile as a genesis tile, unless a settlement stands there. It sets and never toggles, so
/// running it again leaves the cities where they are; the world sync draws settlements over it.
/// </summary>
public sealed class SyncAllGenesisCitiesCommand : SimpleCommand
{
    public const string Name = FirstSyncNames.SyncAllGenesisCities;

    public override void Execute(INotification notification)
    {
        var dynamic = TB_Facade.GetProxy<TileDynamicTypeDataTableProxy>();
        var cities = TB_Facade.GetProxy<InitCityDataProxy>()?.initCityDataArray;
        if (dynamic == null || cities == null) return;
        foreach (var city in cities)
        {
            var shown = dynamic.GetTileType(city.TileID);
            if (shown is null or TileDetailTypeDynamic.Genesis or TileDetailTypeDynamic.Capital or TileDetailTypeDynamic.Town) continue;
            dynamic.SetTileType(city.TileID, TileDetailTypeDynamic.Genesis);
        }
    }
}
