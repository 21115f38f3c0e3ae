namespace Tamberlow;

/// <summary>The sign-up form: keeps the chosen world, checks the inputs as edits end (confirm opens with the last valid keystroke), and sends the account to confirm.</summary>
public sealed class SignUpPageMediator : Mediator
{
    public new const string NAME = nameof(SignUpPageMediator);

    readonly SignUpPageView view;

    public SignUpPageMediator(SignUpPageView view) : base(NAME, view)
    {
        this.view = view;
        _ = view.Root;
        foreach (var field in view.Verified)
        {
            field.Input.EditEnded += _ => view.Verify();
            field.Input.Changed += _ => view.RefreshConfirm();
        }
        view.ConfirmButton.Clicked += Confirm;
        view.BackButton.Clicked += () => UIEvent.Back();
    }

    /// <summary>The world chosen last; 0 until one is chosen.</summary>
    public int WorldId { get; private set; }

    public override IList<string> ListNotificationInterests() => [WorldChoice.SendWorldId];

    public override void HandleNotification(INotification notification)
    {
        if (notification.Body is int worldId) WorldId = worldId;
    }

    void Confirm()
    {
        if (!view.Verify()) return;
        SendNotification(AccountConfirmCommand.Name, new AccountData(view.EmpireName, view.CapitalName, view.Email, WorldId));
        UIEvent.Send("GoAccountConfirmationPanel");
    }
}
