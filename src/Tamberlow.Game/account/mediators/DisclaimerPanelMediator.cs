using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>The disclaimer page: its confirm leads on through the navigation graph, its quit button ends the game.</summary>
public sealed class DisclaimerPanelMediator : Mediator
{
    public new const string NAME = nameof(DisclaimerPanelMediator);

    public DisclaimerPanelMediator(DisclaimerPagePanelView view) : base(NAME, view)
    {
        Log.Line("OnRegisterButton");
        view.OnConfirm += () => UIEvent.Send("GoRegisterPanel");
        view.QuitButton.Clicked += () => GameServices.Current.Quit();
    }
}
