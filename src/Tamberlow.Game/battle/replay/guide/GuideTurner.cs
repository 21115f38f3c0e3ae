using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>The page-turning buttons of the guides: one arrow, pointing the way the pages go.</summary>
public static class GuideTurner
{
    public static Button Make(bool next)
    {
        var t = Theme.Current;
        var button = new Button("", ButtonKind.Secondary).Named(next ? "next" : "previous");
        var arrow = new Icon("play-button", t.OnButton, size: t.ButtonText.Size * 1.3f) { Rotation = next ? 0 : 180 };
        arrow.Margin = new Thickness(0, 0, 0, t.SecondaryButton.LipHeight);
        button.Insert(0, arrow);
        return button;
    }
}
