namespace Tamberlow;

/// <summary>Where the trinkets drawn by a claim are read back: the newest random-trinket and chest events.</summary>
public interface ITrinketDraws
{
    /// <summary>The trinket types of the wallet's last <paramref name="count"/> random trinkets, oldest first.</summary>
    Task<int[]> RandomTrinkets(int count);

    /// <summary>The trinket types of the empire's last <paramref name="count"/> opened chests, oldest first.</summary>
    Task<int[]> ChestTrinkets(int count);
}
