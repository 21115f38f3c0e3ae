namespace Tamberlow;

/// <summary>The workshop's own data as its screens need it: the capital's workshop level and resources in whole units.</summary>
static class WorkshopState
{
    public static CityData? Capital => TB_Facade.GetProxy<MyCitiesDataProxy>()?.GetDataByIndex(0);

    public static int Level => Capital?.WorkShopLevel ?? 0;

    public static long Whole(ResourcesType resource) => Capital is { } c ? (long)(c.GetResources()[(int)resource] / 1_000_000) : 0;
}
