using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The genesis cities: in table order, by tile, and by token id (the first row of each token id).</summary>
public class InitCityDataProxy(string name = InitCityDataProxy.NAME) : KeyedTableProxy<InitCityData>(name, row => row.TileID)
{
    public new const string NAME = "InitCityDataProxy";

    public InitCityData[] initCityDataArray => Rows;
    public Dictionary<int, InitCityData> InitCityDataDic => ByKey;
    public Dictionary<int, InitCityData> TokenID2InitCityData { get; private set; } = [];

    /// <summary>Both maps hold the rows of the array itself, so a city marked sold is sold in every view.</summary>
    public override void SetTable(InitCityData[] rows)
    {
        base.SetTable(rows);
        var byToken = new Dictionary<int, InitCityData>(rows.Length);
        foreach (var row in rows) byToken.TryAdd(row.URL, row);
        TokenID2InitCityData = byToken;
    }

    /// <summary>Marks a genesis city sold or not; a tile without one changes nothing.</summary>
    public void SetGenesisCitySold(int tileId, bool sold)
    {
        if (InitCityDataDic.TryGetValue(tileId, out var city)) city.Sold = sold;
    }
}
