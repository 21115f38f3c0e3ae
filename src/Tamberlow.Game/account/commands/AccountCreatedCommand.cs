namespace Tamberlow;

/// <summary>Stores the account record in the player preferences.</summary>
public sealed class AccountCreatedCommand : SimpleCommand
{
    public const string Name = "ACCOUNT_CREATED";

    public override void Execute(INotification notification) => AccountProxies.Account.Update();
}
