using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>The pools of stationed units, one per unit type, dressed in the default culture and paint.</summary>
public static class StationedUnits
{
    public static string Key(UnitType type) => $"unit {type}";

    public static TB_SubGameObjectPool Pool(UnitType type) =>
        PoolManager.GetOrCreate(Key(type), () =>
        {
            var o = new GameObject(Key(type));
            o.AddComponent<StationedUnit>().Dress(UnitModels.Get(type, Culture.Standard, Colors.Tan));
            return o;
        });
}
