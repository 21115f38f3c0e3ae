using Nethereum.Contracts;

namespace Tamberlow;

/// <summary>
/// Where the order frame's one send goes (<see cref="GameServices.OrderSender"/>): the chain by default
/// (<see cref="ChainOrderSender"/>); a test answers the orders it runs with a sender of its own.
/// </summary>
public interface IOrderSender
{
    /// <summary>Sends one transaction and waits for what it came to; a contract's refusal raises with its reason.</summary>
    Task<Sent> Send<TFunction>(ContractType role, TFunction call) where TFunction : FunctionMessage, new();
}
