using System.Numerics;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>A recruit queue: the settlement, the units being recruited beside those it holds, and the collect button once done.</summary>
public sealed class UnitRecruitItem : BarracksListItem
{
    readonly UnitCountsStrip recruiting = new(), present = new();

    public UnitRecruitItem() : base("barracks", "Collect")
    {
        expandedUI.Add(Caption("Recruiting"));
        expandedUI.Add(recruiting);
        expandedUI.Add(Caption("In the settlement"));
        expandedUI.Add(present);
    }

    public RecruitQueuedUnits? recruitQueuedUnits { get; private set; }

    public override BigInteger Key => recruitQueuedUnits?.recruitIndex ?? -1;

    protected override string ResolvedText => "Ready";

    public void SetItem(RecruitQueuedUnits queue)
    {
        recruitQueuedUnits = queue;
        title.Text = queue.cityName ?? "";
        subtitle.Text = "Recruiting";
        total.Text = Total(queue.units.Select(u => (long)(int)u));
        recruiting.SetData([.. queue.units.Select(u => (int)u)]);
        present.SetData([.. queue.TotalUnits.Select(u => (int)u)]);
        SetSpan(queue.startTimestamp, queue.endTimestamp);
    }

    /// <summary>The row leaves the list at once; the next queue check brings back what remains.</summary>
    protected override void OnResolveTap()
    {
        RaiseResolve();
        Parent?.Remove(this);
    }
}
