namespace Tamberlow;

/// <summary>The welcome page leads on to the region choice, or back to the sign-up page with the wallet kept.</summary>
public sealed class WelcomebackMediator : Mediator
{
    public new const string NAME = nameof(WelcomebackMediator);

    public WelcomebackMediator(WelcomebackView view) : base(NAME, view)
    {
        view.ConfirmButton.Clicked += () => UIEvent.Send("GoMigrationPanel");
        view.BackButton.Clicked += () => UIEvent.Send("GoRegisterPanel");
    }
}
