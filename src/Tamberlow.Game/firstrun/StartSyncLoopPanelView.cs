using Tamberlow.Engine.Widgets;
using static Tamberlow.Engine.Widgets.Compose;

namespace Tamberlow;

/// <summary>The panel that stands while the first synchronisation brings the empire in from the realm.</summary>
public sealed class StartSyncLoopPanelView : AccountPageView
{
    public const string PanelTitle = "Entering your empire";
    public const string Text = "Reading your capital, your towns and your world from the realm...";

    readonly ProgressRing waiting = new(0.25f) { Spinning = true };

    protected override Widget Build()
    {
        // A line or two under the centred title and over the centred circle reads as one block when centred too.
        var text = Paragraph(Text);
        text.TextAlign = Align.Center;
        return Card(PanelTitle, [text, waiting]);
    }
}
