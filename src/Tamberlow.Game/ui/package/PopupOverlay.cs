using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The dimmed backdrop behind a popup: it takes every touch that misses the popup, and reports taps.</summary>
public sealed class PopupOverlay : Widget
{
    public PopupOverlay()
    {
        Background = new Surface([Theme.Dim, Theme.Dim], 0);
        BlocksInput = true;
    }

    public event Action? Tapped;

    protected override void OnPointerUp(SkiaSharp.SKPoint point, bool inside)
    {
        if (inside) Tapped?.Invoke();
    }
}
