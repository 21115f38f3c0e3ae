namespace Tamberlow;

/// <summary>Sign up makes the new wallet and opens its phrase page; login opens the import page; back returns to the disclaimer.</summary>
public sealed class RegisterMediator : Mediator
{
    public new const string NAME = nameof(RegisterMediator);

    public RegisterMediator(RegisterView view) : base(NAME, view)
    {
        view.SignUpButton.Clicked += () =>
        {
            UIEvent.Send("GoCreateWalletPanel");
            SendNotification("CREAT_ACCOUNT");
        };
        view.LoginButton.Clicked += () => UIEvent.Send("GoImportWalletPanel");
        view.BackButton.Clicked += () => UIEvent.Send("GoDisclaimerPanel");
    }
}
