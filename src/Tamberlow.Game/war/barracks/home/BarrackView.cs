using System.Numerics;
using Tamberlow.Engine.Drawing;
using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>
/// The barracks home: one recycling list of the recruit queues, the own armies on the move and the enemy armies
/// marching on the empire, each row counting down to its resolve, with the ways to the order forms and the battle log.
/// The rows' state stands in <see cref="BarracksRow"/> records, kept by id and refreshed in place; the row widgets
/// only show them.
/// </summary>
public sealed class BarrackView : FramedView
{
    readonly RowList list;
    /// <summary>The rows in list order: recruit, attack, defend, move out, move back, settle, then those added since.</summary>
    readonly List<BarracksRow> rows = [];
    readonly ProgressRing waitingCircle = PopupCards.Spinner();
    readonly Label emptyHint = Caption("No recruits or armies on the move.").Named("emptyHint");

    /// <summary>A row of each kind and state measured at the list's width.</summary>
    readonly BarracksListItem probe = new();

    public BarrackView()
    {
        list = new RowList(() => NewRow(), (row, record, _) => ((BarracksListItem)row).SetItem(record))
        {
            Name = "itemContainer",
            EmptyText = "",
            Height = Length.Fill,
            RowSpacing = Theme.Current.Gap,
            RowHeight = i => HeightOf(rows[i]),
            Ticked = Tick,
        };
    }

    public Button BackButton { get; } = new Button("City", ButtonKind.Secondary, "return-arrow").Named("back");
    public Button recruitButton { get; } = new Button("Recruit", ButtonKind.Primary, GameIcons.Buildings[BuildingType.Barracks]).Named("recruit");
    public Button attackButton { get; } = new Button("Attack", ButtonKind.Danger, "crossed-swords").Named("attack");
    public Button movementButton { get; } = new Button("Move", ButtonKind.Secondary, GameIcons.Move).Named("movement");
    public Button settlerButton { get; } = new Button("Settle", ButtonKind.Secondary, GameIcons.Town).Named("settler");
    public Button disbandButton { get; } = new Button("Disband", ButtonKind.Secondary, GameIcons.Remove).Named("disband");
    public Button logButton { get; } = new Button("Battles", ButtonKind.Secondary, GameIcons.BattleLog).Named("log");
    public Button guideButton { get; } = new Button("", ButtonKind.Secondary, "help").Named("guide");

    /// <summary>Raised once for every new enemy row.</summary>
    public event Action<BarracksRow>? DefendRowAdded;

    /// <summary>An enemy row's siege zone wants the bribe's countdown and price read (its army has arrived, or its countdown ran out).</summary>
    public event Action<BarracksRow>? BribeReadWanted;

    public event Action<BarracksRow>? StrikeTapped, BribeTapped;

    protected override Widget Build()
    {
        var heading = Title("Barracks");
        heading.Width = Length.Fill;
        foreach (var b in new[] { recruitButton, attackButton, movementButton, settlerButton, disbandButton, logButton }) b.HAlign = Align.Stretch;
        waitingCircle.HAlign = emptyHint.HAlign = Align.Center;
        emptyHint.TextAlign = Align.Center;
        // Where the list's first row would stand.
        emptyHint.Margin = new Thickness(0, Theme.Current.Gap, 0, 0);
        var page = Panel(Row(BackButton, heading, guideButton), Grid(3, recruitButton, attackButton, movementButton, settlerButton, disbandButton, logButton), waitingCircle, emptyHint, list);
        page.Width = Length.Fill;
        page.Height = Length.Fill;
        AddShowListener(() => list.ScrollTo(0));
        return page;
    }

    BarracksListItem NewRow()
    {
        var row = new BarracksListItem();
        row.Toggled += Toggle;
        row.ResolveTapped += Resolve;
        row.StrikeTapped += r => StrikeTapped?.Invoke(r);
        row.BribeTapped += r => BribeTapped?.Invoke(r);
        return row;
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
        if (Find(BarracksRowKind.Recruit, queue.recruitIndex) is { } row) row.Set(queue);
        else rows.Add(BarracksRow.Of(queue, action));
        Reload();
    }

    public void CreateAttackItem(UnitMovementData movement, Action<ResolveInfo> action) => Movement(BarracksRowKind.Attack, movement, action);

    public void CreateSettleItem(UnitMovementData movement, Action<ResolveInfo> action) => Movement(BarracksRowKind.Settle, movement, action);

    public void CreateDefendItem(UnitMovementData movement, Action<ResolveInfo> action) => Movement(BarracksRowKind.Defend, movement, action);

    /// <summary>A move out or back; any other kind adds no row.</summary>
    public void CreateMovementItem(UnitMovementData movement, Action<ResolveInfo> action)
    {
        if (movement.movementType == MovementType.MoveBack) Movement(BarracksRowKind.MoveBack, movement, action);
        else if (movement.movementType == MovementType.MoveOut) Movement(BarracksRowKind.MoveOut, movement, action);
    }

    void Movement(BarracksRowKind kind, UnitMovementData movement, Action<ResolveInfo> action)
    {
        var row = Find(kind, movement.movementID);
        if (row != null) row.Set(movement);
        else
        {
            row = BarracksRow.Of(kind, movement, action);
            rows.Add(row);
            if (row.Zone != null) DefendRowAdded?.Invoke(row);
        }
        if (row.Zone != null)
        {
            if (row.Finished) Arrived(row);
            else row.Zone.ShowMarching();
        }
        Reload();
    }

    BarracksRow? Find(BarracksRowKind kind, BigInteger key) => rows.Find(r => r.Kind == kind && r.Key == key);

    /// <summary>The enemy is at the gates: strike first is usable at once, and the bribe's reading is asked for.</summary>
    void Arrived(BarracksRow row)
    {
        row.Zone!.ShowArrived(null, TimeHelper.GetCurrentUnixTimeSeconds());
        BribeReadWanted?.Invoke(row);
    }

    /// <summary>Takes the rows of armies that the chain no longer lists out of the list.</summary>
    public void RemoveMovementRows(IEnumerable<BigInteger> ids)
    {
        var gone = ids.ToHashSet();
        rows.RemoveAll(r => r.Kind != BarracksRowKind.Recruit && gone.Contains(r.Key));
        Reload();
    }

    /// <summary>The row of the enemy army of that id, if the list shows it.</summary>
    public BarracksRow? DefendRow(BigInteger movementId) => Find(BarracksRowKind.Defend, movementId);

    /// <summary>A bribe reading for an enemy row that the list shows.</summary>
    public void ShowBribe(BribeReading reading)
    {
        if (DefendRow(reading.Ask.MovementId)?.Zone is not { } zone) return;
        zone.ShowArrived(reading, TimeHelper.GetCurrentUnixTimeSeconds());
        Refold();
    }

    public void ClearAllItems()
    {
        rows.Clear();
        Reload();
    }

    void Toggle(BarracksRow row)
    {
        if (!row.Opens) return;
        row.Expanded = !row.Expanded;
        // The guided tutorial's siege step waits for the first opened enemy row.
        if (row.Zone != null && row.Expanded) TutorialManager.TriggerEvent(TriggerType.OpenUI, "DefenseScroll");
        Refold();
        // An opened row near the list's end would hide its details (and their buttons) below the fold.
        if (row.Expanded) list.Reveal(rows.IndexOf(row));
        if (row.Zone != null && row.Finished) row.Resolve(new ResolveInfo { index = row.Key });
    }

    /// <summary>A queue's row leaves the list at once; the next queue check brings back what remains.</summary>
    void Resolve(BarracksRow row)
    {
        row.Resolve(new ResolveInfo { index = row.Key });
        if (row.Kind != BarracksRowKind.Recruit) return;
        rows.Remove(row);
        Refold();
    }

    /// <summary>Each frame: a row whose time has run out takes its resolve look, an enemy's its answers.</summary>
    void Tick()
    {
        if (rows.Count == 0) return;
        long now = TimeHelper.GetCurrentUnixTimeSeconds();
        bool changed = false;
        foreach (var row in rows.ToList())
        {
            if (row.Update(now))
            {
                changed = true;
                if (row.Zone != null) Arrived(row);
            }
            if (row.Zone?.Update(now) == true)
            {
                changed = true;
                // The countdown is over: the price is read, and the bribe is offered once it is known.
                BribeReadWanted?.Invoke(row);
            }
        }
        if (changed) Refold();
    }

    void Reload()
    {
        _ = Root;
        list.SetItems(rows);
        UpdateWaitingCirclePosition();
    }

    /// <summary>A row changed its height: the rows below it move, and the list stays where it was scrolled.</summary>
    void Refold()
    {
        float scrolled = list.ScrollY;
        Reload();
        list.ScrollTo(scrolled);
    }

    float HeightOf(BarracksRow row)
    {
        float width = list.ContentBox.Width > 0 ? list.ContentBox.Width : 800;
        probe.SetItem(row);
        return probe.Measure(new Size(width, float.PositiveInfinity)).Height;
    }

    public void UpdateMovementBtn(bool enabled) => movementButton.Enabled = enabled;

    public void UpdateWaitingCirclePosition() => emptyHint.Visible = !waitingCircle.Visible && rows.Count == 0;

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

    /// <summary>The recycling list, which also ticks the rows' time while the screen is up.</summary>
    sealed class RowList(Func<Widget> createRow, Action<Widget, BarracksRow, int> bind) : RecyclingList<BarracksRow>(createRow, bind)
    {
        public Action? Ticked { get; init; }

        public override bool WantsTick => true;

        protected override void Tick(float deltaTime)
        {
            if (VisibleInHierarchy) Ticked?.Invoke();
        }
    }
}
