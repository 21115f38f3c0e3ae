/*
 * Supplies the clothing side of the shared style craft, with unit types as the kinds.
 * StyleCraftMediator runs the flow and reads the recipe table, names, meshes and icons from these
 * overrides.
 */
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>The clothing craft screen: a look for a unit type, crafted from workshop level 10.</summary>
public sealed class ClothingCraftMediator(ClothingCraftView view) : StyleCraftMediator<UnitType, WorkshopCraftClothingData>(NAME, view)
{
    public new const string NAME = nameof(ClothingCraftMediator);

    protected override MintNftType Kind => MintNftType.MintClothing;
    protected override string OwnedCheck => FirstSyncNames.CheckOwnedClothing;
    protected override string OpenTrigger => "CraftClothing";

    /// <summary>
    /// Nested by unit type, then culture, then paint; empty, not null, while no craft proxy is
    /// registered.
    /// </summary>
    protected override OrderedDictionary<UnitType, OrderedDictionary<Culture, OrderedDictionary<Colors, WorkshopCraftClothingData>>> Table =>
        TB_Facade.GetProxy<WorkshopCraftProxy>()?.clothingDic ?? [];

    protected override string KindName(UnitType kind) => StyleLooks.UnitName(kind);

    protected override Mesh? Look(UnitType kind, Culture culture, Colors paint) => StyleLooks.Unit(kind, culture, paint);

    protected override string? KindIcon(UnitType kind) => SpritesPoolManager.GetClothingTypeIcon(kind);
}
