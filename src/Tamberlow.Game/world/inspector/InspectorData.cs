using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>What the inspector shows of one settlement, read from the chain by <see cref="CheckInspectorInfoCommand"/>.</summary>
public sealed class InspectorData
{
    /// <summary>The tile the record was read for.</summary>
    public int TileID { get; set; }

    public ContinentType continentType { get; set; }

    /// <summary>The name of the owning empire's capital.</summary>
    public string owner { get; set; } = "";

    /// <summary>The founding time as a local date-time text.</summary>
    public string time { get; set; } = "";

    public GarrisonType garrsionType { get; set; }

    public ProductivityType wealthType { get; set; }
}
