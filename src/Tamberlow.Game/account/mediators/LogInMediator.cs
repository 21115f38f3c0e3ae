namespace Tamberlow;

/// <summary>Shows the capital's name on the login page each time it opens.</summary>
public sealed class LogInMediator : Mediator
{
    public new const string NAME = nameof(LogInMediator);

    public LogInMediator(LogInView view) : base(NAME, view)
    {
        view.AddShowListener(view.OnShowCityName);
        view.ExitButton.Clicked += LogInView.OnClickExit;
        view.EnterButton.Clicked += AccountItem.EnterGame;
    }
}
