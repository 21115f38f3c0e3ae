namespace Tamberlow;

/// <summary>The numbers of the world choice, in one place: a world's id is its region × 1000 + its index within the region.</summary>
public static class WorldChoice
{
    public const string SendWorldId = "SEND_WORLD_ID";
    public const string ChooseRegion = "CHOOSE_MIGRATION_REGION";
    public const int Regions = 10;
    public const int WorldsPerRegionId = 1000;
    public const int WorldsRead = 10;
    public const int FullWorld = Balance.Empire.CapitalsPerWorld;

    /// <summary>A world with fewer capitals than this is the last one listed: new players fill it first.</summary>
    public const int ListNextAbove = 75;

    public static int WorldId(Region region, int index) => (int)region * WorldsPerRegionId + index;

    public static int RegionIndex(int worldId) => worldId / WorldsPerRegionId;

    public static string RegionName(Region region) => region switch
    {
        Region.NorthAmerica => "North America",
        Region.SouthAmerica => "South America",
        Region.WesternEurope => "Western Europe",
        Region.EasternEurope => "Eastern Europe",
        Region.Africa => "Africa",
        Region.MiddleEast => "Middle East",
        Region.EastAsia => "East Asia",
        Region.SoutheastAsia => "Southeast Asia",
        Region.Oceania => "Oceania",
        _ => "Global",
    };
}
