using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>An enemy army marching on one of the player's settlements, with the strike-first and bribe zone once it has arrived.</summary>
public sealed class UnitDefendItem : UnitMovementListItem
{
    public UnitDefendItem() : base("broken-shield", "Details")
    {
        expandedUI.Add(Caption("Answer the siege"));
        expandedUI.Add(ExtendZone);
        resolveButton.Visible = false;
    }

    public DefendItemExtendContent ExtendZone { get; } = new();

    /// <summary>The barracks mediator's follower of the row's state: false while the enemy marches, true once it has arrived.</summary>
    public Action<UnitDefendItem, bool>? onResovleActiveExtendZone;

    public void ActiveExtendZone(bool enable) => onResovleActiveExtendZone?.Invoke(this, enable);

    public override void SetItem(UnitMovementData movement)
    {
        base.SetItem(movement);
        if (!Finished) ActiveExtendZone(false);
    }

    protected override string Heading(UnitMovementData movement) => "Enemy army";

    protected override string ResolvedText => "Enemy arrived";

    protected override void Finish()
    {
        base.Finish();
        // The zone stays reachable: the row keeps opening and closing.
        resolveButton.Visible = false;
        ActiveExtendZone(true);
    }

    protected override void Toggle()
    {
        expandedUI.Visible = !expandedUI.Visible;
        // The guided tutorial's siege step waits for the first opened enemy row.
        if (expandedUI.Visible) TutorialManager.TriggerEvent(TriggerType.OpenUI, "DefenseScroll");
        RevealIfOpen();
        if (Finished) RaiseResolve();
    }
}
