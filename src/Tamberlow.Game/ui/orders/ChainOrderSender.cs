using Nethereum.Contracts;

namespace Tamberlow;

/// <summary>The game's own send: through the chain layer with the services' chain client, the open wallet's.</summary>
public sealed class ChainOrderSender : IOrderSender
{
    public async Task<Sent> Send<TFunction>(ContractType role, TFunction call) where TFunction : FunctionMessage, new() =>
        await TBWeb3.TransactionWaitReceipts(GameServices.Current.Chain(), role, call);
}
