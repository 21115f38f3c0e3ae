using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>The continent that one tile belongs to.</summary>
public class ContinentTypeData
{
    [PrimaryKey, NotNull]
    public int tileID { get; set; }

    [NotNull]
    public ContinentType continentType { get; set; }
}
