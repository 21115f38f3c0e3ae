/*
 * Wires the cosmetics into the game: building the feature registers its tutorial conditions, and
 * its overrides supply the commands, proxies, screens, navigation and gallery pages. The
 * conditions are handed over as delegates, so they look at the trinkets held when they are asked,
 * not when they are registered. Commands go out as names paired with factories, so listing them
 * creates no command. The screen parts are passed straight on to WorkshopUi and WorkshopGallery.
 */
using Tamberlow.Engine.Navigation;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>
/// The cosmetic tokens and trinkets: what every empire wears, the player's own pieces for the workshop galleries, the
/// recipes and crafting, equipping, and the forge.
/// </summary>
public sealed class CosmeticsFeature : GameFeature
{
    public CosmeticsFeature()
    {
        // Both border conditions ask HasBorderTrinkets, so they are exact opposites; a change to
        // that rule moves both.
        TutorialConditions.Register("NotEnoughBorderTrinkents", () => !HasBorderTrinkets());
        TutorialConditions.Register("HasBorderTrinkents", HasBorderTrinkets);
        TutorialConditions.Register("WithTrinket", () => TrinketsDataManager.TrinketDatas.Any(t => t.amount != 0));
    }

    /// <summary>A border blueprint and at least two paints of the crest and border colours are held.</summary>
    static bool HasBorderTrinkets()
    {
        // The pattern rejects a missing record as well as an amount of 0, so paints are counted
        // only once a blueprint is held.
        if (TrinketsDataManager.GetTrinketsData(WorkshopCraftProxy.BorderBlueprint) is not { amount: not 0 }) return false;
        int paints = 0;
        foreach (var colour in Paints.Offered)
            paints += (int)(TrinketsDataManager.GetTrinketsData(WorkshopCraftProxy.PaintName(colour))?.amount ?? 0);
        // Amounts are summed over the colours, so two paints of one colour pass (2 + 0 = 2), as do
        // one each of two colours, while a single paint does not.
        return paints >= 2;
    }

    public override IEnumerable<(string Name, Func<ICommand> Create)> Commands =>
    [
        (MintNftCommand.Name, () => new MintNftCommand()),
        (SettleCraftCommand.Name, () => new SettleCraftCommand()),
        (CheckOwnedNFTsCommand.Name, () => new CheckOwnedNFTsCommand()),
        (FirstSyncNames.CheckOwnedArchitecture, OwnedKinds.CheckArchitecture),
        (FirstSyncNames.CheckOwnedClothing, OwnedKinds.CheckClothing),
        (FirstSyncNames.CheckOwnedCrest, OwnedKinds.CheckCrest),
        (FirstSyncNames.CheckOwnedBorder, OwnedKinds.CheckBorder),
        (CheckEquippedNFTsOfAllEmpiresCommand.Name, () => new CheckEquippedNFTsOfAllEmpiresCommand()),
        (EquipNames.EquipArchitecture, EquipOrders.Architecture),
        (EquipNames.EquipClothing, EquipOrders.Clothing),
        (EquipNames.EquipCrest, EquipOrders.Crest),
        (EquipNames.EquipBorder, EquipOrders.Border),
        (CheckOwnedTrinketsCommand.Name, () => new CheckOwnedTrinketsCommand()),
        (ForgeNames.SyncWorkshopData, () => new SyncWorkshopDataCommand()),
        (ForgeNames.SyncForgeData, () => new SyncForgeDataCommand()),
        (ForgeNames.DoForge, () => new DoForgeCommand()),
        (ForgeNames.HarvestForgeMetal, () => new HarvestForgeMetalCommand()),
    ];

    /// <summary>
    /// Each call builds new proxies with state of their own, and the gallery proxy loads the saved
    /// crest and border from the preferences as it is constructed.
    /// </summary>
    public override IEnumerable<IProxy> CreateProxies() => [new WorkshopGalleryProxy(), new TrinketProxy(), new WorkshopCraftProxy(), new WorkshopProxy()];

    public override IEnumerable<MediatorEntry> ScreenMediators => WorkshopUi.Mediators;

    public override void AddViews(MainUI ui) => WorkshopUi.AddTo(ui);

    public override void AddNavigation(NavGraph main, MainUI ui) => WorkshopUi.AddTo(main, ui);

    public override IEnumerable<(string Name, Func<Widget> Build)> GalleryPages => WorkshopGallery.Pages;

    public override IEnumerable<GallerySheet> GallerySheets => [new("workshop-models", EachSize: true, WorkshopGallery.RenderModels)];
}
