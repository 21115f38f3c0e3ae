using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>The pictures and names of building and unit looks, as the workshop's and the shop's screens show them.</summary>
public static class StyleLooks
{
    /// <summary>The design's shop picture in the paint: the building kind at its highest own look.</summary>
    public static Mesh? Building(ArchitectureType kind, Culture culture, Colors paint) =>
        ArchitectureModelDataManager.GetArchitectureModelData(culture, kind)?.GetNftShopImage(paint)?.Model
        ?? ArchitectureModelDataManager.Build(kind, BuildingModels.MaxLevel(kind), culture, paint);

    /// <summary>The design's shop picture: the unit on its display base.</summary>
    public static Mesh Unit(UnitType kind, Culture culture, Colors paint) =>
        UnitModelDataManager.GetUnitModelData(culture, paint, kind)?.GetNftShopImage()?.Model ?? UnitPreview.Of(new UnitModelData(culture, paint, kind));

    /// <summary>The unit's name from the unit table, else its type spaced.</summary>
    public static string UnitName(UnitType kind) =>
        TB_Facade.GetProxy<UnitDataTableProxy>() is { } units && (int)kind < units.unitDataList.Count && units.GetData(kind).Name.Length > 0
            ? units.GetData(kind).Name
            : Util.AddSpace(kind.ToString());
}
