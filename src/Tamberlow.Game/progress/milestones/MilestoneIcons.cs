namespace Tamberlow;

/// <summary>The pictures of the rewards that have no game value of their own: trinkets, random trinkets and chests.</summary>
public static class MilestoneIcons
{
    public const string Quests = "laurels-trophy";
    public const string RandomTrinkets = "sparkles";
    public const string Trinkets = GameIcons.Trinket;
    public const string Chests = "locked-chest";

    /// <summary>Every trinket type shows the trinket picture until the trinket catalogue gives each its own.</summary>
    public static string? Trinket(int type) => type is >= 0 and < MilestonesRewardsData.Trinkets ? Trinkets : null;

    /// <summary>A chest kind (0-2) by its number from 1, as the shop names its chests.</summary>
    public static string Chest(int kind) => "Chest " + (kind + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
