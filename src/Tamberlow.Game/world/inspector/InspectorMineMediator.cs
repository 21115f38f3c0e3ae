/*
 * Carries a name typed in the panel through a confirmation popup to a rename command, and shows it
 * once the command's callback arrives. The view calls OnEndEdit, which looks up the settlement's
 * slot among the player's own; Confirm then sends the command for that slot, while Cancel puts the
 * stored name back. Confirm itself leaves the title alone: only HandleNotification changes it.
 * Opening, closing and filling the panel stay with the base class.
 */
using System.Numerics;
using Capital = TB.Contracts.TamberCapitalDataManager.ContractDefinition;
using Towns = TB.Contracts.TamberTownOwnership.ContractDefinition;

namespace Tamberlow;

/// <summary>
/// Opens the own inspector on "SHOW_INSPECTOR_MINE" and turns a new name into a confirmed rename of the capital or
/// the town; the rename's fee and result belong to the rename commands.
/// </summary>
public sealed class InspectorMineMediator : InspectorMediator<InspectorMineView>
{
    public new const string NAME = nameof(InspectorMineMediator);
    public const string Show = "SHOW_INSPECTOR_MINE";
    public const int RenameGold = Balance.Empire.RenameGold;

    public InspectorMineMediator(InspectorMineView view) : base(NAME, view) => view.actEndEdit = OnEndEdit;

    protected override string ShowName => Show;

    public override IList<string> ListNotificationInterests() =>
        [.. base.ListNotificationInterests(), MainPanelMediator.ModifyCityNameCallback, ModifyTownNameCommand.Callback];

    public override void HandleNotification(INotification notification)
    {
        // A rename made while the panel stays open shows in its title and field at once.
        switch (notification.Name)
        {
            case MainPanelMediator.ModifyCityNameCallback when notification.Body is Capital.SetCapitalNameFunction call:
                // The owner shown is the capital's name, for the capital and its towns alike.
                if (view.cityData is not { } city || city.CityID != call.CapitalId) break;
                // A town carries its empire's capital id in CityID, so with a town open only the
                // owner row changes here and its own name stays.
                view.OwnerRenamed(call.CityName);
                if (city is not TownData) view.Renamed(call.CityName);
                break;
            case ModifyTownNameCommand.Callback when notification.Body is Towns.SetTownNameFunction call:
                if (view.cityData is TownData town && town.TownId == call.TownId) view.Renamed(call.TownName);
                break;
            // A callback whose body has another type also lands here, and the base ignores it.
            default:
                base.HandleNotification(notification);
                break;
        }
    }

    protected override void Init(Vector3 worldPoint, CityData city)
    {
        var mine = TB_Facade.GetProxy<MyCitiesDataProxy>();
        bool moveAllowed = mine != null && mine.HasTown() && city.TileID != mine.GetCurTileID();
        view.Init(worldPoint, city, moveAllowed);
    }

    protected override void Fill(InspectorData data) => view.RefreshData(data);

    void OnEndEdit(int tileId, string name)
    {
        // An edit also ends on a click elsewhere, so one that ends while the panel is closed or
        // closing asks nothing.
        if (!view.IsShow() || view.IsHiding()) return;
        var mine = TB_Facade.GetProxy<MyCitiesDataProxy>();
        if (mine == null) return;
        int slot = mine.GetIndexByTileID(tileId);
        if (slot < 0) return;
        // Gold is read only when slot 0 has data; without it the rename counts as unaffordable.
        // Holding exactly the fee is enough.
        bool affordable = mine.GetDataByIndex(0) != null && mine.GetCityResourceUlong(ResourcesType.Gold) >= RenameGold;
        PopupManager.ShowChangeNameConfirmPopup($"{ConstString.CHANGE_SETTLEMENT_NAME}\n{name}?", "-" + Util.Amount(RenameGold),
            affordable, () => Confirm(mine, slot, name), () => Cancel(mine, slot));
    }

    static void Confirm(MyCitiesDataProxy mine, int slot, string name)
    {
        // Slot 0 is the capital, higher slots are towns. A town slot without data sends nothing,
        // yet the popups still close.
        if (slot == 0)
            TB_Facade.SendNtf(ModifyCityNameCommand.Name, new Capital.SetCapitalNameFunction { CapitalId = MyCitiesDataProxy.CapitalCityID, CityName = name });
        else if (mine.GetTownData(slot) is { } town)
            TB_Facade.SendNtf(ModifyTownNameCommand.Name, new Towns.SetTownNameFunction { TownId = town.TownId, TownName = name });
        GameUi.Current?.Focus(null);
        PopupManager.HideAll();
        TB_UIDrawer.Drawers.FirstOrDefault()?.Open();
    }

    void Cancel(MyCitiesDataProxy mine, int slot)
    {
        view.SetName(mine.GetDataByIndex(slot)?.CityName);
        PopupManager.HideAll();
    }
}
