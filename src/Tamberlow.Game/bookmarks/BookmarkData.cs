using System.Numerics;

namespace Tamberlow;

/// <summary>What the chain says of one bookmarked settlement, made whole by each check.</summary>
public sealed record BookmarkData(int tileID, string name, string owner, BigInteger distance, GarrisonType garrisonType, ProductivityType productivityType)
{
    /// <summary>The chain counts a bookmark's distance 6,000 a step; the list shows whole steps.</summary>
    public const int DistancePerStep = 6000;

    /// <summary>The distance as the list shows it: whole steps, the rest dropped.</summary>
    public string DistanceText => (distance / DistancePerStep).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The word after the distance: one step, any other count steps.</summary>
    public string StepsWord => distance / DistancePerStep == 1 ? "step" : "steps";
}
