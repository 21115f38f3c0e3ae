using System.Globalization;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// A settlement's upgrade panel: one slot per building that can stand there, the finished-upgrades badge, and the
/// operations by building type that the upgrade screen drives. Operations by type act on the first slot of that type.
/// </summary>
public sealed class CityUpgradeItem
{
    readonly Badge completeNum = new();

    public CityUpgradeItem(bool capital, string scope)
    {
        buildings = [.. BuildingKinds.Table.CityPage(capital).Select(t => new BuildingItem(t, scope))];
        foreach (var slot in buildings) slot.OnComplete += type => OnSlotComplete(type);
        var heading = Row(Text("Upgrades"), completeNum);
        completeNum.Named("completeNum");
        Root = Column(heading, Grid(2, [.. buildings.Select(b => b.Root)]));
        Root.Width = Length.Fill;
    }

    public Widget Root { get; }

    public IReadOnlyList<BuildingItem> buildings { get; }

    public BuildingItem? ModularBuilding => buildings.FirstOrDefault(b => b.PreviousType == BuildingType.EmptySlot || EnumListExtensions.typeIsModularBuilding(b.Type));

    /// <summary>Raised when a slot becomes ready to resolve.</summary>
    public event Action<BuildingType>? OnProgressComplete;

    /// <summary>Gives every slot the screen's start, resolve and cancel handlers.</summary>
    public void SetCallback(Action<BuildingType, bool> start, Action<BuildingType> resolve, Action<BuildingType> cancel)
    {
        foreach (var slot in buildings)
        {
            slot.OnStartUpgrade += start;
            slot.OnResolveUpgrade += resolve;
            slot.OnCancelUpgrade += cancel;
        }
    }

    public BuildingItem? Slot(BuildingType type) =>
        buildings.FirstOrDefault(b => b.Type == type) ?? (EnumListExtensions.typeIsModularBuilding(type) ? ModularBuilding : null);

    public void SetStatus(BuildingItem.Status status, BuildingType type) => Slot(type)?.SetStatus(status);

    /// <summary>Hands a pending record to its building's slot.</summary>
    public void SetData(BuildingData record, long now)
    {
        var slot = Slot(record.Type);
        if (slot == null) return;
        if (EnumListExtensions.typeIsModularBuilding(record.Type) && slot.Type != record.Type) slot.SetPreviousType(record.Type);
        slot.UpdateProgressor(record, now);
    }

    public void ShowCancelButton(BuildingType type)
    {
        foreach (var slot in buildings) slot.ShowCancelButton(slot.Type == type);
    }

    public void ActiveQueueIcon(int count, BuildingType type) => Slot(type)?.ActiveQueueIcon(count);

    public void ActiveQueueIcon(int[] counters)
    {
        foreach (var slot in buildings)
            if ((int)slot.Type < counters.Length) slot.ActiveQueueIcon(counters[(int)slot.Type]);
    }

    public void UpdateLevel(BuildingType type, int level)
    {
        var slot = Slot(type);
        if (slot == null) return;
        slot.UpdateLevel(level);
        RefreshBuildingLock(slot);
    }

    /// <summary>Every slot takes its level from the settlement's level array; the modular slot the level of the type it shows.</summary>
    public void RefreshAllLevel(int[] levels)
    {
        foreach (var slot in buildings)
        {
            if ((int)slot.Type < levels.Length) slot.RefreshLevel(levels[(int)slot.Type]);
            RefreshBuildingLock(slot);
        }
    }

    public void RefreshBuildingLock(BuildingItem slot)
    {
        if (CityUpgradeSimpleProxy.CheckBuildingLock(slot.Type))
        {
            var need = CityUpgradeSimpleProxy.GetLockData(slot.Type);
            slot.SetLock(true, need.reqLv, need.reqType);
        }
        else slot.SetLock(false, 0, slot.Type);
    }

    public void SetComplete(int count)
    {
        completeNum.Count = count;
        completeNum.SetText(count.ToString(CultureInfo.InvariantCulture));
    }

    public void Tick(long now)
    {
        foreach (var slot in buildings) slot.Tick(now);
    }

    public void ResetAllBuildings()
    {
        foreach (var slot in buildings) slot.ResetAllUI();
    }

    void OnSlotComplete(BuildingType type)
    {
        foreach (var slot in buildings.Where(b => b.Type == type)) slot.ShowCancelButton(false);
        OnProgressComplete?.Invoke(type);
    }
}
