namespace Tamberlow;

/// <summary>
/// Sign up makes the new wallet and opens its phrase page, or, when the device already holds a wallet (the player came
/// back from its phrase page or the welcome page), opens that wallet's phrase again; login opens the import page; back
/// returns to the disclaimer.
/// </summary>
public sealed class RegisterMediator : Mediator
{
    public new const string NAME = nameof(RegisterMediator);

    public RegisterMediator(RegisterView view) : base(NAME, view)
    {
        view.SignUpButton.Clicked += () =>
        {
            UIEvent.Send("GoCreateWalletPanel");
            SendNotification(CreateAccountCommand.Name, WalletManager.HoldsWallet ? WalletManager.Mnemo : null);
        };
        view.LoginButton.Clicked += () => UIEvent.Send("GoImportWalletPanel");
        view.BackButton.Clicked += () => UIEvent.Send("GoDisclaimerPanel");
    }
}
