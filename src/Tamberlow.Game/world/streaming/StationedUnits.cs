using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The pools of stationed units, one per unit type and look (the default culture and paint unless given).</summary>
public static class StationedUnits
{
    public static string Key(UnitType type) => $"unit {type}";

    public static string Key(UnitType type, Culture culture, Colors paint) =>
        culture == Culture.Standard && paint == Colors.Tan ? Key(type) : $"unit {type} {culture} {paint}";

    public static TB_SubGameObjectPool Pool(UnitType type) => Pool(type, Culture.Standard, Colors.Tan);

    public static TB_SubGameObjectPool Pool(UnitType type, Culture culture, Colors paint) =>
        PoolManager.GetOrCreate(Key(type, culture, paint), () =>
        {
            var o = new GameObject(Key(type, culture, paint));
            o.AddComponent<StationedUnit>().Dress(UnitModelDataManager.Build(type, culture, paint));
            return o;
        });
}
