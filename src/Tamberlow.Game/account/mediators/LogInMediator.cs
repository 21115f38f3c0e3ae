namespace Tamberlow;

/// <summary>Draws the equipped crest on the login page once, and shows the capital's name each time it opens.</summary>
public sealed class LogInMediator : Mediator
{
    public new const string NAME = nameof(LogInMediator);

    public LogInMediator(LogInView view) : base(NAME, view)
    {
        // Drawn once: the last equipped crest, which the preferences keep, is there before the chain has answered.
        view.SetCityIcon(TB_Facade.GetProxy<WorkshopGalleryProxy>()?.GetEquippedCrest(false));
        view.AddShowListener(view.OnShowCityName);
        view.ExitButton.Clicked += LogInView.OnClickExit;
        view.EnterButton.Clicked += AccountItem.EnterGame;
    }
}
