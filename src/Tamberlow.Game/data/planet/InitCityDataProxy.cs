using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The genesis cities: in table order, by tile, and by token id (the first row of each token id).</summary>
public class InitCityDataProxy : TableProxy<InitCityData>
{
    public new const string NAME = "InitCityDataProxy";

    public InitCityDataProxy(string name = NAME) : base(name) { }

    public InitCityData[] initCityDataArray => Rows;
    public Dictionary<int, InitCityData> InitCityDataDic { get; private set; } = [];
    public Dictionary<int, InitCityData> TokenID2InitCityData { get; private set; } = [];

    /// <summary>Both maps hold the rows of the array itself, so a city marked sold is sold in every view.</summary>
    public override void SetTable(InitCityData[] rows)
    {
        var byTile = new Dictionary<int, InitCityData>(rows.Length);
        var byToken = new Dictionary<int, InitCityData>(rows.Length);
        foreach (var row in rows)
        {
            byTile.Add(row.TileID, row);
            byToken.TryAdd(row.URL, row);
        }
        base.SetTable(rows);
        InitCityDataDic = byTile;
        TokenID2InitCityData = byToken;
    }

    /// <summary>Marks a genesis city sold or not; a tile without one changes nothing.</summary>
    public void SetGenesisCitySold(int tileId, bool sold)
    {
        if (InitCityDataDic.TryGetValue(tileId, out var city)) city.Sold = sold;
    }
}
