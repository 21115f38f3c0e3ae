using Tamberlow.Engine.Core;
using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>
/// The last finished inspector check: its record, or the tile whose check failed. The panels compare the tile with the
/// one they show, so a late answer for a tile tapped before is never shown under another.
/// </summary>
public sealed class InspectorProxy : Proxy
{
    public new const string NAME = "InspectorProxy";

    Dictionary<int, ContinentTypeData>? continentTable;

    public InspectorProxy(string name = NAME) : base(name) { }

    public InspectorData? InspectorData { get; private set; }

    /// <summary>The tile of the last finished check, successful or not; -1 before any.</summary>
    public int CheckedTileID { get; private set; } = -1;

    /// <summary>Whether the last finished check failed; the record then stays that of the check before.</summary>
    public bool Failed { get; private set; }

    /// <summary>The continent rows by tile id; read from the planet tables on first use, as they load after the proxies.</summary>
    public IReadOnlyDictionary<int, ContinentTypeData> ContinentTable => continentTable ??= LoadContinents();

    /// <summary>The record becomes the proxy's, with the tile's continent; a tile without a continent row keeps 0 and is logged.</summary>
    public void SetData(int tileId, InspectorData record)
    {
        record.TileID = tileId;
        if (ContinentTable.TryGetValue(tileId, out var row)) record.continentType = row.continentType;
        else Log.Error("InspectorProxy SetData continentTable error:targetTileID( " + tileId);
        InspectorData = record;
        CheckedTileID = tileId;
        Failed = false;
    }

    public void SetFailed(int tileId)
    {
        CheckedTileID = tileId;
        Failed = true;
    }

    static Dictionary<int, ContinentTypeData> LoadContinents()
    {
        var rows = TB_Facade.GetInstance() == null ? null : TB_Facade.GetProxy<ContinentTypeDataTableProxy>()?.ContinentTypeDataTable;
        var table = new Dictionary<int, ContinentTypeData>();
        foreach (var row in rows ?? []) table[row.tileID] = row;
        return table;
    }
}
