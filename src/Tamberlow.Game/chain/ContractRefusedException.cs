namespace Tamberlow;

/// <summary>A transaction that the contract refused in its gas estimate; the message is the contract's own sentence.</summary>
public sealed class ContractRefusedException(string reason, Exception inner) : Exception(reason, inner)
{
    public string Reason { get; } = reason;
}
