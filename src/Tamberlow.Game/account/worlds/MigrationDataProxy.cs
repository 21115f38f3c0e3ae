namespace Tamberlow;

/// <summary>The capital counts of each region's ten worlds, as the region screen last read them.</summary>
public sealed class MigrationDataProxy : Proxy
{
    public new const string NAME = nameof(MigrationDataProxy);

    public MigrationDataProxy() : base(NAME) { }

    public Dictionary<Region, List<int>> RegionToWorldPopulation { get; } = [];

    public void SetWorldPopulation(Region region, List<int> population) => RegionToWorldPopulation[region] = population;

    public List<int> GetWorldPopuplation(Region region) => RegionToWorldPopulation[region];

    public bool HasWorldPopulation(Region region) => RegionToWorldPopulation.ContainsKey(region);
}
