using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The first row of the daily page: the time left in the current daily cycle, redrawn every frame.</summary>
public sealed class MilestoneTimerRow : Widget
{
    readonly Label time = Amount("");

    public MilestoneTimerRow(long cycleStart)
    {
        CycleStart = cycleStart;
        Width = Length.Fill;
        time.Named("time");
        Add(PanelRow(Text("New quests in"), Spacer(), time).Sized(Length.Fill, Theme.Current.RowHeight));
        Layout = new LinearLayout(false);
        Refresh();
    }

    public long CycleStart { get; set; }

    /// <summary>Seconds left in the cycle that began at <paramref name="start"/>; a clock behind the start shows 0.</summary>
    public static long Remaining(long now, long start)
    {
        long left = Balance.Milestones.CycleSeconds - (now - start) % Balance.Milestones.CycleSeconds;
        return Math.Max(left, 0);
    }

    public override bool WantsTick => true;

    protected override void Tick(float deltaTime) => Refresh();

    void Refresh() => time.Text = TimeHelper.TimeConvertHourMinsSecs(Remaining(TimeHelper.GetCurrentOffsetUnixTimeSeconds(), CycleStart));
}
