namespace Tamberlow;

/// <summary>The workshop's counters: the forge's ready jobs from the last workshop read.</summary>
public sealed class WorkshopData
{
    public int ForgeNum { get; set; }
    public int TrinketsNum { get; set; }
    public int NFTsNum { get; set; }
}
