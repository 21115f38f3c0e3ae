namespace Tamberlow;

/// <summary>
/// The account reset of the settings: the key file is deleted, the open wallet and its chain client are dropped, and the
/// sign-up record is emptied, so that the next wallet check takes the new-player road and the next wallet signs alone.
/// </summary>
public static class AccountReset
{
    public static void DeleteAccount()
    {
        if (File.Exists(WalletManager.KeyFilePath)) File.Delete(WalletManager.KeyFilePath);
        WalletManager.Close();
        var store = Preferences.Store;
        foreach (var key in new[] { AccountDataProxy.EmpireNameKey, AccountDataProxy.CapitalNameKey, AccountDataProxy.EmailAddressKey, AccountDataProxy.WorldIdKey })
            store.DeleteKey(key);
        var record = AccountProxies.Account;
        record.SetEmpireName("");
        record.SetCapitalName("");
        record.SetEmail("");
        record.SetWorldID(0);
    }
}
