using Tamberlow.Planet.Records;

namespace Tamberlow;

/// <summary>The harvest yields, one row per harvest type in type order.</summary>
public class HarvestDataTableProxy : TableProxy<HarvestData>
{
    public new const string NAME = "HarvestDataTableProxy";

    public HarvestDataTableProxy(string name = NAME) : base(name) { }

    public HarvestData[] harvestDataArray => Rows;
}
