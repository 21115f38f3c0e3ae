using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A page dot: gold when its page is shown, muted otherwise.</summary>
public sealed class Dot : Widget
{
    public Dot()
    {
        Width = Theme.SmallGap * 1.6f;
        Height = Theme.SmallGap * 1.6f;
        Background = Theme.ProgressTrack;
    }

    public bool IsSelected { get; private set; }

    /// <summary>Shows the dot selected or not; a dot that is not on screen keeps its look.</summary>
    public void Select(bool selected)
    {
        if (!VisibleInHierarchy) return;
        IsSelected = selected;
        Background = selected ? Theme.SelectedTab : Theme.ProgressTrack;
    }
}
