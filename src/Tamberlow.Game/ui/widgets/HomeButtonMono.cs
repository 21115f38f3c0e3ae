using Tamberlow.Engine.Views;
using Tamberlow.Engine.Widgets;

namespace Tamberlow;

/// <summary>A home button: the main panel comes up from the bottom and the main graph goes to it.</summary>
public sealed class HomeButtonMono
{
    public HomeButtonMono(Button button, UIViewBase view)
    {
        button.Clicked += () =>
        {
            view.LoadShowPreset(ViewAnimation.Category, "MoveFromBottom");
            GoToNode.GoTo(GoToNode.PlayerMainPanel);
        };
    }
}
