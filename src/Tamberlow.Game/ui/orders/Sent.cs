using Nethereum.RPC.Eth.DTOs;

namespace Tamberlow;

/// <summary>What a sent transaction came to: mined and succeeded, or the text that says why not, with its receipt when there is one.</summary>
public readonly record struct Sent(bool Success, string? Error, TransactionReceipt? Receipt)
{
    /// <summary>Work that went through without a receipt of its own (a wallet's work, a step already mined).</summary>
    public static readonly Sent Done = new(true, null, null);

    /// <summary>A failure with the text the player reads; <see cref="OrderCommand{TBody}.Quietly"/> for none.</summary>
    public static Sent Refused(string text) => new(false, text, null);

    public static implicit operator Sent((bool Success, string? Error, TransactionReceipt? Receipt) t) => new(t.Success, t.Error, t.Receipt);
}
