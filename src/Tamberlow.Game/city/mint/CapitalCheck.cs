namespace Tamberlow;

/// <summary>What the capital check found for the wallet: no capital is (0, 0, 0, "", 0).</summary>
public sealed record CapitalCheck(int CapitalAmount, int CapitalCityID, int CapitalTileID, string CapitalName, int WorldID)
{
    public static readonly CapitalCheck None = new(0, 0, 0, "", 0);
}
