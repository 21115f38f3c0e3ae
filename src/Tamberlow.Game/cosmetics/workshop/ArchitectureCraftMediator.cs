/*
 * Supplies the architecture side of the shared style craft: the recipe table, names, meshes and
 * icons for a building kind. The flow itself runs in StyleCraftMediator, which reads these
 * overrides.
 */
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>The architecture craft screen: a look for a building kind, crafted from workshop level 20.</summary>
public sealed class ArchitectureCraftMediator(ArchitectureCraftView view) : StyleCraftMediator<ArchitectureType, WorkshopCraftArchitectureData>(NAME, view)
{
    public new const string NAME = nameof(ArchitectureCraftMediator);

    protected override MintNftType Kind => MintNftType.MintArchitecture;
    protected override string OwnedCheck => FirstSyncNames.CheckOwnedArchitecture;
    protected override string OpenTrigger => "CraftArchitecture";

    /// <summary>
    /// Nested by building kind, then culture, then paint. Without a registered craft proxy the
    /// table is empty rather than null, so callers can walk it unchecked.
    /// </summary>
    protected override OrderedDictionary<ArchitectureType, OrderedDictionary<Culture, OrderedDictionary<Colors, WorkshopCraftArchitectureData>>> Table =>
        TB_Facade.GetProxy<WorkshopCraftProxy>()?.architectureDic ?? [];

    protected override string KindName(ArchitectureType kind) => Util.AddSpace(kind.ToString());

    protected override Mesh? Look(ArchitectureType kind, Culture culture, Colors paint) => StyleLooks.Building(kind, culture, paint);

    protected override string? KindIcon(ArchitectureType kind) => SpritesPoolManager.GetArchitectureTypeIcon(kind);
}
