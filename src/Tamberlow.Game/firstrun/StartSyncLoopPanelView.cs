using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The panel that stands while the first synchronisation brings the empire in from the realm.</summary>
public sealed class StartSyncLoopPanelView : AccountPageView
{
    public const string PanelTitle = "Entering your empire";
    public const string Text = "Reading your capital, your towns and your world from the realm...";

    readonly ProgressRing waiting = new(0.25f) { Spinning = true };

    protected override Widget Build() => Card(PanelTitle, [Paragraph(Text), waiting]);
}
