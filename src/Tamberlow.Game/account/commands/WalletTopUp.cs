namespace Tamberlow;

/// <summary>Tops the open wallet up for its first fees: from the local faucet, or by asking the game server.</summary>
public static class WalletTopUp
{
    public static async Task Run()
    {
        if (AppSettings.Instance.useLocalFaucet) await WalletManager.CheckBalanceAndSendETH();
        // The server's reply is not needed: a wallet it did not fund asks again at its first fee check.
        else await FaucetServerUtility.CheckBalanceAndSendETH(WalletManager.ActiveWallet);
    }
}
