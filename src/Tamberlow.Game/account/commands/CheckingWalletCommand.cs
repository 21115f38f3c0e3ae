using Tamberlow.Engine.Core;

namespace Tamberlow;

/// <summary>Answers whether the device holds a wallet; on the MATIC test preset it first sets that network's chain id.</summary>
public sealed class CheckingWalletCommand : SimpleCommand
{
    public const string Name = "CHECK_WALLET";

    public const string CheckWalletCallback = "CHECK_WALLET_CALLBACK";
    public const long MaticTestnetChainId = 80001;

    /// <summary>The task of the last run (tests wait for it).</summary>
    public Task? Running { get; private set; }

    public override void Execute(INotification notification) => Running = Run();

    async Task Run()
    {
        var config = ChainConfig.Launch;
        if (config.testnetType == TestnetType.MATIC_TESTNET) config.chainId = MaticTestnetChainId;
        bool hasWallet;
        try
        {
            hasWallet = await WalletManager.CheckKeystoreHasHDWallet();
        }
        catch (IOException e)
        {
            Log.Error("The key-store folder could not be listed", e);
            return;
        }
        Log.Line("hasWallet: " + (hasWallet ? "True" : "False"));
        SendNotification(CheckingWalletCommand.CheckWalletCallback, hasWallet);
    }
}
