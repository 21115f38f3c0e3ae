namespace Tamberlow;

/// <summary>The base panel's buttons: show raises it and starts the main music, close lowers it.</summary>
public sealed class GameUIBasePanelMediator : Mediator
{
    public new const string NAME = nameof(GameUIBasePanelMediator);

    public GameUIBasePanelMediator(GameUIBasePanelView view) : base(NAME, view)
    {
        view.showPanelButton.Clicked += () =>
        {
            AudioManager.Instance?.PlayMusic(AudioName.BGM, loop: true);
            view.MoveTo(GameUIBasePanelView.RaisedShare);
            view.showPanelButton.Visible = false;
        };
        view.closePanelButton.Clicked += () =>
        {
            view.MoveTo(0);
            view.showPanelButton.Visible = true;
        };
    }
}
