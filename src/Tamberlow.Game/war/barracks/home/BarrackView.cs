using System.Numerics;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The barracks home: one list of the recruit queues, the own armies on the move and the enemy armies marching on the
/// empire, each row counting down to its resolve, with the ways to the order forms and the battle log. Rows are kept
/// by id and refreshed in place.
/// </summary>
public sealed class BarrackView : FramedView
{
    readonly Widget itemContainer = Column().Named("itemContainer");
    readonly ProgressRing waitingCircle = PopupCards.Spinner();
    readonly Label emptyHint = Caption("No recruits or armies on the move.").Named("emptyHint");
    readonly Dictionary<BigInteger, UnitRecruitItem> recruitID2GO = [];
    readonly Dictionary<BigInteger, UnitMovementListItem> attackMovementID2GO = [], defendMovementID2GO = [], sendOutMovementID2GO = [],
        sendBackMovementID2GO = [], setterMovementID2GO = [];

    public Button BackButton { get; } = new Button("City", ButtonKind.Secondary, "return-arrow").Named("back");
    public Button recruitButton { get; } = new Button("Recruit", ButtonKind.Primary, "barracks").Named("recruit");
    public Button attackButton { get; } = new Button("Attack", ButtonKind.Danger, "crossed-swords").Named("attack");
    public Button movementButton { get; } = new Button("Move", ButtonKind.Secondary, "walking-boot").Named("movement");
    public Button settlerButton { get; } = new Button("Settle", ButtonKind.Secondary, "house").Named("settler");
    public Button disbandButton { get; } = new Button("Disband", ButtonKind.Secondary, "cancel").Named("disband");
    public Button logButton { get; } = new Button("Battles", ButtonKind.Secondary, "scroll-quill").Named("log");
    public Button guideButton { get; } = new Button("", ButtonKind.Secondary, "help").Named("guide");

    /// <summary>Raised once for every new defend row, before it is filled.</summary>
    public event Action<UnitDefendEventData>? onCreateDefendItem;

    public int ItemCount => new IDictionary<BigInteger, UnitRecruitItem>[] { recruitID2GO }.Sum(m => Live(m))
        + new[] { attackMovementID2GO, defendMovementID2GO, sendOutMovementID2GO, sendBackMovementID2GO, setterMovementID2GO }.Sum(m => Live(m));

    static int Live<T>(IDictionary<BigInteger, T> map) where T : Widget => map.Values.Count(r => r.Parent != null);

    public IEnumerable<BarracksListItem> Rows => itemContainer.Children.OfType<BarracksListItem>();

    protected override Widget Build()
    {
        var heading = Title("Barracks");
        heading.Width = Length.Fill;
        foreach (var b in new[] { recruitButton, attackButton, movementButton, settlerButton, disbandButton, logButton }) b.HAlign = Align.Stretch;
        waitingCircle.HAlign = emptyHint.HAlign = Align.Center;
        emptyHint.TextAlign = Align.Center;
        var list = new ScrollView(Column(itemContainer, waitingCircle, emptyHint)) { Height = Length.Fill };
        var page = Panel(Row(BackButton, heading, guideButton), Grid(3, recruitButton, attackButton, movementButton, settlerButton, disbandButton, logButton), list);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        AddShowListener(() => list.ScrollTo(0));
        return page;
    }

    /// <summary>Rebuilds the list from the caches: recruit, attack, defend, move out, move back, settle, in that order.</summary>
    public void CreateItems(IReadOnlyList<Action<ResolveInfo>> resolveActions, BarracksRecruitQueuedUnitsProxy? queues, BarracksMovementDataProxy? movements)
    {
        ClearAllItems();
        ShowWaitingIcon();
        foreach (var queue in queues?.recruitQueuedUnitsDic.Values.ToList() ?? []) CreateRecruitItem(queue, resolveActions[0]);
        foreach (var m in movements?.GetAttackMovements() ?? []) CreateAttackItem(m, resolveActions[1]);
        foreach (var m in movements?.GetDefendMovements() ?? []) CreateDefendItem(m, resolveActions[4]);
        var outgoing = movements?.GetMoveOutMovements() ?? [];
        foreach (var m in outgoing.Where(m => m.movementType == MovementType.MoveOut)) CreateMovementItem(m, resolveActions[2]);
        foreach (var m in movements?.GetMoveBackMovements() ?? []) CreateMovementItem(m, resolveActions[2]);
        foreach (var m in outgoing.Where(m => m.movementType == MovementType.Settle)) CreateSettleItem(m, resolveActions[3]);
        UpdateWaitingCirclePosition();
    }

    public void CreateRecruitItem(RecruitQueuedUnits queue, Action<ResolveInfo> action)
    {
        if (TryGet(recruitID2GO, queue.recruitIndex) is { } row) row.SetItem(queue);
        else
        {
            row = new UnitRecruitItem();
            itemContainer.Add(row);
            row.SetItem(queue);
            row.onClickResolve += () => action(new ResolveInfo { index = queue.recruitIndex });
            recruitID2GO[queue.recruitIndex] = row;
        }
        UpdateWaitingCirclePosition();
    }

    public void CreateAttackItem(UnitMovementData movement, Action<ResolveInfo> action) => Movement(attackMovementID2GO, movement, action, () => new UnitAttackItem());

    public void CreateSettleItem(UnitMovementData movement, Action<ResolveInfo> action) => Movement(setterMovementID2GO, movement, action, () => new UnitSettlerItem());

    public void CreateDefendItem(UnitMovementData movement, Action<ResolveInfo> action) => Movement(defendMovementID2GO, movement, action, () => new UnitDefendItem());

    /// <summary>A move out or back; any other kind adds no row.</summary>
    public void CreateMovementItem(UnitMovementData movement, Action<ResolveInfo> action)
    {
        if (movement.movementType == MovementType.MoveBack) Movement(sendBackMovementID2GO, movement, action, () => new UnitMovementItem());
        else if (movement.movementType == MovementType.MoveOut) Movement(sendOutMovementID2GO, movement, action, () => new UnitMovementItem());
    }

    void Movement(Dictionary<BigInteger, UnitMovementListItem> map, UnitMovementData movement, Action<ResolveInfo> action, Func<UnitMovementListItem> make)
    {
        if (TryGet(map, movement.movementID) is { } row) row.SetItem(movement);
        else
        {
            row = make();
            itemContainer.Add(row);
            if (row is UnitDefendItem defend)
            {
                onCreateDefendItem?.Invoke(new UnitDefendEventData(defend, movement));
                defend.ActiveExtendZone(false);
            }
            row.SetItem(movement);
            row.onClickResolve += () => action(new ResolveInfo { index = movement.movementID });
            map[movement.movementID] = row;
        }
        UpdateWaitingCirclePosition();
    }

    /// <summary>A live row of the id; a row that has left the list is forgotten.</summary>
    static T? TryGet<T>(Dictionary<BigInteger, T> map, BigInteger id) where T : Widget
    {
        if (!map.TryGetValue(id, out var row)) return null;
        if (row.Parent != null) return row;
        map.Remove(id);
        return null;
    }

    /// <summary>Takes the rows of armies that the chain no longer lists out of the list.</summary>
    public void RemoveMovementRows(IEnumerable<BigInteger> ids)
    {
        foreach (var id in ids)
            foreach (var map in new[] { attackMovementID2GO, defendMovementID2GO, sendOutMovementID2GO, sendBackMovementID2GO, setterMovementID2GO })
                if (map.Remove(id, out var row)) row.Parent?.Remove(row);
        UpdateWaitingCirclePosition();
    }

    /// <summary>The live row of the enemy army of that id, if the list shows it.</summary>
    public UnitDefendItem? DefendRow(BigInteger movementId) => TryGet(defendMovementID2GO, movementId) as UnitDefendItem;

    public void ClearAllItems()
    {
        itemContainer.Clear();
        recruitID2GO.Clear();
        foreach (var map in new[] { attackMovementID2GO, defendMovementID2GO, sendOutMovementID2GO, sendBackMovementID2GO, setterMovementID2GO }) map.Clear();
        UpdateWaitingCirclePosition();
    }

    public void UpdateMovementBtn(bool enabled) => movementButton.Enabled = enabled;

    public void UpdateWaitingCirclePosition() => emptyHint.Visible = !waitingCircle.Visible && itemContainer.Children.Count == 0;

    public void ShowWaitingIcon()
    {
        waitingCircle.Visible = true;
        UpdateWaitingCirclePosition();
    }

    public void HideWaitingIcon()
    {
        waitingCircle.Visible = false;
        UpdateWaitingCirclePosition();
    }
}
