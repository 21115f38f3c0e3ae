using Tamberlow.Engine.Scenes;

namespace Tamberlow;

/// <summary>
/// The account deletion's steps: delete the key file (the open wallet, its chain client and this device's sign-up record
/// go with it, so the next wallet signs alone), start the game over from its first scene, or leave.
/// </summary>
public static class DeleteAccountWarning
{
    public static void DeleteAccount()
    {
        // The world sync reads through the wallet; it stops before the wallet goes.
        TaskManager.Cancel(TaskKind.CheckCitiesTownData);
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
        // The deleted empire must not greet the next wallet, nor its towns be reported lost at the next empire's first sync.
        MigrateWorldsCommand.ForgetOldWorld();
        MyCitiesDataProxy.CapitalCityName = "";
        MintCapitalCommand.Forget();
    }

    /// <summary>Clears the device's game records (the accepted warning stays) and loads the first scene over everything.</summary>
    public static void GoToBegining()
    {
        PlayerPrefsManager.ClearTutorialDatas();
        PlayerPrefsManager.ClearBarracksPopupDatas();
        PlayerPrefsManager.ClearDatas();
        PlayerPrefsManager.ClearBeforeGameFinish();
        TaskManager.Cancel(TaskKind.CheckCitiesTownData);
        PoolManager.Clear();
        InitLoadTables.Reset();
        Background.Watch(SceneManager.LoadSceneAsync(GameScenes.StartSceneIndex), "starting over");
    }

    public static void LeaveApp() => GameServices.Current.Quit();
}
