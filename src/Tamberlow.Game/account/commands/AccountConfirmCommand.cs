namespace Tamberlow;

/// <summary>Copies the sign-up form into the account record; nothing is stored yet.</summary>
public sealed class AccountConfirmCommand : SimpleCommand
{
    public const string Name = "ACCOUNT_CONFIRM";

    public override void Execute(INotification notification)
    {
        if (notification.Body is not AccountData data) return;
        var proxy = AccountProxies.Account;
        proxy.SetEmpireName(data.EmpireName);
        proxy.SetCapitalName(data.CapitalName);
        proxy.SetEmail(data.EmailAddress);
        proxy.SetWorldID(data.WorldID);
    }
}
