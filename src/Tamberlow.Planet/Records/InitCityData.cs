using Tamberlow.Planet.Storage;

namespace Tamberlow.Planet.Records;

/// <summary>A genesis city: a named settlement that the world starts with, sold as a token.</summary>
public class InitCityData
{
    [PrimaryKey, NotNull]
    public int TileID { get; set; }

    [NotNull]
    public string CityName { get; set; } = "";

    public int PlayerID { get; set; }

    /// <summary>The city's culture, as the game's culture code.</summary>
    public int CityType { get; set; }

    public string CityDescription { get; set; } = "";

    /// <summary>The genesis city's token id.</summary>
    public int URL { get; set; }

    public bool Sold { get; set; }
}
