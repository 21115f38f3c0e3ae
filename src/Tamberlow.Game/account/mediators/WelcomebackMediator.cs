namespace Tamberlow;

/// <summary>The welcome page leads on to the region choice.</summary>
public sealed class WelcomebackMediator : Mediator
{
    public new const string NAME = nameof(WelcomebackMediator);

    public WelcomebackMediator(WelcomebackView view) : base(NAME, view) =>
        view.ConfirmButton.Clicked += () => UIEvent.Send("GoMigrationPanel");
}
